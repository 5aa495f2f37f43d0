/*
 * Tests zone upgrades from the price formula up to the screen the player sees. PoolsOpen builds
 * most of the scenes: the pools zone and its first pool are bought, and the first upgrade is
 * re-tuned to round prices, so that the expected costs can be worked out by hand. The tests then
 * press a row's buttons or call its methods and compare the saved levels, the coins and the row's
 * texts. The last two put the character on the ground instead, on an upgrade spot and on the site
 * of a point being bought.
 */
using System.Numerics;
using _CLIENT.Scripts.Config;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Resort;
using static Cradle.Game.Tests.Resort.ResortFixture;

namespace Cradle.Game.Tests.Resort;

/// <summary>The zones' coin-value and rest-time upgrades, their screen and spots, and the price rule they share.</summary>
public class ZoneUpgradesTests
{
    private static MetaUpgradesScreen Screen => One<MetaUpgradesScreen>();

    [Fact]
    public void The_price_rule_multiplies_by_the_each_five_factor_on_the_steps_to_levels_four_nine_fourteen()
    {
        // The factor of 3 replaces the usual 2 on its steps and is not added to it: level 3 costs
        // 800 and level 4 costs 800 × 3 = 2400, then doubling resumes until level 9, where 38400 ×
        // 3 = 115200.
        float[] expected = { 100, 200, 400, 800, 2400, 4800, 9600, 19200, 38400, 115200 };
        for (int level = 0; level < expected.Length; level++)
            Assert.Equal(expected[level], UpgradePrice.Get(100, 2, 3, level));
    }

    /// <summary>The pools zone bought, its first upgrade zone re-tuned to the rule's worked example.</summary>
    private static ResortFixture PoolsOpen(float coins, int level = 0, int maxLevel = 10)
    {
        var f = new ResortFixture(d =>
        {
            ResortOpen(d);
            d.metaZonesCurrentCosts = new List<int> { 0, 0 };
            // Every tutorial flag but metaZoneUpgraded is set, so the tests can see which kinds of
            // upgrade set that one.
            d.metaZoneOpened = d.metaPointOpened = d.metaCoinsCollected = d.metaPointCleared = true;
            d.coinsCount = coins;
            d.metaUpgrades[0].upgradesLevels[0] = level;
        }, start: true,
            (TuningTables.MetaFile, "set zonesUpgrades[0].upgrades[0].startPrice=100"),
            (TuningTables.MetaFile, "set zonesUpgrades[0].upgrades[0].priceMultiplierStepEach1=2"),
            (TuningTables.MetaFile, "set zonesUpgrades[0].upgrades[0].priceMultiplierStepEach5=3"),
            (TuningTables.MetaFile, $"set zonesUpgrades[0].upgrades[0].maxLevel={maxLevel}"));
        // The caller owns the fixture and must dispose of it, hence the using at each call.
        return f;
    }

    /// <summary>
    /// The prices follow from the re-tuned rule. At levels 0 and 1, 50 coins fall short but no
    /// video is offered; from level 2 it is. At level 4, 5000 coins cover the 2400, so the coin
    /// button stays.
    /// </summary>
    [Theory]
    [InlineData(0, 50, false, false, "100")]
    [InlineData(1, 50, false, false, "200")]
    [InlineData(2, 50, false, true, "400")]
    [InlineData(4, 5000, true, false, "2.4K")]
    [InlineData(5, 50, false, true, "4.8K")]
    public void A_row_shows_its_price_and_offers_the_video_only_from_level_two_when_coins_fall_short(int level, float coins, bool buyable, bool video, string price)
    {
        using var f = PoolsOpen(coins, level);
        One<MetaUIManager>().ShowUpgradesScreen(0);
        var row = Screen._upgradePanels[0];
        Assert.Equal(price, row._upgradeCostText.text.Trim());
        Assert.Equal("Level " + level, row._levelText.text);
        Assert.Equal(buyable, row._button.interactable);
        Assert.Equal(video, row._rewardedButton.gameObject.activeSelf);
        // The video button takes the coin button's place, so exactly one of the two shows below
        // the last level.
        Assert.Equal(!video, row._buttonImage.gameObject.activeSelf);
        // The bar is the level's share of PoolsOpen's default maxLevel of 10: level 4 fills 0.4.
        Assert.Equal(level / 10f, row._sliderFg.fillAmount, 4);
    }

    [Fact]
    public void A_coin_purchase_raises_the_level_once_and_the_next_rest_pays_and_lasts_by_it()
    {
        // 150 coins pay the first price of 100 and leave 50, too few for the second price of 200.
        using var f = PoolsOpen(150);
        var point = Point(0);
        var coin = TuningTables.Meta.zonesUpgrades[0].upgrades[0];
        // Taken before buying, so the check below measures only the step the level adds, whatever
        // the shipped start value is.
        float before = point.GetCoinCost();

        One<MetaUIManager>().ShowUpgradesScreen(0);
        var row = Screen._upgradePanels[0];
        row._button.onClick.Invoke();
        row.Upgrade(); // a second press in the same frame buys nothing more
        Assert.Equal(1, Data.metaUpgrades[0].upgradesLevels[0]);
        Assert.Equal(50f, Data.coinsCount);
        Assert.True(Data.metaZoneUpgraded);
        Assert.Equal(before + coin.stepValue, point.GetCoinCost());
        Assert.Equal("200", row._upgradeCostText.text.Trim());
        f.Step();
        row.Upgrade(); // 200 is more than the 50 left
        Assert.Equal(1, Data.metaUpgrades[0].upgradesLevels[0]);

        // The rest-time row shortens the next rest of the zone's points.
        var rest = TuningTables.Meta.zonesUpgrades[0].upgrades[1];
        // Row 1 keeps its shipped price, as PoolsOpen re-tunes only row 0; the 1000 coins are
        // there to cover it.
        Data.AddCoins(1000);
        Screen._upgradePanels[1].Upgrade();
        Assert.Equal(1, Data.metaUpgrades[0].upgradesLevels[1]);
        // It says what a level gives as well as the value now.
        Assert.Equal($"Each rest: {rest.startValue + rest.stepValue} s, {rest.stepValue:+0.##;-0.##} s a level", Screen._valueTexts[1]!.text);
    }

    [Fact]
    public void A_free_upgrade_at_the_last_level_but_one_reaches_max_and_does_not_count_for_the_tutorial()
    {
        // Level 9 of 10 with no coins: the next price is out of reach, so the row offers the
        // video, and one step more is the maximum.
        using var f = PoolsOpen(0, level: 9);
        One<MetaUIManager>().ShowUpgradesScreen(0);
        var row = Screen._upgradePanels[0];
        Assert.True(row._rewardedButton.gameObject.activeSelf);
        // Calls the reward callback directly, so the upgrade is granted without any video being
        // played.
        row._rewardedButton.CallbackDone();
        Assert.Equal(10, Data.metaUpgrades[0].upgradesLevels[0]);
        Assert.Equal("MAX", row._levelText.text);
        Assert.False(row._button.gameObject.activeSelf || row._rewardedButton.gameObject.activeSelf);
        // A coin purchase sets this flag; a free upgrade must leave it unset.
        Assert.False(Data.metaZoneUpgraded);
        row.UpgradeForRv(); // a late reward at MAX changes nothing
        Assert.Equal(10, Data.metaUpgrades[0].upgradesLevels[0]);
    }

    [Fact]
    public void Standing_on_an_open_zones_upgrade_spot_opens_that_zones_screen()
    {
        using var f = PoolsOpen(0);
        // Spots of zones not yet bought are inactive, so they are found only with includeInactive.
        var spots = World.FindObjectsOfType<ZoneUpgradesPoint>(includeInactive: true);
        var pools = spots.Single(s => s._zoneIndex == 0);
        Assert.True(pools.gameObject.activeSelf);
        Assert.False(spots.Single(s => s._zoneIndex == 1).gameObject.activeSelf); // the gym is not bought
        Assert.False(Screen.IsOpen);
        f.PutPlayer(pools.transform.position);
        f.Play(1.5f);
        Assert.True(Screen.IsOpen);
        Assert.Equal(0, Screen.ZoneIndex);
        Screen.Close();
        Assert.False(Screen.IsOpen);
    }

    [Fact]
    public void Buying_a_point_while_standing_on_its_site_steps_the_character_out_of_its_equipment()
    {
        using var f = new ResortFixture(d =>
        {
            ResortOpen(d);
            d.metaZonesCurrentCosts = new List<int> { 0 };
            d.metaZoneOpened = true;
        });
        // The middle of pool 1's own plot, turned from the zone's local coordinates into world
        // ones; Item(1) below is the purchase that builds the pool there.
        var site = ResortLayout.World(ResortLayout.Zones[0], ResortLayout.Points[0].local.X, ResortLayout.Points[0].local.Y);
        f.PutPlayer(site);
        Item(1).Buy();
        f.Play(1f);
        var at = Player.transform.position;
        // Measured on the ground plane, so a change of height cannot pass for having stepped out.
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(site.X, site.Z)) > 2.5f, $"the character stands at {at}, in the pool");
        var start = Player.transform.position;
        // Being moved is not enough: the character must also be free to walk from the new place,
        // not held by the pool's colliders.
        Input.SetKey(Key.D, true); // towards the path
        f.Play(0.5f);
        Input.SetKey(Key.D, false);
        Assert.True(Vector3.Distance(start, Player.transform.position) > 0.5f, "the character walks on");
    }
}
