/// <summary>The gold baby's screen: a free lump sum of a number of seconds of income, paid when the flying money lands.</summary>
public sealed class BonusGoldBaby : Component
{
    public const int MoneyIcons = 10;
    /// <summary>The floor's money coin, drawn in the text a little larger than the words.</summary>
    public const string MoneyIcon = "<size=130%><sprite=0></size> ";

    public GameObject _view = null!;
    public ResourcesMoverUI _moneyMover = null!;
    public Transform _moneyStartPos = null!;
    public Transform _moneyEndPos = null!;
    public Text _description = null!;

    private BonusesController _bonusesController = null!;
    private LevelController _levelController = null!;
    private float _secondsIncome;

    public void Initialize(BonusesController bonusesController, LevelController levelController, float secondsIncome)
    {
        _bonusesController = bonusesController;
        _levelController = levelController;
        _secondsIncome = secondsIncome;
    }

    private float Reward => _levelController.GetIncomePerSecond() * _secondsIncome;

    public void EnableScreen()
    {
        _view.SetActive(true);
        // The coin beside the amount, as on every price of the floor: a bare number says nothing of what it pays.
        _description.text = Localization.Format("GET {0}", MoneyIcon + Reward.GetShortNumber());
        _bonusesController.HideAllBonuses();
    }

    public void Activate()
    {
        PlayStatistics.BonusTaken();
        // The start may be an interface element: its world point is where it is seen.
        _moneyMover.Move(MoneyIcons, FlightSpace.PointOf(_moneyStartPos), _moneyEndPos, AddMoney, localStartPos: false, randomize: true, move3D: true);
        Close();
    }

    /// <summary>The money lands: the income is read now.</summary>
    public void AddMoney() => SaveLoad.GameData.AddMoney(Reward);

    public void Close()
    {
        _bonusesController.ShowAllBonuses();
        _view.SetActive(false);
    }
}
