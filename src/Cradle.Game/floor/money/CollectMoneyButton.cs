/// <summary>
/// The collect button: empties the button money at once and banks it when its coins reach the HUD counter.
/// Money still flying when the scene ends or the game closes is banked then and saved, so that it is never lost.
/// </summary>
public sealed class CollectMoneyButton : Component
{
    private const int Coins = 10;

    public Button _button = null!;
    public TextCounter _counter = null!;
    public ResourcesMoverUI _moneyMover = null!;
    /// <summary>Where the coins fly to: the HUD money counter.</summary>
    public Transform _moneyEndPos = null!;

    public float _moneyCount;
    public float _lastMoneyCount;

    /// <summary>Collections removed from the button whose coins have not arrived yet, oldest first.</summary>
    private readonly List<MoneyInFlight> _inFlight = new();
    /// <summary>Landed flights' records, for the next collections (one is made per collection otherwise).</summary>
    private readonly Stack<MoneyInFlight> _landed = new();
    private readonly WaitForSeconds _offWait = new(1f);

    public float moneyInFlight
    {
        get
        {
            float sum = 0;
            for (int i = 0; i < _inFlight.Count; i++) sum += _inFlight[i].amount;
            return sum;
        }
    }

    protected override void Awake()
    {
        SaveLoad.GameData.onButtonMoneyChangedEvent.AddListener(UpdateView);
        UpdateView();
    }

    public void SetMoneyCount(float count, bool animate)
    {
        _moneyCount = count;
        _counter.SetCount(count, animate);
    }

    public void UpdateView()
    {
        var data = SaveLoad.GameData;
        _button.interactable = data.levelsDatas[data.levelNumber].moneyCountOnButton > 0;
    }

    public void CollectMoney()
    {
        float amount = _moneyCount;
        _lastMoneyCount = amount;
        var flight = _landed.Count > 0 ? _landed.Pop() : new MoneyInFlight(this);
        flight.amount = amount;
        flight.record = SaveLoad.GameData;
        _inFlight.Add(flight);
        _moneyMover.Move(Coins, FlightSpace.PointOf(transform), _moneyEndPos, flight.land,
            localStartPos: false, randomize: true, move3D: true);
        SaveLoad.GameData.AddMoneyOnButton(-amount);
    }

    /// <summary>Locks the button for a second (for binding to its click).</summary>
    public void OffButton() => StartCoroutine(OffButtonRoutine());

    private IEnumerator OffButtonRoutine()
    {
        _button.interactable = false;
        yield return _offWait;
        _button.interactable = true;
    }

    private void Bank(MoneyInFlight flight)
    {
        // Already banked by a teardown: a flight that outlives the button must not pay twice.
        bool due = _inFlight.Remove(flight);
        var record = flight.record;
        float amount = flight.amount;
        flight.record = null;
        _landed.Push(flight);
        if (due && ReferenceEquals(record, SaveLoad.GameData)) SaveLoad.GameData.AddMoney(amount);
    }

    /// <summary>Banks every collection still in flight; true when there was any.</summary>
    private bool BankInFlight()
    {
        if (_inFlight.Count == 0 || SaveLoad.GameData is null) return false;
        bool banked = false;
        // Money taken from a record that has since been replaced (an imported save, a reset) is not carried over.
        for (int i = 0; i < _inFlight.Count; i++)
        {
            if (!ReferenceEquals(_inFlight[i].record, SaveLoad.GameData)) continue;
            SaveLoad.GameData.AddMoney(_inFlight[i].amount);
            banked = true;
        }
        _inFlight.Clear();
        return banked;
    }

    // The scene-state owner saves on quit too, and quit notices go out in creation order, so its save may already
    // have run: saving again here after banking holds in either order. The file is written only when money was
    // actually in flight.
    protected override void OnApplicationQuit()
    {
        if (BankInFlight()) SaveLoad.Save();
    }

    // A scene change saves before the old scene is torn down and the next scene reads the file, so money banked
    // here must be saved here. After a quit the list is already empty.
    protected override void OnDestroy()
    {
        if (BankInFlight()) SaveLoad.Save();
    }

    private sealed class MoneyInFlight
    {
        public float amount;
        public GameData? record;
        /// <summary>The flight's landing callback, made once with the record.</summary>
        public readonly Action land;
        public MoneyInFlight(CollectMoneyButton button) { land = () => button.Bank(this); }
    }
}
