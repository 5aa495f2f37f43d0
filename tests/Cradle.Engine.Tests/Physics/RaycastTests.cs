/*
 * Checks which colliders a ray or an overlap sphere reports, and at what distance, point and
 * normal. Each test resets the engine, places colliders and queries at once; only the
 * destroyed-object case steps a frame first. Distances are worked out by hand from the shapes'
 * sizes, so a changed default size breaks the numbers. In the theories with an expected distance,
 * NaN stands for a ray that must miss.
 */
using System.Numerics;
using Cradle.Engine;
using static Cradle.Engine.Tests.Physics.PhysicsScene;

namespace Cradle.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The ray starts at z = -10 with unit direction, so a hit at depth z has distance z + 10.
    /// </summary>
    private static readonly Ray AlongZ = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    [Fact]
    public void HitsTheNearestColliderOfAnyShape()
    {
        Reset();
        // Added from farthest to nearest, so a result in order of creation would fail. The front
        // surfaces lie at z = 5.5, 2.5 and -1, which gives distances 15.5, 12.5 and 9.
        Add<BoxCollider>("box", new Vector3(0, 0, 6));
        Add<CapsuleCollider>("capsule", new Vector3(0, 0, 3), c => { c.radius = 0.5f; c.height = 2f; });
        Add<SphereCollider>("sphere", new Vector3(0, 0, 0), c => c.radius = 1f);

        Assert.True(Cradle.Engine.Physics.Raycast(AlongZ, out var hit));
        Assert.Equal("sphere", hit.gameObject.name);
        Assert.Equal(9f, hit.distance, 4);
        Assert.Equal(new Vector3(0, 0, -1), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);

        var all = Cradle.Engine.Physics.RaycastAll(AlongZ);
        Assert.Equal(["sphere", "capsule", "box"], all.Select(h => h.gameObject.name));
        Assert.Equal([9f, 12.5f, 15.5f], all.Select(h => MathF.Round(h.distance, 3)));
    }

    /// <summary>
    /// Each value names one reason for the query to pass over the near sphere.
    /// </summary>
    public enum Exclusion { BeyondMaxDistance, LayerNotInMask, ColliderDisabled, ObjectInactive, ParentInactive, TriggerNotQueried, Destroyed }

    [Theory]
    [InlineData(Exclusion.BeyondMaxDistance)]
    [InlineData(Exclusion.LayerNotInMask)]
    [InlineData(Exclusion.ColliderDisabled)]
    [InlineData(Exclusion.ObjectInactive)]
    [InlineData(Exclusion.ParentInactive)]
    [InlineData(Exclusion.TriggerNotQueried)]
    [InlineData(Exclusion.Destroyed)]
    public void SkipsColliderThatDoesNotQualify(Exclusion why)
    {
        Reset();
        // Both spheres lie on the ray, near in front of far. Unless something rules near out, it
        // is the hit, so getting far proves that the one changed condition did its work.
        var near = Add<SphereCollider>("near", Vector3.Zero);
        var far = Add<SphereCollider>("far", new Vector3(0, 0, 5));
        near.gameObject.layer = 3;
        float maxDistance = float.PositiveInfinity;
        int mask = LayerMask.Everything;
        bool triggers = true;
        switch (why)
        {
            // The near sphere has radius 0.5, so the ray would enter it at 9.5, just past this
            // limit.
            case Exclusion.BeyondMaxDistance: maxDistance = 9f; break;
            case Exclusion.LayerNotInMask: mask = ~LayerMask.Of(3); break;
            case Exclusion.ColliderDisabled: near.enabled = false; break;
            case Exclusion.ObjectInactive: near.gameObject.SetActive(false); break;
            case Exclusion.ParentInactive:
                var parent = new GameObject("parent");
                near.transform.SetParent(parent.transform);
                parent.SetActive(false);
                break;
            case Exclusion.TriggerNotQueried: near.isTrigger = true; triggers = false; break;
            // Destruction is carried out at the end of a frame, so one frame must pass before the
            // query.
            case Exclusion.Destroyed: EngineObject.Destroy(near.gameObject); Frames(1); break;
        }

        bool any = Cradle.Engine.Physics.Raycast(AlongZ, out var hit, maxDistance, mask, triggers);

        // The distance limit also rules out the far sphere, so nothing at all is hit; in the other
        // cases far remains.
        if (why == Exclusion.BeyondMaxDistance) Assert.False(any);
        else Assert.Equal(far, hit.collider);
    }

    [Fact]
    public void TriggersAreHitByDefaultAndReEnabledCollidersCountAgain()
    {
        Reset();
        var zone = Add<BoxCollider>("zone", Vector3.Zero, c => c.isTrigger = true);
        Assert.True(Cradle.Engine.Physics.Raycast(AlongZ, out var hit));
        Assert.Equal(zone, hit.collider);

        // No frame is stepped between the toggles and the queries, so a change of enabled has to
        // count immediately.
        zone.enabled = false;
        Assert.False(Cradle.Engine.Physics.Raycast(AlongZ, out _));
        zone.enabled = true;
        Assert.True(Cradle.Engine.Physics.Raycast(AlongZ, out _));
    }

    // A 4 × 1 × 1 box (scaled on x) seen by a ray along +x, at height z = originZ.
    [Theory]
    [InlineData(0f, 0f, 3f)]            // long side faces the ray
    [InlineData(90f, 0f, 4.5f)]         // turned: the short side faces it
    [InlineData(90f, 1.5f, 4.5f)]       // turned, the long side now covers z = 1.5
    [InlineData(0f, 1.5f, float.NaN)]   // not turned: z = 1.5 is beside the box
    [InlineData(45f, 0f, 4.2928932f)]   // slanted long face crosses the axis at x = −0.5√2
    public void RotatedScaledBoxIsAnOrientedBox(float yaw, float originZ, float expected)
    {
        Reset();
        var box = Add<BoxCollider>("box", Vector3.Zero);
        // The scale stretches the box's local x axis and the yaw then turns it: half the length is
        // 2, so the unturned box is met at x = -2, distance 3, and at 90° at x = -0.5, distance
        // 4.5.
        box.transform.localScale = new Vector3(4, 1, 1);
        box.transform.eulerAngles = new Vector3(0, yaw, 0);

        bool any = Cradle.Engine.Physics.Raycast(new Ray(new Vector3(-5, 0, originZ), Vector3.UnitX), out var hit);

        // NaN equals nothing, itself included, so it has to be recognised with IsNaN.
        if (float.IsNaN(expected)) { Assert.False(any); return; }
        Assert.True(any);
        Assert.Equal(expected, hit.distance, 3);
        // A turn about y leaves the side faces upright, so the normal must have no y part.
        Assert.Equal(0f, Vector3.Dot(hit.normal, Vector3.UnitY), 4);
    }

    // A capsule 2 long, radius 0.5, at the origin, hit by a ray straight down from (x, 5, 0).
    [Theory]
    [InlineData(0, 0.8f, 4.6f)]        // along x: the round end at x = 0.5
    [InlineData(1, 0.3f, 4.1f)]        // upright: the top cap, centred at y = 0.5
    [InlineData(1, 0.8f, float.NaN)]   // upright: beside it
    [InlineData(2, 0.3f, 4.6f)]        // along z: the round side
    public void CapsuleLiesAlongItsDirectionAxis(int direction, float x, float expected)
    {
        Reset();
        // The straight core is 2 - 2 × 0.5 = 1 long, so the end centres lie 0.5 from the middle.
        // At x = 0.8 along x, the ray is 0.3 off an end centre and meets the surface at y = √(0.25
        // - 0.09) = 0.4, distance 4.6.
        Add<CapsuleCollider>("capsule", Vector3.Zero, c => { c.direction = direction; c.radius = 0.5f; c.height = 2f; });

        bool any = Cradle.Engine.Physics.Raycast(new Ray(new Vector3(x, 5, 0), -Vector3.UnitY), out var hit);

        if (float.IsNaN(expected)) { Assert.False(any); return; }
        Assert.True(any);
        Assert.Equal(expected, hit.distance, 3);
    }

    [Fact]
    public void ChildColliderFollowsParentScaleAndCenter()
    {
        Reset();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(0, 0, 2);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var sphere = Add<SphereCollider>("child", Vector3.Zero, c => { c.radius = 0.5f; c.center = new Vector3(0, 0, 1); });
        // Keeping the local position puts the child on the parent's position and under its scale;
        // keeping the world position would leave it at the origin.
        sphere.transform.SetParent(parent.transform, worldPositionStays: false);

        // Centre at z = 2 + 2 × 1 = 4, radius 0.5 × 2 = 1: entered at z = 3.
        Assert.True(Cradle.Engine.Physics.Raycast(AlongZ, out var hit));
        Assert.Equal(13f, hit.distance, 4);
    }

    [Fact]
    public void RayStartingInsideAColliderPassesThroughIt()
    {
        Reset();
        // The box reaches from z = -2 to 2 around the ray's start. The ray leaves it at z = 2,
        // before it gets to the sphere, yet that exit must not count as a hit.
        Add<BoxCollider>("around", Vector3.Zero, c => c.size = new Vector3(4, 4, 4));
        Add<SphereCollider>("ahead", new Vector3(0, 0, 5));

        Assert.True(Cradle.Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal("ahead", hit.gameObject.name);
    }

    [Fact]
    public void OverlapSphereFindsTouchingShapesOnly()
    {
        Reset();
        Add<BoxCollider>("box", new Vector3(1.4f, 0, 0));                       // face at x = 0.9
        Add<CapsuleCollider>("capsule", new Vector3(0, 0, 1.4f), c => c.direction = 0); // surface at z = 0.9
        Add<SphereCollider>("far", new Vector3(3, 0, 0));
        // This sphere lies right at the centre of the query, so only the layer mask keeps it out
        // of the result.
        Add<SphereCollider>("masked", Vector3.Zero).gameObject.layer = 5;

        var found = Cradle.Engine.Physics.OverlapSphere(Vector3.Zero, 1f, ~LayerMask.Of(5));

        // Names are sorted because the test does not depend on the order in which colliders are
        // found.
        Assert.Equal(["box", "capsule"], found.Select(c => c.gameObject.name).Order());
    }
}
