using System.Numerics;

namespace Cradle.Engine;

/// <summary>A half-line from <paramref name="origin"/> along <paramref name="direction"/> (any length; queries normalise it).</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + Vector3.Normalize(direction) * distance;
}
