/// <summary>
/// Opens when the stars level rises and pays that stars level's money reward: the take button sends ten coins to
/// the money counter and the reward is banked when they land. A jump over several stars levels opens it once, with
/// the reward of the highest; the skipped rewards are not paid.
/// </summary>
public class NewStarsLevelScreen : Component
{
    private const int MoneyObjects = 10;

    // Editor-set.
    public GameObject _view = null!;
    public ResourcesMoverUI _moneyMover = null!;
    public Text _starsLevelText = null!;
    public Text _rewardText = null!;
    public Transform _moneyStartPos = null!;
    public Transform _moneyEndpos = null!;
    public Button _button = null!;
    public BonusesController? _bonusesController;

    private StarsData? _starsData;
    private int _moneyReward;

    public int moneyReward => _moneyReward;

    protected override void Awake() => _starsData = GlobalReferencesManager.Instance?.GetReference<StarsData>();

    protected override void Start() => SaveLoad.GameData.onStarsChangedEvent.AddListener(CheckStarsNewLevel, this);

    public void CheckStarsNewLevel()
    {
        if (_starsData is null || _starsData.prevStarsLevel >= _starsData.GetStarsLevel(false)) return;
        _starsData.OnStarsNewLevel();
        // Stars arrive on their own (a flight lands, a milestone passes): the screen waits for the finger.
        QuietOpener.OpenQuietly(Activate);
    }

    public void Activate()
    {
        _moneyReward = _starsData!.GetMoneyRewardForStarsLevel();
        _view.SetActive(true);
        _bonusesController?.HideAllBonuses();
        _rewardText.text = ((float)_moneyReward).GetShortNumber();
        _starsLevelText.text = _starsData.GetStarsLevel(false).ToString(CultureInfo.InvariantCulture);
        _button.interactable = true;
    }

    /// <summary>The take button: once per opening.</summary>
    public void GetMoney()
    {
        if (!_button.interactable) return;
        _button.interactable = false;
        _moneyMover.Move(MoneyObjects, FlightSpace.PointOf(_moneyStartPos), _moneyEndpos, AddMoney, false, false, true);
    }

    public void AddMoney() => SaveLoad.GameData.AddMoney(_moneyReward);

    /// <summary>The close control.</summary>
    public void Disable()
    {
        _bonusesController?.ShowAllBonuses();
        _view.SetActive(false);
    }
}
