using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.scenes.map;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    public const string SunName = "Sun";
    public const string CameraName = "Main Camera";
    public const string CameraRigName = "CameraRig";

    /// <summary>A warm afternoon sun from the south-west and a bright fill, so shaded walls stay cream rather than grey.</summary>
    private static void BuildLighting(SchoolMap map)
    {
        var go = new GameObject(SunName);
        var sun = go.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.9f, 0.74f);
        sun.intensity = 0.62f;
        go.transform.rotation = Quaternion.Euler(42f, 38f, 0f);
        RenderSettings.ambientLight = new Color(0.62f, 0.6f, 0.6f);
    }

    /// <summary>
    /// The main camera. In a match it sits on the follow rig "CameraRig" (its own local position free for the
    /// shakes), which stays off while the intro cutscene flies it; with the free camera it flies from the chosen view.
    /// </summary>
    private void BuildCamera(SchoolMap map)
    {
        var go = new GameObject(CameraName) { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        // Close enough that the near plane's corners stay inside the follow rig's clear sphere, so no wall is cut open.
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 300f;
        camera.backgroundColor = MapPalette.Sky;
        var view = ViewOf(_options.View);
        if (_options.View is "props" or "machine") BuildShowcase();
        if (_options.FreeCamera)
        {
            go.AddComponent<FreeCamera>().Place(view.Position, view.Yaw, view.Pitch);
            return;
        }
        var rigObject = new GameObject(CameraRigName);
        FreeCameraView.Apply(rigObject.transform, ViewOf("gate"));
        go.transform.SetParent(rigObject.transform, false);
        go.AddComponent<CameraManager>();
        go.AddComponent<CameraShake>();
        _rig = rigObject.AddComponent<ThirdPersonFollow>();
        _rig.distance = 4.2f;
        // The hunter is big and swings ahead: over the shoulder, its body leaves the middle of the view to the target.
        _rig.shoulderOffset = Survivor ? new Vector3(0.4f, 0.35f, 0f) : new Vector3(1.1f, 0.5f, 0f);
        // The school's disguise props stop the camera like any furniture (the user's own prop forms carry no
        // collider); characters, the hunter among them, do not pull it in.
        _rig.collisionMask = ~(LayerMask.GetMask("Player", "Hunter") | Engine.Physics.Physics.IgnoreRaycastLayer);
        _rig.enabled = false;
    }
}
