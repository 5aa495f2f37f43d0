using System.Numerics;
using Cradle.Engine;

namespace Cradle.Game.Tests.Transport;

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
    public void Leaving_the_belt_stops_the_body_and_makes_it_kinematic()
    {
        using var t = new GameTestHost();
        var rig = new TransportRig();
        // Beyond the carrier, so nothing seats it.
        rig.first._collider.enabled = false;
        var container = TransportRig.Container(new Vector3(-1, 0, 0));
        t.host.WaitFor("the cradle's body to turn kinematic", () => container._rigidbody.isKinematic, 2f);
        float x = container.transform.position.X;
        t.host.Advance(0.2f);

        Assert.Equal(x, container.transform.position.X);
        Assert.InRange(x, 0.15f, 0.5f);

        // Nobody will seat it there: it is cleared away instead of piling up at the belt's end for ever.
        t.host.Advance(Conveyor.MissedBabyLifetime);
        Assert.False(EngineObject.IsAlive(container));
    }
}
