using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Resort;

namespace Cradle.Game.Tests.Resort;

/// <summary>The offer of the zone the character stands at leaves the character in view, at every window shape we ship for.</summary>
public class ResortOfferPlacementTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(400, 900)]
    public void The_zone_offer_does_not_cover_the_character_standing_at_the_gate(int width, int height)
    {
        using var f = new ResortFixture();
        Screen.SetSize(width, height);
        f.PutPlayer(ResortLayout.ZoneOffer(ResortLayout.Zones[0]));
        f.Play(1.5f); // the camera catches up with her
        Assert.True(ResortFixture.BuyButton._buttonBuy.gameObject.activeInHierarchy, "the offer did not show");

        var offer = UiDrawList.Build().Single(i => i.graphic.gameObject == ResortFixture.BuyButton._buttonBuy.gameObject).screenRect;
        var feet = ResortFixture.Player.transform.position;
        var cam = Camera.main!;
        // Her cap and her feet, and a little room round them.
        foreach (var point in new[] { feet, feet + new Vector3(0, 1.9f, 0) })
        {
            var p = cam.WorldToScreenPoint(point);
            float margin = 0.01f * height;
            bool covered = p.X >= offer.xMin && p.X <= offer.xMax && p.Y >= offer.yMin - margin && p.Y <= offer.yMax + margin;
            Assert.False(covered, $"the offer ({offer}) covers the character at ({p.X:0}, {p.Y:0}) on {width}×{height}");
        }
    }
}
