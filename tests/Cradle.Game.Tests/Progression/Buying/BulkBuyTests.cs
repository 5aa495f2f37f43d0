using Cradle.Game.Services.Preferences;

namespace Cradle.Game.Tests.Progression.Buying;

public class BulkBuyTests
{
    /// <summary>The global upgrades' coin ladder: start 10, factors 2 and 5 (10, 20, 40, 80, 400, 800, …).</summary>
    private sealed class CoinLadder(int level, int last) : ILevelLadder
    {
        public int currentLevel => level;
        public int lastLevel => last;
        public float PriceFrom(int l) => UpgradePrice.Get(10, 2, 5, l);
    }

    [Theory]
    [InlineData(BuyAmount.One, 0, 20, 0f, 1, 10f)]
    [InlineData(BuyAmount.Ten, 0, 20, 0f, 10, 10f + 20 + 40 + 80 + 400 + 800 + 1600 + 3200 + 6400 + 32000)]
    [InlineData(BuyAmount.Ten, 15, 20, 0f, 5, -1f)] // only five levels are left
    [InlineData(BuyAmount.Max, 0, 20, 150f, 4, 150f)] // 10 + 20 + 40 + 80; the next (400) is not covered
    [InlineData(BuyAmount.Max, 0, 20, 149f, 3, 70f)]
    [InlineData(BuyAmount.Max, 0, 20, 5f, 1, 10f)] // at least one, though it cannot be paid
    [InlineData(BuyAmount.Max, 2, 4, 1e9f, 2, 120f)] // stops at the last level
    [InlineData(BuyAmount.Ten, 20, 20, 1e9f, 0, 0f)]
    public void A_press_buys_the_named_levels_at_the_sum_of_their_single_prices(BuyAmount amount, int level, int last, float money,
        int expectedCount, float expectedTotal)
    {
        var ladder = new CoinLadder(level, last);
        int count = BulkBuy.Plan(ladder, amount, money, out float total);

        Assert.Equal(expectedCount, count);
        float sum = 0;
        for (int i = 0; i < count; i++) sum += ladder.PriceFrom(level + i);
        Assert.Equal(sum, total);
        if (expectedTotal >= 0) Assert.Equal(expectedTotal, total);
    }

    [Fact]
    public void Ten_levels_of_a_girl_are_ten_ordinary_purchases()
    {
        using var f = new FloorFixture(girls: 1, save: l => l.girlsLevels[0] = 1, tune: s => s[0] = s[0] with { maxLevel = 20 });
        var panel = f.Girl(0)._girlUpgradePanel;
        PreferenceValues.buyAmount.Value = BuyAmount.Ten;
        float expected = 0;
        for (int l = 1; l <= 10; l++) expected += panel.PriceFrom(l);
        int upgrades = 0;
        Girl.upgradeEvent.AddListener(() => upgrades++, f.controller);

        FloorFixture.Data.AddMoney(expected - 1);
        Assert.False(panel._upgradeButton.interactable);
        panel.AddLevel();
        Assert.Equal(1, f.Girl(0).level); // nine would be affordable, but the press names ten

        FloorFixture.Data.AddMoney(1);
        Assert.Equal(expected.GetShortNumber(), panel._upgradePriceText.text);
        Assert.Equal("UP x10", panel._upgradeLabel!.text);
        panel.AddLevel();

        Assert.Equal(11, f.Girl(0).level);
        Assert.Equal(10, upgrades);
        Assert.Equal(0f, FloorFixture.Data.moneyCount, 1f);
        // Levels 4 and 8 are fifths of 20: each grants its star as a single purchase would.
        Assert.Equal(2, f.ui.stars.Count);
    }
}
