using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.ui;

/// <summary>
/// Stops the whole match for a moment: game time stands still (the clock, the computer characters, routines,
/// physics, animation), every sound holds where it is, the player's controls and input rest, and the pause panel
/// shows. The pause key (P unless rebound), the Pause key or the pad's select button pause, and so does the window
/// losing focus or being minimised; the pause panel resumes. Sits on the match's rules object.
/// </summary>
public sealed class MatchPause : MonoBehaviour
{
    public PausePanel panel;
    /// <summary>Whether the window losing focus pauses; the autopilot's attract mode plays on.</summary>
    public bool pauseOnFocusLoss = true;

    private readonly List<AudioSource> _held = new();
    private readonly List<AudioSource> _found = new();
    private float _timeScale = 1f;
    private bool _controlsShown;
    private PlayerInput _input;
    private int _resumedFrame = -1;

    public bool IsPaused { get; private set; }

    public static bool PausePressed(InputDevices devices, KeyBindings keys) =>
        devices.keyboard.WasPressedThisFrame(keys[KeyAction.Pause]) || devices.keyboard.WasPressedThisFrame(Key.Pause)
        || devices.gamepad.WasPressedThisFrame(GamepadButton.Select);

    protected override void Update()
    {
        if (IsPaused || Time.frameCount == _resumedFrame) return;
        if (PausePressed(InputDevices.Current, GameSettings.Of(Engine.Hosting.GameEngine.Current).Keys)) Pause();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && pauseOnFocusLoss) Pause();
    }

    /// <summary>Freezes the match; nothing happens before it started or once it ended.</summary>
    public void Pause()
    {
        var sys = GetComponent<GameSys>();
        if (IsPaused || sys == null || !sys.startGame || sys.record.ending != null) return;
        IsPaused = true;
        _timeScale = Time.timeScale;
        Time.timeScale = 0f;
        HoldSounds();
        _controlsShown = sys.playerUI != null && sys.playerUI.activeSelf;
        if (_controlsShown) sys.playerUI.SetActive(false);
        _input = sys.player != null ? sys.player.GetComponent<PlayerInput>() : null;
        if (_input != null) _input.enabled = false;
        if (panel != null) panel.SetWndState(true);
    }

    /// <summary>Lets the match run on exactly where it stopped.</summary>
    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        _resumedFrame = Time.frameCount;
        Time.timeScale = _timeScale;
        foreach (var source in _held) if (source != null) source.UnPause();
        _held.Clear();
        var sys = GetComponent<GameSys>();
        if (_controlsShown && sys.playerUI != null) sys.playerUI.SetActive(true);
        if (_input != null) _input.enabled = true;
        if (panel != null) panel.SetWndState(false);
    }

    private void HoldSounds()
    {
        _held.Clear();
        var roots = SceneManager.GetActiveScene().GetRootGameObjects();
        for (int i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(false, _found);
            _held.AddRange(_found);
        }
        var sound = SoundManager.instance;
        if (sound != null)
            foreach (var channel in new[] { sound.m_Bg, sound.m_Other, sound.m_Other1, sound.m_Effect })
                if (channel != null && !_held.Contains(channel)) _held.Add(channel);
        foreach (var source in _held) source.Pause();
    }

    protected override void OnDestroy()
    {
        if (IsPaused) Time.timeScale = _timeScale;
    }
}
