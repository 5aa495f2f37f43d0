using Cradle.Engine;
using Cradle.Game.Services.Ads;

namespace Cradle.Game.Tests.Rewards;

public class AdSceneChangeTests
{
    [Fact]
    public void A_scene_change_with_the_popup_up_starts_the_next_scene_at_time_scale_1_under_the_same_manager()
    {
        using var s = new AdsScene().Start();
        var first = s.manager;
        s.host.WaitFor("the interstitial popup", () => s.popup.isShown, s.config.interCooldown + 4);
        Assert.Equal(0f, Time.timeScale);

        SceneManager.LoadScene(AdsScene.B);
        s.host.Step();
        Assert.Equal(1f, Time.timeScale);
        s.host.Step();
        // The copy the new scene brought removed itself; the first manager serves the new controller.
        Assert.Same(first, s.manager);
        Assert.Single(World.FindObjectsOfType<AdMediationManager>());
        Assert.Same(s.layer.adsController, s.manager.adsController);
        Assert.Equal(1, Debug.Captured.Count(l => l == "[LocalAdsSDK] Initialization"));

        // Its loop keeps running: the next round goes to the new scene's popup.
        s.host.WaitFor("the interstitial popup", () => s.popup.isShown, s.config.interCooldown + 4);
    }

    [Fact]
    public void A_reward_that_arrives_after_its_scene_ended_is_skipped()
    {
        using var s = new AdsScene().Start();
        s.offer.OnClick();
        Assert.Equal(AdFormat.Rewarded, s.ads.showing);
        SceneManager.LoadScene(AdsScene.B);
        s.host.Step(2);
        // The card outlives the scene, like the service behind it.
        Assert.True(s.ads.showing is not null);

        s.ads.FinishCountdown();
        s.ads.Close();
        Assert.Equal((0, 0), (s.done, s.fail));
        Assert.True(s.Logged("Completion skipped"));
    }
}
