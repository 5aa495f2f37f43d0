using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Walks its object to a destination at a constant <see cref="speed"/> in game time, turning to face where it goes
/// at up to <see cref="angularSpeed"/> degrees per second. With a baked <see cref="NavMesh.grid"/> it follows a path
/// round the obstacles (searched on its next update after the destination changes); without one it walks straight.
/// A destination no path reaches leaves the agent standing with <see cref="pathStatus"/>
/// <see cref="NavPathStatus.Unreachable"/>. It stops within <see cref="stoppingDistance"/> of the destination and
/// keeps the path (so <see cref="hasPath"/> stays true) until <see cref="ResetPath"/> or <see cref="Warp"/>.
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>A new destination closer than this to the current one keeps the current path.</summary>
    private const float SameDestination = 0.05f;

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
    private bool _pathPending;
    // Room for a long path from the start: a new agent's first walk allocates nothing.
    private readonly List<Vector3> _corners = new(32);
    private int _corner;

    public Vector3 destination
    {
        get => _hasPath || _pathPending ? _destination : transform.position;
        set => SetDestination(value);
    }

    public bool hasPath => _hasPath;

    /// <summary>True from a new destination until the next update has searched its path.</summary>
    public bool pathPending => _pathPending;

    public NavPathStatus pathStatus { get; private set; } = NavPathStatus.Complete;

    public bool isOnNavMesh => isActiveAndEnabled;

    /// <summary>A stopped agent keeps its path and walks on when released.</summary>
    public bool isStopped { get; set; }

    /// <summary>The corners still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> corners => _corners;

    /// <summary>Distance left along the path; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!_hasPath) return 0f;
            if (_corners.Count == 0) return Vector3.Distance(transform.position, _destination);
            float d = 0;
            var from = transform.position;
            for (int i = _corner; i < _corners.Count; i++) { d += Vector3.Distance(from, _corners[i]); from = _corners[i]; }
            return d;
        }
    }

    /// <summary>The velocity of the last update (zero while standing).</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Sets the point to walk to. Like the engines we model, only an active and enabled agent accepts one.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isActiveAndEnabled) return false;
        // The same destination keeps its path, and an unreachable one is not searched again each frame.
        bool searched = _hasPath || _pathPending || pathStatus == NavPathStatus.Unreachable;
        if (searched && Vector3.DistanceSquared(target, _destination) < SameDestination * SameDestination) return true;
        _destination = target;
        _pathPending = true;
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
        pathStatus = NavPathStatus.Complete;
        _hasPath = false;
        _pathPending = false;
        _corners.Clear();
        velocity = Vector3.Zero;
    }

    protected internal override void OnDisable() => ResetPath();

    protected internal override void Update()
    {
        velocity = Vector3.Zero;
        if (_pathPending) SearchPath();
        if (!_hasPath || isStopped) return;

        float budget = speed * Time.deltaTime;
        var pos = transform.position;
        var moved = Vector3.Zero;
        while (budget > 0 && _corner < _corners.Count)
        {
            bool last = _corner == _corners.Count - 1;
            var toCorner = _corners[_corner] - pos;
            float distance = toCorner.Length();
            float reach = last ? distance - stoppingDistance : distance;
            if (reach <= 1e-5f)
            {
                if (last) break;
                _corner++;
                continue;
            }
            float step = MathF.Min(budget, reach);
            var dir = toCorner / distance;
            pos += dir * step;
            moved += dir * step;
            budget -= step;
            if (step >= reach && !last) _corner++;
        }
        if (moved.LengthSquared() < 1e-12f) return;

        if (Time.deltaTime > 0) velocity = moved / Time.deltaTime;
        if (updatePosition) transform.position = pos;

        var flat = new Vector3(moved.X, 0, moved.Z);
        if (updateRotation && flat.LengthSquared() > 1e-10f)
        {
            var facing = MathUtil.LookRotation(flat, Vector3.UnitY);
            transform.rotation = MathUtil.RotateTowards(transform.rotation, facing, angularSpeed * Time.deltaTime);
        }
    }

    private void SearchPath()
    {
        _pathPending = false;
        _corner = 0;
        pathStatus = NavMesh.CalculatePath(transform.position, _destination, _corners);
        _hasPath = pathStatus == NavPathStatus.Complete;
        if (!_hasPath)
        {
            _corners.Clear();
            Debug.LogWarning($"'{gameObject.name}': no path from {transform.position} to {_destination}.");
        }
    }
}
