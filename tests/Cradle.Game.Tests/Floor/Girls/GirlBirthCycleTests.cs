/*
 * Tests a girl's birth cycle from its numbers to its visible effects: birth time, baby price,
 * income, the growing belly, the head pop and the floating price text. Each test builds a floor
 * fixture whose callbacks adjust the level record and girl settings, then reads values at once or
 * advances the host's clock. Births are observed through the static birth event or through the
 * money on the collect button. A birth takes a moment after the timer is full, which is why waits
 * run slightly longer than a cycle.
 */
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Tests.Floor;

public class GirlBirthCycleTests
{
    /// <summary>
    /// A girl is opened by having a level, so the multi-girl test must set one for each girl it
    /// reads.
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
    /// The levels are picked around the band edges, so that a search for the last or the narrowest
    /// match would fail: level 10 lies in the bands of 4 s and 7 s and must give 4.
    /// </summary>
    [Theory]
    [InlineData(3, 10f)]  // only the first band
    [InlineData(5, 10f)]  // both cover 5–8: the first listed wins
    [InlineData(8, 10f)]
    [InlineData(10, 4f)]  // the third band lies inside the second: the second wins
    [InlineData(12, 2f)]  // only the last band
    public void With_overlapping_bands_the_first_one_listed_wins(int level, float expected)
    {
        // A band is given as first level, number of levels and seconds: these cover 1–8, 5–10,
        // 9–10 and 11–15.
        var main = FloorFixture.DefaultMain() with { birthTimeSettings = [FloorFixture.Band(1, 8, 10), FloorFixture.Band(5, 6, 4), FloorFixture.Band(9, 2, 7), FloorFixture.Band(11, 5, 2)] };
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = level, mainConfig: main);
        Assert.Equal(expected, f.Girl(0).GetBirthTime());
    }

    /// <summary>
    /// Undoing the multipliers gives the plain values: 30 / 3 = 10 for girl 0, 90 / 3 = 30 for girl
    /// 2, and a 10 s cycle halved to 5 s. Girl 3 shows the plain values themselves, 10 s and 40.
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

    /// <summary>
    /// Level 1 pays the bare start price, so level 3 counts two steps of 5. The prestige factor and
    /// the bonus multiply that sum: (10 + 10) × 4 × 2 = 160.
    /// </summary>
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

    /// <summary>
    /// Level 1 takes 10 s per birth, so income is a tenth of the price with the fraction cut off:
    /// 9.99 gives 0, not 1. The two huge prices check that truncation stays in floating point.
    /// </summary>
    [Theory]
    [InlineData(25f, 2f)]    // 2.5 per second
    [InlineData(9.99f, 0f)]
    [InlineData(100f, 10f)]
    [InlineData(1e20f, 1e19f)]   // past where a 64-bit whole number would stop (about 9.2e18)
    [InlineData(3e38f, 3e37f)]   // near the top of the money range
    public void Income_per_second_is_truncated_and_only_open_girls_add_up(float babyPrice, float expected)
    {
        // The changed copy must be assigned back into the settings list, since the with expression
        // leaves the element it copies untouched.
        using var f = new FloorFixture(girls: 2, save: l => l.girlsLevels[0] = 1, tune: s => s[0] = s[0] with { babyPriceStart = babyPrice });
        Assert.Equal(expected, f.Girl(0).incomePerSecond);
        Assert.Equal(expected, f.controller.GetIncomePerSecond()); // girl 1 is locked
        Assert.Equal(expected, f.ui.shownIncome);
    }

    [Fact]
    public void A_tap_past_the_birth_time_births_on_the_next_frame_and_drops_the_surplus()
    {
        var main = FloorFixture.DefaultMain() with { tap2TimeSkip = 25 }; // far past the 10 s birth time
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = 1, mainConfig: main);
        var girl = f.Girl(0);
        // Lets a few frames of the cycle pass first, so the tap lands on a running timer.
        f.host.Step(3);

        f.producers[0].AddBabyProduceTime();
        // This frame finds the timer past 10 s and begins the birth; the collect button is still
        // empty until the baby is out.
        f.host.Step();
        Assert.False(girl._babyProgressSlider.gameObject.activeSelf); // the birth pose hides the bar
        Assert.Equal(0f, f.Level.moneyCountOnButton);

        f.host.Advance(0.15f);
        Assert.Equal(girl.babyPrice, f.Level.moneyCountOnButton);
        // The timer restarts near zero. Had the surplus been kept, it would stand at about 15 s
        // and a second birth would follow at once.
        Assert.InRange(girl._currentBabyTimer, 0f, 0.1f);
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

        // One cycle of 10 s plus the birth; the next cycle would need about 10 s more.
        f.host.Advance(10.2f);
        Assert.Equal(1, births);
        Assert.Equal(20f, f.Level.moneyCountOnButton);
    }

    [Fact]
    public void A_gold_baby_ends_the_running_cycle_and_the_next_birth_is_ordinary_again()
    {
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = 1);
        var born = new List<string>();
        // Recording names rather than a count lets the test tell gold from ordinary babies and
        // check their order. It relies on the newest baby being the last one found.
        Girl.babyBornEvent.AddListener(() => born.Add(World.FindObjectsOfType<Baby>().Last().gameObject.name), f.controller);
        f.host.Advance(1); // a tenth of the cycle

        f.Girl(0).SpawnGoldBaby(new Template<Baby>("GoldBaby", () => new GameObject("GoldBaby").AddComponent<Baby>()));
        // The gold birth must finish within 0.2 s, although about 9 s of the interrupted cycle
        // were still to go.
        f.host.Advance(0.2f);
        Assert.Equal(new[] { "GoldBaby" }, born);
        // Time for one full cycle but not two, so exactly one ordinary baby may be added.
        f.host.Advance(10.2f);
        Assert.Equal(new[] { "GoldBaby", f.Girl(0).babyName }, born);
    }

    /// <summary>
    /// The weight is the elapsed share in percent: 2.5 s is 25 in a 10 s cycle but 50 in a 5 s one,
    /// and 4 / 5 gives 80.
    /// </summary>
    [Theory]
    [InlineData(1, 2.5f, 25f)] // 10 s cycle
    [InlineData(1, 9f, 90f)]
    [InlineData(6, 2.5f, 50f)] // 5 s cycle
    [InlineData(6, 4f, 80f)]
    public void The_belly_grows_with_the_share_of_the_cycle_gone(int level, float seconds, float weight)
    {
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = level);
        f.host.Advance(seconds);
        // Half a point of slack absorbs a frame of timing error, which at 60 frames a second is
        // about 0.33 points in the 5 s cycle.
        Assert.InRange(f.stations[0].figure.body.GetBlendShapeWeight(GirlFigureParts.BellyBlendShape), weight - 0.5f, weight + 0.5f);
    }

    [Theory]
    [InlineData(10f, 1f, "+10")]
    [InlineData(1500f, 1f, "+1.5K")]
    [InlineData(10f, 2f, "+20")] // the money bonus shows in the text too
    public void A_birth_pops_the_head_and_floats_the_price_up_and_away(float babyPrice, float moneyBonus, string text)
    {
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = 1, tune: s => s[0] = s[0] with { babyPriceStart = babyPrice });
        UpgradesMultipliers.babyPriceWidgetMultiplier = moneyBonus;
        var head = f.stations[0].figure.head;
        var label = f.stations[0].textFade._text;
        // The resting scale and label height are taken before the first birth, as both are
        // animated afterwards.
        var rest = head.localScale;
        float labelY = label.transform.position.Y;
        float headAtBirth = 0;
        // The scale is sampled inside the event because the pop fades soon after. Zero means no
        // birth yet, which also serves as the stop condition below.
        Girl.babyBornEvent.AddListener(() => headAtBirth = head.localScale.X / rest.X, f.controller);

        // The limit of 11 s leaves a second beyond the 10 s cycle; the loop stops at the birth, so
        // the label is checked at its start.
        f.host.RunUntil(() => headAtBirth > 0, 11f);
        Assert.InRange(headAtBirth, 1.45f, 1.5f);
        Assert.Equal(text, label.text);
        Assert.Equal(1f, label.alpha);

        f.host.Advance(1.05f);
        // After a little over a second the text has faded out and risen one unit, compared to two
        // decimals.
        Assert.Equal(0f, label.alpha, 2);
        Assert.Equal(labelY + 1f, label.transform.position.Y, 2);
        Assert.True(head.localScale.X < 1.45f * rest.X, "the head goes back as the next cycle runs");
    }
}
