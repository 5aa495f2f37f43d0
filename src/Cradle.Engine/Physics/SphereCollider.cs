/*
 * Supplies a sphere's world shape as a capsule with both ends at the centre, so shape code needs
 * no separate sphere case.
 */
using System.Numerics;

namespace Cradle.Engine;

/// <summary>A sphere; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    private protected override Vector4 ShapeSettings => new(radius, 0, 0, 0);

    internal override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale)
    {
        // Mirrored axes count by size: scale (-2, 1, 1) with radius 0.5 gives 1, not 0.5.
        var s = Vector3.Abs(scale);
        return WorldShape.Capsule(worldCenter, worldCenter, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
