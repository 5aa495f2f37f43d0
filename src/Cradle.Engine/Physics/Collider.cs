using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Cradle.Engine;

/// <summary>
/// Any collider: a shape at the object's transform (moved by <see cref="center"/>, scaled by the lossy scale,
/// turned by the rotation), solid or a trigger. It takes part in physics and queries while it is enabled and its
/// object is active.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;

    internal int id = Interlocked.Increment(ref _nextId);
    internal int registryIndex = -1;
    internal WorldShape shape;
    internal Rigidbody? body;   // refreshed at the start of each physics step
    private int _bodyVersion = -1;
    /// <summary>Whether <see cref="body"/> was dynamic at the start of this step (the broad phase sorts by it without visiting the body).</summary>
    internal bool bodyWasDynamic;
    private int _bodyKindVersion = -1;

    public bool isTrigger;

    /// <summary>Offset of the shape in the object's local space.</summary>
    public Vector3 center;

    /// <summary>The rigid body on this object or the nearest ancestor that has one.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World-space bounds of the shape as it is now.</summary>
    public Bounds bounds
    {
        get
        {
            RefreshShape();
            return Bounds.FromMinMax(shape.min, shape.max);
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        RefreshShape();
        return Geometry.ClosestPoint(point, shape);
    }

    /// <summary>Casts a ray against this collider alone (enabled or not).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!Physics.TryNormalize(ray.direction, out var dir)) return false;
        RefreshShape();
        if (!Geometry.Raycast(ray.origin, dir, shape, out float t, out var n) || t > maxDistance) return false;
        hit = new RaycastHit { collider = this, distance = t, point = ray.origin + dir * t, normal = n };
        return true;
    }

    /// <summary>Sets <see cref="body"/> to <see cref="attachedRigidbody"/>, looking it up only when the tree has changed since.</summary>
    internal void RefreshBody()
    {
        int version = PhysicsRegistry.bodyLayoutVersion, kind = PhysicsRegistry.bodyKindVersion;
        if (_bodyVersion == version && _bodyKindVersion == kind) return;
        if (_bodyVersion != version)
        {
            body = attachedRigidbody;
            _bodyVersion = version;
        }
        bodyWasDynamic = body is { isDynamic: true };
        _bodyKindVersion = kind;
    }

    /// <summary>
    /// Rebuilds the world shape from the transform, unless nothing it is built from has changed since the last
    /// time (most colliders stand still, or ride a still parent): the transform's world version has not moved and
    /// the collider's own settings are as they were, so the same inputs would give the same shape.
    /// </summary>
    internal void RefreshShape()
    {
        var t = transform;
        int version = t.worldVersion;
        if (_built && version == _builtWorldVersion && Same(center, _builtCenter) && Same(ShapeSettings, _builtSettings)) return;
        shape = BuildShape(t.TransformPoint(center), t.rotation, t.lossyScale);
        BroadPhase.NoteBounds(this);
        _built = true;
        _builtWorldVersion = version;
        _builtCenter = center;
        _builtSettings = ShapeSettings;
    }

    /// <summary>The collider's own shape settings (size, radius...), compared bit for bit with those it was built from.</summary>
    private protected abstract Vector4 ShapeSettings { get; }

    private bool _built;
    private int _builtWorldVersion;
    private Vector3 _builtCenter;
    private Vector4 _builtSettings;

    // Bit for bit, so that -0 and 0 or two NaNs are told apart exactly as the arithmetic would tell them; read as
    // whole integers, since a resort checks hundreds of transforms a step.
    private static bool Same(in Vector3 a, in Vector3 b) =>
        Unsafe.As<Vector3, long>(ref Unsafe.AsRef(in a)) == Unsafe.As<Vector3, long>(ref Unsafe.AsRef(in b))
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool Same(in Quaternion a, in Quaternion b) =>
        Unsafe.As<Quaternion, Vector128<int>>(ref Unsafe.AsRef(in a)) == Unsafe.As<Quaternion, Vector128<int>>(ref Unsafe.AsRef(in b));

    private static bool Same(in Vector4 a, in Vector4 b) =>
        Unsafe.As<Vector4, Vector128<int>>(ref Unsafe.AsRef(in a)) == Unsafe.As<Vector4, Vector128<int>>(ref Unsafe.AsRef(in b));

    /// <summary>The world shape for a world centre, rotation and scale.</summary>
    internal abstract WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale);

    /// <summary>
    /// A collider handed out again by a pool takes a new id, as a new one would: contacts are ordered by id, so a
    /// reused cradle meets the belt in the same order as a freshly built one.
    /// </summary>
    internal void RenewId() => id = Interlocked.Increment(ref _nextId);

    protected internal override void OnEnable() => PhysicsRegistry.Add(this);
    protected internal override void OnDisable() => PhysicsRegistry.Remove(this);
    protected internal override void OnDestroy() => PhysicsRegistry.Remove(this);
}
