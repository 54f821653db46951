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
    public static void Build(Cases cases)
    {
        var engine = cases.Own(new GameEngine(seed: 3));
        engine.Log.EchoToConsole = false;
        var host = new HeadlessHost(engine);
        for (int i = 0; i < 40; i++)
        {
            var wall = new GameObject("Wall" + i);
            wall.transform.position = new Vector3(i % 2 == 0 ? -2.5f : 2.5f, 1.5f, -20f + i);
            wall.AddComponent<BoxCollider>().size = new Vector3(0.3f, 3f, 1f);
        }
        var target = new GameObject("FollowCameraTarget").transform;
        target.position = new Vector3(0f, 1.375f, 0f);
        var rigObject = new GameObject("CameraRig");
        rigObject.AddComponent<ThirdPersonFollow>().target = target;
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.transform.SetParent(rigObject.transform, false);

        float yaw = 0f;
        cases.Add("engine frame, one swinging follow rig", () =>
        {
            yaw += 3f;
            target.rotation = Quaternion.Euler(10f, yaw, 0f);
            host.Tick();
        });
        var system = FollowRigSystem.Of(engine);
        cases.Add("rig placement alone", () =>
        {
            yaw += 3f;
            target.rotation = Quaternion.Euler(10f, yaw, 0f);
            system.Run(engine, FrameStage.Tweens);
        });
    }

}
