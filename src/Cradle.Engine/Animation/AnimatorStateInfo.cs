namespace Cradle.Engine;

/// <summary>A snapshot of the state an animator is playing.</summary>
public readonly record struct AnimatorStateInfo(string name, int shortNameHash, float normalizedTime, float length, bool loop)
{
    public bool IsName(string stateName) => name == stateName;
}
