using Cradle.Engine;
using Cradle.Game.Resort;
using static Cradle.Game.Tests.Resort.ResortFixture;

namespace Cradle.Game.Tests.Resort;

/// <summary>The resort's floating labels (price tags, zone names) belong to the world: the HUD is drawn over them.</summary>
public class WorldLabelsOrderTests
{
    [Fact]
    public void Every_world_label_is_drawn_before_the_hud_so_the_floor_and_spin_buttons_stay_on_top()
    {
        // The zones open and their points still for sale: each point shows its name and price in the world.
        using var f = new ResortFixture(d =>
        {
            ResortOpen(d);
            d.metaZonesCurrentCosts = new List<int> { 0, 3, 8, 0, 4, 6, 0, 6, 8, 0, 8, 0, 8, 8 };
        });
        f.PutPlayer(new System.Numerics.Vector3(0, 0, -6f)); // the gym's and the spa's tags high on the screen
        f.Play(0.5f);
        var items = UiDrawList.Build();
        int firstHud = -1, lastWorld = -1;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].canvas.renderMode == RenderMode.WorldSpace) lastWorld = i;
            else if (firstHud < 0 && items[i].canvas.gameObject.name == "ResortHUD") firstHud = i;
        }
        Assert.True(firstHud >= 0 && lastWorld >= 0, "no HUD or no world label on screen");
        Assert.True(lastWorld < firstHud, $"{items[lastWorld].graphic.gameObject.name} is drawn over the HUD");
    }
}
