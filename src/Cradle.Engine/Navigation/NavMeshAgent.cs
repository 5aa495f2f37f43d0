using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Walks its object in a straight line to a destination over flat ground, at a constant <see cref="speed"/> in game
/// time, turning to face where it goes at up to <see cref="angularSpeed"/> degrees per second. There is no path
/// search: the resort is open ground. It stops within <see cref="stoppingDistance"/> of the destination and keeps
/// the path (so <see cref="hasPath"/> stays true) until <see cref="ResetPath"/> or <see cref="Warp"/>.
/// </summary>
public sealed class NavMeshAgent : Component
{
    public float speed = 3.5f;
    /// <summary>Degrees per second.</summary>
    public float angularSpeed = 120f;
    /// <summary>Kept for tuning data; the agent starts and stops at full speed.</summary>
    public float acceleration = 8f;
    public float stoppingDistance;
    public bool updateRotation = true;
    public bool updatePosition = true;

    private Vector3 _destination;
    private bool _hasPath;

    public Vector3 destination
    {
        get => _hasPath ? _destination : transform.position;
        set => SetDestination(value);
    }

    public bool hasPath => _hasPath;

    /// <summary>Paths are straight lines, ready at once.</summary>
    public bool pathPending => false;

    public bool isOnNavMesh => isActiveAndEnabled;

    /// <summary>A stopped agent keeps its path and walks on when released.</summary>
    public bool isStopped { get; set; }

    /// <summary>Straight-line distance to the destination; 0 without a path.</summary>
    public float remainingDistance => _hasPath ? Vector3.Distance(transform.position, _destination) : 0f;

    /// <summary>The velocity of the last update (zero while standing).</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Sets the point to walk to. Like the engines we model, only an active and enabled agent accepts one.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isActiveAndEnabled) return false;
        _destination = target;
        _hasPath = true;
        return true;
    }

    /// <summary>Puts the agent at a point at once and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        transform.position = position;
        ResetPath();
        return true;
    }

    public void ResetPath()
    {
        _hasPath = false;
        velocity = Vector3.Zero;
    }

    protected internal override void OnDisable() => ResetPath();

    protected internal override void Update()
    {
        velocity = Vector3.Zero;
        if (!_hasPath || isStopped) return;

        var pos = transform.position;
        var toTarget = _destination - pos;
        float distance = toTarget.Length();
        float step = MathF.Min(speed * Time.deltaTime, distance - stoppingDistance);
        if (step <= 0f || distance < 1e-5f) return;

        var dir = toTarget / distance;
        if (Time.deltaTime > 0) velocity = dir * (step / Time.deltaTime);
        if (updatePosition) transform.position = pos + dir * step;

        var flat = new Vector3(dir.X, 0, dir.Z);
        if (updateRotation && flat.LengthSquared() > 1e-8f)
        {
            var facing = MathUtil.LookRotation(flat, Vector3.UnitY);
            transform.rotation = MathUtil.RotateTowards(transform.rotation, facing, angularSpeed * Time.deltaTime);
        }
    }
}
