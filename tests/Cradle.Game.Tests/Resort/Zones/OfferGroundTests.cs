using System.Numerics;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Resort;
using static Cradle.Game.Tests.Resort.ResortFixture;

namespace Cradle.Game.Tests.Resort;

/// <summary>Where standing offers a purchase is where the player sees it offered: in front of the gate, under the pin.</summary>
public class OfferGroundTests
{
    private static readonly ZoneSpot Pools = ResortLayout.Zones[0];

    [Theory]
    // feet out from the pools fence across the path, along the path from the gate's middle → offered
    [InlineData(0.8f, 0f, true)]    // at the rope
    [InlineData(1.85f, 0f, true)]   // out by the path's middle, where a newcomer walks
    [InlineData(2.3f, 0f, false)]   // past the middle: the gym's half of the path
    [InlineData(1.2f, 1.1f, true)]  // at the edge of the opening
    [InlineData(1.2f, -1.1f, true)]
    [InlineData(1.2f, 1.6f, false)] // in front of the fence beside it
    [InlineData(1.2f, -1.6f, false)]
    public void The_gate_offers_its_zone_across_its_half_of_the_path_as_wide_as_its_opening(float across, float along, bool offered)
    {
        using var f = new ResortFixture();
        f.PutPlayer(ResortLayout.World(Pools, ResortLayout.ZoneHalf + across, along));
        f.Play(0.1f);
        Assert.Equal(offered, BuyButton.CurrentZone == Item(0));
    }

    public static TheoryData<bool> Steps => new() { false, true };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_pin_points_at_ground_where_standing_opens_the_offer(bool zoneBought)
    {
        using var f = new ResortFixture(d =>
        {
            ResortOpen(d);
            d.metaZoneOpened = zoneBought;
            d.metaZonesCurrentCosts = new List<int> { zoneBought ? 0 : 5, 3 };
        });
        var tutorial = One<MetaTutorial>();
        var target = zoneBought ? tutorial._openPool1Pos : tutorial._openPoolsZonePos;
        // Stand near the spot so the camera shows it as the player sees it when arriving.
        f.PutPlayer(target.position + new Vector3(0, 0, 2.5f));
        f.Play(1.5f);
        Assert.Null(BuyButton.CurrentZone);

        var pin = UiDrawList.Build().Single(i => i.graphic.gameObject.name == "Pointer").screenRect;
        var spot = Camera.main!.WorldToScreenPoint(target.position);
        var tip = new Vector2(pin.center.X, pin.yMax);
        float slack = 0.05f * Screen.height; // the bob and the tip's rounding
        Assert.True(Vector2.Distance(tip, new Vector2(spot.X, spot.Y)) < slack, $"the pin's tip ({tip}) is away from its spot ({spot.X:0}, {spot.Y:0})");

        f.PutPlayer(target.position);
        f.Play(0.1f);
        Assert.Same(zoneBought ? Item(1) : Item(0), BuyButton.CurrentZone);
    }
}
