/*
 * Registers a build step with the match scene that finds the user's character by name and adds the
 * Autopilot, plus a MatchEndWatcher in headless runs.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.scenes.map;

namespace SchoolEscape.Game.autoplay;

/// <summary>With the autopilot on, every match scene gets it on the user's character.</summary>
public static class AutopilotInstaller
{
    public const string CharacterName = "PlayerArmature";

    public static void Install(GameOptions options, GameSceneBuilder match)
    {
        if (options == null || !options.Autoplay || match == null) return;
        bool headless = options.Headless;
        // Deferred until the builder runs its parts, because Attach can only find a character that
        // already exists in the scene.
        match.Parts.Add(map => Attach(map, headless));
    }

    private static void Attach(SchoolMap map, bool headless)
    {
        var character = GameObject.Find(CharacterName);
        if (character == null) return;
        character.AddComponent<Autopilot>();
        if (headless) character.AddComponent<MatchEndWatcher>();
    }
}
