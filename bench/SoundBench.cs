/*
 * Times the creation of the whole sound set, first cold and then as a mean of five repeats, and
 * afterwards times engine frames with a player whose keys and mouse keep changing. Run decides the
 * exit code from the cold time alone; the input figures are only printed. Frame feeds the devices
 * and ticks the engine for InputFrames.
 */
using System.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.sounds;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Bench;

/// <summary>
/// Start-up cost of synthesising every sound clip (goal: under 0.5 s on a cold start), and the per-frame cost
/// and allocation of evaluating the character's action set.
/// </summary>
public static class SoundBench
{
    private const double GoalSeconds = 0.5;

    public static int Run()
    {
        var clock = Stopwatch.StartNew();
        // This has to be the first CreateAll call in the process, or the cold figure would measure
        // code that has already run.
        var clips = SoundLibrary.CreateAll();
        double cold = clock.Elapsed.TotalSeconds;
        long samples = 0;
        foreach (var c in clips) samples += c.samples;
        clock.Restart();
        const int warmRuns = 5;
        for (int i = 0; i < warmRuns; i++) SoundLibrary.CreateAll();
        double warm = clock.Elapsed.TotalSeconds / warmRuns;
        Console.WriteLine($"sounds: {clips.Length} clips, {samples / 22050.0:F1} s of audio; cold {cold * 1000:F0} ms, warm {warm * 1000:F0} ms (goal {GoalSeconds * 1000:F0} ms)");
        InputFrames();
        return cold <= GoalSeconds ? 0 : 1;
    }

    private static void InputFrames()
    {
        using var engine = new GameEngine(seed: 7);
        engine.Log.EchoToConsole = false;
        var devices = InputDevices.Of(engine);
        var player = new GameObject("PlayerArmature");
        player.AddComponent<PlayerInput>().actions = MoverKitActions.Create();
        const int frames = 20000;
        for (int i = 0; i < 100; i++) Frame(engine, devices, i);
        // The stopwatch is created before the byte counter is read, so its own allocation is not
        // in the total printed below.
        var clock = new Stopwatch();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (int i = 0; i < frames; i++) Frame(engine, devices, i);
        double perFrame = clock.Elapsed.TotalMilliseconds * 1000 / frames;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"input: MoverKit frame {perFrame:F2} us (whole engine frame), {bytes} bytes over {frames} frames");
    }

    private static void Frame(GameEngine engine, InputDevices devices, int i)
    {
        // W changes every 8 frames and shift every 16, so the four combinations come round every
        // 32 frames: both held in frames 0 to 7, shift alone to 15, W alone to 23, neither to 31.
        // The devices are set before the tick so that the frame sees them.
        devices.keyboard[Key.W] = (i & 8) == 0;
        devices.keyboard[Key.LeftShift] = (i & 16) == 0;
        devices.mouse.delta = new Engine.Mathematics.Vector2(i % 7, -(i % 3));
        engine.Tick(1f / 60f);
    }
}
