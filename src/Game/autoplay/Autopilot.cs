using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// Drives the user's character through the controls a player has: the virtual stick, the look area, the sprint
/// switch and the on-screen buttons. It plays whichever side the match is on.
/// </summary>
public sealed class Autopilot : MonoBehaviour
{
    /// <summary>The key of the pilot's entry in the run report.</summary>
    public const string ReportKey = "pilot";

    private const float LookFollowRate = 2.5f;
    private const float LookLimit = 60f;

    public UICanvasControllerInput controls;

    /// <summary>This match's form; drawn from the pilot's dice when the scene did not set one.</summary>
    public PilotSkill skill;

    private CharacterManager _character;
    private ThirdPersonController _controller;
    private readonly PathSteering _steering = new();
    private readonly PilotHands _hands = new();
    private SurvivorPilot _survivor;
    private HunterPilot _hunter;
    private bool _sprinting;
    private float _walked;
    private Vector3 _lastPosition;

    protected override void Start()
    {
        _character = GetComponent<CharacterManager>();
        _controller = GetComponent<ThirdPersonController>();
        skill ??= PilotForms.ForMatch();
        _survivor = new SurvivorPilot(_character, _steering, _hands, skill);
        _hunter = new HunterPilot(_character, _steering, _hands, skill);
        _lastPosition = transform.position;
        var engine = GameEngine.Current;
        if (engine != null) engine.GetService<ReportFields>().Provide(ReportKey, BuildReport);
    }

    /// <summary>How this match was played, for the run report; allocates, so it runs only when the report is written.</summary>
    public PilotReport BuildReport()
    {
        var p = _lastPosition;
        return new PilotReport
        {
            skill = MathF.Round(skill.Level, 3),
            taps = _hands.Taps,
            metresWalked = MathF.Round(_walked, 2),
            position = new[] { MathF.Round(p.x, 2), MathF.Round(p.y, 2), MathF.Round(p.z, 2) },
        };
    }

    protected override void Update()
    {
        var rules = GameSys.Instance;
        if (rules == null || _character == null || !FindControls(rules)) return;
        float dt = Time.deltaTime;
        _hands.Tick(dt);
        var position = transform.position;
        var step = new Vector2(position.x - _lastPosition.x, position.z - _lastPosition.z).magnitude;
        _lastPosition = position;
        // Once the match has ended the controls are gone, and so is the player's hold on the character.
        if (!rules.startGame || !_controller.canMove || !rules.playerUI.activeInHierarchy)
        {
            Push(Vector2.zero, false);
            return;
        }
        _walked += step;
        bool sprint;
        if (GameManager.Instance == null || GameManager.Instance.isHidden) { _survivor.Think(rules, dt); sprint = _survivor.Sprint; }
        else { _hunter.Think(rules, dt); sprint = _hunter.Sprint; }
        float viewYaw = ViewYaw();
        var stick = _steering.Step(transform.position, viewYaw, dt);
        if (_steering.Stuck) controls.VirtualJumpInput(true);
        else controls.VirtualJumpInput(false);
        // Sprinting caps the speed at the sprint speed, which the speed shoes' walk outruns.
        Push(stick, sprint && stick.sqrMagnitude > 0.01f && _controller.MoveSpeed < _controller.SprintSpeed);
        FollowWithView(viewYaw, stick);
    }

    // The on-screen controls stay hidden until the intro ends, so they are taken from the match once it shows them.
    private bool FindControls(GameSys rules)
    {
        if (controls != null) return true;
        if (rules.playerUI == null) return false;
        controls = rules.playerUI.GetComponentInChildren<UICanvasControllerInput>(true);
        return controls != null;
    }

    private void Push(Vector2 stick, bool sprint)
    {
        controls.VirtualMoveInput(stick);
        if (sprint != _sprinting)
        {
            _sprinting = sprint;
            controls.VirtualSprintInput(sprint);
        }
    }

    /// <summary>Turns the view toward where the character heads, as a player's thumb on the look area would.</summary>
    private void FollowWithView(float viewYaw, Vector2 stick)
    {
        if (stick.sqrMagnitude < 0.01f) return;
        float heading = viewYaw + Mathf.Atan2(stick.x, stick.y) * Mathf.Rad2Deg;
        float turn = Mathf.Clamp(Mathf.DeltaAngle(viewYaw, heading) * LookFollowRate, -LookLimit, LookLimit);
        if (Mathf.Abs(turn) < 0.5f) return;
        controls.VirtualLookInput(new Vector2(turn, 0f));
        _controller.CameraRotationDrag();
        controls.VirtualLookInput(Vector2.zero);
    }

    private static float ViewYaw()
    {
        var camera = Camera.main;
        return camera != null ? camera.transform.eulerAngles.y : 0f;
    }
}
