namespace Cradle.Game.Rewards.Ads;

/// <summary>What <see cref="AdsLayerBuilder.Build"/> made. The scene's registrator must list <see cref="references"/>.</summary>
public sealed class AdsLayer
{
    public required AdsController adsController;
    public required InterPopup interPopup;
    /// <summary>Where the screens the game opens by itself wait for the player's finger.</summary>
    public required QuietOpener quietOpener;
    public required AdMediationManager manager;
    public required Canvas canvas;

    /// <summary>The objects the scene's registry must hold: the controller, the popup and the opener.</summary>
    public EngineObject[] references => new EngineObject[] { adsController, interPopup, quietOpener };

    /// <summary>Where the popup's coins land (the scene's money counter); left unset, they do not fly.</summary>
    public void LandCoinsOn(Transform moneyCounter) => interPopup._coinsEndPos = moneyCounter;

    /// <summary>Screens during which no interstitial popup is offered.</summary>
    public void HoldBackDuring(IEnumerable<GameObject> screens) => interPopup._blockingObjects.AddRange(screens);
}
