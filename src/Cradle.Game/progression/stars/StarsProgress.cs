/// <summary>
/// The HUD's stars bar: how far the count has come from the current stars level's entry towards the next, the
/// stars level itself, and "MAX" once the last one is reached. Hidden while stars are switched off (still kept up
/// to date, out of sight).
/// </summary>
public class StarsProgress : Component
{
    private const string MaxTerm = "MAX";

    // Editor-set.
    public Image _progressFg = null!;
    public Text _starsCountText = null!;
    public Text _starsLevelText = null!;
    public StarsConfig starsConfig = null!;

    private StarsData? _starsData;

    protected override void Awake()
    {
        if (!SaveLoad.GameData.enableStars) gameObject.SetActive(false);
    }

    public virtual void SetStarsProgress(float animationTime)
    {
        _starsData = GlobalReferencesManager.Instance?.GetReference<StarsData>();
        if (_starsData is null) return;
        Tweens.Kill(_progressFg);

        int idx = _starsData.GetStarsLevel(true);
        int n = SaveLoad.GameData.GetStarsCount();
        var levels = starsConfig.starsForLevel;
        if (levels.Length == 0) return;
        if (idx + 1 >= levels.Length && n >= levels[idx])
        {
            Fill(1f, animationTime);
            _starsCountText.text = Localization.Get(MaxTerm);
            _starsLevelText.text = Number(levels.Length);
            return;
        }
        if (n < levels[0])
        {
            // Below the first entry there is no stars level yet: count from nothing towards the first one.
            Fill(levels[0] == 0 ? 1f : n / (float)levels[0], animationTime);
            _starsCountText.text = Fraction(n, levels[0]);
            _starsLevelText.text = Number(0);
            return;
        }
        int cur = _starsData.GetStarsForCurrentLevel();
        int next = _starsData.GetStarsForLevelUp();
        Fill((float)(n - cur) / (float)(next - cur), animationTime);
        _starsCountText.text = Fraction(n - cur, next - cur);
        _starsLevelText.text = Number(idx + 1);
    }

    private void Fill(float amount, float time)
    {
        if (time <= 0f) _progressFg.fillAmount = MathUtil.Clamp01(amount);
        else _progressFg.DOFillAmount(amount, time).SetRecyclable();
    }

    private static string Fraction(int a, int b) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", a, b);

    private static string Number(int v) => v.ToString(CultureInfo.InvariantCulture);
}
