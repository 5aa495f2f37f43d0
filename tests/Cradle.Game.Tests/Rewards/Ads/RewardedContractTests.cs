/*
 * Checks the contract between a rewarded-video button and the ads layer: which request owns the
 * next video, when done and fail are raised, and how the button looks without an ad. The tests
 * drive two offers of one AdsScene against a local ad service whose loads, countdown and close are
 * triggered by hand, then read the counters the scene keeps of the signals.
 */
using Cradle.Engine;
using Cradle.Game.Scenes.UI;
using Cradle.Game.Services.Ads;

namespace Cradle.Game.Tests.Rewards;

public class RewardedContractTests
{
    [Fact]
    public void Without_an_ad_a_request_is_dropped_silently_but_still_replaces_the_stored_one()
    {
        using var s = new AdsScene().Start(rewarded: false);
        Assert.False(s.offer._button.interactable);
        Assert.Same(RewardedButtonBuilder.DisabledFace, s.offer._buttonImage.sprite);

        // OnClick is called directly because the button is not interactable here; the placement is
        // stored even though no video opens.
        s.offer.OnClick();
        Assert.Null(s.ads.showing);
        Assert.Equal("test_offer", s.manager.rvPlacement);

        s.ads.CompleteLoad(AdFormat.Rewarded, true);
        s.host.Advance(1.05f);
        Assert.True(s.offer._button.interactable);
        Assert.Same(RewardedButtonBuilder.EnabledFace, s.offer._buttonImage.sprite);

        // The later request owns the ad: only its signals are raised.
        s.other.OnClick();
        Assert.Equal(AdFormat.Rewarded, s.ads.showing);
        s.host.Advance(5.1f);
        Assert.False(s.ads.canClose && s.ads.showing is null);
        s.ads.Close();
        s.host.Step();
        // The first offer got neither done nor fail: its request was replaced, not failed.
        Assert.Equal((0, 0, 1, 0), (s.done, s.fail, s.otherDone, s.otherFail));
        Assert.True(s.Logged("[LocalAdsSDK] OnRewardedAdReceivedRewardEvent(adInfo={adUnit=loca********, format=rewarded, network=LocalAds, instance=local-2}, placement="));
        Assert.True(s.Logged("placement=other_offer)"));
        Assert.True(s.Logged("[ANALYTICS] Event: other_offer"));
    }

    [Fact]
    public void A_press_on_the_button_plays_the_video_which_rewards_at_the_end_of_its_countdown_before_the_close()
    {
        using var s = new AdsScene().Start();
        s.host.Advance(1.05f);
        var screen = s.offer._button.rectTransform.GetScreenRect();
        s.host.Tap(screen.center);
        Assert.Equal(AdFormat.Rewarded, s.ads.showing);
        Assert.Equal("test_offer", s.ads.showingPlacement);

        s.ads.Close();
        // A close during the countdown is refused, so the video is still up.
        Assert.NotNull(s.ads.showing);
        s.ads.FinishCountdown();
        Assert.Equal((1, 0), (s.done, s.fail));
        s.ads.Close();
        Assert.Null(s.ads.showing);
        Assert.Equal((1, 0), (s.done, s.fail));
    }

    /// <summary>
    /// One video can raise both signals: the close finds no reward yet and fails, then the late
    /// reward still grants.
    /// </summary>
    [Fact]
    public void A_reward_reported_after_the_close_fails_at_the_close_then_grants_at_the_reward()
    {
        using var s = new AdsScene().Start();
        s.ads.rewardAfterClose = true;
        var order = new List<string>();
        s.offer._rvFailEvent.AddListener(() => order.Add("fail"));
        s.offer._rvDoneEvent.AddListener(() => order.Add("done"));
        s.offer.OnClick();
        s.ads.FinishCountdown();
        s.ads.Close();
        Assert.Equal(new[] { "fail", "done" }, order);
    }

    [Fact]
    public void A_button_made_active_while_nothing_is_loaded_looks_disabled_from_its_first_frame()
    {
        using var s = new AdsScene().Start(rewarded: false);
        s.other.gameObject.SetActive(false);
        s.ads.CompleteLoad(AdFormat.Rewarded, false);
        // Set wrongly on purpose while inactive, so activation itself must correct it; no frame is
        // stepped before the asserts.
        s.other._button.interactable = true;
        s.other.gameObject.SetActive(true);
        Assert.False(s.other._button.interactable);
        Assert.Same(RewardedButtonBuilder.DisabledFace, s.other._buttonImage.sprite);
    }
}
