/// <summary>
/// The HUD's upgrades button: locked (with a hint) until the resort has been visited, marked while some upgrade is
/// affordable, and with a tutorial hand until the first upgrade is bought.
/// </summary>
public class UpgradesIndicator : Component
{
    // Editor-set.
    public GameObject? _view;
    public UpgradePanel[] _upgradePanels = Array.Empty<UpgradePanel>();
    public StarsConfig _starsConfig = new();
    public Button? _button;
    public Text? _starsLevelText;
    public GameObject? _closed;
    public GameObject? _opened;
    public GameObject? _tutorialHand;

    private StarsData? _starsData;

    private static GameData Data => SaveLoad.GameData;

    protected override void Awake()
    {
        _starsData = GlobalReferencesManager.Instance?.GetReference<StarsData>();
        Data.onCoinsChangedEvent.AddListener(CheckUpgrades, this);
        Data.onStarsChangedEvent.AddListener(CheckStarsLevel, this);
        if (!Data.enableStars) Girl.openEvent.AddListener(CheckStarsLevel, this);
        // The hand has done its job once the first upgrade is bought: it would only cover the resort button.
        UpgradePanel.onUpgradeEvent.AddListener(OnUpgraded, this);
    }

    private void OnUpgraded()
    {
        if (Data.metaWasOpen) CheckTutorial();
    }

    protected override void Start()
    {
        CheckUpgrades();
        _starsLevelText?.text = _starsConfig.starsLevelForUpgradeScreen.ToString(CultureInfo.CurrentCulture);
        CheckStarsLevel();
    }

    public void CheckStarsLevel()
    {
        bool open = Data.metaWasOpen;
        if (open)
        {
            Data.upgradesOpened = true;
            CheckTutorial();
        }
        _opened?.SetActive(open);
        _closed?.SetActive(!open);
        _button?.interactable = open;
        CheckUpgrades();
    }

    public void CheckUpgrades()
    {
        int gate = _starsConfig.starsLevelForUpgradeScreen;
        bool gateOpen;
        if (Data.enableStars)
            gateOpen = _starsData is not null && _starsData.GetStarsLevel(false) >= gate;
        else
        {
            var levels = Data.levelsDatas[Data.levelNumber].girlsLevels;
            // Girl number 0 (or none) means no girl gate.
            gateOpen = gate <= 0 || (gate <= levels.Length && levels[gate - 1] > 0);
        }
        _view?.SetActive(gateOpen && IsAnyUpgradeAvailable());
    }

    public void CheckTutorial() => _tutorialHand?.SetActive(IsAnyUpgradeAvailable() && !IsAnyUpgradeUpgraded());

    public bool IsAnyUpgradeAvailable()
    {
        foreach (var panel in _upgradePanels)
            if (panel.IsAvailableForUpgrade()) return true;
        return false;
    }

    public bool IsAnyUpgradeUpgraded()
    {
        foreach (int level in Data.levelsDatas[0].upgradesLevels)
            if (level > 0) return true;
        return false;
    }
}
