namespace Cradle.Engine;

/// <summary>A named pose of an animator's state machine, <see cref="length"/> seconds long, looping or played once.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    public string name { get; }
    public int nameHash { get; }
    public float length;
    public bool loop;
    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float speed = 1f;

    internal AnimatorState(string name, float length, bool loop)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.length = length;
        this.loop = loop;
    }

    /// <summary>Checked in the order added.</summary>
    public IReadOnlyList<AnimatorTransition> transitions => _transitions;
    internal List<AnimatorTransition> transitionList => _transitions;

    public AnimatorTransition AddTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(to);
        _transitions.Add(t);
        return t;
    }

    public override string ToString() => name;
}
