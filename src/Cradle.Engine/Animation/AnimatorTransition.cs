namespace Cradle.Engine;

/// <summary>
/// A move to <see cref="destination"/> taken when all its conditions hold (and, with an exit time, once the state has
/// played that far). Set-up calls return the transition itself.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    public AnimatorState destination { get; }

    /// <summary>When set, the transition waits until the state's normalized time (counting loops) reaches <see cref="exitTime"/>.</summary>
    public bool hasExitTime;
    public float exitTime = 1f;

    /// <summary>For transitions from any state: may it restart the state it leads to?</summary>
    public bool canTransitionToSelf = true;

    internal AnimatorTransition(AnimatorState destination) { this.destination = destination; }

    public IReadOnlyList<AnimatorCondition> conditions => _conditions;
    internal List<AnimatorCondition> conditionList => _conditions;

    public AnimatorTransition WhenTrigger(string trigger) => With(AnimatorConditionMode.Trigger, trigger);
    public AnimatorTransition WhenBool(string name, bool value) => With(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, name);
    public AnimatorTransition WhenFloatGreater(string name, float threshold) => With(AnimatorConditionMode.Greater, name, threshold);
    public AnimatorTransition WhenFloatLess(string name, float threshold) => With(AnimatorConditionMode.Less, name, threshold);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition NotToSelf()
    {
        canTransitionToSelf = false;
        return this;
    }

    private AnimatorTransition With(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(mode, Animator.StringToHash(parameter), threshold));
        return this;
    }
}
