/*
 * Keeps the HUD's buy panel in step with one zone, the last passed to SetCurrentZone. That call, a
 * change in the crystal count and a purchase all end in UpdateView, which reads the zone's live
 * state to show or hide the panel and choose between its two buttons. One button spends crystals
 * through the zone, the other opens the fortune wheel and spins it.
 */
namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// The HUD's offer of the item the character stands in: its price on a buy button when the crystals suffice,
/// otherwise the way to more crystals. Hidden when the item is open, locked, or there is none.
/// </summary>
public sealed class MetaBuyZoneButton : Component
{
    public GameObject _view = null!;
    public TextCounter _costText = null!;
    public Button _buttonBuy = null!;
    public Button _buttonRv = null!;
    public GameObject? _tutorialHand;
    public MetaZoneToOpen? _poolsZone;
    public MetaZoneToOpen? _pool1Point;

    private MetaZoneToOpen? _currentZone;
    private MetaUIManager? _metaUIManager;

    public MetaZoneToOpen? CurrentZone => _currentZone;

    protected override void Awake()
    {
        _metaUIManager = GlobalReferencesManager.Instance?.GetReference<MetaUIManager>();
        SaveLoad.GameData.onCrystalsChangedEvent.AddListener(UpdateView, this);
        _buttonBuy.onClick.AddListener(BuyCurrentZone, this);
        _buttonRv.onClick.AddListener(OpenFortuneWheelScreen, this);
        UpdateView();
    }

    public void SetCurrentZone(MetaZoneToOpen? zone)
    {
        _currentZone = zone;
        UpdateTutorialHand(zone);
        UpdateView();
    }

    public void UpdateTutorialHand(MetaZoneToOpen? zone)
    {
        // Both tutorial zones are optional, so without the null test an unset one would match a
        // null zone and show the hand.
        bool show = zone is not null && (zone == _poolsZone || zone == _pool1Point);
        _tutorialHand?.SetActive(show);
    }

    public void UpdateView()
    {
        var zone = _currentZone;
        if (zone is null || !IsAlive(zone) || zone.IsOpened || !zone.IsCanOpen())
        {
            _view.SetActive(false);
            return;
        }
        _view.SetActive(true);
        bool enough = zone.IsEnoughCrystals();
        if (enough) SetCost();
        _buttonBuy.gameObject.SetActive(enough);
        _buttonRv.gameObject.SetActive(!enough);
    }

    public void SetCost()
    {
        if (_currentZone is not null) _costText.SetCount(_currentZone.CurrentCost);
    }

    public void BuyCurrentZone()
    {
        // Buy itself does not check the price, so this guard keeps a click from overspending or
        // paying twice.
        if (_currentZone is null || _currentZone.IsOpened || !_currentZone.IsEnoughCrystals()) return;
        _currentZone.Buy();
        // Buy sets the cost to zero before the crystals fly, so this refresh hides the panel at
        // once.
        UpdateView();
    }

    public void OpenFortuneWheelScreen()
    {
        _metaUIManager?.ShowFortuneWheelScreen();
        _metaUIManager?.SpinFortuneWheelForRv();
    }
}
