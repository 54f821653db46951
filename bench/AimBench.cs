using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.scenes.map;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Bench;

/// <summary>
/// The aiming ray of the copied-object disguise in the campus, as the user's character casts it every frame: a view
/// standing at each patrol point turns full circle a degree a cast. Prints the cost per cast and how far rays reach.
/// </summary>
public static class AimBench
{
    private const float EyeHeight = 1.6f;
    private const float Pitch = 8f;

    public static void Build(Cases cases)
    {
        var engine = cases.Own(new GameEngine(seed: 3));
        engine.Log.EchoToConsole = false;
        engine.MakeCurrent();
        new GameSceneBuilder(new GameOptions()).BuildWorld();
        var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        view.AddComponent<Camera>();
        var selector = new GameObject("Aim").AddComponent<RaySelectObject>();
        new HeadlessHost(engine).Tick();

        var poses = new List<(Vector3 position, float yaw)>();
        foreach (var spot in SchoolMapLayout.PatrolRoute)
            for (int yaw = 0; yaw < 360; yaw++)
                poses.Add((spot.Position + new Vector3(0f, EyeHeight, 0f), yaw));

        int hits = 0;
        float reach = 0f;
        for (int i = 0; i < poses.Count; i++)
        {
            Cast(view, selector, poses[i]);
            if (selector.hit.collider == null) continue;
            hits++;
            reach += selector.hit.distance;
        }
        cases.Note($"{hits} of {poses.Count} views hit something, {(hits > 0 ? reach / hits : 0f):F1} m away on average");
        if (hits == 0) cases.Fail("no view at the patrol points hit anything");
        int next = 0;
        cases.Add("aiming ray, view turning at each patrol point", () => Cast(view, selector, poses[next++ % poses.Count]));
    }

    private static void Cast(GameObject view, RaySelectObject selector, (Vector3 position, float yaw) pose)
    {
        // CastMouseRay takes no arguments, so the view must be posed first. The two transform
        // writes are therefore part of the measured cost.
        view.transform.position = pose.position;
        view.transform.rotation = Quaternion.Euler(Pitch, pose.yaw, 0f);
        selector.CastMouseRay();
    }
}
