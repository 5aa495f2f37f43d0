using System.Numerics;

namespace Cradle.Engine;

/// <summary>A box, <see cref="size"/> across in local units. Rays see it as an oriented box.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    private protected override Vector4 ShapeSettings => new(size, 0);

    internal override WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale) =>
        WorldShape.Box(worldCenter, rotation, Vector3.Abs(size * scale) * 0.5f);
}
