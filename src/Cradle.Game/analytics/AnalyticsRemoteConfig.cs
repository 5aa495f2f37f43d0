using Cradle.Game.Services.Analytics;

/// <summary>
/// Reads "inter_cd" from the game-analytics service's own remote configuration whenever it updates. The value is
/// only read and kept: the cooldown in force comes through <see cref="RemoteConfigService"/>.
/// </summary>
public sealed class AnalyticsRemoteConfig : Component
{
    public AdsConfig _adsConfig = null!;

    /// <summary>The service asked; the build's own when left unset.</summary>
    public IGameAnalytics? _gameAnalytics;

    /// <summary>The last value read that was an integer, or null.</summary>
    public int? interCooldown { get; private set; }

    private IGameAnalytics GameAnalytics => _gameAnalytics ??= AnalyticsServices.gameAnalytics;

    protected override void Start()
    {
        GameAnalytics.OnRemoteConfigsUpdated += LoadConfig;
        LoadConfig();
    }

    protected override void OnDestroy()
    {
        if (_gameAnalytics is not null) _gameAnalytics.OnRemoteConfigsUpdated -= LoadConfig;
    }

    public void LoadConfig()
    {
        Debug.Log("[ANALYTICS] Game analytics remote config ready: " + (GameAnalytics.IsRemoteConfigsReady() ? "True" : "False"));
        string text = GameAnalytics.GetRemoteConfigsValueAsString(RemoteConfigService.InterCooldownKey,
            _adsConfig.interCooldown.ToString(CultureInfo.InvariantCulture));
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) interCooldown = value;
    }
}
