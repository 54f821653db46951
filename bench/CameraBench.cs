/*
 * Places a follow rig and its camera between two staggered rows of wall blocks and turns the rig's
 * target 3 degrees a step. The first measurement ticks the whole engine; the second calls the rig
 * system directly, so the difference shows what the rest of the frame costs. Both share the yaw
 * variable and the scene, and the second carries on from the angle the first left.
 */
using System.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Bench;

/// <summary>
/// The follow rig's frame cost among a corridor of walls, with the view swinging through them so the camera keeps
/// pulling in and easing out. Prints time and allocation per frame, the rig alone and the engine frame around it.
/// </summary>
public static class CameraBench
{
    public static int Run()
    {
        using var engine = new GameEngine(seed: 3);
        engine.Log.EchoToConsole = false;
        var host = new HeadlessHost(engine);
        for (int i = 0; i < 40; i++)
        {
            var wall = new GameObject("Wall" + i);
            // Even blocks stand at x = -2.5 and odd ones at 2.5, one metre further along z each
            // time. On one side the blocks are 2 m apart and 1 m long, which leaves 1 m gaps.
            wall.transform.position = new Vector3(i % 2 == 0 ? -2.5f : 2.5f, 1.5f, -20f + i);
            wall.AddComponent<BoxCollider>().size = new Vector3(0.3f, 3f, 1f);
        }
        var target = new GameObject("FollowCameraTarget").transform;
        target.position = new Vector3(0f, 1.375f, 0f);
        var rigObject = new GameObject("CameraRig");
        rigObject.AddComponent<ThirdPersonFollow>().target = target;
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.transform.SetParent(rigObject.transform, false);

        float yaw = 0f;
        // At 3 degrees a frame the view comes full circle in 120 frames.
        Measure("engine frame, one swinging follow rig", 20000, () =>
        {
            yaw += 3f;
            target.rotation = Quaternion.Euler(10f, yaw, 0f);
            host.Tick();
        });
        var system = FollowRigSystem.Of(engine);
        Measure("rig placement alone", 20000, () =>
        {
            yaw += 3f;
            target.rotation = Quaternion.Euler(10f, yaw, 0f);
            system.Run(engine, FrameStage.Tweens);
        });
        return 0;
    }

    private static void Measure(string label, int iterations, Action body)
    {
        // At most 200 untimed calls run first, so first-call work stays out of the figures.
        for (int k = 0; k < Math.Min(iterations, 200); k++) body();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int k = 0; k < iterations; k++) body();
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{label,-46} {clock.Elapsed.TotalMilliseconds * 1000.0 / iterations,10:F2} us/op {(double)bytes / iterations,8:F1} B/op");
    }
}
