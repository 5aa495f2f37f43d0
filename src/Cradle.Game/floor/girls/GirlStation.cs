using Cradle.Game.Progression.Panels;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Floor.Girls;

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
