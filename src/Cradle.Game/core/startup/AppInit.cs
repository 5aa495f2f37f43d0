using Cradle.Engine;

/// <summary>The loading scene: starts analytics, fills the loading bar over <see cref="_loadingTime"/>, then loads the first level.</summary>
public sealed class AppInit : Component
{
    public const string FirstLevelScene = "Level 1";

    /// <summary>Set by the scene builder.</summary>
    public IFillBar? _progressBarFg;

    /// <summary>Seconds the bar takes to fill.</summary>
    public float _loadingTime = 2f;

    private float _fillFrom;
    private float _elapsed;
    private bool _filling;

    protected override void Start()
    {
        AnalyticsInit.Initialize();
        _fillFrom = _progressBarFg?.fillAmount ?? 0f;
        _elapsed = 0f;
        _filling = true;
    }

    protected override void Update()
    {
        if (!_filling) return;
        _elapsed += Time.deltaTime;
        float s = _loadingTime > 0f ? Math.Min(_elapsed / _loadingTime, 1f) : 1f;
        // Out-quad, the default ease of the game's tweens.
        if (_progressBarFg is not null) _progressBarFg.fillAmount = _fillFrom + (1f - _fillFrom) * (s * (2f - s));
        if (s < 1f) return;
        _filling = false;
        LoadLevel();
    }

    public void LoadLevel() => SceneManager.LoadScene(FirstLevelScene);
}
