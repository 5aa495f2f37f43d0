using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Scenes.Floor;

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

/// <summary>Everything built for one girl, her components wired.</summary>
public sealed class GirlStation
{
    public int index;
    /// <summary>Her figure's look (hair style and palette entry).</summary>
    public int look;
    public string name = "";
    public GameObject producerObject = null!;
    public BabyProducer producer = null!;
    public GameObject girlObject = null!;
    public Girl girl = null!;
    public GirlFigureParts figure = null!;
    /// <summary>Shown in her place until she is open.</summary>
    public GameObject emptySeat = null!;
    public BoxCollider tapCollider = null!;
    public ParticleEmitter hearts = null!;
    public ParticleEmitter heartsMiniGame = null!;
    public GameObject sliderObject = null!;
    public Transform[] slidePath = Array.Empty<Transform>();
    public (RectTransform root, Image fg) progress;
    public GirlBabyProgressSlider progressSlider = null!;
    public GirlPanelView panel = null!;
    public GirlUpgradePanel upgradePanel = null!;
    public GirlUnlockButton unlockButton = null!;
    public UnlockButtonView unlock = null!;
    public TextFade textFade = null!;
    public GameObject tapHint = null!;
    /// <summary>Where the bonus layer puts her auto-click hand.</summary>
    public GameObject autoClickHandObject = null!;
    public GameObject autoClickHandView = null!;
    public Template<Baby> babyTemplate = null!;
    public string babyName = "";
    /// <summary>Her tuning with her baby's template filled in: the scene's copy, not the table's.</summary>
    public GirlSettings settings = null!;
}
