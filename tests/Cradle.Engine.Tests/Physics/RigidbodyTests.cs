/*
 * Runs small scenes through the physics step and checks where bodies end up: falling, resting,
 * kinematic moves, forces, constraints and pushes out of solids. A test calls Reset, places
 * colliders with Add, gives some of them a Rigidbody through Body, and advances time with Frames.
 * World switches such as groundEnabled are static and are set after Reset, and tests that read the
 * static ContactLog clear it first. Vec3Comparer supplies a tolerance where positions build up
 * over many steps.
 */
using System.Numerics;
using Cradle.Engine;
using static Cradle.Engine.Tests.Physics.PhysicsScene;

namespace Cradle.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void FallsUnderGravityAndRestsOnTheGround()
    {
        Reset();
        // 4.905 is ½ × 9.81 × 1², the drop of one second, added to the 0.5 at which the ball's
        // centre rests.
        var ball = Add<SphereCollider>("ball", new Vector3(0, 0.5f + 4.905f, 0));
        var rb = Body(ball);

        Frames(50); // one second of free fall: ~4.9 units, then rest
        Frames(50);

        Assert.Equal(0.5f, ball.transform.position.Y, 3);
        Assert.Equal(0f, rb.velocity.Y, 3);
    }

    [Fact]
    public void KinematicAndGravityFreeBodiesStayPut()
    {
        Reset();
        var kin = Body(Add<SphereCollider>("kinematic", new Vector3(0, 3, 0)), kinematic: true);
        var floating = Body(Add<SphereCollider>("floating", new Vector3(5, 3, 0)), gravity: false);
        Frames(20);

        // Exact comparison: not even a rounding-sized drift is allowed for a body that should not
        // move.
        Assert.Equal(3f, kin.position.Y);
        Assert.Equal(3f, floating.position.Y);
    }

    [Fact]
    public void VelocityForcesDragAndConstraintsMoveTheBody()
    {
        Reset();
        var rb = Body(Add<SphereCollider>("puck", new Vector3(0, 0.5f, 0)), gravity: false);
        rb.velocity = new Vector3(1, 0, 0);
        // The push would carry the puck 2 units along z within the second; the frozen axis must
        // cancel it while x still advances by 1.
        rb.AddForce(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        rb.constraints = RigidbodyConstraints.FreezePositionZ;
        Frames(50);
        Assert.Equal(new Vector3(1, 0.5f, 0), rb.position, new Vec3Comparer(1e-3f));

        // With steps of 0.02 s, drag times step is 20, so scaling the speed by 1 − 20 would
        // reverse and grow it. The check demands that it dies out instead.
        rb.drag = 1000f;
        Frames(5);
        Assert.True(rb.velocity.Length() < 1e-3f);
    }

    [Fact]
    public void MovePositionTakesEffectOnTheNextStep()
    {
        Reset();
        var rb = Body(Add<BoxCollider>("player", Vector3.Zero), kinematic: true);
        rb.MovePosition(new Vector3(2, 0, 1));
        // The move is only a request until the next step, so the position still reads as the old
        // one.
        Assert.Equal(Vector3.Zero, rb.position);
        Frames(1);
        Assert.Equal(new Vector3(2, 0, 1), rb.position);
    }

    [Fact]
    public void AllKinematicWorldStillCarriesOutMovesDropsForcesAndWakesASwitchedBody()
    {
        Reset();
        Cradle.Engine.Physics.groundEnabled = false;
        var rb = Body(Add<SphereCollider>("crate", new Vector3(0, 3, 0)), kinematic: true);
        var other = Body(Add<SphereCollider>("other", new Vector3(5, 3, 0)), kinematic: true);
        // Lets the world run with nothing dynamic in it, so that the later move, force and switch
        // must take effect from that resting state.
        Frames(2);

        // A force given while kinematic is dropped at the next step, not kept for later.
        rb.AddForce(new Vector3(1000, 0, 0), ForceMode.Acceleration);
        other.MovePosition(new Vector3(5, 4, 0));
        Frames(1);
        Assert.Equal(new Vector3(5, 4, 0), other.position);

        rb.isKinematic = false;
        Frames(1);
        // Exactly zero proves the force of 1000 along x was discarded; had it been kept, this
        // first dynamic step would have shifted x.
        Assert.Equal(0f, rb.position.X);
        Assert.True(rb.position.Y < 3f, "a body switched to dynamic falls");

        // Turning kinematic again must hold the body at once, without carrying on the fall it had
        // begun.
        rb.isKinematic = true;
        float y = rb.position.Y;
        Frames(3);
        Assert.Equal(y, rb.position.Y);

        // Parked while its move is pending: the move is carried out once it is back.
        other.gameObject.SetActive(false);
        other.MovePosition(new Vector3(5, 6, 0));
        Frames(2);
        other.gameObject.SetActive(true);
        Frames(1);
        Assert.Equal(new Vector3(5, 6, 0), other.position);
    }

    [Fact]
    public void TwoRestingKinematicBoxesMeetOnceOneOfThemTurnsDynamic()
    {
        Reset();
        ContactLog.Lines.Clear();
        Cradle.Engine.Physics.groundEnabled = false;
        // Unit boxes 0.5 apart overlap by 0.5 along x and fully along y and z, so x is the
        // shortest way out. Gravity and ground are off to leave that push as the only movement.
        var a = Body(Add<BoxCollider>("a", new Vector3(0, 3, 0)), kinematic: true, gravity: false);
        Body(Add<BoxCollider>("b", new Vector3(0.5f, 3, 0)), kinematic: true, gravity: false);
        a.gameObject.AddComponent<ContactLog>();
        Frames(2);
        // Two kinematic bodies do not form a contact, however deeply they overlap.
        Assert.Empty(ContactLog.Lines);

        a.isKinematic = false;
        Frames(1);
        // Only a carries a listener, so a single line is expected although two boxes meet.
        Assert.Equal(["a: hit b"], ContactLog.Lines);
        Assert.True(a.position.X <= -0.5f + 1e-4f, "the dynamic box is pushed out of the kinematic one");
    }

    [Fact]
    public void DynamicBodyLandsOnASolidAndHearsCollisionEnterOnce()
    {
        Reset();
        ContactLog.Lines.Clear();
        var table = Add<BoxCollider>("table", new Vector3(0, 0.5f, 0));
        table.gameObject.AddComponent<ContactLog>();
        var coin = Add<SphereCollider>("coin", new Vector3(0, 2f, 0), c => c.radius = 0.25f);
        coin.gameObject.AddComponent<ContactLog>();
        Body(coin);

        Frames(100);

        // The table's top is at y = 1 and the coin's radius is 0.25.
        Assert.Equal(1.25f, coin.transform.position.Y, 2);
        // The coin goes on resting for many steps, yet each side hears one hit. The table was
        // registered first and is told first.
        Assert.Equal(["table: hit coin", "coin: hit table"], ContactLog.Lines);
    }

    [Theory]
    [InlineData(0.5f, 1)]   // right of the middle: out through the +x side
    [InlineData(-0.5f, -1)] // left of it: out through −x
    public void AWalkerKeptOnTheGroundEdgesSidewaysOutOfASolidThatAppearsRoundIt(float startX, int side)
    {
        Reset();
        // A low, wide box: for a body deep inside, the shortest way out is up, which its constraints forbid.
        Add<BoxCollider>("pool", new Vector3(0, 0.3f, 0), b => b.size = new Vector3(4, 0.6f, 2));
        var walker = Add<CapsuleCollider>("walker", new Vector3(startX, 0, 0), c => { c.radius = 0.3f; c.height = 1.8f; c.center = new Vector3(0, 0.9f, 0); });
        var rb = Body(walker, gravity: false);
        rb.constraints = RigidbodyConstraints.FreezePositionY;

        Frames(60);

        // The pool's half width of 2 plus the capsule's radius of 0.3 is the first clear position.
        // Multiplying by side mirrors the left case, so one check serves both.
        Assert.True(side * walker.transform.position.X >= 2f + 0.3f - 0.01f, $"still inside at {walker.transform.position}");
        Assert.Equal(0f, walker.transform.position.Y);
    }

    [Fact]
    public void KinematicBodyPushesADynamicOneAside()
    {
        Reset();
        var pusher = Body(Add<BoxCollider>("pusher", new Vector3(-1.2f, 0.5f, 0)), kinematic: true);
        var crate = Add<BoxCollider>("crate", new Vector3(0, 0.5f, 0));
        Body(crate);

        // One frame per move, because position changes only in the step and the next target is
        // computed from it. The 0.2 gap closes after two moves, and the other eight push the
        // crate.
        for (int i = 0; i < 10; i++)
        {
            pusher.MovePosition(pusher.position + new Vector3(0.1f, 0, 0));
            Frames(1);
        }

        // The pusher's right face ends at x = 0.3; the crate has been moved to sit just beyond it.
        Assert.True(crate.transform.position.X >= 0.8f - 1e-3f, $"crate at {crate.transform.position}");
    }
}

/// <summary>
/// Treats vectors as equal when their distance is within the tolerance, bounds included.
/// </summary>
internal sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that compare equal must share a hash, and with a tolerance no hash of the
    /// coordinates can promise that, so a constant is used.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
