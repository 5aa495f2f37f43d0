namespace Cradle.Engine;

/// <summary>
/// A state machine built in code and shared by the animators that use it: states by name (the first added is the
/// default), transitions between them, and transitions from any state (checked before the current state's own).
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();

    public string name;
    public AnimatorState? defaultState { get; private set; }

    public AnimatorController(string name = "") { this.name = name; }

    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorTransition> anyStateTransitions => _anyState;
    /// <summary>The same list as a list, so that the animators' per-frame checks make no interface calls.</summary>
    internal List<AnimatorTransition> anyStateList => _anyState;

    public AnimatorState AddState(string stateName, float length = 1f, bool loop = true)
    {
        if (FindState(stateName) is not null) throw new ArgumentException($"State '{stateName}' already exists.", nameof(stateName));
        var s = new AnimatorState(stateName, length, loop);
        _states.Add(s);
        defaultState ??= s;
        return s;
    }

    public AnimatorState? FindState(string stateName) => FindState(Animator.StringToHash(stateName));

    public AnimatorState? FindState(int nameHash)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].nameHash == nameHash) return _states[i];
        return null;
    }

    public void SetDefaultState(string stateName) => defaultState = Require(stateName);

    public AnimatorTransition AddTransition(string from, string to) => Require(from).AddTransition(Require(to));

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(Require(to));
        _anyState.Add(t);
        return t;
    }

    private AnimatorState Require(string stateName) =>
        FindState(stateName) ?? throw new ArgumentException($"No state '{stateName}' in '{name}'.", nameof(stateName));
}
