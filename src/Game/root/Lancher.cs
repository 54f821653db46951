using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.root;

/// <summary>The start-up hook: creates the game root once the first scene has loaded.</summary>
public static class Lancher
{
    public const string GameRootPath = "GameManager";

    public static void Lanch()
    {
        var template = Resources.Load(GameRootPath);
        if (template == null)
        {
            Log.Error("No game-root template at resource path \"" + GameRootPath + "\".");
            return;
        }
        EngineObject.Instantiate((EngineObject)template);
    }
}
