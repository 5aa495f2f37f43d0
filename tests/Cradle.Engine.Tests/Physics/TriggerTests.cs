/*
 * Checks which trigger messages a pair of colliders sends, in what order and to whom, as they
 * meet, stay together and part. ZoneAndPlayer builds the usual scene, a trigger box and a
 * kinematic capsule apart from each other; tests then move, disable or destroy one side and step
 * with Frames. ContactLog components write each message to one static list, which is cleared
 * before the part under study. Transform changes have no effect on contacts until the next step.
 */
using System.Numerics;
using Cradle.Engine;
using static Cradle.Engine.Tests.Physics.PhysicsScene;

namespace Cradle.Engine.Tests.Physics;

public class TriggerTests
{
    // A zone trigger at the origin and a player (capsule, kinematic body) standing 5 units away.
    private static (BoxCollider zone, CapsuleCollider player) ZoneAndPlayer()
    {
        Reset();
        ContactLog.Lines.Clear();
        var zone = Add<BoxCollider>("zone", Vector3.Zero, c => { c.isTrigger = true; c.size = new Vector3(2, 2, 2); });
        zone.gameObject.AddComponent<ContactLog>();
        // The capsule spans y 0.1 to 1.9 and the zone reaches y = 1, so changing x alone takes the
        // player in and out.
        var player = Add<CapsuleCollider>("player", new Vector3(5, 1, 0), c => { c.radius = 0.3f; c.height = 1.8f; });
        player.gameObject.AddComponent<ContactLog>();
        Body(player, kinematic: true);
        return (zone, player);
    }

    [Fact]
    public void EnterOnceThenStayEachStepThenExitOnce()
    {
        var (_, player) = ZoneAndPlayer();
        Frames(2);
        // Guards the starting point: at x = 5 the player is well clear of the zone's face at x =
        // 1.
        Assert.Empty(ContactLog.Lines);

        player.transform.position = new Vector3(0.5f, 1, 0);
        // Three steps give one enter and two stays: the step that enters sends no stay of its own.
        Frames(3);
        player.transform.position = new Vector3(5, 1, 0);
        // The second step after leaving shows that the exit is not repeated.
        Frames(2);

        Assert.Equal(new[]
        {
            "zone: enter player", "player: enter zone",
            "zone: stay player", "player: stay zone",
            "zone: stay player", "player: stay zone",
            "zone: exit player", "player: exit zone",
        }, ContactLog.Lines);
    }

    [Fact]
    public void AListenerAddedDuringAContactHearsItsStaysFromTheNextStep()
    {
        Reset();
        ContactLog.Lines.Clear();
        Add<BoxCollider>("zone", Vector3.Zero, c => { c.isTrigger = true; c.size = new Vector3(2, 2, 2); });
        var player = Add<CapsuleCollider>("player", new Vector3(0, 1, 0), c => { c.radius = 0.3f; c.height = 1.8f; });
        Body(player, kinematic: true);
        Frames(2);

        // The enter has already passed unheard. The new listener gets no late enter, just one stay
        // for each of the two following steps.
        player.gameObject.AddComponent<ContactLog>();
        Frames(2);

        Assert.Equal(["player: stay zone", "player: stay zone"], ContactLog.Lines);
    }

    /// <summary>
    /// The ways a contact can end without either collider moving away.
    /// </summary>
    public enum Ending { ColliderDisabled, ObjectDeactivated, ObjectDestroyed, BodyRemoved }

    [Theory]
    [InlineData(Ending.ColliderDisabled)]
    [InlineData(Ending.ObjectDeactivated)]
    [InlineData(Ending.ObjectDestroyed)]
    [InlineData(Ending.BodyRemoved)]
    public void LeavingByDisablingStillSendsOneExitToTheOtherSide(Ending how)
    {
        var (zone, player) = ZoneAndPlayer();
        player.transform.position = new Vector3(0, 1, 0);
        Frames(1);
        // Drops the enter lines, so the log holds only what the ending causes.
        ContactLog.Lines.Clear();

        switch (how)
        {
            case Ending.ColliderDisabled: zone.enabled = false; break;
            case Ending.ObjectDeactivated: zone.gameObject.SetActive(false); break;
            case Ending.ObjectDestroyed: EngineObject.Destroy(zone.gameObject); break;
            // Both objects stay active here; the contact ends because neither side has a body any
            // more.
            case Ending.BodyRemoved: EngineObject.Destroy(player.GetComponent<Rigidbody>()); break;
        }
        // More steps than needed for the exit, so that a repeated one would show.
        Frames(3);

        // An object that is deactivated or destroyed no longer hears its own exit, so only the
        // player's line is left in those two cases.
        string[] expected = how switch
        {
            Ending.ColliderDisabled => ["zone: exit player", "player: exit zone"], // the disabled collider's object is still active
            Ending.BodyRemoved => ["zone: exit player", "player: exit zone"],
            _ => ["player: exit zone"],
        };
        // Destruction is carried out at the end of the first frame, after that frame's stays.
        Assert.Equal(expected, ContactLog.Lines.Where(l => !l.Contains("stay")));
    }

    [Fact]
    public void ReEnablingInsideTheZoneEntersAgain()
    {
        var (zone, player) = ZoneAndPlayer();
        player.transform.position = new Vector3(0, 1, 0);
        Frames(1);
        // Both switches happen between two steps, yet the contact is not treated as unbroken: the
        // next step sends an exit and a new enter to both sides.
        zone.enabled = false;
        zone.enabled = true;
        ContactLog.Lines.Clear();
        Frames(1);

        // Which side hears first depends on registration order; the exit always precedes the new enter.
        Assert.Equal(["player: exit zone", "zone: exit player"], ContactLog.Lines.Take(2).Order());
        Assert.Equal(["player: enter zone", "zone: enter player"], ContactLog.Lines.Skip(2).Order());
    }

    [Fact]
    public void TriggerPairWithoutAnyBodyStaysSilentUnlessTheRuleIsRelaxed()
    {
        var (_, player) = ZoneAndPlayer();
        EngineObject.Destroy(player.GetComponent<Rigidbody>());
        // Destroy takes effect at the end of a frame, so this one must pass before the player
        // moves in, or the pair would still have a body and enter.
        Frames(1);
        player.transform.position = new Vector3(0, 1, 0);
        Frames(2);
        Assert.Empty(ContactLog.Lines);

        Cradle.Engine.Physics.triggersNeedRigidbody = false;
        // The player has not moved: the relaxed rule alone lets the existing overlap enter on the
        // next step.
        Frames(1);
        Assert.Equal(["zone: enter player", "player: enter zone"], ContactLog.Lines);
    }

    [Fact]
    public void BodyOnTheParentHearsItsChildCollidersContacts()
    {
        var (_, player) = ZoneAndPlayer();
        var root = new GameObject("root");
        root.AddComponent<ContactLog>();
        Body(root.transform, kinematic: true);
        EngineObject.Destroy(player.GetComponent<Rigidbody>());
        // The player's own body must be gone before it is parented, leaving root's as the only
        // body above its collider.
        Frames(1);
        player.transform.SetParent(root.transform);
        player.transform.position = new Vector3(0, 1, 0);
        Frames(1);

        // The zone names the collider's object, player, and not the body's. The body's object is
        // told last, in addition to the collider's own.
        Assert.Equal(["zone: enter player", "player: enter zone", "root: enter zone"], ContactLog.Lines);
    }

    [Fact]
    public void SteadyContactAllocatesNothing()
    {
        Reset();
        for (int i = 0; i < 40; i++)
        {
            // Pairs stand 3 units apart, so a zone meets only its own mover and the count of stays
            // is exact.
            var zone = Add<SphereCollider>($"zone{i}", new Vector3(i * 3, 0, 0), c => c.isTrigger = true);
            var mover = Add<BoxCollider>($"mover{i}", new Vector3(i * 3, 0.2f, 0));
            Body(mover, kinematic: true);
            zone.gameObject.AddComponent<StayCounter>();
        }
        Add<SphereCollider>("ball", new Vector3(-10, 3, 0));
        Body(Add<SphereCollider>("falling", new Vector3(-20, 3, 0)));
        Frames(120); // the falling body has come to rest; every pair is in steady contact
        // Read after the warm-up, since the counter is static and already holds the stays of those
        // 120 frames.
        int staysBefore = StayCounter.Stays;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One stay per zone per frame, 2400 in all; this also proves that contacts were really
        // running while allocations were measured.
        Assert.Equal(40 * 60, StayCounter.Stays - staysBefore);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Counts instead of logging, because building and storing text for each stay would itself
    /// allocate and spoil the measurement.
    /// </summary>
    private sealed class StayCounter : Component
    {
        public static int Stays;
        protected override void OnTriggerStay(Collider other) => Stays++;
    }
}
