using Cradle.Game.Services.Settings;

namespace Cradle.Game.Rewards.Ads;

/// <summary>
/// Builds a playable scene's advertising: the ad mediation manager (kept by the first scene, a copy in later ones
/// removes itself), the scene's <see cref="AdsController"/>, and the interstitial popup card with its five coins.
/// <see cref="PlayableScene"/> builds it, after the registry, its registrator and the state owner.
/// </summary>
public static class AdsLayerBuilder
{
    /// <summary>Over the HUD and the bonus screens, under the ad itself.</summary>
    public const int PopupSortingOrder = 200;

    /// <param name="settings">The settings file's ads section unless given (tests).</param>
    public static AdsLayer Build(AdsConfig adsConfig, AdsSettings? settings = null)
    {
        var manager = AdMediationManager.Create(adsConfig, settings ?? GameSettings.ads);

        var controller = new GameObject(nameof(AdsController)).AddComponent<AdsController>();
        controller._adsConfig = adsConfig;

        var canvas = Ui.ScreenCanvas("InterPopupCanvas", PopupSortingOrder);
        var popup = canvas.gameObject.AddComponent<InterPopup>();
        BuildPopup(popup, canvas.transform);
        popup._adsConfig = adsConfig;
        var opener = new GameObject(nameof(QuietOpener)).AddComponent<QuietOpener>();
        opener._adsConfig = adsConfig;
        popup._quietOpener = opener;

        return new AdsLayer { adsController = controller, interPopup = popup, quietOpener = opener, manager = manager, canvas = canvas };
    }

    private static void BuildPopup(InterPopup popup, Transform parent)
    {
        var view = Ui.Backdrop(parent, "InterPopup");
        popup._view = view.gameObject;

        // The card is a column as tall as its content: a longer title or amount moves the lines under it down.
        var card = Ui.Panel(view.transform, "Card", Ui.Center, new Vector2(0, 60), new Vector2(820, 760), UiColors.Card, radius: 56, shadow: true, raycast: true);
        var column = Ui.ColumnOf(card, spacing: 6, padding: new UiPadding(0, 0, 110, 90));
        Ui.Label(column, "Title", Localization.Get("Break time!"), Ui.Center, Vector2.Zero, new Vector2(720, 110), 84, UiColors.InkDeep, wrap: true, shrinkTo: 0.5f);
        Ui.Icon(column, "MoneyIcon", Sprite.Money, Ui.Center, Vector2.Zero, 220, UiColors.MoneyBonus);
        popup._moneyCount = Ui.Label(column, "MoneyCount", "+0", Ui.Center, Vector2.Zero, new Vector2(720, 140), 110, UiColors.RewardAmount, wrap: true, shrinkTo: 0.5f);
        Ui.Label(column, "Caption", Localization.Get("A short ad pays you this"), Ui.Center, Vector2.Zero, new Vector2(720, 70), 46, UiColors.InkDeep.WithAlpha(0.7f), wrap: true, shrinkTo: 0.5f);
        popup._countdown = Ui.Label(column, "Countdown", "", Ui.Center, Vector2.Zero, new Vector2(720, 80), 56, UiColors.RewardedText, wrap: true, shrinkTo: 0.5f);

        // Coins start together behind the amount and spread out to these points before they fly to the counter.
        var spread = new[] { new Vector2(-260, 120), new Vector2(-130, 260), new Vector2(0, 320), new Vector2(130, 260), new Vector2(260, 120) };
        for (int i = 0; i < InterPopup.CoinCount; i++)
        {
            var coin = Ui.Icon(view.transform, $"Coin{i + 1}", Sprite.Coin, Ui.Center, new Vector2(0, -70), 110, Color.White);
            coin.gameObject.SetActive(false);
            popup._coins.Add(coin.transform);
            var point = Ui.Node(view.transform, $"CoinSpot{i + 1}", Ui.Center, spread[i], new Vector2(10, 10));
            popup._coinsPositions.Add(point.transform);
        }
        view.gameObject.SetActive(false);
    }
}
