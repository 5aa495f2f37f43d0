using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// A capsule along a local axis (<see cref="direction"/>: 0 = x, 1 = y, 2 = z); <see cref="height"/> includes both
/// caps. The radius scales with the larger of the two other axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;

    private protected override Vector4 ShapeSettings => new(radius, height, BitConverter.Int32BitsToSingle(direction), 0);

    internal override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        int axis = Math.Clamp(direction, 0, 2);
        float along = s[axis];
        float across = axis switch { 0 => MathF.Max(s.Y, s.Z), 1 => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
        float r = radius * across;
        float half = MathF.Max(height * along * 0.5f - r, 0f);
        var unit = Vector3.Zero;
        unit[axis] = 1f;
        var offset = Vector3.Transform(unit, rotation) * half;
        return WorldShape.Capsule(worldCenter - offset, worldCenter + offset, r);
    }
}
