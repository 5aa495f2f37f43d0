using System.Numerics;
using System.Runtime.InteropServices;

namespace Cradle.Engine;

/// <summary>
/// Finds overlapping collider pairs each physics step, pushes dynamic bodies out of solids, and sends the contact
/// callbacks. Pairs are keyed by the two collider ids, so steady contact allocates nothing.
/// <para>Trigger rule: a pair raises trigger callbacks when at least one side is a trigger and at least one side has a
/// rigid body (kinematic counts), unless <see cref="Physics.triggersNeedRigidbody"/> is off. Two solids collide when
/// at least one has a non-kinematic body. Colliders on one object or one body never pair.</para>
/// <para>Callbacks go to every component of both colliders' objects (and of the body's object when the body sits on
/// an ancestor), enabled or not, as long as the object is active. Enter comes on the first step of overlap, stay on
/// each later step, exit on the first step they no longer overlap, or on the next step after either side is
/// disabled or destroyed.</para>
/// </summary>
internal static class ContactTracker
{
    private enum Kind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter }

    private struct ContactEvent
    {
        public Kind kind;
        public Collider a, b;
        public Vector3 normal;          // direction a was pushed out of b
        public Vector3 relativeVelocity; // b's velocity relative to a
    }

    private struct Pair
    {
        public Collider a, b;
        public int stamp;
    }

    private static readonly Dictionary<long, Pair> Triggers = new(256);
    private static readonly Dictionary<long, Pair> Solids = new(256);
    private static readonly List<ContactEvent> Events = new(256);
    private static readonly List<ContactEvent> PendingExits = new(32);
    private static readonly List<long> Stale = new(32);
    private static readonly List<long> Extra = new(32);
    private static readonly Collision ForA = new(), ForB = new();
    private static int _stamp;

    private static long Key(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    public static void Reset()
    {
        Triggers.Clear(); Solids.Clear(); Events.Clear(); PendingExits.Clear(); Stale.Clear(); Extra.Clear();
        BroadPhase.Reset();
        ForA.collider = ForB.collider = null!;
    }

    /// <summary>Ends the collider's contacts: trigger exits are sent on the next step.</summary>
    public static void OnColliderRemoved(Collider c)
    {
        foreach (var kv in Triggers)
            if (kv.Value.a == c || kv.Value.b == c) Stale.Add(kv.Key);
        foreach (long key in Stale)
        {
            var p = Triggers[key];
            PendingExits.Add(new ContactEvent { kind = Kind.TriggerExit, a = p.a, b = p.b });
            Triggers.Remove(key);
        }
        Stale.Clear();

        foreach (var kv in Solids)
            if (kv.Value.a == c || kv.Value.b == c) Stale.Add(kv.Key);
        foreach (long key in Stale) Solids.Remove(key);
        Stale.Clear();
    }

    public static void Detect()
    {
        _stamp++;
        if (PendingExits.Count > 0)
        {
            Events.AddRange(PendingExits);
            PendingExits.Clear();
        }

        var list = PhysicsRegistry.Colliders;
        BroadPhase.Collect();
        var pairs = BroadPhase.Pairs;
        int pairCount = BroadPhase.PairCount;
        Extra.Clear();
        long last = -1;
        int next = 0;
        int triggersSeen = 0, solidsSeen = 0; // pairs still touching this step (each key comes once)
        // Pairs in ascending key order: the broad phase's, merged with those a push has brought into overlap.
        while (true)
        {
            long key;
            int extras = Extra.Count;
            if (next < pairCount && (extras == 0 || pairs[next] <= Extra[extras - 1])) key = pairs[next++];
            else if (extras > 0) { key = Extra[extras - 1]; Extra.RemoveAt(extras - 1); }
            else break;
            if (key == last) continue;
            last = key;

            var a = list[BroadPhase.First(key)];
            var b = list[BroadPhase.Second(key)];
            if (!a.shape.BoundsOverlap(b.shape)) continue; // moved apart by an earlier push
            if (!Geometry.Overlap(a.shape, b.shape, out var normal, out float depth)) continue;
            bool trigger = a.isTrigger || b.isTrigger;

            long pairKey = Key(a, b);
            if (trigger)
            {
                ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(Triggers, pairKey, out bool existed);
                pair.stamp = _stamp;
                triggersSeen++;
                if (!existed) { pair.a = a; pair.b = b; }
                // A stay nobody on either side listens to would reach no one: it is not queued at all.
                if (!existed || Hears(a, UpdateFlags.TriggerStay) || Hears(b, UpdateFlags.TriggerStay))
                    Events.Add(new ContactEvent { kind = existed ? Kind.TriggerStay : Kind.TriggerEnter, a = a, b = b });
            }
            else
            {
                var rel = Velocity(b) - Velocity(a);
                PushApart(a, b, normal, depth, key);
                ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(Solids, pairKey, out bool existed);
                pair.stamp = _stamp;
                solidsSeen++;
                if (!existed)
                {
                    pair.a = a; pair.b = b;
                    Events.Add(new ContactEvent { kind = Kind.CollisionEnter, a = a, b = b, normal = normal, relativeVelocity = rel });
                }
            }
        }

        // Every pair seen this step: none has ended, and the scans for ended ones are skipped.
        if (triggersSeen != Triggers.Count)
        {
            foreach (var kv in Triggers)
                if (kv.Value.stamp != _stamp) Stale.Add(kv.Key);
            foreach (long key in Stale)
            {
                var p = Triggers[key];
                Events.Add(new ContactEvent { kind = Kind.TriggerExit, a = p.a, b = p.b });
                Triggers.Remove(key);
            }
            Stale.Clear();
        }

        if (solidsSeen != Solids.Count)
        {
            foreach (var kv in Solids)
                if (kv.Value.stamp != _stamp) Stale.Add(kv.Key);
            foreach (long key in Stale) Solids.Remove(key);
            Stale.Clear();
        }
    }

    internal static bool ShouldPair(Collider a, Collider b, out bool trigger)
    {
        trigger = a.isTrigger || b.isTrigger;
        if (a.gameObject == b.gameObject) return false;
        if (a.body is not null && a.body == b.body) return false;
        if (trigger) return !Physics.triggersNeedRigidbody || a.body is not null || b.body is not null;
        return IsDynamic(a) || IsDynamic(b);
    }

    /// <summary>Whether a contact of this collider would reach any component (its object's, or its body's object's).</summary>
    private static bool Hears(Collider c, UpdateFlags kind) =>
        (c.gameObject.callbacksOfComponents & kind) != 0 || (c.body is { } rb && (rb.gameObject.callbacksOfComponents & kind) != 0);

    private static bool IsDynamic(Collider c) => c.body is { isDynamic: true };

    private static Vector3 Velocity(Collider c) => c.body is { isDynamic: true } rb ? rb.velocity : Vector3.Zero;

    private static void PushApart(Collider a, Collider b, Vector3 normal, float depth, long current)
    {
        bool da = IsDynamic(a), db = IsDynamic(b);
        float share = da && db ? 0.5f : 1f;
        if (da) { Push(a, b, normal, depth * share); BroadPhase.AddPairsAfterMove(a, current, Extra); }
        if (db) { Push(b, a, -normal, depth * share); BroadPhase.AddPairsAfterMove(b, current, Extra); }
    }

    /// <summary>How far a body whose constraints forbid the way out is edged sideways each step instead.</summary>
    private const float SidestepPerStep = 0.08f;

    private static void Push(Collider c, Collider other, Vector3 normal, float distance)
    {
        var rb = c.body!;
        var move = rb.Constrain(normal * distance);
        if (move.LengthSquared() < distance * distance * 0.01f)
        {
            // Deep inside a solid with the way out frozen (a walker kept on the ground, pushed up out of a box
            // that appeared round it): edge it out sideways, away from the solid's centre, a little each step.
            var away = rb.Constrain(c.shape.center - other.shape.center);
            if (away.LengthSquared() < 1e-8f) away = rb.Constrain(Vector3.UnitX);
            if (away.LengthSquared() > 1e-8f) move = Vector3.Normalize(away) * MathF.Min(distance, SidestepPerStep);
        }
        rb.transform.position += move;
        float vn = Vector3.Dot(rb.velocity, normal);
        if (vn < 0) rb.velocity -= normal * vn;
        c.RefreshShape();
    }

    private static UpdateFlags Wants(Kind kind) => kind switch
    {
        Kind.TriggerEnter => UpdateFlags.TriggerEnter,
        Kind.TriggerStay => UpdateFlags.TriggerStay,
        Kind.TriggerExit => UpdateFlags.TriggerExit,
        _ => UpdateFlags.CollisionEnter,
    };

    public static void Dispatch()
    {
        if (Events.Count == 0) return;
        // Callbacks may disable or destroy colliders; their exits are queued for the next step, not sent here.
        for (int i = 0; i < Events.Count; i++)
        {
            var e = Events[i];
            if (e.kind == Kind.CollisionEnter)
            {
                ForA.collider = e.b; ForA.normal = e.normal; ForA.relativeVelocity = e.relativeVelocity;
                ForB.collider = e.a; ForB.normal = -e.normal; ForB.relativeVelocity = -e.relativeVelocity;
            }
            Send(e.kind, e.a, e.b, ForA);
            Send(e.kind, e.b, e.a, ForB);
        }
        Events.Clear();
    }

    private static void Send(Kind kind, Collider receiver, Collider other, Collision collision)
    {
        var go = receiver.gameObject;
        SendTo(go, kind, other, collision);
        var rb = receiver.body;
        if (rb is not null && rb.gameObject != go) SendTo(rb.gameObject, kind, other, collision);
    }

    private static void SendTo(GameObject go, Kind kind, Collider other, Collision collision)
    {
        if (!go.activeInHierarchy) return;
        var wants = Wants(kind);
        if ((go.callbacksOfComponents & wants) == 0) return; // nothing on it takes this kind of contact
        var comps = go.components;
        for (int k = 0; k < comps.Count; k++)
        {
            var c = comps[k];
            // Most components of a cradle or a belt ignore contacts: only those whose type overrides the callback get it.
            if (c.IsDestroyed || !c.awakeCalled || !c.HasCallback(wants)) continue;
            switch (kind)
            {
                case Kind.TriggerEnter: c.OnTriggerEnter(other); break;
                case Kind.TriggerStay: c.OnTriggerStay(other); break;
                case Kind.TriggerExit: c.OnTriggerExit(other); break;
                case Kind.CollisionEnter: c.OnCollisionEnter(collision); break;
            }
        }
    }
}
