namespace Cradle.Engine;

public enum AnimatorConditionMode
{
    /// <summary>The trigger is set (and the transition consumes it).</summary>
    Trigger,
    /// <summary>The bool is true.</summary>
    If,
    /// <summary>The bool is false.</summary>
    IfNot,
    /// <summary>The float is above the threshold.</summary>
    Greater,
    /// <summary>The float is below the threshold.</summary>
    Less,
}

/// <summary>One test a transition makes on the animator's parameters.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode mode, int parameter, float threshold = 0f);
