/*
 * Covers how ads get loaded: the waiting time after failed loads, and what the settings switch
 * off. The tests answer pending loads by hand through CompleteLoad, advance the host's clock, and
 * read IsLoading to see whether a new request has started. Settings are changed before the scene
 * starts.
 */
using Cradle.Engine;
using Cradle.Game.Services.Ads;

namespace Cradle.Game.Tests.Rewards;

public class AdLoadingTests
{
    /// <summary>
    /// Six failures give 2^6 = 64, the cap itself; seven would give 128 and still wait 64. Forty
    /// checks that a very long run of failures stays at the cap too.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(40, 64f)]
    public void The_nth_failed_load_in_a_row_waits_two_to_the_n_capped_at_64(int failures, float seconds) =>
        Assert.Equal(seconds, AdMediationManager.RetryDelay(failures));

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Failed_loads_are_retried_after_2_4_8_s_of_game_time_and_a_success_starts_the_count_again(AdFormat format)
    {
        // Neither format is loaded at the start, so the loop below decides the outcome of the
        // first request itself.
        using var s = new AdsScene().Start(interstitial: false, rewarded: false);
        foreach (float wait in new[] { 2f, 4f, 8f })
        {
            s.ads.CompleteLoad(format, false);
            Assert.False(s.ads.IsLoading(format));
            // Brackets each retry: for a wait of 2 s nothing loads at 1.9 s, and the request is
            // out at 2.05 s.
            s.host.Advance(wait - 0.1f);
            Assert.False(s.ads.IsLoading(format));
            s.host.Advance(0.15f);
            Assert.True(s.ads.IsLoading(format));
        }
        s.ads.CompleteLoad(format, true);
        Assert.Equal(0, format == AdFormat.Interstitial ? s.manager.interstitialLoadAttempts : s.manager.rvLoadAttempts);

        // Used up, it reloads; the next failure waits 2 s again, and game time stops while the game is paused.
        if (format == AdFormat.Rewarded) { s.offer.OnClick(); s.ads.FinishCountdown(); s.ads.Close(); }
        else { s.host.Advance(31f); s.manager.ShowInterstitial(null, null); s.ads.FinishCountdown(); s.ads.Close(); }
        s.ads.CompleteLoad(format, false);
        Time.timeScale = 0f;
        // Three seconds would be enough for the 2 s wait if it ran on real time; at time scale 0
        // none of it is used up.
        s.host.Advance(3f);
        Assert.False(s.ads.IsLoading(format));
        Time.timeScale = 1f;
        s.host.Advance(2.05f);
        Assert.True(s.ads.IsLoading(format));
    }

    [Fact]
    public void Disabled_ads_set_up_no_format_and_run_no_loop()
    {
        using var s = new AdsScene();
        s.settings.disableAds = true;
        s.host.LoadScene(AdsScene.A);
        s.host.Step(2);
        Assert.False(s.ads.IsLoading(AdFormat.Interstitial));
        Assert.False(s.ads.IsLoading(AdFormat.Rewarded));
        Assert.True(s.Logged("[LocalAdsSDK] Initialized"));
        // Longer than the 30 s interstitial cooldown, so a running loop would have had time to
        // open its popup.
        s.host.Advance(40f);
        Assert.False(s.popup.isShown);
        Assert.False(s.layer.adsController.IsRewardedAdAvailable());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_strip_shows_only_when_the_settings_turn_it_on(bool showBanner)
    {
        using var s = new AdsScene();
        Assert.False(s.settings.showBanner); // a desktop player's default
        s.settings.showBanner = showBanner;
        s.Start();
        // The banner load succeeds in both cases, so a hidden strip can only come from the
        // setting.
        s.ads.CompleteLoad(AdFormat.Banner, true);
        s.host.Step();
        Assert.Equal(showBanner, s.ads.bannerVisible);
    }
}
