/*
 * Drives the local ad service in simulated time and checks what a caller can observe: when a load
 * ends, which loads fill, the order of a rewarded ad's events, and what reaches the log. Started
 * turns the service's events into one ordered list of strings, and the tests compare that list.
 * Time moves only through the host's Step and Advance, so a load or countdown has to be stepped to
 * its end. The key test uses a whole AdsScene instead and reads the captured log.
 */
using Cradle.Engine;
using Cradle.Game.Services.Ads;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Tests.Services;

public class LocalAdsServiceTests
{
    /// <summary>
    /// The handlers are attached before Init, so that "init" lands in the list and comes first in
    /// it. The host is returned undisposed, and the caller must dispose it.
    /// </summary>
    private static (GameTestHost t, LocalAdsService ads, List<string> notices) Started(AdsSettings settings)
    {
        var t = new GameTestHost();
        var ads = new LocalAdsService(settings);
        var notices = new List<string>();
        ads.InterstitialReady += _ => notices.Add("inter ready");
        ads.InterstitialLoadFailed += _ => notices.Add("inter failed");
        ads.RewardedReady += _ => notices.Add("rv ready");
        ads.RewardedOpened += _ => notices.Add("rv opened");
        ads.Rewarded += (p, _) => notices.Add("reward " + p.name);
        ads.RewardedClosed += _ => notices.Add("rv closed");
        ads.InitCompleted += () => notices.Add("init");
        ads.Init(settings.appKey);
        t.host.Step();
        return (t, ads, notices);
    }

    [Theory]
    [InlineData(1f, "inter ready")]
    [InlineData(0f, "inter failed")]
    public void A_load_ends_after_the_latency_filled_at_the_fill_rate(float fillRate, string outcome)
    {
        var (t, ads, notices) = Started(new AdsSettings { fillRate = fillRate, loadLatency = 2f });
        using var _ = t;
        ads.LoadInterstitial();
        // The latency is 2 s: after 1.9 s only "init" may be there, and 0.2 s more (2.1 s in all)
        // brings the outcome.
        t.host.Advance(1.9f);
        Assert.Equal(new[] { "init" }, notices);
        t.host.Advance(0.2f);
        Assert.Equal(new[] { "init", outcome }, notices);
    }

    [Fact]
    public void The_same_seed_fills_the_same_loads()
    {
        static string Run()
        {
            var (t, ads, notices) = Started(new AdsSettings { fillRate = 0.5f, loadLatency = 0f, randomSeed = 7 });
            using var _ = t;
            for (int i = 0; i < 12; i++)
            {
                ads.LoadInterstitial();
                t.host.Step();
                // A filled ad is shown and closed within its round, so the next load does not
                // start with this ad still waiting.
                if (ads.IsInterstitialReady()) { ads.ShowInterstitial(); ads.FinishCountdown(); ads.Close(); }
            }
            return string.Join(",", notices);
        }
        string first = Run();
        // Both outcomes must occur within the twelve loads, or two equal runs would say nothing
        // about the seed.
        Assert.Contains("inter ready", first);
        Assert.Contains("inter failed", first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void The_card_counts_down_in_real_time_while_the_game_is_paused_and_rewards_before_the_close()
    {
        var (t, ads, notices) = Started(new AdsSettings { fillRate = 1f, loadLatency = 0f, adLength = 5f });
        using var _ = t;
        var view = World.FindObjectOfType<LocalAdsView>()!;
        ads.LoadRewardedVideo();
        t.host.Step();
        // Game time stands still from here on, so the countdown below passes only if it runs on
        // unscaled time.
        Time.timeScale = 0f;
        ads.ShowRewardedVideo("p1");
        t.host.Step();
        Assert.True(view.screen.activeSelf);
        Assert.False(view.closeButton.gameObject.activeSelf);
        Assert.Equal("5", view.countdownText.text);

        t.host.Advance(4.9f);
        Assert.DoesNotContain("reward p1", notices);
        t.host.Advance(0.2f);
        Assert.Contains("reward p1", notices);
        Assert.True(view.closeButton.gameObject.activeSelf);

        // A tap at the button's place on the screen goes through the input path, unlike a direct
        // call to Close.
        t.host.Tap(view.closeButton.rectTransform.GetScreenRect().center);
        Assert.False(view.screen.activeSelf);
        Assert.Equal(new[] { "init", "rv ready", "rv opened", "reward p1", "rv closed" }, notices);
    }

    [Fact]
    public void Keys_never_reach_the_log_in_full()
    {
        using var s = new AdsScene();
        s.settings.androidKeys = new Keys("rv-key-abcdef-123", "inter-key-abcdef-123", "banner-key-abcdef-123");
        s.Start();
        s.offer.OnClick();
        s.ads.FinishCountdown();
        s.ads.Close();
        var log = string.Join("\n", Debug.Captured);
        // Shows that the ad's cycle was logged to its end, so the keys are not missing merely
        // because the log is empty.
        Assert.Contains("OnRewardedAdClosedEvent", log);
        foreach (var key in new[] { "secret-app-key-1234", "rv-key-abcdef-123", "inter-key-abcdef-123", "banner-key-abcdef-123" })
            Assert.DoesNotContain(key, log);
    }
}
