/*
 * Checks how locked girls are offered and what unlocking one sets off. Each test builds a floor
 * from a save in which a level of 1 marks an open girl, and reads through Offer what a girl's
 * place shows: open, unlock, permission or none. UnlockGirl spends the money, opens the girl,
 * raises the shared events and moves the offer on to the next one. The fixture's UI and bonuses
 * count the popups and requests that follow.
 */
using Cradle.Engine;

namespace Cradle.Game.Tests.Progression;

public class GirlUnlockTests
{
    [Theory]
    // open girls, girl with a permission panel (−1 none), its permission passed, expected offers
    [InlineData(0, -1, false, "unlock,none,none,none")]
    [InlineData(1, -1, false, "open,unlock,none,none")]
    [InlineData(2, 2, false, "open,open,permission,none")]
    [InlineData(2, 2, true, "open,open,unlock,none")]
    [InlineData(2, 3, false, "open,open,unlock,none")]
    public void Only_the_first_locked_girl_offers_an_unlock_or_her_permission_panel(
        int open, int permissionGirl, bool permissionPassed, string expected)
    {
        using var f = new FloorFixture(girls: 4, save: l =>
        {
            for (int i = 0; i < open; i++) l.girlsLevels[i] = 1;
            // The save is touched only when some girl has a panel; −1 would be no valid index.
            if (permissionGirl >= 0) l.girlsPermissionsActivated[permissionGirl] = permissionPassed;
        }, withPermission: permissionGirl >= 0 ? new[] { permissionGirl } : Array.Empty<int>());

        Assert.Equal(expected, string.Join(",", Enumerable.Range(0, 4).Select(f.Offer)));
    }

    [Fact]
    public void Passing_the_permission_swaps_the_panel_for_the_unlock_button()
    {
        using var f = new FloorFixture(girls: 3, save: l => l.girlsLevels[0] = 1, withPermission: 1);
        Assert.Equal("permission", f.Offer(1));
        f.Girl(1).ActivatePermission();
        Assert.Equal("unlock", f.Offer(1));
        // The pass is also written to the save, not just shown.
        Assert.True(f.Level.girlsPermissionsActivated[1]);
    }

    [Fact]
    public void Unlocking_with_exactly_the_price_opens_her_and_offers_the_next_girl()
    {
        using var f = new FloorFixture(girls: 3, save: l => l.girlsLevels[0] = 1);
        var girl = f.Girl(1);
        int opened = 0, upgrades = 0;
        Girl.openEvent.AddListener(() => opened++, f.controller);
        Girl.upgradeEvent.AddListener(() => upgrades++, f.controller);

        // One short of the price, so the first press must fail and the coin added later makes it
        // exact.
        FloorFixture.Data.AddMoney(girl.openPrice - 1);
        girl._girlUnlockButton.UnlockGirl();
        Assert.Equal("unlock", f.Offer(1)); // too little: nothing happens

        FloorFixture.Data.AddMoney(1);
        girl._girlUnlockButton.UnlockGirl();
        Assert.Equal(0f, FloorFixture.Data.moneyCount);
        Assert.Equal(new[] { "open", "open", "unlock" }, new[] { f.Offer(0), f.Offer(1), f.Offer(2) });
        Assert.Equal(1, girl.level);
        // Opening a girl counts as an upgrade too: each event is raised once.
        Assert.Equal((1, 1), (opened, upgrades));
        Assert.Equal(new[] { 1 }, f.ui.newGirlPopups);
        // The log counts girls from one, so index 1 appears as number 2.
        Assert.Contains("[ANALYTICS] Level start - Level number: 1, Girl number: 2", Debug.Captured);

        f.host.Advance(1);
        Assert.InRange(girl._currentBabyTimer, 0.9f, 1.1f); // her cycle runs
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 0)]
    public void Only_the_first_girl_of_the_first_level_asks_for_the_auto_click_item(int levelNumber, int girlIndex, int requests)
    {
        // The second girl can be unlocked only once the first is open, so that row opens her in
        // the save.
        using var f = new FloorFixture(girls: 2, levelNumber: levelNumber, save: l => { if (girlIndex > 0) l.girlsLevels[0] = 1; });
        var girl = f.Girl(girlIndex);
        FloorFixture.Data.AddMoney(girl.openPrice);
        girl._girlUnlockButton.UnlockGirl();
        Assert.Equal(requests, f.bonuses.autoClickItemRequests);
        // Unlike the item request, the collect button is activated in each of the three cases.
        Assert.Equal(1, f.ui.collectButtonActivations);
    }

    [Fact]
    public void The_unlock_button_shows_its_price_view_and_affordability_with_stars_off()
    {
        using var f = new FloorFixture(girls: 2, save: l => l.girlsLevels[0] = 1);
        var button = f.Girl(1)._girlUnlockButton;
        Assert.False(button._starsView.activeSelf);
        Assert.True(button._moneyView.activeSelf);
    }

    [Fact]
    public void A_locked_girl_stays_inactive_and_raises_nothing()
    {
        int raised = 0;
        using var f = new FloorFixture(girls: 2, save: l => l.girlsLevels[0] = 1);
        Girl.openEvent.AddListener(() => raised++, f.controller);
        // Listens to the shared event and to her own, so neither may fire while she is locked.
        f.Girl(1)._onOpenEvent.AddListener(() => raised++, f.controller);
        f.host.Advance(3);
        Assert.False(f.Girl(1).gameObject.activeSelf);
        Assert.Equal(0, raised);
    }
}
