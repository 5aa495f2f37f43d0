using Cradle.Engine;

namespace Cradle.Game.Scenes.Ads;

/// <summary>What <see cref="AdsLayerBuilder.Build"/> made. The scene's registrator must list <see cref="references"/>.</summary>
public sealed class AdsLayer
{
    public required AdsController adsController;
    public required InterPopup interPopup;
    public required AdMediationManager manager;
    public required Canvas canvas;

    /// <summary>The objects the scene's registry must hold: the controller and the popup.</summary>
    public EngineObject[] references => new EngineObject[] { adsController, interPopup };
}
