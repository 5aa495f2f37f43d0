/// <summary>
/// The first level's start tutorial: a pointer at the collect button while money waits there and nothing has been
/// banked yet, and a pointer at the first girl's upgrade button once her second level is affordable. It removes
/// itself for good once the first girl has been upgraded and money has been banked. It always reads the first
/// level's record, whichever level's scene it sits in. The collect pointer goes in the frame the button is emptied:
/// the money takes a moment to fly into the balance, and a hand left over a button already pressed looks stuck.
/// </summary>
public class StartTutorial : Component
{
    private static readonly WaitForSeconds Second = new(1f);

    // Editor-set.
    public GameObject? _girlUnlockTutorial;
    public GameObject? _girlUpgradeTutorial;
    public GameObject? _collectMoneyTutorial;
    public GirlUpgradePanel _firstGirlUpgradePanel = null!;

    /// <summary>The player pressed the collect button while its pointer showed: it does not come back.</summary>
    private bool _collectDone;

    private static GameData Data => SaveLoad.GameData;
    private static GameData.LevelData FirstLevel => Data.levelsDatas[0];

    protected override void Start()
    {
        if (FirstGirlUpgraded() && Data.firstMoneyCollected)
        {
            DestroyAll();
            return;
        }
        StartCoroutine(Tutorial());
    }

    protected override void Update()
    {
        if (_collectMoneyTutorial is null || !_collectMoneyTutorial.activeSelf || FirstLevel.moneyCountOnButton > 0) return;
        _collectMoneyTutorial.SetActive(false);
        _collectDone = true;
    }

    public bool FirstGirlUpgraded() => FirstLevel.girlsLevels[0] > 1 || FirstLevel.girlsPrestige[0] > 0;

    private IEnumerator Tutorial()
    {
        yield return Second;
        while (true)
        {
            Check();
            if (FirstGirlUpgraded() && Data.firstMoneyCollected)
            {
                DestroyAll();
                yield break;
            }
            yield return Second;
        }
    }

    /// <summary>One look at the record: show or hide the pointers, note the first banked money.</summary>
    public void Check()
    {
        if (Data.moneyCount >= _firstGirlUpgradePanel.price && FirstLevel.girlsLevels[0] == 1)
            _girlUpgradeTutorial?.SetActive(true);

        if (FirstLevel.moneyCountOnButton > 0 || Data.firstMoneyCollected)
        {
            if (!Data.firstMoneyCollected && !_collectDone) _collectMoneyTutorial?.SetActive(true);
            else if (_collectMoneyTutorial is not null && _collectMoneyTutorial.activeSelf) _collectMoneyTutorial.SetActive(false);
        }

        if (Data.moneyCount > 0 && !Data.firstMoneyCollected) Data.firstMoneyCollected = true;
    }

    public void DestroyAll()
    {
        if (_girlUnlockTutorial is not null) Destroy(_girlUnlockTutorial);
        if (_girlUpgradeTutorial is not null) Destroy(_girlUpgradeTutorial);
        if (_collectMoneyTutorial is not null) Destroy(_collectMoneyTutorial);
        Destroy(gameObject);
    }
}
