using System.Numerics;

namespace Cradle.Engine;

// CONTRACT (filled in by the physics module).

public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + Vector3.Normalize(direction) * distance;
}

public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Transform transform => collider.transform;
}

public sealed class Collision
{
    public Collider collider = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}

/// <summary>Layer masks: bit n stands for layer n.</summary>
public static class LayerMask
{
    public const int Everything = ~0;
    public static int Of(params int[] layers) { int m = 0; foreach (var l in layers) m |= 1 << l; return m; }
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}

public static partial class Physics
{
    internal static void Step(float dt) { StepCore(dt); }
    static partial void StepCore(float dt);
    public static void Reset() { ResetCore(); }
    static partial void ResetCore();
}

/// <summary>Any collider: a shape at the object's transform, solid or a trigger, hit by rays while enabled.</summary>
public abstract partial class Collider : Component
{
    public bool isTrigger;
    public System.Numerics.Vector3 center;
}
