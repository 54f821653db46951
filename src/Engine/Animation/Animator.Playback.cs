/*
 * Plays the bound controller's states, with one current state and, during a cross-fade, a next
 * state on its own clock. AnimationSystem calls Step, which may start a transition, advances the
 * clocks, fires events, runs the update hooks and applies the pose. Conditions and CrossFade both
 * go through BeginTransition, and FinishTransition makes the next state current, whereas Play
 * swaps states without a fade. Binding a controller through EnsureParameters resets all this, so
 * the entry points that change state call it first.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Animation;

public sealed partial class Animator
{
    [NonSerialized] private ControllerState _current;
    /// <summary>
    /// Seconds of state time, not wrapped when the motion loops: 4.5 in a looping clip of length 2
    /// is a normalised 2.25, two full cycles and a quarter. Exit times and event crossing rely on
    /// the unwrapped value.
    /// </summary>
    [NonSerialized] private float _currentTime;
    [NonSerialized] private ControllerState _next;
    [NonSerialized] private float _nextTime;
    /// <summary>
    /// Progress of the cross-fade from 0 to 1; it has meaning only while _next is set.
    /// </summary>
    [NonSerialized] private float _blend;
    [NonSerialized] private float _blendDuration;

    /// <summary>The state being played (the source while a cross-fade runs).</summary>
    public string CurrentStateName => EnsureParameters() && _current != null ? _current.name : null;

    /// <summary>Whether a cross-fade is running.</summary>
    public bool IsInTransition(int layerIndex = 0) => _next != null;

    /// <summary>The state being played and its normalised time.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0) => InfoOf(_current, _currentTime);

    /// <summary>The state being faded into, or default when none.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex = 0) => InfoOf(_next, _nextTime);

    private static AnimatorStateInfo InfoOf(ControllerState s, float time)
    {
        if (s == null) return default;
        // The floor keeps the division below from hitting zero on an empty clip; a state without a
        // motion counts as 1 second long.
        float len = MathF.Max(1e-4f, s.motion?.length ?? 1f);
        return new AnimatorStateInfo(s.name, s.nameHash, time / len, len, s.motion?.isLooping ?? false);
    }

    /// <summary>
    /// Called when a controller is bound. It runs no exit hooks, and the default state's enter hook
    /// waits for the next Step.
    /// </summary>
    private void ResetPlayback()
    {
        _current = _boundController?.defaultState;
        _currentTime = 0f;
        _next = null;
        _enteredCurrent = false;
    }

    /// <summary>Switches to a state at once; playing the state that is already current does not restart it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!EnsureParameters()) return;
        // The shortcut applies only with no fade running and no explicit start time; otherwise the
        // state is restarted.
        if (_current != null && _current.name == stateName && _next == null && float.IsNegativeInfinity(normalizedTime)) return;
        var s = _boundController.FindState(stateName);
        if (s == null) return;
        // Turns normalised time into seconds: 0.5 in a clip of 2 seconds starts at 1.
        float startTime = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime * MathF.Max(1e-4f, s.motion?.length ?? 1f);
        if (_next != null) { RunExit(_next, _nextTime); _next = null; }
        // A state whose enter hook has not run yet gets no exit hook either, so the hooks stay
        // paired.
        if (_current != null && _enteredCurrent) RunExit(_current, _currentTime);
        _current = s;
        _currentTime = startTime;
        _enteredCurrent = false;
    }

    /// <summary>Fades to a state over a duration in seconds; fading to the current state does nothing.</summary>
    public void CrossFade(string stateName, float duration)
    {
        if (!EnsureParameters()) return;
        var s = _boundController.FindState(stateName);
        if (s == null || ReferenceEquals(s, _current)) return;
        BeginTransition(new StateTransition(s, duration));
    }

    /// <summary>
    /// False from binding or Play until Step runs the enter hook. States reached through a
    /// transition get theirs in BeginTransition.
    /// </summary>
    [NonSerialized] private bool _enteredCurrent;

    /// <summary>One step: transitions, time, hooks, events, then the pose (unless it is culled while the scene is not drawn).</summary>
    internal void Step(float dt, bool drawn)
    {
        if (!EnsureParameters() || _current == null) return;
        // Scaled once here, so the animator's speed affects both state clocks and the progress of
        // the fade.
        dt *= speed;
        if (!_enteredCurrent) { _enteredCurrent = true; RunEnter(_current, _currentTime); }
        // Conditions are not examined during a fade; only Play or CrossFade can cut one short.
        if (_next == null) TryStartTransition();

        float prev = _currentTime;
        _currentTime += dt * SpeedOf(_current);
        FireEvents(_current, prev, _currentTime);
        if (_next != null)
        {
            float prevNext = _nextTime;
            _nextTime += dt * SpeedOf(_next);
            FireEvents(_next, prevNext, _nextTime);
            // With a duration of 0.25 and steps of 0.1, the blend goes 0.4, 0.8, 1.2, so the fade
            // finishes in the third step.
            _blend = _blendDuration <= 0f ? 1f : _blend + dt / _blendDuration;
            if (_blend >= 1f) FinishTransition();
        }

        // Runs after a possible finish, so on the last step of a fade the destination gets the
        // update as the current state.
        RunUpdate(_current, _currentTime);
        if (_next != null) RunUpdate(_next, _nextTime);
        if (drawn || cullingMode == AnimatorCullingMode.AlwaysAnimate) ApplyPose();
    }

    private float SpeedOf(ControllerState state)
    {
        // A hash of 0 means no speed parameter. A hash the controller lacks reads as 0, which
        // holds the state's clock still.
        float speed = state.speedParameterHash == 0 ? state.speed : state.speed * GetFloat(state.speedParameterHash);
        // A blend's time is kept in units of its first child's cycle; its real cycle is the weighted one.
        if (state.motion is BlendTree1D tree && tree.children.Count > 0)
            speed *= tree.length / MathF.Max(1e-4f, tree.LengthAt(GetFloat(tree.parameterHash)));
        return speed;
    }

    // The state, the transition counts and the condition inputs of the last step that found no transition to start
    // and none gated by exit time: until one of them changes, every condition that failed then fails again.
    [NonSerialized] private ControllerState _stillFor;
    [NonSerialized] private int _stillAny;
    [NonSerialized] private int _stillOwn;
    [NonSerialized] private int _stillInputs;

    /// <summary>
    /// Any-state transitions are tried before the state's own, each in list order, and the first
    /// that is ready wins.
    /// </summary>
    private void TryStartTransition()
    {
        var any = _boundController.anyStateTransitions;
        var own = _current.transitions;
        if (ReferenceEquals(_stillFor, _current) && _stillInputs == _conditionInputs && _stillAny == any.Count && _stillOwn == own.Count) return;
        // Cleared before the scan, so that leaving early with a started transition does not keep
        // an outdated result.
        _stillFor = null;
        // Building the table also marks its parameters as read by conditions, which is what makes
        // later writes to them raise _conditionInputs.
        if (!Fits(_anyParameters, any)) _anyParameters = ConditionParameters(any);
        var anyParameters = _anyParameters;
        bool timed = false;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.canTransitionToSelf && ReferenceEquals(t.destination, _current)) continue;
            timed |= t.hasExitTime;
            if (Ready(t, anyParameters[i], _current, _currentTime)) { BeginTransition(t); return; }
        }
        // The table is looked up again only when the state changed since the last step (or its list grew).
        if (!ReferenceEquals(_ownParametersFor, own) || !Fits(_ownParameters, own))
        {
            _ownParametersFor = own;
            _ownParameters = ConditionParameters(own);
        }
        var ownParameters = _ownParameters;
        for (int i = 0; i < own.Count; i++)
        {
            timed |= own[i].hasExitTime;
            if (Ready(own[i], ownParameters[i], _current, _currentTime)) { BeginTransition(own[i]); return; }
        }
        // Exit times depend on the clock, which the remembered inputs do not cover, so such a
        // state is scanned again every step.
        if (timed) return;
        _stillFor = _current;
        _stillAny = any.Count;
        _stillOwn = own.Count;
        _stillInputs = _conditionInputs;
    }

    private bool Ready(StateTransition t, int[] parameters, ControllerState source, float time)
    {
        if (t.hasExitTime)
        {
            float len = MathF.Max(1e-4f, source.motion?.length ?? 1f);
            float norm = time / len;
            bool loop = source.motion?.isLooping ?? false;
            // For a looping motion at normalised time 2.3, an exit time of 0.8 is compared with
            // 0.3 and waits for 2.8, while an exit time of 1.5 is compared with 2.3 and passes.
            // The small tolerance below absorbs rounding just short of the exit time.
            float cycle = loop && t.exitTime < 1f ? norm - MathF.Floor(norm) : norm;
            if (cycle + 1e-5f < t.exitTime) return false;
        }
        else if (t.conditions.Count == 0) return false;
        var conditions = t.conditions;
        bool bound = parameters.Length == conditions.Count;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (!Holds(c, bound ? parameters[i] : ConditionParameter(c.parameterHash))) return false;
        }
        return true;
    }

    private void BeginTransition(StateTransition t)
    {
        // Consumed before the enter hook runs, so a trigger set inside that hook is kept for a
        // later transition.
        ConsumeTriggers(t);
        // A fade still running is completed at once, and its destination becomes the source of the
        // new one.
        if (_next != null) FinishTransition();
        _next = t.destination;
        _nextTime = 0f;
        _blend = 0f;
        _blendDuration = t.duration;
        RunEnter(_next, 0f);
        // A transition without duration is over before the clocks advance, so in Step the
        // destination already receives this step's time.
        if (t.duration <= 0f) FinishTransition();
    }

    private void FinishTransition()
    {
        // The exit hook runs while _current is still the source, so code in the hook sees the
        // state being left.
        RunExit(_current, _currentTime);
        _current = _next;
        // The destination keeps the time it gathered during the fade, so its motion does not jump
        // back to the start.
        _currentTime = _nextTime;
        _next = null;
        _blend = 0f;
    }

    private void RunEnter(ControllerState s, float time)
    {
        var info = InfoOf(s, time);
        foreach (var b in s.behaviours) RunHook(b, StateHook.Enter, info);
    }

    private void RunUpdate(ControllerState s, float time)
    {
        // Runs every step, so the state info is not built when nobody would receive it.
        if (s.behaviours.Count == 0) return;
        var info = InfoOf(s, time);
        foreach (var b in s.behaviours) RunHook(b, StateHook.Update, info);
    }

    private void RunExit(ControllerState s, float time)
    {
        var info = InfoOf(s, time);
        foreach (var b in s.behaviours) RunHook(b, StateHook.Exit, info);
    }

    private enum StateHook { Enter, Update, Exit }

    private void RunHook(StateMachineBehaviour b, StateHook hook, AnimatorStateInfo info)
    {
        try
        {
            switch (hook)
            {
                case StateHook.Enter: b.OnStateEnter(this, info, 0); break;
                case StateHook.Update: b.OnStateUpdate(this, info, 0); break;
                default: b.OnStateExit(this, info, 0); break;
            }
        }
        catch (Exception ex)
        {
            // Reported instead of rethrown, so one failing behaviour stops neither the remaining
            // hooks nor the step. The enum name completes the label, as in OnStateEnter.
            _gameObject._engine.ReportHookException(this, b.GetType().Name + ".OnState" + hook, ex);
        }
    }

    /// <summary>
    /// A negative animator speed can drive _blend below 0, hence the clamp.
    /// </summary>
    private float NormalizedWeightOfNext => Mathf.Clamp01(_blend);
}
