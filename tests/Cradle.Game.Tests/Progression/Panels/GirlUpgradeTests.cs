/*
 * Checks the upgrade panel of a single girl: prices, buying levels, prestige, stars and the texts
 * shown. GirlAt builds a floor with her level, rank and limits, and a test then usually adds the
 * money and calls AddLevel. Prestige takes two steps: AddPrestige only opens a popup, and the
 * popup's callback makes the change. Results are read from the girl, the panel, the captured log
 * and the fixture's UI, which records stars and popups.
 */
using Cradle.Engine;
using Cradle.Game.Progression.Panels;

namespace Cradle.Game.Tests.Progression;

public class GirlUpgradeTests
{
    /// <summary>
    /// Defaults of 10 levels and 2 ranks apply where a test names none; the girl's other settings
    /// stay as the fixture has them.
    /// </summary>
    private static FloorFixture GirlAt(int level, int prestige = 0, int maxLevel = 10, int maxPrestige = 2) =>
        new(girls: 1, save: l => { l.girlsLevels[0] = level; l.girlsPrestige[0] = prestige; },
            tune: s => s[0] = s[0] with { maxLevel = maxLevel, maxPrestige = maxPrestige });

    private static int LevelFinishLines() => Debug.Captured.Count(l => l.StartsWith("[ANALYTICS] Level finish"));

    [Theory]
    [InlineData(1, 0, 100f)]
    [InlineData(3, 2, 800f)] // (100 + 50 × 2) × 4
    [InlineData(2, 1, 300f)]
    public void Level_up_price_grows_by_step_and_by_the_rank_factor(int level, int prestige, float expected)
    {
        using var f = GirlAt(level, prestige);
        Assert.Equal(expected, f.Girl(0)._girlUpgradePanel.price);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void Buying_the_last_level_reports_full_upgrade_only_at_the_last_rank(int prestige, int reports)
    {
        // One level below the maximum of 10, so a single purchase reaches it; at rank 1 of 2 a
        // prestige is still to come and nothing is reported.
        using var f = GirlAt(9, prestige);
        var panel = f.Girl(0)._girlUpgradePanel;
        FloorFixture.Data.AddMoney(panel.price);

        panel.AddLevel();
        Assert.Equal(10, f.Girl(0).level);
        Assert.Equal(0f, FloorFixture.Data.moneyCount);
        Assert.Equal(reports, LevelFinishLines());
        if (reports > 0) Assert.Contains("[ANALYTICS] Level finish - Level number: 1, Girl number: 1", Debug.Captured);
    }

    [Fact]
    public void Buying_a_level_without_the_money_does_nothing()
    {
        using var f = GirlAt(3);
        var panel = f.Girl(0)._girlUpgradePanel;
        FloorFixture.Data.AddMoney(panel.price - 1);
        // Called directly, past the disabled button, so the method itself has to refuse. At level
        // 3 the price is 200 and the balance 199.
        panel.AddLevel();
        Assert.Equal(3, f.Girl(0).level);
        Assert.False(panel._upgradeButton.interactable);
    }

    [Fact]
    public void Prestige_resets_the_level_raises_upgrade_before_prestige_and_reprices_the_next_level()
    {
        using var f = GirlAt(10, prestige: 0);
        var girl = f.Girl(0);
        var order = new List<string>();
        Girl.upgradeEvent.AddListener(() => order.Add("upgrade"), f.controller);
        Girl.prestigeEvent.AddListener(() => order.Add("prestige"), f.controller);

        girl._girlUpgradePanel.AddPrestige();
        Assert.Equal(new[] { 1 }, f.ui.prestigePopups);
        // Stands for the player confirming the popup; level and rank change only now.
        f.ui.lastPrestigeCallback!();

        Assert.Equal((1, 1), (girl.level, girl.prestige));
        Assert.Equal(new[] { "upgrade", "prestige" }, order);
        // Back at level 1 the base price of 100 applies again, doubled by the first rank.
        Assert.Equal(100f * 2, girl._girlUpgradePanel.price);
    }

    [Theory]
    [InlineData(10, 1, 0)]
    [InlineData(10, 2, -1)]
    [InlineData(10, 3, 1)]
    [InlineData(10, 9, 4)]
    [InlineData(7, 6, 4)]
    [InlineData(7, 2, -1)] // 3/7 is not within 0.01 of 0.4
    public void A_level_on_a_fifth_of_the_maximum_grants_one_star_from_that_star(int maxLevel, int from, int star)
    {
        using var f = GirlAt(from, maxLevel: maxLevel);
        var panel = f.Girl(0)._girlUpgradePanel;
        FloorFixture.Data.AddMoney(panel.price);
        panel.AddLevel();

        // A star of −1 means that none may be granted; otherwise there must be exactly one,
        // starting from that star's place on the panel.
        if (star < 0) Assert.Empty(f.ui.stars);
        else Assert.Equal((1, panel._stars[star].transform.position, true, false), Assert.Single(f.ui.stars));
    }

    [Theory]
    [InlineData(0, "{0} 3")]
    [InlineData(2, "<color=#FFD600>P2</color> {0} 3")]
    public void The_level_line_shows_the_rank_only_above_zero(int prestige, string format)
    {
        using var f = GirlAt(3, prestige);
        // The word for level comes from the localisation, so the check does not depend on the
        // language in use.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, format, Localization.Get("Level")), f.Girl(0)._girlUpgradePanel._levelText.text);
    }

    [Theory]
    [InlineData(5, 0, "upgrade", 2)]
    [InlineData(10, 1, "prestige", 5)]
    [InlineData(10, 2, "max", 5)]
    public void The_panel_shows_upgrade_prestige_or_max_and_lights_the_stars_reached(int level, int prestige, string shown, int lit)
    {
        using var f = GirlAt(level, prestige);
        var panel = f.Girl(0)._girlUpgradePanel;
        string actual = panel._upgradeButton.gameObject.activeSelf ? "upgrade"
            : panel._prestigeButton.gameObject.activeSelf ? "prestige"
            : panel._maxText.activeSelf ? "max" : "nothing";
        Assert.Equal(shown, actual);
        Assert.Equal(lit, panel._stars.Count(s => s.color == panel._starsEnabledColor));
        // Colour and border are two separate marks of a lit star and must agree in number.
        Assert.Equal(lit, panel._starsBorders.Count(b => b.activeSelf));
    }

    [Fact]
    public void The_income_line_is_the_truncated_price_per_second()
    {
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = 1, tune: s => s[0] = s[0] with { babyPriceStart = 25 });
        var panel = f.Girl(0)._girlUpgradePanel;
        // Prefix and number format come from the game's own code, so the test pins down only the
        // value 2.
        Assert.Equal(GirlPanelBuilder.IncomePrefix + 2f.GetShortNumber(), panel._incomePerSecondText.text);
    }
}
