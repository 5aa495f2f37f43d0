namespace Cradle.Engine;

/// <summary>The colliders and bodies taking part in physics: enabled, on active objects. Removal is O(1) (swap).</summary>
internal static class PhysicsRegistry
{
    public static readonly List<Collider> Colliders = new(256);
    public static readonly List<Rigidbody> Bodies = new(64);

    /// <summary>Bumped whenever the collider list changes (the broad phase then rebuilds its order).</summary>
    public static int colliderVersion;

    /// <summary>
    /// Bumped whenever the answer to "which body does this collider belong to" may change: a body added, a
    /// component destroyed, an object moved to another parent. Colliders look their body up again only then.
    /// </summary>
    public static int bodyLayoutVersion;

    /// <summary>
    /// The registered bodies that are not kinematic, in registry order once <see cref="SortedMovers"/> has put them
    /// back in it: a step with nothing asked of the kinematic ones moves and grounds these alone.
    /// </summary>
    private static readonly List<Rigidbody> Movers = new(16);
    private static bool _moversUnsorted;

    public static int dynamicCount => Movers.Count;

    public static List<Rigidbody> SortedMovers()
    {
        if (_moversUnsorted)
        {
            // A handful of bodies, nearly in order: an insertion sort by registry place.
            for (int i = 1; i < Movers.Count; i++)
            {
                var b = Movers[i];
                int k = i - 1;
                while (k >= 0 && Movers[k].registryIndex > b.registryIndex) { Movers[k + 1] = Movers[k]; k--; }
                Movers[k + 1] = b;
            }
            _moversUnsorted = false;
        }
        return Movers;
    }

    /// <summary>A registered body turned kinematic or back.</summary>
    public static void KindChanged(Rigidbody b)
    {
        if (b.registryIndex < 0) return;
        if (b.isKinematic) RemoveMover(b);
        else AddMover(b);
    }

    private static void AddMover(Rigidbody b)
    {
        if (b.inMovers) return;
        Movers.Add(b);
        b.inMovers = true;
        _moversUnsorted = true;
    }

    private static void RemoveMover(Rigidbody b)
    {
        if (!b.inMovers) return;
        Movers.Remove(b);
        b.inMovers = false;
    }

    /// <summary>Some body has been given a move, a turn or a force since the last step moved the bodies.</summary>
    public static bool bodyRequests;

    /// <summary>Bumped whenever a body turns kinematic or dynamic (a destroyed body changes the layout instead).</summary>
    public static int bodyKindVersion;

    public static void BodyLayoutChanged() => bodyLayoutVersion++;

    public static void Add(Collider c)
    {
        if (c.registryIndex >= 0) return;
        c.registryIndex = Colliders.Count;
        Colliders.Add(c);
        colliderVersion++;
    }

    public static void Remove(Collider c)
    {
        if (c.registryIndex < 0) return;
        int i = c.registryIndex, last = Colliders.Count - 1;
        // Removing A from [A, B, C] leaves [C, B] with C at index 0. If c is itself last, it is
        // rewritten in place, so its index must become -1 only afterwards.
        Colliders[i] = Colliders[last];
        Colliders[i].registryIndex = i;
        Colliders.RemoveAt(last);
        c.registryIndex = -1;
        colliderVersion++;
        ContactTracker.OnColliderRemoved(c);
    }

    public static void Add(Rigidbody b)
    {
        if (b.registryIndex >= 0) return;
        b.registryIndex = Bodies.Count;
        Bodies.Add(b);
        if (!b.isKinematic) AddMover(b);
        if (b.hasRequests) bodyRequests = true;
    }

    public static void Remove(Rigidbody b)
    {
        if (b.registryIndex < 0) return;
        int i = b.registryIndex, last = Bodies.Count - 1;
        Bodies[i] = Bodies[last];
        Bodies[i].registryIndex = i;
        Bodies.RemoveAt(last);
        b.registryIndex = -1;
        RemoveMover(b);
        _moversUnsorted = true; // the last body has taken the removed one's place
    }

    public static void Clear()
    {
        foreach (var c in Colliders) c.registryIndex = -1;
        foreach (var b in Bodies) { b.registryIndex = -1; b.inMovers = false; }
        Colliders.Clear();
        Bodies.Clear();
        Movers.Clear();
        _moversUnsorted = false;
        bodyRequests = false;
        colliderVersion++;
        bodyLayoutVersion++;
    }
}
