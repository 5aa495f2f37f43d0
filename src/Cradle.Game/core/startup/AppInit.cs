/// <summary>
/// The loading scene: starts analytics (and the remote configuration once the services report ready), fills the
/// loading bar over <see cref="_loadingTime"/>, then opens the place the player left (<see cref="ResumePlace"/>).
/// </summary>
public sealed class AppInit : Component
{
    public const string FirstLevelScene = "Level 1";

    /// <summary>Foreground of the loading bar; its fill amount is animated.</summary>
    public Image _progressBarFg = null!;

    /// <summary>Seconds the bar takes to fill.</summary>
    public float _loadingTime = 2f;

    /// <summary>Started when the analytics services are ready; none in a scene without remote configuration.</summary>
    public RemoteConfigService? _remoteConfigService;

    /// <summary>Every floor's scene in level order, and the resort's: where a launch may resume.</summary>
    public string[] _floorScenes = null!;
    public string _resortScene = null!;

    protected override void Start()
    {
        AnalyticsInit.Initialize(_remoteConfigService is null ? null : _remoteConfigService.Initialize);
        _progressBarFg.DOFillAmount(1f, _loadingTime).OnComplete(LoadLevel);
    }

    public void LoadLevel() =>
        SceneManager.LoadScene(ResumePlace.SceneFor(DataSaveLoadSystem.LoadData(SaveLoad.FileName), _floorScenes, _resortScene));
}
