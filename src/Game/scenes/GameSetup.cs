using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.autoplay;
using SchoolEscape.Game.content.effects;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.content.sounds;
using SchoolEscape.Game.core;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// Installs the game on an engine: every resource, the game-root template and the scene builders; then loads
/// "Main" and runs the start-up hook that creates the game root.
/// </summary>
/// <remarks>
/// Where the singletons live: the game root carries the save data, the services, the character catalogue, the
/// picture cache and the level rewards, because match screens need them and the root never has a twin. The sound
/// and ad managers sit in "Main" and mark themselves to survive: the sound manager that every return to the menu
/// builds again destroys itself in its creation hook, so the first keeps playing; the ad manager's builder makes
/// the manager once per engine and hands back the first on later loads. The model display belongs to "Main" alone.
/// </remarks>
public static class GameSetup
{
    public const string MainScene = "Main";

    public static void Install(GameEngine engine, GameOptions options)
    {
        engine.MakeCurrent();
        if (engine.FindService<DataHome>() == null) engine.SetService(GameDataHome.Home);
        StartMakingResources(options);
        engine.GetService<AiMode>().launchChoice = options?.Ai;
        engine.GetService<Difficulty>().launchChoice = options?.Difficulty;
        engine.GetService<LanguageChoice>().launchChoice = options?.Lang;
        if (options?.Date is { } today) engine.GetService<DeviceCalendar>().SetToday(today);
        // The panels' tweens, the camera rig's placing and the pointer routing are made now: the first tween, camera
        // or touch check of a match would otherwise make them mid-play. The rigs are placed after the tweens, as before.
        TweenManager.For(engine);
        FollowRigSystem.Of(engine);
        EventSystem.For(engine);
        var assets = engine.Assets;
        assets.Register(UiBuilder.FontPath, new Font("ui"));
        assets.Register(UiBuilder.LatinFontPath, new Font(UiBuilder.LatinFontName));
        PictureLibrary.RegisterAll(assets);
        PanelPictures.RegisterAll(assets);
        StorePictures.RegisterAll(assets);
        EffectLibrary.RegisterAll(assets);
        var registered = SoundLibrary.RegisterAll(assets);
        var clips = new AudioClip[registered.Count];
        for (int i = 0; i < clips.Length; i++) clips[i] = registered[i];
        assets.Register(Lancher.GameRootPath, new Engine.Assets.Template(Lancher.GameRootPath, GameRootBuilder.Build));
        engine.Scenes.Register(MainScene, new MainSceneBuilder(options, clips).Build);

        engine.Scenes.LoadScene(MainScene);
        Lancher.Lanch();
        AutopilotInstaller.Install(options, GameSceneBuilder.Install(engine, options));
        ButtonPresses.Install(options);
    }

    // The pictures and clips are made once per process, side by side, each when first read: a headless run, which
    // draws and sounds nothing, makes none of them; any other starts them all now, before the first frame wants them.
    private static void StartMakingResources(GameOptions options)
    {
        if (options is { Headless: true }) return;
        SoundLibrary.StartSynthesis();
        PictureLibrary.StartPainting();
        PanelPictures.StartPainting();
        StorePictures.StartPainting();
        ControlPictures.StartPainting();
    }
}
