/// <summary>A plain scene change: saves first, then loads <see cref="_sceneName"/>.</summary>
public class LoadLevelButton : Component
{
    public string _sceneName = "";

    public void LoadScene()
    {
        if (SceneManager.HasPendingLoad) return;
        SaveLoad.Save();
        SceneManager.LoadScene(_sceneName);
    }
}
