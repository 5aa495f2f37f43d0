namespace Cradle.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: tracks the current state and its time, and takes at most one transition
/// per frame (in late update, so that triggers set by this frame's updates and routines count at once).
/// Parameters need no declaring: floats and bools default to 0 and false. A trigger stays set until a transition
/// that tests it fires (that consumes it) or <see cref="ResetTrigger(string)"/> clears it. Figures read
/// <see cref="GetCurrentStateName"/> and <see cref="normalizedTime"/> to pose themselves.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _stateTime;
    private readonly Dictionary<int, float> _floats = new();
    private readonly Dictionary<int, bool> _bools = new();
    private readonly HashSet<int> _triggers = new();

    public float speed = 1f;

    public Animator() { }

    public Animator(AnimatorController controller) { _controller = controller; }

    /// <summary>Setting a controller restarts it at its default state.</summary>
    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _state = null;
            _stateTime = 0;
            World.SyncPhases(this);
        }
    }

    // Without a controller there is nothing to advance: the late update leaves it out (a cradle's baby has none).
    internal override bool sleeps => _controller is null;

    /// <summary>Stable, allocation-free id of a parameter or state name.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }

    // Parameters ------------------------------------------------------------------------------------

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int id) => _triggers.Add(id);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void ResetTrigger(int id) => _triggers.Remove(id);
    public bool IsTriggerSet(string name) => _triggers.Contains(StringToHash(name));

    public void SetBool(string name, bool value) => _bools[StringToHash(name)] = value;
    public void SetBool(int id, bool value) => _bools[id] = value;
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int id) => _bools.TryGetValue(id, out bool v) && v;

    public void SetFloat(string name, float value) => _floats[StringToHash(name)] = value;
    public void SetFloat(int id, float value) => _floats[id] = value;
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int id) => _floats.TryGetValue(id, out float v) ? v : 0f;

    // State ---------------------------------------------------------------------------------------------

    public AnimatorState? currentState => EnsureState();

    public string GetCurrentStateName() => EnsureState()?.name ?? "";

    public bool IsInState(string stateName) => EnsureState()?.name == stateName;

    /// <summary>Seconds spent in the current state (scaled by the speeds).</summary>
    public float stateTime => _stateTime;

    /// <summary>How far through the state: 0..1 within the current loop for a looping state, clamped at 1 for a one-shot.</summary>
    public float normalizedTime
    {
        get
        {
            float total = totalNormalizedTime;
            var s = _state;
            if (s is null) return 0;
            return s.loop ? total - MathF.Floor(total) : MathF.Min(total, 1f);
        }
    }

    /// <summary>Normalized time counting the loops played (1.5 = one and a half plays).</summary>
    public float totalNormalizedTime
    {
        get
        {
            var s = EnsureState();
            return s is null ? 0 : s.length > 0 ? _stateTime / s.length : 1f;
        }
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        var s = EnsureState();
        return s is null ? default : new AnimatorStateInfo(s.name, s.nameHash, totalNormalizedTime, s.length, s.loop);
    }

    /// <summary>Jumps to a state at once, <paramref name="normalizedTime"/> of the way in.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var s = _controller?.FindState(stateName);
        if (s is null)
        {
            Debug.LogWarning($"Animator on '{gameObject.name}': no state '{stateName}'.");
            return;
        }
        Enter(s, normalizedTime * s.length);
    }

    /// <summary>Back to the default state with every parameter cleared.</summary>
    public void Rebind()
    {
        _floats.Clear(); _bools.Clear(); _triggers.Clear();
        _state = null;
        _stateTime = 0;
    }

    /// <summary>Advances the state machine by <paramref name="deltaTime"/> seconds (the frame loop calls this).</summary>
    public void Advance(float deltaTime)
    {
        var s = EnsureState();
        if (s is null) return;
        _stateTime += deltaTime * speed * s.speed;
        if (!TryTransitions(_controller!.anyStateList, s)) TryTransitions(s.transitionList, s);
    }

    protected internal override void LateUpdate() => Advance(Time.deltaTime);

    private AnimatorState? EnsureState()
    {
        if (_state is null && _controller?.defaultState is { } d) Enter(d, 0);
        return _state;
    }

    private void Enter(AnimatorState s, float time)
    {
        _state = s;
        _stateTime = time;
    }

    private bool TryTransitions(List<AnimatorTransition> list, AnimatorState current)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!Passes(t, current)) continue;
            var conds = t.conditionList;
            for (int k = 0; k < conds.Count; k++)
                if (conds[k].mode == AnimatorConditionMode.Trigger) _triggers.Remove(conds[k].parameter);
            Enter(t.destination, 0);
            return true;
        }
        return false;
    }

    private bool Passes(AnimatorTransition t, AnimatorState current)
    {
        if (t.destination == current && !t.canTransitionToSelf) return false;
        // A little slack so that summed frame times that land on the exit time count as having reached it.
        if (t.hasExitTime && totalNormalizedTime < t.exitTime - 1e-4f) return false;
        var conds = t.conditionList;
        if (conds.Count == 0 && !t.hasExitTime) return false;
        for (int k = 0; k < conds.Count; k++)
        {
            var c = conds[k];
            bool ok = c.mode switch
            {
                AnimatorConditionMode.Trigger => _triggers.Count > 0 && _triggers.Contains(c.parameter),
                AnimatorConditionMode.If => GetBool(c.parameter),
                AnimatorConditionMode.IfNot => !GetBool(c.parameter),
                AnimatorConditionMode.Greater => GetFloat(c.parameter) > c.threshold,
                AnimatorConditionMode.Less => GetFloat(c.parameter) < c.threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }
}
