using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// A moving body. Non-kinematic bodies integrate velocity, gravity and drag each physics step, stop on the ground
/// plane and are pushed out of solid colliders. Kinematic bodies move only where they are put (the transform, or
/// <see cref="MovePosition"/>) but still push dynamic bodies and raise trigger contacts.
/// </summary>
public sealed class Rigidbody : Component
{
    public Vector3 velocity;

    /// <summary>Moved only where it is put; the registry counts the bodies that are not, so a step of kinematic ones skips them.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            PhysicsRegistry.bodyKindVersion++;
            PhysicsRegistry.KindChanged(this);
        }
    }
    private bool _isKinematic;

    public bool useGravity = true;
    public float mass = 1f;
    /// <summary>Linear damping per second.</summary>
    public float drag;
    public RigidbodyConstraints constraints;

    internal int registryIndex = -1;
    internal bool inMovers;
    internal Vector3 pendingForce;     // accelerations accumulated for the next step
    internal bool hasMoveTarget;
    internal Vector3 moveTarget;
    internal bool hasRotationTarget;
    internal Quaternion rotationTarget;
    internal float bottom;             // lowest point of the body's colliders this step
    internal bool hasSolidBottom;

    public Vector3 position { get => transform.position; set => transform.position = value; }
    public Quaternion rotation { get => transform.rotation; set => transform.rotation = value; }

    internal bool isDynamic => !isKinematic && !IsDestroyed;

    /// <summary>Something for the next step to carry out even while kinematic (a move, a turn, a force to drop).</summary>
    internal bool hasRequests => hasMoveTarget || hasRotationTarget || pendingForce != Vector3.Zero;

    internal Vector3 Constrain(Vector3 v)
    {
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0;
        return v;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        float m = mass > 0 ? mass : 1f;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force / m; PhysicsRegistry.bodyRequests = true; break;
            case ForceMode.Acceleration: pendingForce += force; PhysicsRegistry.bodyRequests = true; break;
            case ForceMode.Impulse: velocity += force / m; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next physics step.</summary>
    public void MovePosition(Vector3 target) { moveTarget = target; hasMoveTarget = true; PhysicsRegistry.bodyRequests = true; }

    /// <summary>Turns the body to <paramref name="target"/> during the next physics step.</summary>
    public void MoveRotation(Quaternion target) { rotationTarget = target; hasRotationTarget = true; PhysicsRegistry.bodyRequests = true; }

    protected internal override void OnEnable() => PhysicsRegistry.Add(this);
    protected internal override void OnDisable() => PhysicsRegistry.Remove(this);
    protected internal override void OnDestroy() => PhysicsRegistry.Remove(this);
}
