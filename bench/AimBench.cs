using System.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.scenes.map;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Bench;

/// <summary>
/// The aiming ray in the campus: a view standing at each patrol point turns full circle a degree a frame, and each
/// pose is cast once with a single full-length ray and once through the selector, which casts just past its last hit.
/// Prints the cost per cast of both and checks that they hit the same colliders.
/// </summary>
public static class AimBench
{
    private const float RayLength = 100f;
    private const float EyeHeight = 1.6f;
    private const float Pitch = 8f;

    public static int Run()
    {
        using var engine = new GameEngine(seed: 3);
        engine.Log.EchoToConsole = false;
        engine.MakeCurrent();
        new GameSceneBuilder(new GameOptions()).BuildWorld();
        var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = view.AddComponent<Camera>();
        var selector = new GameObject("Aim").AddComponent<RaySelectObject>();
        int mask = LayerMask.GetMask("Default", "Object");
        new HeadlessHost(engine).Tick();

        var poses = Poses();
        var full = new Collider[poses.Count];
        var centre = new Vector3(Screen.width / 2, Screen.height / 2, 0f);
        Measure("full-length cast", poses, i =>
        {
            Place(view, poses[i]);
            var ray = camera.ScreenPointToRay(centre);
            full[i] = Physics.Raycast(ray, out var hit, RayLength, mask) ? hit.collider : null;
        });
        int differ = 0;
        Measure("the selector's cast, nearest first", poses, i =>
        {
            Place(view, poses[i]);
            selector.CastMouseRay();
            if (selector.hit.collider != full[i]) differ++;
        });
        Console.WriteLine(differ == 0 ? "both casts hit the same colliders" : $"the casts disagree at {differ} poses");
        return differ == 0 ? 0 : 1;
    }

    private static List<(Vector3 position, float yaw)> Poses()
    {
        var poses = new List<(Vector3, float)>();
        foreach (var spot in SchoolMapLayout.PatrolRoute)
            for (int yaw = 0; yaw < 360; yaw++)
                poses.Add((spot.Position + new Vector3(0f, EyeHeight, 0f), yaw));
        return poses;
    }

    private static void Place(GameObject view, (Vector3 position, float yaw) pose)
    {
        view.transform.position = pose.position;
        view.transform.rotation = Quaternion.Euler(Pitch, pose.yaw, 0f);
    }

    private static void Measure(string label, List<(Vector3, float)> poses, Action<int> body)
    {
        for (int i = 0; i < poses.Count; i++) body(i);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        const int rounds = 20;
        for (int r = 0; r < rounds; r++)
            for (int i = 0; i < poses.Count; i++) body(i);
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        int casts = rounds * poses.Count;
        Console.WriteLine($"{label,-46} {clock.Elapsed.TotalMilliseconds * 1000.0 / casts,10:F3} us/op {(double)bytes / casts,8:F1} B/op");
    }
}
