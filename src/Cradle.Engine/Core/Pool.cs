using System.Numerics;

namespace Cradle.Engine;

/// <summary>A component with state of its own to put back before a pooled object is handed out again.</summary>
public interface IReusable
{
    /// <summary>Called while the object is still switched off, before it is placed and switched on again.</summary>
    void ResetForReuse();
}

/// <summary>
/// Objects of one template kept for reuse, so that something made and thrown away all the time (a cradle, a baby)
/// costs nothing once play has settled. <see cref="Take(Vector3, Quaternion)"/> hands out a returned object put
/// back as the template built it, or builds a new one; <see cref="Return"/> takes an object back.
/// <para>A returned object goes when a destroyed one would, after the frame's updates: its tweens are dropped
/// without callbacks, its routines stop and it is switched off (its disable steps run, as before a destroy). It is
/// handed out again only after a physics step has sent the exits of its contacts. Handing it out restores each of
/// its objects' local place and active flag and each component's enabled flag as built, the bodies' settings and
/// the animators' states, calls <see cref="IReusable.ResetForReuse"/>, and switches it on: enable steps run, the
/// creation and start steps do not run again.</para>
/// </summary>
public sealed class Pool<T> : IPool where T : Component
{
    private readonly Template<T> _template;
    private readonly Queue<PoolMember> _free = new();

    public Pool(Template<T> template) { _template = template; }

    /// <summary>Objects built so far (tests, benchmarks).</summary>
    public int built { get; private set; }

    /// <summary>Objects waiting to be handed out again.</summary>
    public int waiting => _free.Count;

    public T Take(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var member = Reuse();
        if (member is null) return Build(_template.Instantiate(position, rotation, parent));
        var t = member.transform;
        if (parent is not null) t.SetParent(parent, worldPositionStays: false);
        t.position = position;
        t.rotation = rotation;
        member.gameObject.SetActive(member.builtActive);
        return (T)member.root;
    }

    public T Take(Transform? parent = null)
    {
        var member = Reuse();
        if (member is null) return Build(_template.Instantiate(parent));
        if (parent is not null) member.transform.SetParent(parent, worldPositionStays: false);
        member.gameObject.SetActive(member.builtActive);
        return (T)member.root;
    }

    /// <summary>Takes an object of this pool back at the end of the frame (see the class notes).</summary>
    public static void Return(T item) => Pools.Return(item.gameObject);

    private T Build(T root)
    {
        built++;
        Pools.built++;
        var member = root.gameObject.AddComponent(new PoolMember(this, root));
        member.Record();
        return root;
    }

    private PoolMember? Reuse()
    {
        while (_free.Count > 0)
        {
            var member = _free.Peek();
            if (member.IsDestroyed) { _free.Dequeue(); continue; } // its scene has gone
            if (member.parkedAtStep >= Physics.stepCount) return null; // its exits are not sent yet
            _free.Dequeue();
            member.Restore();
            return member;
        }
        return null;
    }

    void IPool.Park(PoolMember member) => _free.Enqueue(member);
}

/// <summary>What a pool does with an object coming back.</summary>
internal interface IPool
{
    void Park(PoolMember member);
}

/// <summary>Returning pooled objects: the one call game code makes, whatever pool (or none) an object came from.</summary>
public static class Pools
{
    /// <summary>
    /// Objects every pool of the run has built: a pool builds only when more of its objects are out at once than
    /// ever before, the one allocation steady play still makes (tests, benchmarks).
    /// </summary>
    public static int built { get; internal set; }

    /// <summary>
    /// Gives a pooled object back to its pool at the end of the frame; any other object is destroyed then, as
    /// <see cref="EngineObject.Destroy"/> would.
    /// </summary>
    public static void Return(GameObject go)
    {
        var member = go.GetComponent<PoolMember>();
        if (member is null) { EngineObject.Destroy(go); return; }
        if (member.returnRequested || go.IsDestroyed || go.IsDestroyRequested) return;
        member.returnRequested = true;
        World.QueueReturn(member);
    }
}

/// <summary>Sits on the root of a pooled object: its pool and the state it was built in.</summary>
public sealed class PoolMember : Component
{
    private readonly IPool _pool;
    internal readonly Component root;
    internal bool returnRequested;
    internal bool builtActive;
    internal int parkedAtStep;

    private struct Node
    {
        public Transform transform;
        public Vector3 position, scale;
        public Quaternion rotation;
        public bool active;
    }

    private struct BodyState
    {
        public Rigidbody body;
        public Vector3 velocity;
        public bool isKinematic, useGravity;
        public float mass, drag;
        public RigidbodyConstraints constraints;
    }

    private Node[] _nodes = Array.Empty<Node>();
    private Component[] _components = Array.Empty<Component>();
    private bool[] _enabled = Array.Empty<bool>();
    private BodyState[] _bodies = Array.Empty<BodyState>();
    private static readonly List<Transform> ScratchTransforms = new();
    private static readonly List<Component> ScratchComponents = new();

    internal PoolMember(IPool pool, Component root)
    {
        _pool = pool;
        this.root = root;
    }

    /// <summary>Notes the tree as built (only its own objects: a pooled object put under it later is not part of it).</summary>
    internal void Record()
    {
        builtActive = gameObject.activeSelf;
        ScratchTransforms.Clear();
        ScratchComponents.Clear();
        Collect(transform);
        _nodes = new Node[ScratchTransforms.Count];
        for (int i = 0; i < _nodes.Length; i++)
        {
            var t = ScratchTransforms[i];
            _nodes[i] = new Node
            {
                transform = t, position = t.localPosition, rotation = t.localRotation, scale = t.localScale,
                active = t.gameObject.activeSelf,
            };
        }
        _components = ScratchComponents.ToArray();
        _enabled = new bool[_components.Length];
        int bodies = 0;
        for (int i = 0; i < _components.Length; i++)
        {
            _enabled[i] = _components[i].enabled;
            if (_components[i] is Rigidbody) bodies++;
        }
        _bodies = new BodyState[bodies];
        bodies = 0;
        foreach (var c in _components)
            if (c is Rigidbody b)
                _bodies[bodies++] = new BodyState
                {
                    body = b, velocity = b.velocity, isKinematic = b.isKinematic, useGravity = b.useGravity,
                    mass = b.mass, drag = b.drag, constraints = b.constraints,
                };
        ScratchTransforms.Clear();
        ScratchComponents.Clear();
    }

    private static void Collect(Transform t)
    {
        ScratchTransforms.Add(t);
        foreach (var c in t.gameObject.components)
            if (c is not Transform && c is not PoolMember) ScratchComponents.Add(c);
        foreach (var child in t.children) Collect(child);
    }

    /// <summary>Carried out with the frame's destroys (see <see cref="Pool{T}"/>).</summary>
    internal void Park()
    {
        returnRequested = false;
        if (IsDestroyed) return;
        // Pooled objects put under this one go back to their own pools; anything else under it goes as it would
        // have gone with it.
        var kids = transform.children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var child = kids[i].gameObject;
            if (IsOwnNode(kids[i])) continue;
            var member = child.GetComponent<PoolMember>();
            if (member is not null) member.Park();
            else EngineObject.Destroy(child);
        }
        Tweens.DropAllOn(gameObject);
        gameObject.SetActive(false);
        if (transform.parent is not null) transform.SetParent(null, worldPositionStays: false);
        parkedAtStep = Physics.stepCount;
        _pool.Park(this);
    }

    private bool IsOwnNode(Transform t)
    {
        foreach (var n in _nodes)
            if (n.transform == t) return true;
        return false;
    }

    /// <summary>Puts the tree back as built, still switched off.</summary>
    internal void Restore()
    {
        foreach (var n in _nodes)
        {
            n.transform.localPosition = n.position;
            n.transform.localRotation = n.rotation;
            n.transform.localScale = n.scale;
            if (n.transform != transform) n.transform.gameObject.SetActive(n.active);
        }
        for (int i = 0; i < _components.Length; i++)
        {
            var c = _components[i];
            c.enabled = _enabled[i];
            switch (c)
            {
                case Collider collider: collider.RenewId(); break;
                case Animator animator: animator.Rebind(); break;
            }
            if (c is IReusable reusable) reusable.ResetForReuse();
        }
        foreach (var s in _bodies)
        {
            var b = s.body;
            b.velocity = s.velocity; b.isKinematic = s.isKinematic; b.useGravity = s.useGravity;
            b.mass = s.mass; b.drag = s.drag; b.constraints = s.constraints;
            b.pendingForce = default; b.hasMoveTarget = false; b.hasRotationTarget = false;
        }
    }
}
