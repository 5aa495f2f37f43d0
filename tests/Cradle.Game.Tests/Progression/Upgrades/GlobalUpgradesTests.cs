/*
 * Covers what an upgrade level costs, what it does to the girls, the income and the save, and when
 * the button leading to the upgrades opens, shows its mark or its tutorial hand. Apart from the
 * price rule, each test makes its own Screen, which sets up a floor, wires four rows and the
 * indicator by hand, and runs one step. Callbacks shape the saved data during that set-up; coins
 * are added afterwards, and then a row or the indicator is called directly. A row's index is also
 * its index in upgradesLevels and in the multipliers, which are static and so are reached without
 * the Screen.
 */
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests.Progression;

public class GlobalUpgradesTests
{
    /// <summary>
    /// Starting at 10, each level doubles the price up to 80 at level 3; the step to level 4
    /// multiplies by 5 instead, giving 400, and doubling resumes with 800. The level passed in is
    /// the one already owned, so level 0 gives the price of the first purchase.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(1, 20f)]
    [InlineData(2, 40f)]
    [InlineData(3, 80f)]
    [InlineData(4, 400f)]
    [InlineData(5, 800f)]
    [InlineData(8, 6400f)]
    [InlineData(9, 32000f)] // the each-5 step again
    public void The_price_rule_uses_the_each_5_factor_on_the_steps_to_levels_4_9_14(int level, float price) =>
        Assert.Equal(price, UpgradePrice.Get(10, 2, 5, level));

    /// <summary>Four open girls and the upgrades screen with one row per upgrade (step 10 %, start 10, factors 2 and 5, max 3).</summary>
    private sealed class Screen : IDisposable
    {
        public readonly FloorFixture floor;
        public readonly UpgradesScreen screen;
        public readonly UpgradesIndicator indicator;
        /// <summary>
        /// Shared by the screen and the indicator, so a purchase made through a row here is one
        /// that both of them know about.
        /// </summary>
        public readonly UpgradePanel[] panels = new UpgradePanel[4];

        /// <summary>
        /// The save callback receives the record of the floor played, the record callback the whole
        /// game data. Both are handed to the floor fixture, so their values are in place before the
        /// upgrades screen is initialised.
        /// </summary>
        public Screen(Action<GameData.LevelData>? save = null, bool resortVisited = true, int levelNumber = 0, Action<GameData>? record = null)
        {
            floor = new FloorFixture(girls: 4, levelNumber: levelNumber, record: record, save: l =>
            {
                for (int i = 0; i < 4; i++) l.girlsLevels[i] = 1;
                // Runs after the girls are opened, so a test can close one again, as the resort
                // test does with girl index 1.
                save?.Invoke(l);
            });
            var data = FloorFixture.Data;
            data.metaWasOpen = resortVisited;
            var settings = Enumerable.Range(0, 4).Select(_ => new UpgradeSettings
            {
                upgradeStep = 10, startPrice = 10, priceMultiplierStepEach1 = 2, priceMultiplierStepEach5 = 5, maxLevel = 3,
            }).ToArray();
            // Every reference is assigned before this scope ends; Initialize and the first step
            // come after it, when rows and indicator are complete.
            using (World.Build())
            {
                screen = new GameObject("Upgrades").AddComponent<UpgradesScreen>();
                screen._levelConfig = new LevelConfig { upgradesSettings = [.. settings] };
                for (int i = 0; i < 4; i++) panels[i] = Row(screen.gameObject, i);
                screen._upgradePanels = panels;
                indicator = new GameObject("UpgradesButton").AddComponent<UpgradesIndicator>();
                indicator._upgradePanels = panels;
                indicator._starsConfig = new StarsConfig { starsLevelForUpgradeScreen = 2 };
                indicator._button = indicator.gameObject.AddComponent<Button>();
                indicator._view = FloorFixture.Child(indicator.gameObject, "Mark");
                indicator._tutorialHand = FloorFixture.Child(indicator.gameObject, "Hand");
                indicator._tutorialHand.SetActive(false);
                indicator._opened = FloorFixture.Child(indicator.gameObject, "Opened");
                indicator._closed = FloorFixture.Child(indicator.gameObject, "Closed");
            }
            screen.Initialize();
            floor.host.Step();
        }

        /// <summary>
        /// Builds one row with its buy button, price, level, bar and video button as children, so
        /// that tests can read what the row shows from these objects.
        /// </summary>
        private static UpgradePanel Row(GameObject parent, int i)
        {
            var p = FloorFixture.Child<UpgradePanel>(parent, "Row" + i);
            p._button = FloorFixture.Child<Button>(p.gameObject, "Buy");
            p._buttonImage = p._button.gameObject.AddComponent<Image>();
            p._buttonView = p._button.gameObject.AddComponent<ButtonView>();
            p._upgradeCostText = FloorFixture.Child<Text>(p.gameObject, "Price");
            p._levelText = FloorFixture.Child<Text>(p.gameObject, "Level");
            p._sliderFg = FloorFixture.Child<Image>(p.gameObject, "Bar");
            var rv = FloorFixture.Child<RewardedButton>(p.gameObject, "Video");
            rv._button = rv.gameObject.AddComponent<Button>();
            rv._buttonImage = rv.gameObject.AddComponent<Image>();
            // The video button starts hidden, so finding it active later means that the row itself
            // switched it on.
            rv.gameObject.SetActive(false);
            p._rewardedButton = rv;
            p._levelUpText = FloorFixture.Child(p.gameObject, "LevelUp");
            return p;
        }

        public void Dispose() => floor.Dispose();
    }

    [Theory]
    // upgrade index: does it act on girl 0's price, girl 3's price, girl 0's birth time, girl 3's birth time
    [InlineData(1, true, true, false, false)]
    [InlineData(2, false, false, true, false)]
    [InlineData(3, true, false, false, false)]
    public void Each_factor_acts_on_its_girls_once_bought(int index, bool price0, bool price3, bool time0, bool time3)
    {
        using var s = new Screen(save: l => l.upgradesLevels[index] = 1);
        var g0 = s.floor.Girl(0);
        var g3 = s.floor.Girl(3);
        Assert.Equal(1.1f, UpgradesMultipliers.multipliers[index], 4); // the saved level is applied at set-up
        // Read before the purchase, these figures already contain the saved level's factor of 1.1.
        float p0 = g0.babyPrice, p3 = g3.babyPrice, t0 = g0.GetBirthTime(), t3 = g3.GetBirthTime();

        // The price from level 1 is 10 × 2 = 20, so the purchase leaves exactly 0 coins.
        FloorFixture.Data.AddCoins(20);
        s.panels[index].Upgrade();
        Assert.Equal(2, s.floor.Level.upgradesLevels[index]);
        Assert.Equal(0f, FloorFixture.Data.coinsCount);
        Assert.Equal(1.2f, UpgradesMultipliers.multipliers[index], 4);
        // The new factor replaces the old one rather than multiplying it, so a price grows by 1.2
        // / 1.1, about 1.09. Birth times are divided by the same ratio, since a better upgrade
        // makes them shorter.
        const float step = 1.2f / 1.1f;
        Assert.Equal(price0 ? p0 * step : p0, g0.babyPrice, 3);
        Assert.Equal(price3 ? p3 * step : p3, g3.babyPrice, 3);
        Assert.Equal(time0 ? t0 / step : t0, g0.GetBirthTime(), 3);
        Assert.Equal(time3 ? t3 / step : t3, g3.GetBirthTime(), 3);
    }

    [Fact]
    public void The_conveyor_factor_follows_its_level_and_the_HUD_income_is_refreshed()
    {
        using var s = new Screen();
        int raised = 0;
        UpgradePanel.onUpgradeEvent.AddListener(() => raised++, s.screen);
        FloorFixture.Data.AddCoins(30);
        s.panels[0].Upgrade();
        Assert.Equal(1.1f, UpgradesMultipliers.multipliers[0], 4);
        Assert.Equal(1, raised);

        // No real income is -1, so the comparison below holds only if the HUD figure has been
        // written again.
        s.floor.ui.shownIncome = -1;
        s.floor.host.Step(); // a new frame: one purchase per frame
        s.panels[1].Upgrade();
        Assert.Equal(s.floor.controller.GetIncomePerSecond(), s.floor.ui.shownIncome);
    }

    [Theory]
    // level, coins: at level 0 and 1 a shortfall keeps the buy face; from level 2 on the video takes its place
    [InlineData(0, 0, true, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 0, false, true)]
    [InlineData(2, 40, true, false)]
    public void A_rewarded_level_is_offered_from_level_2_on_when_coins_are_short(int level, float coins, bool buyFace, bool video)
    {
        using var s = new Screen(save: l => l.upgradesLevels[0] = level);
        FloorFixture.Data.AddCoins(coins);
        var row = s.panels[0];
        Assert.Equal(buyFace, row._buttonImage!.gameObject.activeSelf);
        Assert.Equal(video, row._rewardedButton!.gameObject.activeSelf);
        // The only case with coins has 40, exactly the price from level 2 (10 × 2 × 2), so here
        // having coins means being able to pay. Without them the buy face may stay visible, but it
        // cannot be pressed.
        Assert.Equal(coins > 0, row._button!.interactable);
    }

    [Fact]
    public void The_last_level_shows_MAX_and_hides_both_buttons_and_the_mark_goes()
    {
        // The other three rows are at the maximum of 3, so row 0 alone can light the mark, and its
        // last purchase must put it out.
        using var s = new Screen(save: l => { l.upgradesLevels[0] = 2; for (int i = 1; i < 4; i++) l.upgradesLevels[i] = 3; });
        FloorFixture.Data.AddCoins(40);
        Assert.True(s.indicator._view!.activeSelf);
        Assert.Equal("Level 2, +10 % a level", s.panels[0]._levelText!.text); // and what each level gives

        s.panels[0].Upgrade();
        s.panels[0].Upgrade(); // the same frame: one level only
        Assert.Equal(3, s.floor.Level.upgradesLevels[0]);
        Assert.Equal("MAX", s.panels[0]._levelText!.text);
        Assert.False(s.panels[0]._button!.gameObject.activeSelf);
        Assert.False(s.panels[0]._rewardedButton!.gameObject.activeSelf);
        Assert.Equal(1f, s.panels[0]._sliderFg!.fillAmount);
        Assert.False(s.indicator._view.activeSelf);
    }

    [Fact]
    public void A_rewarded_level_is_free_and_shows_its_mark_for_a_second()
    {
        using var s = new Screen(save: l => l.upgradesLevels[1] = 2);
        var row = s.panels[1];
        // Called directly, with no coins added and no video played: level 2 becomes 3, and the
        // factor 1 + 3 × 0.1 = 1.3.
        row.UpgradeForRv();
        Assert.Equal(3, s.floor.Level.upgradesLevels[1]);
        Assert.Equal(1.3f, UpgradesMultipliers.multipliers[1], 4);
        Assert.True(row._levelUpText!.activeSelf);
        s.floor.host.Advance(1.1f);
        Assert.False(row._levelUpText.activeSelf);
    }

    [Theory]
    // resort visited, girl number 2 open, coins → button open, mark, tutorial hand
    [InlineData(false, true, 10, false, true, false)]
    [InlineData(true, true, 0, true, false, false)]
    [InlineData(true, true, 10, true, true, true)]
    [InlineData(true, false, 10, true, false, true)]
    public void The_upgrades_button_opens_after_the_resort_and_marks_what_is_affordable(
        bool visited, bool gateGirlOpen, float coins, bool open, bool mark, bool hand)
    {
        // Three conditions vary independently. With the gate girl closed the mark stays off
        // despite 10 coins, the price of a first level, yet the hand still shows; before the
        // resort it is the other way round.
        using var s = new Screen(resortVisited: visited, save: l => l.girlsLevels[1] = gateGirlOpen ? 1 : 0);
        FloorFixture.Data.AddCoins(coins);
        s.indicator.CheckStarsLevel();
        Assert.Equal(open, s.indicator._button!.interactable);
        Assert.Equal(open, s.indicator._opened!.activeSelf);
        Assert.Equal(!open, s.indicator._closed!.activeSelf);
        // Before the resort the mark still follows the coins: the lock covers the button.
        Assert.Equal(mark, s.indicator._view!.activeSelf);
        Assert.Equal(hand, s.indicator._tutorialHand!.activeSelf);
        // Opening the button is also recorded in the game data, not just shown on the button.
        Assert.Equal(visited, FloorFixture.Data.upgradesOpened);
    }

    [Fact]
    public void The_tutorial_hand_goes_with_the_first_purchase()
    {
        using var s = new Screen();
        // The purchase costs 10 and leaves 90, so the hand cannot vanish for want of coins.
        FloorFixture.Data.AddCoins(100);
        s.indicator.CheckStarsLevel();
        Assert.True(s.indicator._tutorialHand!.activeSelf);
        s.panels[2].Upgrade();
        Assert.False(s.indicator._tutorialHand.activeSelf);
        // Asking again must not bring the hand back: the purchase itself decides, not a single
        // hiding.
        s.indicator.CheckStarsLevel();
        Assert.False(s.indicator._tutorialHand.activeSelf);
    }

    [Theory]
    // floor played, an upgrade bought on the first floor, one bought on the floor played → the tutorial hand
    [InlineData(0, false, false, true)]
    [InlineData(0, true, true, false)]
    [InlineData(1, true, false, false)] // bought on the first floor: gone on every floor
    [InlineData(1, false, true, true)]  // only this floor's purchase: the first floor's record decides
    public void The_tutorial_hand_reads_the_first_floors_purchases_on_every_floor(int floor, bool firstFloorBought, bool thisFloorBought, bool hand)
    {
        // On floor 0 both callbacks write to the same record, so they use different upgrades, 3
        // and 2, and neither overwrites the other. When nothing was bought on this floor, the save
        // callback keeps the value already there.
        using var s = new Screen(levelNumber: floor,
            record: d => d.levelsDatas[0].upgradesLevels[3] = firstFloorBought ? 1 : 0,
            save: l => l.upgradesLevels[2] = thisFloorBought ? 1 : l.upgradesLevels[2]);
        FloorFixture.Data.AddCoins(100);
        s.indicator.CheckStarsLevel();
        Assert.Equal(hand, s.indicator._tutorialHand!.activeSelf);
    }
}
