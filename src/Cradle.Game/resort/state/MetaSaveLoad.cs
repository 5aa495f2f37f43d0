namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// Owns the save record in the resort: loads it in its creation step, before any other resort object reads it or
/// listens to its signals, counts play seconds, and saves when the application is paused, resumed or quits.
/// </summary>
public sealed class MetaSaveLoad : Component
{
    public MetaUIManager? _uiManager;

    protected override void Awake() => LoadData();

    public void LoadData()
    {
        SaveLoad.Load();
        SaveLoad.GameData.wasInResort = true;
        _uiManager?.LoadData();
        StartCoroutine(SetSeconds());
    }

    private static IEnumerator SetSeconds()
    {
        var second = new WaitForSeconds(1f);
        while (true)
        {
            yield return second;
            SaveLoad.GameData.secondsInGame += 1;
            PlayStatistics.SecondPlayed();
        }
    }

    protected override void OnApplicationPause(bool paused) => SaveLoad.Save();

    protected override void OnApplicationQuit() => SaveLoad.Save();
}
