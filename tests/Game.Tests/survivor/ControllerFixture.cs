/*
 * Builds a small running scene for tests of movement, view, selection and input. The constructor
 * loads a scene, adds the objects and ticks, so they have started before a derived constructor
 * adds its own parts. Devices reach Inputs only after AttachPlayerInput; without it a test writes
 * to Inputs directly.
 */
using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.core;

namespace SchoolEscape.Game.Tests.survivor;

/// <summary>
/// A floor, a main camera behind the origin looking along +Z, the sound channels, and the user's character standing
/// at the origin with its capsule, input state and movement controller; a bare, switched-off character manager
/// carries the flags the controller reads.
/// </summary>
public abstract class ControllerFixture : GameTestFixture
{
    protected const int DefaultLayer = 0;
    protected const int PlayerLayer = 8;
    protected const int ObjectLayer = 10;

    protected ControllerFixture()
    {
        // The scene is registered with an empty builder, so it holds nothing of its own, and the
        // tick lets the load go through before objects are created.
        Engine.Scenes.Register("Game", () => { });
        Engine.Scenes.LoadScene("Game");
        Tick();

        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.size = new Vector3(400f, 1f, 400f);
        // The box is 1 thick and centred at -0.5, which puts its top at y = 0, under the
        // character's feet.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);

        CameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        CameraObject.AddComponent<Camera>();
        CameraObject.transform.position = new Vector3(0f, 1f, -5f);

        var soundObject = new GameObject("SoundManager");
        // Kept inactive until the clips are assigned, so that they are in place when the component
        // wakes.
        soundObject.SetActive(false);
        Sound = soundObject.AddComponent<SoundManager>();
        Sound.audioClipArr = Clips(SoundName.mainBgm, SoundName.run, SoundName.propRun, SoundName.decode, SoundName.heart);
        soundObject.SetActive(true);

        Player = new GameObject("PlayerArmature") { tag = "Player", layer = PlayerLayer };
        // Inactive while it is put together, so the controller wakes with its ground mask and
        // camera target already set.
        Player.SetActive(false);
        Capsule = Player.AddComponent<CharacterController>();
        Capsule.center = new Vector3(0f, 1f, 0f);
        Character = Player.AddComponent<CharacterManager>();
        // Keeps the manager's own frame updates from running, while its fields can still be read
        // and written.
        Character.enabled = false;
        Inputs = Player.AddComponent<MoverKitInputs>();
        Mover = Player.AddComponent<ThirdPersonController>();
        // 1 << 0 gives 1, a mask of the default layer alone. The player's layer 8 is outside it,
        // so the character's own body does not count as ground.
        Mover.GroundLayers = 1 << DefaultLayer;
        FollowTarget = new GameObject("PlayerCameraRoot");
        FollowTarget.transform.SetParent(Player.transform, false);
        Mover.FollowCameraTarget = FollowTarget;
        Player.SetActive(true);
        Tick();
    }

    protected GameObject CameraObject { get; }
    protected SoundManager Sound { get; }
    protected GameObject Player { get; }
    protected CharacterController Capsule { get; }
    protected CharacterManager Character { get; }
    protected MoverKitInputs Inputs { get; }
    protected ThirdPersonController Mover { get; }
    protected GameObject FollowTarget { get; }

    protected InputDevices Devices => InputDevices.Of(Engine);

    /// <summary>
    /// Null while the channel has no clip.
    /// </summary>
    protected string FootstepClip => Sound.m_Other.clip == null ? null : Sound.m_Other.clip.name;

    /// <summary>Reads the controller from device input, as the scene does.</summary>
    protected void AttachPlayerInput() => Player.AddComponent<PlayerInput>().actions = MoverKitActions.Create();

    /// <summary>
    /// Each clip is 441 zeros at 44100 Hz, about 10 ms of silence; tests tell clips apart by name.
    /// </summary>
    protected static AudioClip[] Clips(params string[] names)
    {
        var clips = new AudioClip[names.Length];
        for (int i = 0; i < names.Length; i++) clips[i] = new AudioClip(names[i], new float[441], 44100);
        return clips;
    }
}
