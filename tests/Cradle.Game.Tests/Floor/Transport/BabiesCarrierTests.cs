/*
 * Checks how two carriers take cradles on board and trade places. Each test builds a TransportRig,
 * drops containers inside the first carrier's trigger, advances the host's clock and then reads
 * the carriers' babies, isWaiting flags and colliders. Seating happens only while the host runs,
 * so each drop is followed by a wait or a timed advance before anything is asserted. The two
 * carriers are linked, so sending one off is checked on its partner as well.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Game.Tests.Floor;

public class BabiesCarrierTests
{
    // Inside the carrier's trigger, past the end of the belt.
    private static readonly Vector3 OnCarrier = new(0.6f, 0, 0);

    /// <summary>
    /// Drops all the containers on the same spot before any time passes, then waits until the
    /// carrier's list holds that many. The list index is therefore the creation order, which the
    /// seat checks rely on. Call it on a fresh rig, since the wait compares the carrier's whole
    /// count.
    /// </summary>
    private static List<BabyContainer> Fill(GameTestHost t, TransportRig rig, int count)
    {
        var containers = new List<BabyContainer>();
        for (int i = 0; i < count; i++) containers.Add(TransportRig.Container(OnCarrier));
        t.host.WaitFor("every cradle seated in the first carrier", () => rig.first.babies.Count == count, 1f);
        return containers;
    }

    [Fact]
    public void The_45th_baby_sends_the_carrier_off_after_it_sits_and_the_partner_comes_back_empty()
    {
        using var t = new GameTestHost();
        var rig = new TransportRig();
        var seated = Fill(t, rig, BabiesCarrier.Seats);

        // The last cradle counts as seated, and is parented to its seat, before the carrier
        // leaves; only the 0.15 s that follow let it go.
        Assert.True(rig.first.isWaiting);
        for (int i = 0; i < seated.Count; i++) Assert.Same(rig.first._positions[i], seated[i].transform.parent);

        t.host.Advance(0.15f);
        Assert.False(rig.first.isWaiting);
        Assert.False(rig.second._collider.enabled);
        Assert.False(rig.second.isWaiting);
        // The rig's default carrier speed of 0.01 keeps the partner close to the start of its
        // trip, so a tolerance of 0.1 is enough here.
        Assert.True(Vector3.Distance(TransportRig.ReturnPoint, rig.second.transform.position) < 0.1f);
        // Each baby sat exactly on its seat and rides with the carrier.
        Assert.True(Vector3.Distance(rig.first._positions[44].position, seated[44].transform.position) < 1e-3f);
        Assert.True(seated[0].GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void A_baby_reaching_a_full_carrier_is_not_seated_and_keeps_being_pushed()
    {
        using var t = new GameTestHost();
        var rig = new TransportRig();
        Fill(t, rig, BabiesCarrier.Seats);

        var late = TransportRig.Container(new Vector3(-3, 0, 0));
        // The carrier's trigger begins near x = -1, so a cradle past -0.9 already overlaps it and
        // has had its chance to be seated.
        t.host.WaitFor("the late cradle to reach the carrier", () => late.transform.position.X > -0.9f, 3f);
        float x = late.transform.position.X;
        t.host.Advance(0.05f);

        Assert.Equal(BabiesCarrier.Seats, rig.first.babies.Count);
        Assert.Null(late.transform.parent);
        Assert.True(late.transform.position.X > x);
    }

    [Fact]
    public void A_container_that_touches_the_trigger_twice_is_seated_once()
    {
        using var t = new GameTestHost();
        var rig = new TransportRig();
        var container = Fill(t, rig, 1)[0];

        // Switching the collider on, off and on again while the cradle is inside the trigger
        // offers the carrier repeated contacts. A second seating would show as two entries in the
        // list or as a parent other than seat 0.
        container.ActivateCollider(true);
        t.host.Advance(0.2f);
        container.ActivateCollider(false);
        t.host.Advance(0.1f);
        container.ActivateCollider(true);
        t.host.Advance(0.2f);

        Assert.Single(rig.first.babies);
        Assert.Same(rig.first._positions[0], container.transform.parent);
    }

    [Fact]
    public void MoveOut_sends_only_a_waiting_carrier_off()
    {
        using var t = new GameTestHost();
        var rig = new TransportRig();
        var seated = Fill(t, rig, 3);
        t.host.Step();

        // The partner is not waiting, so this call must leave both carriers as they are; the
        // position is compared exactly because even a small move would be wrong.
        rig.second.MoveOut();
        t.host.Advance(0.2f);
        Assert.True(rig.first.isWaiting);
        Assert.True(rig.first._collider.enabled);
        Assert.Equal(TransportRig.ReturnPoint, rig.second.transform.position);

        rig.first.MoveOut();
        t.host.Step();
        Assert.False(rig.first.isWaiting);
        // A carrier that leaves keeps its own collider on; it is the partner's that goes off. Its
        // three babies stay alive on the way out.
        Assert.True(rig.first._collider.enabled);
        Assert.False(rig.second._collider.enabled);
        Assert.All(seated, c => Assert.True(EngineObject.IsAlive(c)));
    }

    [Fact]
    public void A_carrier_sent_back_drops_its_babies_and_waits_again_on_arrival()
    {
        using var t = new GameTestHost();
        // The default speed would leave the partner near its return point, so this test needs a
        // fast carrier to see an arrival within the wait.
        var rig = new TransportRig(carrierSpeed: 40f);
        var seated = Fill(t, rig, 2);

        rig.first.MoveOut();
        t.host.WaitFor("the partner carrier to wait at the loading position", () => rig.second.isWaiting, 2f);
        Assert.True(rig.second._collider.enabled);
        Assert.Equal(TransportRig.LoadingPoint, rig.second.transform.position);

        // Sending the second carrier off is what brings the first one back, and one step of that
        // is enough for its babies to be destroyed and its list emptied.
        rig.second.MoveOut();
        t.host.Step();
        Assert.All(seated, c => Assert.False(EngineObject.IsAlive(c)));
        Assert.Empty(rig.first.babies);
    }

    /// <summary>
    /// With 45 seats, 44 babies fill indexes 0 to 43 and leave seat 44 free. Cradles come singly
    /// here, so the count is checked without the crowding of a fill in one go.
    /// </summary>
    [Theory]
    [InlineData(43, true)]
    [InlineData(44, true)]  // one seat left: still waiting
    [InlineData(45, false)] // the last seat taken: off it goes
    public void The_carrier_waits_until_its_last_seat_is_taken_one_baby_at_a_time(int babies, bool waiting)
    {
        using var t = new GameTestHost();
        var rig = new TransportRig();
        for (int i = 0; i < babies; i++)
        {
            TransportRig.Container(OnCarrier);
            t.host.WaitFor("the cradle seated", () => rig.first.babies.Count == i + 1, 0.5f);
            t.host.Advance(0.15f); // its seating is over before the next one arrives
        }

        Assert.Equal(waiting, rig.first.isWaiting);
        Assert.Equal(waiting, rig.second._collider.enabled); // the partner is sent back only with the last seat
    }
}
