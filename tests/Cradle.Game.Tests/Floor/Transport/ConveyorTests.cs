using System.Numerics;
using Cradle.Engine;

namespace Cradle.Game.Tests.Floor;

public class ConveyorTests
{
    private const int Frames = 30;

    /// <summary>Texture scroll and push distance over the same frames with the conveyor upgrade at <paramref name="factor"/>.</summary>
    private static (float scroll, float push) Run(float factor)
    {
        using var t = new GameTestHost();
        UpgradesMultipliers.multipliers[0] = factor;
        var rig = new TransportRig();
        var container = TransportRig.Container(new Vector3(-8, 0, 0));
        t.host.Step(Frames);
        return (-rig.belt.mainTextureOffset.Y, container.transform.position.X + 8);
    }

    [Fact]
    public void The_conveyor_upgrade_speeds_up_both_the_scroll_and_the_push()
    {
        var normal = Run(1f);
        var upgraded = Run(1.5f);

        Assert.Equal(0.5f * Frames / 60f, normal.scroll, 4);
        Assert.Equal(1.5f, upgraded.scroll / normal.scroll, 3);
        Assert.True(normal.push > 0);
        // A push towards a far target starts at nearly twice its speed (out-quad), so the ratio is that of the speeds.
        Assert.Equal(1.5f, upgraded.push / normal.push, 2);
    }

    [Fact]
    public void The_belt_carries_a_body_as_kinematic_and_leaving_it_stops_the_body()
    {
        using var t = new GameTestHost();
        var rig = new TransportRig();
        // Beyond the carrier, so nothing seats it.
        rig.first._collider.enabled = false;
        var container = TransportRig.Container(new Vector3(-1, 0, 0));
        // Carried, not pushed about: a kinematic body shoves no other cradle down through the belt.
        t.host.WaitFor("the belt to take the cradle", () => rig.conveyor.riderCount == 1, 0.2f);
        Assert.True(container._rigidbody.isKinematic);
        t.host.WaitFor("the cradle to leave the belt", () => rig.conveyor.riderCount == 0, 2f);
        float x = container.transform.position.X;
        t.host.Advance(0.2f);

        Assert.Equal(x, container.transform.position.X);
        Assert.InRange(x, 0.15f, 0.5f);

        // Nobody will seat it there: it is cleared away instead of piling up at the belt's end for ever.
        t.host.Advance(Conveyor.MissedBabyLifetime);
        Assert.False(EngineObject.IsAlive(container));
    }

    [Fact]
    public void A_cradle_dropped_too_close_behind_another_waits_until_the_gap_is_back()
    {
        using var t = new GameTestHost();
        var rig = new TransportRig(conveyorSpeed: 1f);
        rig.first._collider.enabled = false;
        var ahead = TransportRig.Container(new Vector3(-8, 0, 0));
        t.host.Advance(Conveyor.LandingTime + 0.1f);
        var behind = TransportRig.Container(ahead.transform.position - new Vector3(0.8f, 0, 0));

        t.host.Advance(Conveyor.LandingTime + 0.5f);
        Assert.InRange(ahead.transform.position.X - behind.transform.position.X, Conveyor.MinGap, Conveyor.MinGap + 0.2f);
        float x = behind.transform.position.X;
        t.host.Advance(0.2f);
        Assert.True(behind.transform.position.X > x, "the cradle behind does not ride on");
    }

    [Fact]
    public void A_cradle_that_lands_on_one_already_riding_is_cleared_away_and_the_other_rides_on()
    {
        using var t = new GameTestHost();
        var rig = new TransportRig(conveyorSpeed: 1f);
        rig.first._collider.enabled = false;
        var riding = TransportRig.Container(new Vector3(-8, 0, 0));
        t.host.Advance(Conveyor.LandingTime + 0.1f);
        var dropped = TransportRig.Container(riding.transform.position + new Vector3(0.2f, 0, 0));

        t.host.Advance(Conveyor.LandingTime + 0.5f);
        Assert.True(EngineObject.IsAlive(riding), "the riding cradle is gone");
        Assert.False(EngineObject.IsAlive(dropped));
        Assert.True(EngineObject.IsAlive(riding));
        Assert.Equal(1, rig.conveyor.riderCount);
        float x = riding.transform.position.X;
        t.host.Advance(0.2f);
        Assert.True(riding.transform.position.X > x);
    }

    [Theory]
    [InlineData(15f, 3, -0.75f)]
    [InlineData(15f, 4, 0f)]      // a whole turn, back to the start
    [InlineData(15f, 5, -0.25f)]
    [InlineData(18f, 4, -1.2f)]   // past a turn without landing on it: no wrap
    public void The_belt_texture_scrolls_down_and_wraps_on_a_whole_turn(float speed, int frames, float offset)
    {
        using var t = new GameTestHost();
        var rig = new TransportRig(conveyorTextureSpeed: speed); // × 1/60 s: a quarter (or 0.3) of the texture a frame
        t.host.Step(frames);
        Assert.Equal(0f, rig.belt.mainTextureOffset.X);
        Assert.Equal(offset, rig.belt.mainTextureOffset.Y, 4);
    }
}
