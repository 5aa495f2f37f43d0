/*
 * Tests how long a girl's birth cycle lasts, what a baby is worth and how a birth puts money on
 * the collect button. Each test builds a floor from a level record, sometimes with a changed
 * config or price, then either reads the girl's values or lets the host run game time. A level 1
 * girl 0 has a 10 s cycle and a price of 10 by default, and the timings below rest on that. The
 * upgrade multipliers are static and are set after the floor is built, so the girl has to pick up
 * their current values.
 */
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests;

public class GirlBirthCycleTests
{
    /// <summary>
    /// Giving a girl a level is what opens her; entries past the count keep the value they had.
    /// </summary>
    private static void OpenAll(GameData.LevelData level, int girls, int girlLevel = 1)
    {
        for (int i = 0; i < girls; i++) level.girlsLevels[i] = girlLevel;
    }

    [Theory]
    [InlineData(5, 10f)]  // the first band covers levels 1–5
    [InlineData(6, 5f)]   // the second covers 6–15
    [InlineData(16, 1f)]  // no band: 1 s
    public void Birth_time_comes_from_the_first_band_that_covers_the_level(int level, float expected)
    {
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = level);
        Assert.Equal(expected, f.Girl(0).GetBirthTime());
    }

    /// <summary>
    /// Multiplier 2 divides the birth time, 10 / 2 = 5 s, and multiplier 3 scales the price, 10 × 3
    /// = 30 for girl 0 and 30 × 3 = 90 for girl 2. Girl 3 keeps her 10 s and her own price of 40.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 30f)]
    [InlineData(2, 5f, 90f)]
    [InlineData(3, 10f, 40f)] // past the first three girls the global upgrades do not reach
    public void Global_upgrades_two_and_three_reach_only_the_first_three_girls(int index, float birthTime, float price)
    {
        using var f = new FloorFixture(girls: 4, save: l => OpenAll(l, 4));
        UpgradesMultipliers.multipliers[2] = 2;
        UpgradesMultipliers.multipliers[3] = 3;
        Assert.Equal(birthTime, f.Girl(index).GetBirthTime());
        Assert.Equal(price, f.Girl(index).babyPrice);
    }

    [Theory]
    [InlineData(1, 0, 1f, 10f)]
    [InlineData(3, 0, 1f, 20f)]  // 10 + 5 × 2
    [InlineData(3, 2, 1f, 80f)]  // × prestige factor 4
    [InlineData(3, 2, 2f, 160f)] // money bonus doubles it
    public void Baby_price_grows_with_level_prestige_and_the_money_bonus(int level, int prestige, float bonus, float expected)
    {
        using var f = new FloorFixture(girls: 1, save: l => { l.girlsLevels[0] = level; l.girlsPrestige[0] = prestige; });
        UpgradesMultipliers.babyPriceWidgetMultiplier = bonus;
        Assert.Equal(expected, f.Girl(0).babyPrice);
    }

    [Theory]
    [InlineData(1e26f)]
    [InlineData(3e38f)]
    public void Income_past_the_largest_long_keeps_growing_with_the_price_to_the_float_range(float babyPrice)
    {
        // A whole-number income stopped at 9.2e18 a second while money and its display go on to 1e30 and beyond.
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = 1, tune: s => s[0].babyPriceStart = babyPrice);
        // The expected value comes from the girl's own price and birth time, for example 1e26 / 10
        // = 1e25, so only the division and truncation are under test here.
        float expected = MathF.Truncate(f.Girl(0).babyPrice / f.Girl(0).GetBirthTime());
        // Guards the case itself: the result must lie far beyond the range of a long, or the
        // equalities below would prove nothing.
        Assert.True(expected > 1e24f);
        Assert.Equal(expected, f.Girl(0).incomePerSecond);
        Assert.Equal(expected, f.ui.shownIncome);
    }

    /// <summary>
    /// 9.99 / 10 = 0.999 must give 0, where rounding would give 1.
    /// </summary>
    [Theory]
    [InlineData(25f, 2L)]    // 2.5 per second
    [InlineData(9.99f, 0L)]
    [InlineData(100f, 10L)]
    public void Income_per_second_is_truncated_and_only_open_girls_add_up(float babyPrice, float expected)
    {
        using var f = new FloorFixture(girls: 2, save: l => l.girlsLevels[0] = 1, tune: s => s[0].babyPriceStart = babyPrice);
        Assert.Equal(expected, f.Girl(0).incomePerSecond);
        Assert.Equal(expected, f.controller.GetIncomePerSecond()); // girl 1 is locked
        Assert.Equal(expected, f.ui.shownIncome);
    }

    [Fact]
    public void A_tap_past_the_birth_time_births_on_the_next_frame_and_drops_the_surplus()
    {
        var main = FloorFixture.DefaultMain();
        main.tap2TimeSkip = 25; // far past the 10 s birth time
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = 1, mainConfig: main);
        var girl = f.Girl(0);
        f.host.Step(3);

        f.producers[0].AddBabyProduceTime();
        // One frame is enough to notice the full timer and start the birth, but the money only
        // arrives with the baby a moment later.
        f.host.Step();
        Assert.False(girl._babyProgressSlider.gameObject.activeSelf); // the birth pose hides the bar
        Assert.Equal(0f, f.Level.moneyCountOnButton);

        f.host.Advance(0.15f);
        Assert.Equal(girl.babyPrice, f.Level.moneyCountOnButton);
        // A carried-over surplus would leave about 25 − 10 = 15 s on the timer instead of nearly
        // zero.
        Assert.InRange(girl._currentBabyTimer, 0f, 0.1f);
        // A fresh 10 s cycle cannot finish in these 5 s, so more money could only come from time
        // that was not dropped.
        f.host.Advance(5);
        Assert.Equal(girl.babyPrice, f.Level.moneyCountOnButton); // one birth only
    }

    [Fact]
    public void A_birth_with_the_money_bonus_puts_the_doubled_price_on_the_collect_button()
    {
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = 1);
        UpgradesMultipliers.babyPriceWidgetMultiplier = 2;
        int births = 0;
        Girl.babyBornEvent.AddListener(() => births++, f.controller);

        // Covers the 10 s cycle and the short birth after it, and is too short for a second birth.
        f.host.Advance(10.2f);
        Assert.Equal(1, births);
        Assert.Equal(20f, f.Level.moneyCountOnButton);
    }

    [Fact]
    public void A_gold_baby_ends_the_running_cycle_and_the_next_birth_is_ordinary_again()
    {
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = 1);
        var born = new List<string>();
        // Notes the name of the last baby in the world when the event fires, so the baby must
        // already exist by then and be found last.
        Girl.babyBornEvent.AddListener(() => born.Add(World.FindObjectsOfType<Baby>().Last().gameObject.name), f.controller);
        f.host.Advance(1); // a tenth of the cycle

        f.Girl(0).SpawnGoldBaby(new Template<Baby>("GoldBaby", () => new GameObject("GoldBaby").AddComponent<Baby>()));
        f.host.Advance(0.2f);
        Assert.Equal(new[] { "GoldBaby" }, born);
        f.host.Advance(10.2f);
        Assert.Equal(new[] { "GoldBaby", f.Girl(0).babyName }, born);
    }
}
