/// <summary>
/// Owns the save record for a production-floor scene: loads it in its creation step (before anything else reads
/// it) and saves whenever the application is paused, resumed or quits.
/// </summary>
public sealed class SceneSaveState : Component
{
    /// <summary>This scene's index in <see cref="GameData.levelsDatas"/>.</summary>
    public int _levelNumber;

    protected override void Awake()
    {
        SaveLoad.Load();
        SaveLoad.GameData.levelNumber = _levelNumber;
    }

    protected override void OnApplicationPause(bool paused) => SaveLoad.Save();

    protected override void OnApplicationQuit() => SaveLoad.Save();
}
