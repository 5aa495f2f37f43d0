using Random = Cradle.Engine.Random;
using Cradle.Game.Services.Preferences;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// A fenced zone or a single rest point bought with crystals. Standing in its trigger area offers it on the HUD;
/// buying it flies crystals from the character into it and swaps its closed look for the open one. An item can
/// require another to be bought first; until then it is locked and never offered.
/// </summary>
public sealed class MetaZoneToOpen : Component
{
    private const int MaxFlyingCrystals = 5;

    public Text _costText = null!;
    public GameObject _closed = null!;
    public GameObject _opened = null!;
    public GameObject _costContainer = null!;
    public GameObject? _lockIcon;
    public Template<Transform> _crystalTemplate = null!;
    public int _zoneIndexToOpenThis = -1;
    /// <summary>Raised whenever the item is or becomes open (what it unlocks listens here).</summary>
    public readonly Signal _onOpenEvent = new();

    /// <summary>Raised whenever any item is bought.</summary>
    public static readonly Signal OnZoneOpenEvent = new();

    private int _indexInGameData;
    private int _startCost;
    private MetaZonesOpenController _metaZonesOpenController = null!;
    private Collider? _collider;
    private MetaUIManager? _metaUIManager;
    private PlayerCharacterController? _playerCharacterController;

    private static GameData Data => SaveLoad.GameData;

    public int IndexInGameData => _indexInGameData;
    public int CurrentCost => Data.metaZonesCurrentCosts[_indexInGameData];
    public bool IsCanOpen() => _zoneIndexToOpenThis < 0 || CostOf(_zoneIndexToOpenThis) < 1;
    public bool IsOpened => CurrentCost <= 0 && IsCanOpen();
    public bool IsEnoughCrystals() => Data.crystalsCount >= CurrentCost;

    /// <summary>A prerequisite whose entry is missing (a broken scene order) counts as not bought.</summary>
    private static int CostOf(int index) =>
        index < Data.metaZonesCurrentCosts.Count ? Data.metaZonesCurrentCosts[index] : int.MaxValue;

    public void Initialize(int indexInGameData, int startCost, MetaZonesOpenController controller)
    {
        _indexInGameData = indexInGameData;
        _startCost = startCost;
        _metaZonesOpenController = controller;
        _collider = GetComponent<Collider>();
        var registry = GlobalReferencesManager.Instance;
        _metaUIManager = registry?.GetReference<MetaUIManager>();
        _playerCharacterController = registry?.GetReference<PlayerCharacterController>();
        OnZoneOpenEvent.AddListener(UpdateLock, this);
        PreferenceValues.notation.Changed.AddListener(OnNotationChanged, this);
        TryLoadData();
    }

    private void TryLoadData()
    {
        if (_indexInGameData >= Data.metaZonesCurrentCosts.Count) CreateData();
        LoadData();
    }

    private void CreateData()
    {
        while (Data.metaZonesCurrentCosts.Count <= _indexInGameData) Data.metaZonesCurrentCosts.Add(_startCost);
    }

    private void LoadData()
    {
        UpdateView();
        UpdateLock();
        if (IsOpened) _onOpenEvent.Invoke();
    }

    private void OnNotationChanged(NumberNotation _) => UpdateView();

    private void UpdateView()
    {
        if (CurrentCost <= 0)
        {
            _closed.SetActive(false);
            _opened.SetActive(true);
            if (_collider is not null) _collider.enabled = false;
        }
        else
        {
            _costText.text = ((float)CurrentCost).GetShortNumber();
            _closed.SetActive(true);
            _opened.SetActive(false);
        }
    }

    private void UpdateLock()
    {
        if (_lockIcon is null) return;
        if (_zoneIndexToOpenThis < 0 || CostOf(_zoneIndexToOpenThis) < 1)
        {
            _lockIcon.SetActive(false);
            _costContainer.SetActive(true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerCharacterController.IsPlayer(other)) _metaUIManager?.SetCurrentZone(this);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (_metaUIManager is not null && _metaUIManager.CurrentZone != this && PlayerCharacterController.IsPlayer(other))
            _metaUIManager.SetCurrentZone(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerCharacterController.IsPlayer(other)) _metaUIManager?.SetCurrentZone(null);
    }

    /// <summary>Pays the price (the HUD offers this only when the crystals suffice) and starts the crystals' flight.</summary>
    public void Buy()
    {
        int price = CurrentCost;
        Data.AddCrystals(-price);
        Data.metaZonesCurrentCosts[_indexInGameData] = 0;
        // The purchase reaches the file at once: a crash during the flight must not lose it.
        SaveLoad.Save();
        StartCoroutine(MoveCrystals(_playerCharacterController, price));
    }

    private IEnumerator MoveCrystals(PlayerCharacterController? player, int count)
    {
        var origin = (player is not null ? player.transform.position : transform.position) + Vector3.UnitY;
        var crystals = new List<Transform>(MaxFlyingCrystals);
        for (int i = 0, n = Math.Min(count, MaxFlyingCrystals); i < n; i++)
        {
            var crystal = _crystalTemplate.Instantiate(origin, Quaternion.Identity);
            float dx = Random.Range(-2f, 2f), dy = Random.Range(1f, 3f), dz = Random.Range(-2f, 2f);
            var euler = new Vector3(Random.Range(0f, 360f), Random.Range(0f, 360f), Random.Range(0f, 360f));
            crystal.SetParent(null, worldPositionStays: true);
            crystal.DOMove(crystal.position + new Vector3(dx, dy, dz), 0.3f);
            crystal.DORotate(euler, 0.3f);
            crystals.Add(crystal);
        }
        yield return new WaitForSeconds(0.3f);
        foreach (var crystal in crystals)
        {
            crystal.SetParent(transform, worldPositionStays: true);
            crystal.DOLocalMove(Vector3.Zero, 0.25f).SetEase(Ease.InQuad);
        }
        yield return new WaitForSeconds(0.25f);
        foreach (var crystal in crystals) Destroy(crystal.gameObject);
        OnBuy();
    }

    private void OnBuy()
    {
        UpdateView();
        _metaZonesOpenController.SendZoneOpenEvents(this);
        OnZoneOpenEvent.Invoke();
        _onOpenEvent.Invoke();
        _opened.transform.DOPunchScale(_opened.transform.localScale * 0.2f, 0.5f, 2, 0.1f);
    }
}
