using System.Collections.Immutable;

/// <summary>
/// Announces the prestige rank a girl is about to reach, in one of three looks by rank, and performs the prestige
/// when the player confirms.
/// </summary>
public class PrestigePopup : Component
{
    /// <summary>One look of the popup (ranks 1–3, 4–7, 8–10).</summary>
    public struct ViewVariantInfo
    {
        public Color bgColor;
        public Color topColor;
        public Color circleColor;
        public Color sunShinesColor;
        public Color starBorderColor;
        public Color plusStarsTextColor;
        public Color incomeTextColor;
        public Sprite? medalSprite;
        /// <summary>The band's name ("I" for ranks 1–3); the title names the rank itself.</summary>
        public string prestigeLevelText;
    }

    /// <summary>The title: the rank the girl reaches, as a numeral.</summary>
    public const string TitleTerm = "PRESTIGE {0}";
    /// <summary>What the rank gives: every baby's price grows by the rank's factor (the level goes back to 1).</summary>
    public const string GainTerm = "EACH BABY \u00d7{0}";
    public const string LevelResetTerm = "Level back to 1";
    private static readonly string[] Numerals = { "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X" };

    // Editor-set.
    public UIManager _uiManager = null!;
    public MainConfig _mainConfig = null!;
    public StarsConfig _starsConfig = null!;
    public Image _bg = null!;
    public Image _top = null!;
    public Image _circle = null!;
    public Image _sunShines = null!;
    public Image _medal = null!;
    public Image _starBorder = null!;
    public Text _prestigeText = null!;
    public Text _plusStarsText = null!;
    public Text _starsCountText = null!;
    public Text _incomeText = null!;
    /// <summary>Says what the prestige costs: "Level back to 1"; optional.</summary>
    public Text? _levelResetText;
    /// <summary>The stars reward (badge and "+" count): shown only while stars are switched on, when they are granted.</summary>
    public GameObject? _starsReward;
    public ViewVariantInfo[] _viewVariantsInfos = Array.Empty<ViewVariantInfo>();
    public GameObject _collectMoneyButton = null!;
    /// <summary>Shows the bonus items again when the popup closes; looked up in the registry when not set.</summary>
    public BonusesController? _bonusesController;

    private Action? _prestigeCallback;

    public void Show(int level, Action callback)
    {
        _prestigeCallback = callback;
        _collectMoneyButton.SetActive(false);
        int look = level switch
        {
            >= 1 and <= 3 => 0,
            >= 4 and <= 7 => 1,
            >= 8 and <= 10 => 2,
            _ => -1, // keeps the last look
        };
        if (look >= 0) UpdateView(level, _viewVariantsInfos[look]);
    }

    private void UpdateView(int level, in ViewVariantInfo info)
    {
        int stars = _starsConfig.starsForPrestigeLevel;
        _incomeText.text = GainLine(_mainConfig, level);
        _plusStarsText.text = string.Format(CultureInfo.InvariantCulture, "+{0}", stars);
        _starsCountText.text = stars.ToString(CultureInfo.InvariantCulture);
        _prestigeText.text = Title(level);
        if (_levelResetText is not null) _levelResetText.text = Localization.Get(LevelResetTerm);
        _starsReward?.SetActive(SaveLoad.GameData.enableStars);
        _medal.sprite = info.medalSprite;
        _bg.color = info.bgColor;
        _top.color = info.topColor;
        _circle.color = info.circleColor;
        _sunShines.color = info.sunShinesColor;
        _starBorder.color = info.starBorderColor;
        _plusStarsText.color = info.plusStarsTextColor;
        _incomeText.color = info.incomeTextColor;
    }

    /// <summary>"PRESTIGE II" for rank 2: the rank reached, not the look's band.</summary>
    public static string Title(int rank) => Localization.Format(TitleTerm,
        rank >= 1 && rank <= Numerals.Length ? Numerals[rank - 1] : rank.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// "EACH BABY ×2": the rank's price factor over the one before it. The shown income falls with the level reset,
    /// so the popup says what grows, not an income gain; without both factors it falls back on the tuning's text.
    /// </summary>
    public static string GainLine(MainConfig config, int rank)
    {
        var m = config.prestigeMultipliers;
        if (rank < 1 || rank >= m.Length || m[rank - 1] <= 0)
            return rank >= 0 && rank < config.prestigeViews.Length ? "+" + config.prestigeViews[rank] : "";
        float factor = m[rank] / (float)m[rank - 1];
        return Localization.Format(GainTerm, factor.ToString("0.#", CultureInfo.InvariantCulture));
    }

    /// <summary>Performs the prestige and grants its stars from the star border.</summary>
    public void Callback()
    {
        _prestigeCallback?.Invoke();
        _uiManager.AddStars(_starsConfig.starsForPrestigeLevel, _starBorder.transform.position, false, true);
    }

    /// <summary>The confirm control: the prestige, then the popup closes.</summary>
    public void Confirm()
    {
        Callback();
        Close();
    }

    /// <summary>Hides the popup and brings back what opening it hid.</summary>
    public void Close()
    {
        gameObject.SetActive(false);
        _collectMoneyButton.SetActive(true);
        (_bonusesController ?? GlobalReferencesManager.Instance?.GetReference<BonusesController>())?.ShowAllBonuses();
    }
}
