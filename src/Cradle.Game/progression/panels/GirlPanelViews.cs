namespace Cradle.Game.Progression.Panels;

/// <summary>The interface pieces of one girl's upgrade panel, as built; the panel component is wired onto them.</summary>
public sealed class GirlPanelView
{
    public RectTransform root = null!;
    public Text levelText = null!;
    public Image sliderFg = null!;
    public Image[] stars = Array.Empty<Image>();
    public GameObject[] starsBorders = Array.Empty<GameObject>();
    public Button upgradeButton = null!;
    public Image upgradeImage = null!;
    public Text upgradeLabel = null!;
    public Text upgradePriceText = null!;
    public Image upgradeCoin = null!;
    public Image pricePill = null!;
    public Button prestigeButton = null!;
    public GameObject maxText = null!;
    public Text incomeText = null!;
}

/// <summary>A locked girl's unlock button: the stars view and the price view.</summary>
public sealed class UnlockButtonView
{
    public RectTransform root = null!;
    public Button button = null!;
    public Image buttonImage = null!;
    public GameObject starsView = null!;
    public Text starsLevelText = null!;
    public GameObject moneyView = null!;
    public Text priceText = null!;
    public Image pricePill = null!;
    public Text label = null!;
}
