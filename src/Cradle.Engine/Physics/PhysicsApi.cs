using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// The physics world: settings, the fixed step the game loop runs, and queries (rays, sphere overlaps) against the
/// enabled colliders on active objects. Queries read the transforms as they are at the call.
/// Each step: bodies move, dynamic bodies land on the ground, then contacts are found and their callbacks sent
/// (trigger pairs need a rigid body on one side; exits follow a disable or destroy on the next step; callbacks reach
/// every component of the active objects involved, enabled or not; see <see cref="ContactTracker"/>).
/// </summary>
public static class Physics
{
    public static Vector3 gravity = new(0, -9.81f, 0);

    /// <summary>Dynamic bodies come to rest on a ground plane at <see cref="groundHeight"/>.</summary>
    public static bool groundEnabled = true;
    public static float groundHeight;

    /// <summary>When on (the default), a trigger pair needs a rigid body on at least one side to raise callbacks.</summary>
    public static bool triggersNeedRigidbody = true;

    /// <summary>Physics steps run so far: a pooled object is handed out again only once one has ended its contacts.</summary>
    internal static int stepCount;

    private static readonly List<RaycastHit> HitScratch = new(16);
    private static readonly List<Collider> OverlapScratch = new(16);

    internal static void Step(float dt)
    {
        bool anyDynamic = BodyIntegrator.Integrate(dt);
        var colliders = PhysicsRegistry.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.RefreshBody();
            c.RefreshShape();
            BroadPhase.NoteRole(i, c);
        }
        // Only dynamic bodies land; a floor of kinematic cradles skips the ground's three passes.
        if (groundEnabled && anyDynamic) BodyIntegrator.ApplyGround(groundHeight);
        ContactTracker.Detect();
        ContactTracker.Dispatch();
        stepCount++;
    }

    /// <summary>Forgets every collider, body and contact and restores the default settings.</summary>
    public static void Reset()
    {
        PhysicsRegistry.Clear();
        ContactTracker.Reset();
        gravity = new Vector3(0, -9.81f, 0);
        groundEnabled = true;
        groundHeight = 0;
        triggersNeedRigidbody = true;
    }

    // Rays -----------------------------------------------------------------------------------------------

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>. A ray that starts inside a collider does not hit it.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool queryTriggers = true)
    {
        hit = default;
        if (!TryNormalize(ray.direction, out var dir)) return false;
        bool found = false;
        float best = maxDistance;
        var colliders = PhysicsRegistry.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, queryTriggers)) continue;
            c.RefreshShape();
            if (!Geometry.Raycast(ray.origin, dir, c.shape, out float t, out var n) || t > best) continue;
            best = t;
            found = true;
            hit = new RaycastHit { collider = c, distance = t, point = ray.origin + dir * t, normal = n };
        }
        return found;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool queryTriggers = true) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, queryTriggers);

    /// <summary>Every collider the ray enters, nearest first (allocates the array; see <see cref="RaycastNonAlloc"/>).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool queryTriggers = true)
    {
        CollectHits(ray, maxDistance, layerMask, queryTriggers);
        var result = HitScratch.ToArray();
        HitScratch.Clear();
        return result;
    }

    /// <summary>Fills <paramref name="results"/> with the nearest hits, nearest first; returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool queryTriggers = true)
    {
        CollectHits(ray, maxDistance, layerMask, queryTriggers);
        int n = Math.Min(results.Length, HitScratch.Count);
        HitScratch.CopyTo(0, results, 0, n);
        HitScratch.Clear();
        return n;
    }

    private static void CollectHits(Ray ray, float maxDistance, int layerMask, bool queryTriggers)
    {
        HitScratch.Clear();
        if (!TryNormalize(ray.direction, out var dir)) return;
        var colliders = PhysicsRegistry.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, queryTriggers)) continue;
            c.RefreshShape();
            if (!Geometry.Raycast(ray.origin, dir, c.shape, out float t, out var n) || t > maxDistance) continue;
            HitScratch.Add(new RaycastHit { collider = c, distance = t, point = ray.origin + dir * t, normal = n });
        }
        HitScratch.Sort(static (x, y) => x.distance.CompareTo(y.distance));
    }

    // Overlaps ---------------------------------------------------------------------------------------------

    /// <summary>Colliders touching the sphere (allocates the array; see <see cref="OverlapSphereNonAlloc"/>).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything, bool queryTriggers = true)
    {
        CollectOverlaps(center, radius, layerMask, queryTriggers);
        var result = OverlapScratch.ToArray();
        OverlapScratch.Clear();
        return result;
    }

    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results,
        int layerMask = LayerMask.Everything, bool queryTriggers = true)
    {
        CollectOverlaps(center, radius, layerMask, queryTriggers);
        int n = Math.Min(results.Length, OverlapScratch.Count);
        OverlapScratch.CopyTo(0, results, 0, n);
        OverlapScratch.Clear();
        return n;
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything, bool queryTriggers = true)
    {
        CollectOverlaps(center, radius, layerMask, queryTriggers);
        bool any = OverlapScratch.Count > 0;
        OverlapScratch.Clear();
        return any;
    }

    private static void CollectOverlaps(Vector3 center, float radius, int layerMask, bool queryTriggers)
    {
        OverlapScratch.Clear();
        var probe = WorldShape.Capsule(center, center, radius);
        var colliders = PhysicsRegistry.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, queryTriggers)) continue;
            c.RefreshShape();
            if (probe.BoundsOverlap(c.shape) && Geometry.Overlap(probe, c.shape, out _, out _)) OverlapScratch.Add(c);
        }
    }

    private static bool Accepts(Collider c, int layerMask, bool queryTriggers) =>
        (queryTriggers || !c.isTrigger) && LayerMask.Contains(layerMask, c.gameObject.layer) && c.isActiveAndEnabled;

    internal static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        float len = v.Length();
        unit = len > 1e-12f && float.IsFinite(len) ? v / len : default;
        return len > 1e-12f && float.IsFinite(len);
    }
}
