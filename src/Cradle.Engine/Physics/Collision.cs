using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// What a collision callback receives about the other side. The physics step reuses these objects, so read them
/// inside the callback and keep the collider or object you need, not the <see cref="Collision"/> itself.
/// </summary>
public sealed class Collision
{
    public Collider collider = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>Velocity of the other side relative to the receiver at first contact.</summary>
    public Vector3 relativeVelocity;

    /// <summary>Direction in which the receiver was pushed out of the other side.</summary>
    public Vector3 normal;
}
