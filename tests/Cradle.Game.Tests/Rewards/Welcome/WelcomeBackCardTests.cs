using Cradle.Engine;
using Cradle.Game.Rewards.Welcome;
using Cradle.Game.Scenes.UI;
using Cradle.Game.Services.Language;
using Cradle.Game.Tests.Analytics;

namespace Cradle.Game.Tests.Rewards.Welcome;

public class WelcomeBackCardTests
{
    /// <summary>Girl 0 open: a baby of 100 every 10 s, so 10 a second, of which the card pays a quarter.</summary>
    private const float Income = 10f;

    private sealed class Rig : IDisposable
    {
        public readonly FloorFixture floor;
        public WelcomeBackCard card = null!;

        /// <param name="language">Spoken by the card (the shipped tables); the rig's own terms unless given.</param>
        public Rig(GameData.PermissionDateData lastSeen, float money = 0, int levelNumber = 0, string? language = null)
        {
            floor = new FloorFixture(girls: 2, levelNumber: levelNumber,
                save: l => { l.girlsLevels[0] = 1; l.lastSeenDate = lastSeen; },
                tune: s => s[0] = s[0] with { babyPriceStart = 100 },
                record: d => d.moneyCount = money,
                extra: (scene, f) =>
                {
                    if (language is not null)
                    {
                        GameLanguage.Load(GameTestHost.AssetsDir);
                        GameLanguage.Apply(language);
                    }
                    card = WelcomeBackCardBuilder.Build(Ui.ScreenCanvas("Popups").transform, f.main, f.controller);
                });
            floor.host.Step(); // the card looks at the time away once the girls' incomes count
        }

        public DateTime Now => floor.test.clock.GetLocalNow().DateTime;
        public GameData.LevelData Level => floor.Level;
        public static GameData Data => SaveLoad.GameData;

        public GameData OnDisk() => GameDataReader.TryRead(File.ReadAllBytes(floor.test.SavePath), out _)!;

        public void Dispose() => floor.Dispose();
    }

    private static GameData.PermissionDateData Ago(double seconds) =>
        RealTimeCountdown.From(GameTestHost.ClockStart.DateTime.AddSeconds(-seconds));

    [Theory]
    [InlineData(30, 0)]             // under a minute: no card
    [InlineData(60, 60)]
    [InlineData(3600, 3600)]
    [InlineData(7200, 7200)]
    [InlineData(30 * 86400, 7200)]  // a clock set a month forward pays the cap, no more
    public void The_card_pays_a_share_of_the_income_for_the_time_away_up_to_the_cap(double away, float paidSeconds)
    {
        using var r = new Rig(Ago(away));
        Assert.Equal(paidSeconds > 0, r.card.isPending);
        Assert.Equal(paidSeconds > 0, r.card._view.activeSelf);
        Assert.Equal(Income * 0.25f * paidSeconds, r.card.amount);
        if (paidSeconds > 0) Assert.Equal("+" + (Income * 0.25f * paidSeconds).GetShortNumber(), r.card._moneyText.text);
        else Assert.Equal(RealTimeCountdown.From(r.Now), r.Level.lastSeenDate); // nothing to pay: this visit is stamped
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("de")]
    public void Its_take_button_speaks_in_capitals_like_every_other_button(string language)
    {
        using var r = new Rig(Ago(3600), language: language);
        string word = r.card._takeButton.GetComponentInChildren<Text>()!.text;
        Assert.Equal(Localization.Get("TAKE"), word);
        Assert.Equal(word.ToUpper(System.Globalization.CultureInfo.GetCultureInfo(language)), word);
    }

    [Fact]
    public void The_time_away_reads_in_minutes_hours_and_days()
    {
        Assert.Equal("45 s", AwayEarnings.FormatAway(45));
        Assert.Equal("12 min", AwayEarnings.FormatAway(12 * 60 + 5));
        Assert.Equal("2 h 05 min", AwayEarnings.FormatAway(2 * 3600 + 5 * 60));
        Assert.Equal("3 days 4 h", AwayEarnings.FormatAway(3 * 86400 + 4 * 3600));
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_and_the_next_time_away_counts_from_the_new_clock()
    {
        // The last visit lies an hour in the future: the clock was set back since.
        using var r = new Rig(Ago(-3600));
        Assert.False(r.card.isPending);
        Assert.Equal(0f, Rig.Data.moneyCount);
        Assert.Equal(RealTimeCountdown.From(r.Now), r.Level.lastSeenDate);

        // Away ten minutes by the new clock: paid for those ten minutes, not held back until the old time comes round.
        r.floor.test.clock.Advance(TimeSpan.FromMinutes(10));
        r.card.Evaluate();
        Assert.True(r.card.isPending);
        Assert.Equal(Income * 0.25f * 600, r.card.amount);
    }

    [Fact]
    public void Taking_pays_once_and_saves_the_new_visit_with_the_money()
    {
        using var r = new Rig(Ago(3600), money: 5);
        var analytics = RecordingAnalytics.Install();
        float amount = r.card.amount;

        r.card._takeButton.onClick.Invoke();
        Assert.Equal(5 + amount, Rig.Data.moneyCount);
        Assert.False(r.card._view.activeSelf);
        var disk = r.OnDisk();
        Assert.Equal(5 + amount, disk.moneyCount);
        Assert.Equal(RealTimeCountdown.From(r.Now), disk.levelsDatas[0].lastSeenDate);
        Assert.Contains(analytics.calls, c => c.StartsWith("events|" + WelcomeBackCard.EventName + "|") && c.Contains("\"seconds away\":3600") && c.Contains("\"doubled\":false"));

        r.card.Take();
        r.card.Evaluate(); // reopened at once: no time away to pay
        Assert.False(r.card.isPending);
        Assert.Equal(5 + amount, Rig.Data.moneyCount);
        Assert.Single(analytics.calls, c => c.StartsWith("events|" + WelcomeBackCard.EventName));
    }

    [Fact]
    public void The_video_doubles_what_is_paid()
    {
        using var r = new Rig(Ago(3600), levelNumber: 1); // another floor pays by its own last visit
        var analytics = RecordingAnalytics.Install();
        float amount = r.card.amount;
        r.card._doubleButton.CallbackDone();
        r.card._takeButton.onClick.Invoke(); // already paid
        Assert.Equal(2 * amount, Rig.Data.moneyCount);
        Assert.Contains(analytics.calls, c => c.StartsWith("events|" + WelcomeBackCard.EventName + "|") && c.Contains("\"level\":2") && c.Contains("\"doubled\":true"));
    }

    [Fact]
    public void A_crash_while_the_card_is_up_loses_nothing_and_pays_once_on_the_next_start()
    {
        var seen = Ago(3600);
        GameData crashed;
        using (var r = new Rig(seen, money: 5))
        {
            float shown = r.card.amount;
            r.floor.test.clock.Advance(TimeSpan.FromSeconds(40));
            r.floor.host.Advance(40); // the card stays up; the floor's stamps and saves go on under it
            SaveLoad.Save();
            crashed = r.OnDisk(); // the game dies here, before "Take"
            Assert.Equal(5f, crashed.moneyCount);
            Assert.Equal(seen, crashed.levelsDatas[0].lastSeenDate);
            Assert.Equal(shown, r.card.amount);
        }

        using var again = new Rig(crashed.levelsDatas[0].lastSeenDate, money: crashed.moneyCount);
        Assert.True(again.card.isPending);
        float amount = again.card.amount;
        Assert.Equal(Income * 0.25f * 3600, amount);
        again.card.Take();
        again.card.Take();
        Assert.Equal(5 + amount, Rig.Data.moneyCount);
    }
}
