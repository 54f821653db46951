/*
 * Opens the game's window, sets up audio, renderers and the engine, then repeats one frame until a
 * limit, a quit request or a closed window ends the run. Run does the setup and teardown and hands
 * over to Loop, whose RunMeter it returns. Within a frame the order matters: display settings
 * first, then input, then the engine's tick, then drawing, so the picture reflects that frame's
 * input and size. The draw tally filled in the loop is also read by the report fields that Run
 * registers.
 */
using System.Diagnostics;
using Raylib_cs;
using SchoolEscape.Desktop.Audio;
using SchoolEscape.Desktop.Fonts;
using SchoolEscape.Desktop.Input;
using SchoolEscape.Desktop.Rendering;
using SchoolEscape.Desktop.Ui;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.core;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Desktop;

/// <summary>The game in a Raylib window: poll input, tick the engine, draw the 3D view and the UI, present.</summary>
internal static class WindowRun
{
    /// <summary>
    /// Caps the game time of one frame, so a 2 second stall advances the game by only 0.1 seconds
    /// instead of one huge step.
    /// </summary>
    private const float MaxFrameSeconds = 0.1f;
    private const float ScreenshotFrameSeconds = 1f / 60f;

    /// <summary>
    /// Returns null when no window could be opened, so callers must check the result before using
    /// it.
    /// </summary>
    public static RunMeter Run(GameEngine engine, GameOptions options)
    {
        var faces = SystemFonts.Start();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        GameStartup.UseDataDirectory(engine, options);
        GameStartup.OpenLog(engine, options);
        var settings = GameSettings.Of(engine);
        // A width or height of zero or less in the options means not given, and the saved setting
        // is used; each is decided on its own.
        int width = options.WindowWidth > 0 ? options.WindowWidth : settings.WindowWidth;
        int height = options.WindowHeight > 0 ? options.WindowHeight : settings.WindowHeight;
        if (!GameWindow.Open(width, height, "SchoolEscape"))
        {
            Console.Error.WriteLine("SchoolEscape: could not open a window (no display?); try --headless.");
            return null;
        }
        GameWindow.LimitSize();
        AlsaErrors.Silence();
        // The backend reports a missing sound device itself, once; Raylib's own line would repeat it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var audio = RaylibAudioBackend.Create(engine);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        try
        {
            // Raylib closes the window on Escape by default; with no exit key, Escape is left to
            // the game.
            Raylib.SetExitKey(KeyboardKey.Null);
            // Both renderers are declared inside the try, so they are disposed before the finally
            // block closes the window and takes the graphics context with it.
            using var scene = new SceneRenderer();
            using var ui = new UiRenderer(faces);
            engine.ScreenWidth = Raylib.GetScreenWidth();
            engine.ScreenHeight = Raylib.GetScreenHeight();
            RenderWorld.Of(engine).Drawn = true;
            GameStartup.Install(engine, options);
            var tally = new DrawTally();
            var fields = engine.GetService<ReportFields>();
            // These lambdas read the counters when the report asks for them, not at registration.
            fields.Provide("render", () => new RenderReport { cameras = scene.CamerasDrawn, meshes = scene.MeshesDrawn });
            fields.Provide("drawCalls", () => tally.MeanCalls);
            fields.Provide("triangles", () => tally.MeanTriangles);
            return Loop(engine, options, scene, ui, tally, new WindowDisplay(settings, width, height, options.Fullscreen));
        }
        finally
        {
            audio.Shutdown();
            Raylib.CloseWindow();
        }
    }

    private static RunMeter Loop(GameEngine engine, GameOptions options, SceneRenderer scene, UiRenderer ui, DrawTally tally, WindowDisplay display)
    {
        // A screenshot shows the state after exactly its frames of game time, however fast the display runs.
        bool fixedStep = options.Screenshot != null;
        // int.MaxValue stands for no frame limit and is passed to the meter as 0.
        int frameLimit = fixedStep ? HeadlessRun.FrameLimit(options) : options.Frames > 0 ? options.Frames : int.MaxValue;
        double secondsLimit = !fixedStep && options.Seconds > 0 ? options.Seconds : double.PositiveInfinity;
        var meter = new RunMeter(frameLimit == int.MaxValue ? 0 : frameLimit, engine.Scenes);
        var pointer = new UiPointerFeed();
        var clock = Stopwatch.StartNew();
        long last = clock.ElapsedTicks;
        while (meter.Frames < frameLimit && clock.Elapsed.TotalSeconds < secondsLimit && !engine.QuitRequested && !Raylib.WindowShouldClose())
        {
            meter.BeginFrame();
            long now = clock.ElapsedTicks;
            // Stopwatch ticks divided by its frequency give seconds. With a fixed step, 120 frames
            // are 2 seconds of game time however long they took.
            float dt = fixedStep ? ScreenshotFrameSeconds : MathF.Min((float)((now - last) / (double)Stopwatch.Frequency), MaxFrameSeconds);
            last = now;
            display.Apply();
            RaylibInputBackend.Poll(engine);
            pointer.Update(engine);
            // Read again each frame, after the display settings were applied, because a resize or
            // full screen switch changes the size.
            engine.ScreenWidth = Raylib.GetScreenWidth();
            engine.ScreenHeight = Raylib.GetScreenHeight();
            engine.HasFocus = Raylib.IsWindowFocused();
            engine.Tick(dt);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            scene.Draw(engine);
            tally.Add(scene.DrawCalls, scene.Triangles);
            ui.Draw(engine, engine.ScreenWidth, engine.ScreenHeight);
            if (display.ShowFps) Raylib.DrawFPS(4, 4);
            // A run the game ends (an autopiloted match after its settlement) shows its last frame too.
            bool lastFrame = meter.Frames + 1 >= frameLimit || engine.QuitRequested;
            // Tested after the tick, so a quit requested during this very frame still gets its
            // picture.
            if (lastFrame && options.Screenshot != null) SaveScreenshot(options.Screenshot);
            Raylib.EndDrawing();
            meter.EndFrame();
        }
        // Closing the window during a settlement's count still saves what was won.
        engine.Close();
        return meter;
    }

    /// <summary>Reads the frame just drawn, before it is presented, and writes it as PNG.</summary>
    private static void SaveScreenshot(string path)
    {
        // Raylib queues draw calls in a batch; without this flush, the latest ones could be
        // missing from the pixels read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // The full path gives a bare file name a directory too, namely the current one.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        bool saved = Raylib.ExportImage(image, path);
        // The image's pixels are unmanaged memory that the garbage collector does not free, so
        // they are released whether or not the export succeeded.
        Raylib.UnloadImage(image);
        if (!saved) Console.Error.WriteLine("SchoolEscape: could not write the screenshot to " + path);
    }
}
