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

    /// <summary>Registered bodies that are not kinematic: while there are none, a step moves no body by itself.</summary>
    public static int dynamicCount;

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
        if (!b.isKinematic) dynamicCount++;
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
        if (!b.isKinematic) dynamicCount--;
    }

    public static void Clear()
    {
        foreach (var c in Colliders) c.registryIndex = -1;
        foreach (var b in Bodies) b.registryIndex = -1;
        Colliders.Clear();
        Bodies.Clear();
        dynamicCount = 0;
        bodyRequests = false;
        colliderVersion++;
        bodyLayoutVersion++;
    }
}
