using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Rewards.Ads;
using Cradle.Game.Scenes.UI;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Ads;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Tests.Support;

/// <summary>
/// Two small scenes holding the advertising layer (and no level controller, so the popup pays the play-time
/// amount), on the local ad service with loads that end only when the test says so.
/// </summary>
public sealed class AdsScene : IDisposable
{
    public const string A = "Ads A";
    public const string B = "Ads B";

    public readonly GameTestHost t = new();
    public AdsConfig config = new() { interCooldown = 30, interSecondsIncome = 10, interPopupLead = 1 };
    public readonly AdsSettings settings = new() { loadLatency = 0.5f, fillRate = 1f, adLength = 5f, appKey = "secret-app-key-1234" };
    public LocalAdsService ads = null!;
    public AdsLayer layer = null!;
    public RewardedButton offer = null!;
    public RewardedButton other = null!;
    public int done, fail, otherDone, otherFail;

    public HeadlessHost host => t.host;
    public AdMediationManager manager => AdMediationManager.Instance!;
    public InterPopup popup => layer.interPopup;

    public AdsScene()
    {
        SaveLoad.GameData = new GameData();
        AdsServiceFactory.Override = s =>
        {
            ads = new LocalAdsService(s) { manualLoads = true };
            return ads;
        };
        SceneManager.Register(A, Build);
        SceneManager.Register(B, Build);
    }

    private void Build() => layer = PlayableScene.Build(config, scene =>
    {
        var canvas = Ui.ScreenCanvas("Offers", 10);
        offer = RewardedButtonBuilder.Build(canvas.transform, "Offer", "Get", "test_offer", new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(400, 140));
        other = RewardedButtonBuilder.Build(canvas.transform, "Other", "Get", "other_offer", new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(400, 140));
        // Listeners without an owner: they would run even after their scene ended, unless the manager holds them back.
        offer._rvDoneEvent.AddListener(() => done++);
        offer._rvFailEvent.AddListener(() => fail++);
        other._rvDoneEvent.AddListener(() => otherDone++);
        other._rvFailEvent.AddListener(() => otherFail++);
        return scene.ads;
    }, settings);

    /// <summary>Loads scene A and lets the service start; both formats then wait for <see cref="LocalAdsService.CompleteLoad"/>.</summary>
    public AdsScene Start(bool interstitial = true, bool rewarded = true)
    {
        host.LoadScene(A);
        host.Step(2);
        Assert.True(ads.IsLoading(AdFormat.Interstitial));
        if (interstitial) ads.CompleteLoad(AdFormat.Interstitial, true);
        if (rewarded) ads.CompleteLoad(AdFormat.Rewarded, true);
        return this;
    }

    public int CountLogged(string text) => Debug.Captured.Count(l => l.Contains(text, StringComparison.Ordinal));

    public bool Logged(string text) => Debug.Captured.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        AdsServiceFactory.Override = null;
        t.Dispose();
    }
}
