namespace Cradle.Game.UI.Hud;

/// <summary>The production floor's screen interface, as built.</summary>
public sealed class HudView
{
    public Canvas canvas = null!;
    public CanvasGroup mainScreenGroup = null!;
    public RectTransform mainScreen = null!;
    public Text moneyText = null!;
    public RectTransform moneyIcon = null!;
    public Text crystalsText = null!;
    public RectTransform crystalsIcon = null!;
    /// <summary>The top bar's middle, between the money and the crystals: the scene puts its gear there.</summary>
    public RectTransform topBarMiddle = null!;
    public Text incomeText = null!;
    /// <summary>Where the other builders put their parts of the HUD, each slot in its place in a corner group.</summary>
    public RectTransform upgradesSlot = null!, resortSlot = null!, starsSlot = null!, questSlot = null!, prevLevelSlot = null!, nextLevelSlot = null!;
    public GameObject collectButtonObject = null!;
    public Button collectButton = null!;
    public Text collectMoneyText = null!;
    /// <summary>Where a flat flying icon is copied from (hidden template), and the 3D coin template's parent.</summary>
    public Image flyingCoinImage = null!;
    public GameObject flyingCoin3D = null!;
    /// <summary>An empty full-screen layer above the main screen for the bonus items, timers and screens.</summary>
    public RectTransform bonusLayer = null!;
    /// <summary>Popups go here, above the bonus layer.</summary>
    public RectTransform popupLayer = null!;
}
