using Cradle.Game.Services.Preferences;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// The upgrade screen of one zone: a row per upgrade (coin value, rest time) and the coin counter. It keeps no state
/// between showings: each showing sets the rows up for the zone it is opened for.
/// </summary>
public sealed class MetaUpgradesScreen : Component, IZoneUpgradesScreen
{
    public GameObject _view = null!;
    public TextCounter _coinsCounter = null!;
    public MetaConfig _metaConfig = new();
    public MetaUpgradePanel[] _upgradePanels = Array.Empty<MetaUpgradePanel>();
    /// <summary>Per row, what the upgrade gives now (the coin's value, the rest's seconds); may be empty.</summary>
    public Text?[] _valueTexts = Array.Empty<Text?>();
    /// <summary>Per row, the value's wording around its number and its step a level ("Each coin: {0}, {1} a level").</summary>
    public string[] _valueFormats = Array.Empty<string>();
    public Text? _titleText;
    /// <summary>The title per upgrade zone; may be empty.</summary>
    public string[] _zoneTitles = Array.Empty<string>();

    private int _zoneIndex = -1;

    private static GameData Data => SaveLoad.GameData;

    public int ZoneIndex => _zoneIndex;
    public bool IsOpen => _view.activeSelf;

    protected override void Awake()
    {
        Data.onCoinsChangedEvent.AddListener(UpdateView, this);
        // A level bought with a video changes no balance: the values shown follow the level too.
        MetaUpgradePanel.onUpgradeEvent.AddListener(UpdateView, this);
        PreferenceValues.notation.Changed.AddListener(OnNotationChanged, this);
    }

    private void OnNotationChanged(NumberNotation _) => UpdateView();

    public void ShowScreen(int index)
    {
        if (index < 0 || index >= _metaConfig.zonesUpgrades.Length || index >= Data.metaUpgrades.Length) return;
        _zoneIndex = index;
        _view.SetActive(true);
        if (_titleText is not null && index < _zoneTitles.Length) _titleText.text = _zoneTitles[index];
        var upgrades = _metaConfig.zonesUpgrades[index].upgrades;
        for (int i = 0; i < _upgradePanels.Length && i < upgrades.Length; i++)
        {
            var u = upgrades[i];
            _upgradePanels[i].Initialize(u.startPrice, u.priceMultiplierStepEach1, u.priceMultiplierStepEach5, u.maxLevel, index, i);
        }
        _coinsCounter.SetCount(Data.coinsCount, false);
        UpdateView();
    }

    public void UpdateView()
    {
        if (_zoneIndex < 0) return;
        _coinsCounter.SetCount(Data.coinsCount, true);
        foreach (var panel in _upgradePanels) panel.UpdateView();
        var upgrades = _metaConfig.zonesUpgrades[_zoneIndex].upgrades;
        var levels = Data.metaUpgrades[_zoneIndex].upgradesLevels;
        // Coins change at every pick-up: the values are written into their labels, not into new strings.
        Span<char> number = stackalloc char[Extensions.ShortNumberMaxLength];
        Span<char> step = stackalloc char[32];
        for (int i = 0; i < _valueTexts.Length && i < upgrades.Length; i++)
        {
            if (_valueTexts[i] is not { } text) continue;
            float value = upgrades[i].startValue + upgrades[i].stepValue * levels[i];
            if (i >= _valueFormats.Length) text.SetShortNumber(value);
            else if (value.WriteShortNumber(number, out int n)
                && upgrades[i].stepValue.TryFormat(step, out int m, "+0.##;-0.##;0", CultureInfo.InvariantCulture))
                text.SetFormatted(Localization.Get(_valueFormats[i]), number[..n], step[..m]);
            else
                text.text = Localization.Format(_valueFormats[i], value.GetShortNumber(),
                    upgrades[i].stepValue.ToString("+0.##;-0.##;0", CultureInfo.InvariantCulture));
        }
    }

    public void Close() => _view.SetActive(false);
}
