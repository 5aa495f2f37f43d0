/*
 * Checks the GameData methods that change balances, calling them directly on a new record with no
 * host and no file. Listeners count or log the signals, so the tests see both the stored amount
 * and how often each signal was raised.
 */
namespace Cradle.Game.Tests.Core;

public class GameDataOperationsTests
{
    [Theory]
    [InlineData(-5f, 95f, false)]
    [InlineData(0f, 100f, false)]
    [InlineData(5f, 105f, true)]
    public void AddMoney_always_raises_the_money_signal_and_the_quest_signal_only_for_gains(float count, float balance, bool questRaised)
    {
        var d = new GameData { moneyCount = 100f };
        var log = new List<string>();
        // The listener reads the balance while the signal is being raised, so the log proves the
        // money was changed first. Sharing one log with the quest signal also fixes their order:
        // money, then quest.
        d.onMoneyChangedEvent.AddListener(() => log.Add($"money {d.moneyCount}"));
        d.onQuestMoneyChangedEvent.AddListener(v => log.Add($"quest {v}"));

        d.AddMoney(count);

        Assert.Equal(balance, d.moneyCount);
        var expected = new List<string> { $"money {balance}" };
        if (questRaised) expected.Add($"quest {count}");
        Assert.Equal(expected, log);
    }

    [Fact]
    public void Button_money_and_stars_go_to_the_current_level_only()
    {
        var d = new GameData { levelNumber = 3 };
        int button = 0, stars = 0;
        d.onButtonMoneyChangedEvent.AddListener(() => button++);
        d.onStarsChangedEvent.AddListener(() => stars++);

        d.AddMoneyOnButton(12.5f);
        d.AddStars(4);
        // levelNumber is used directly as the index into levelsDatas, so from here on the amounts
        // go to entry 4 and entry 3 keeps its 12.5 and 4 stars.
        d.levelNumber = 4;
        d.AddMoneyOnButton(-2f);
        d.AddStars(-1);

        Assert.Equal(12.5f, d.levelsDatas[3].moneyCountOnButton);
        Assert.Equal(-2f, d.levelsDatas[4].moneyCountOnButton);
        Assert.Equal(-1, d.GetStarsCount());
        d.levelNumber = 3;
        Assert.Equal(4, d.GetStarsCount());
        Assert.Equal(3, d.GetLevelNumberAsIndex());
        // Losses raise these signals too, unlike the quest signal: one gain and one loss give two
        // of each.
        Assert.Equal((2, 2), (button, stars));
        Assert.All(d.levelsDatas.Where((_, i) => i != 3 && i != 4), l => Assert.Equal((0f, 0), (l.moneyCountOnButton, l.starsCount)));
    }

    [Fact]
    public void Coins_and_crystals_are_added_without_clamping()
    {
        var d = new GameData();
        int coins = 0, crystals = 0;
        d.onCoinsChangedEvent.AddListener(() => coins++);
        d.onCrystalsChangedEvent.AddListener(() => crystals++);

        d.AddCoins(2.5f);
        d.AddCoins(-10f);
        d.AddCrystals(-15);

        // Coins start at 0, so 2.5 - 10 gives -7.5; crystals start at 10, so 10 - 15 gives -5.
        Assert.Equal(-7.5f, d.coinsCount);
        Assert.Equal(-5, d.crystalsCount);
        Assert.Equal((2, 1), (coins, crystals));
    }
}
