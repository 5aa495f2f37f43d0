using System.Numerics;

namespace Cradle.Engine;

/// <summary>A sphere; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    internal override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return WorldShape.Capsule(worldCenter, worldCenter, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
