namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// The resort's HUD hub: the coin and crystal counters, the zone the character stands in (handed to the buy
/// button), the flying coin icons and the joystick the character reads. Registered in the scene's registry.
/// </summary>
public class MetaUIManager : Component
{
    public VirtualJoystick _joystick = null!;
    public MetaBuyZoneButton _buyZoneButton = null!;
    public TextCounter _coinsCounter = null!;
    public TextCounter _crystalsCounter = null!;
    public MetaSceneCoinsMover _coinsMover = null!;
    /// <summary>The fortune wheel, when the scene has one; its screen opens from the buy button's crystal shortcut.</summary>
    public IFortuneWheelScreen? _fortuneWheelScreen;
    /// <summary>The zone-upgrade screen, when the scene has one; upgrade spots open it.</summary>
    public IZoneUpgradesScreen? _upgradesScreen;

    private MetaZoneToOpen? _currentZone;

    public VirtualJoystick Joystick => _joystick;
    public MetaZoneToOpen? CurrentZone => _currentZone;

    protected override void Awake()
    {
        SaveLoad.GameData.onCoinsChangedEvent.AddListener(UpdateCoinsCount, this);
        SaveLoad.GameData.onCrystalsChangedEvent.AddListener(UpdateCrystalsCount, this);
    }

    /// <summary>The counters jump to the loaded values (called by the scene state once the save is loaded).</summary>
    public void LoadData()
    {
        _coinsCounter.SetCount(SaveLoad.GameData.coinsCount, false);
        _crystalsCounter.SetCount(SaveLoad.GameData.crystalsCount, false);
    }

    public void UpdateCoinsCount() => _coinsCounter.SetCount(SaveLoad.GameData.coinsCount, true);

    public void UpdateCrystalsCount() => _crystalsCounter.SetCount(SaveLoad.GameData.crystalsCount, true);

    public void SetCurrentZone(MetaZoneToOpen? zone)
    {
        _currentZone = zone;
        _buyZoneButton.SetCurrentZone(zone);
    }

    public void ShowUpgradesScreen(int index) => _upgradesScreen?.ShowScreen(index);

    public void ShowFortuneWheelScreen() => _fortuneWheelScreen?.Show();

    public void SpinFortuneWheelForRv() => _fortuneWheelScreen?.SpinForRv();

    public void MoveCoins(int count, float cost, MetaRestPoint? metaRestPoint, int coins = 1) => _coinsMover.MoveCoins(count, cost, metaRestPoint, coins);
}

/// <summary>What the HUD needs of the fortune wheel's screen.</summary>
public interface IFortuneWheelScreen
{
    void Show();
    void SpinForRv();
}

/// <summary>What the HUD needs of the zone-upgrade screen.</summary>
public interface IZoneUpgradesScreen
{
    void ShowScreen(int zoneIndex);
}
