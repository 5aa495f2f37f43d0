using System.Numerics;

namespace Cradle.Engine;

internal enum ShapeKind { Box, Capsule }

/// <summary>
/// A collider's shape in world space, refreshed from its transform before each use. A sphere is a capsule whose
/// segment has zero length.
/// </summary>
internal struct WorldShape
{
    public ShapeKind kind;

    // Box: an oriented box.
    public Vector3 center;
    public Quaternion rotation;
    public Vector3 halfExtents;

    // Capsule and sphere: every point within radius of the segment a..b.
    public Vector3 a, b;
    public float radius;

    // World bounds (for the broad phase and the ground).
    public Vector3 min, max;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // Extents of a rotated box: each world axis gathers |row| · halfExtents.
        var e = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return new WorldShape
        {
            kind = ShapeKind.Box, center = center, rotation = rotation, halfExtents = halfExtents,
            a = center, b = center, min = center - e, max = center + e,
        };
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            kind = ShapeKind.Capsule, a = a, b = b, radius = radius, center = (a + b) * 0.5f,
            rotation = Quaternion.Identity, min = Vector3.Min(a, b) - r, max = Vector3.Max(a, b) + r,
        };
    }

    public bool BoundsOverlap(in WorldShape o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;
}
