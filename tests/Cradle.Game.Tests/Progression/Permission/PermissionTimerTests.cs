using Cradle.Engine;

namespace Cradle.Game.Tests.Progression;

public class PermissionTimerTests
{
    private const float Price = 50;

    /// <summary>Girl 0 open, girl 1 behind a permission of <paramref name="time"/> seconds in slot 3.</summary>
    private static FloorFixture Floor(float time = 300, Action<GameData.LevelData>? save = null) =>
        new(girls: 2, save: l => { l.girlsLevels[0] = 1; save?.Invoke(l); }, permission: p =>
        {
            p._index = 3;
            p._price = Price;
            p._time = time;
        }, withPermission: 1);

    private static PermissionPanel Panel(FloorFixture f) => f.Girl(1)._permissionPanel!;

    /// <summary>Game time passes, and the local clock with it.</summary>
    private static void Wait(FloorFixture f, float seconds)
    {
        f.test.clock.Advance(TimeSpan.FromSeconds(seconds));
        f.host.Advance(seconds);
    }

    [Theory]
    [InlineData(300, "05:00")]
    [InlineData(299, "04:59")]
    [InlineData(239, "03:59")]
    [InlineData(6000, "100:00")]
    [InlineData(90, "01:30")]
    [InlineData(0.5f, "00:00")]
    public void The_countdown_shows_minutes_and_seconds_of_two_digits_at_least(float remaining, string shown) =>
        Assert.Equal(shown, RealTimeCountdown.Format(remaining));

    [Theory]
    [InlineData(0, 1, 1, 0, 0, 0, false)]       // never started
    [InlineData(2025, 13, 1, 0, 0, 0, false)]   // damaged: no such month
    [InlineData(2025, 2, 30, 0, 0, 0, false)]   // damaged: no such day
    [InlineData(2025, 3, 14, 24, 0, 0, false)]  // damaged: no such hour
    [InlineData(2025, 3, 14, 9, 0, 0, true)]
    public void Only_a_real_date_counts_as_a_started_wait(int y, int mo, int d, int h, int mi, int s, bool started)
    {
        var date = new GameData.PermissionDateData(y, mo, d, h, mi, s);
        Assert.Equal(started, RealTimeCountdown.IsStarted(date));
        if (!started) Assert.Equal(0, RealTimeCountdown.SecondsSince(date));
    }

    [Fact]
    public void Paying_starts_the_countdown_which_grants_the_permission_when_it_runs_out()
    {
        using var f = Floor(time: 300);
        var panel = Panel(f);
        Assert.Equal("permission", f.Offer(1));

        FloorFixture.Data.AddMoney(Price - 1);
        panel.UnlockGirl();
        Assert.False(panel.isCounting); // too little money: nothing

        FloorFixture.Data.AddMoney(1);
        panel.UnlockGirl();
        panel.UnlockGirl(); // a second press pays nothing
        Assert.Equal(0f, FloorFixture.Data.moneyCount);
        Assert.Equal(RealTimeCountdown.From(f.test.clock.GetLocalNow().DateTime), f.Level.permissionStartDates[3]);
        Assert.Equal("05:00", panel._timer!.text);
        Assert.False(panel._button!.gameObject.activeSelf);
        Assert.True(panel._rewardedButton!.gameObject.activeSelf);
        Assert.True(panel._timeBg!.activeSelf);

        Wait(f, 61);
        Assert.Equal("03:59", panel._timer.text);
        Assert.Equal("permission", f.Offer(1));

        int opened = 0;
        panel.onOpenEvent.AddListener(() => opened++);
        Wait(f, 240);
        Assert.Equal("unlock", f.Offer(1));
        Assert.True(f.Level.girlsPermissionsActivated[1]);
        Assert.Equal(1, opened);
    }

    [Theory]
    [InlineData(100, "permission", "03:20")]  // resumes from the saved start
    [InlineData(400, "unlock", null)]         // ran out while the game was closed
    [InlineData(-3600, "permission", "05:00")] // saved in the future (clock set back): no longer than the wait
    public void A_restart_resumes_the_wait_from_its_saved_start(double startedAgo, string offer, string? timer)
    {
        var start = RealTimeCountdown.From(GameTestHost.ClockStart.DateTime.AddSeconds(-startedAgo));
        using var g = Floor(time: 300, save: l => l.permissionStartDates[3] = start);
        Assert.Equal(offer, g.Offer(1));
        if (timer is not null) Assert.Equal(timer, Panel(g)._timer!.text);
        Assert.Equal(offer == "unlock", g.Level.girlsPermissionsActivated[1]);
    }

    [Fact]
    public void The_clock_set_back_during_a_wait_never_lengthens_it_beyond_its_time()
    {
        using var f = Floor(time: 300);
        FloorFixture.Data.AddMoney(Price);
        Panel(f).UnlockGirl();
        Wait(f, 30);
        f.test.clock.AdjustTime(f.test.clock.GetLocalNow().AddHours(-2));
        f.host.Advance(1);
        Assert.Equal("05:00", Panel(f)._timer!.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_clock_is_set_back_the_wait_counts_down_again_from_its_full_time(bool duringTheRun)
    {
        // Set back while playing, or saved in the future and loaded: the start moves to now, not only the shown time.
        var future = RealTimeCountdown.From(GameTestHost.ClockStart.DateTime.AddHours(1));
        using var f = Floor(time: 90, save: l => { if (!duringTheRun) l.permissionStartDates[3] = future; });
        if (duringTheRun)
        {
            FloorFixture.Data.AddMoney(Price);
            Panel(f).UnlockGirl();
            Wait(f, 10);
            f.test.clock.AdjustTime(f.test.clock.GetLocalNow().AddHours(-1));
        }
        Wait(f, 1);
        Wait(f, 10);
        // Eleven seconds on (the start moves to now at load, or at the first tick after the clock went back).
        Assert.Contains(Panel(f)._timer!.text, new[] { "01:19", "01:20" });
        Wait(f, 81);
        Assert.Equal("unlock", f.Offer(1));
    }

    [Fact]
    public void A_skip_grants_the_permission_within_a_second()
    {
        using var f = Floor(time: 6000);
        FloorFixture.Data.AddMoney(Price);
        var panel = Panel(f);
        panel.UnlockGirl();
        Assert.Equal("100:00", panel._timer!.text);

        panel.Skip();
        f.host.Advance(1.05f);
        Assert.Equal("unlock", f.Offer(1));
        Assert.Equal(new GameData.PermissionDateData(2000, 1, 1, 1, 1, 1), f.Level.permissionStartDates[3]);
    }
}
