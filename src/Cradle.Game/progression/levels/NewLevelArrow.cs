/// <summary>
/// An arrow to a neighbouring level. Back, or on to a level already open, it saves and changes scene; on to a
/// closed level it raises <see cref="onOpenEvent"/> instead, which the scene uses to offer the purchase.
/// </summary>
public class NewLevelArrow : Component
{
    // Editor-set.
    public string _sceneName = "";
    public bool _isPrevLevel;
    public bool _openLevelOnStart;
    private readonly Signal _onOpenEvent = new();

    public Signal onOpenEvent => _onOpenEvent;

    public bool leadsThrough
    {
        get
        {
            var data = SaveLoad.GameData;
            return data.levelsDatas[data.levelNumber].nextLevelOpened || _isPrevLevel || _openLevelOnStart;
        }
    }

    public void Open()
    {
        if (!leadsThrough)
        {
            _onOpenEvent.Invoke();
            return;
        }
        if (SceneManager.HasPendingLoad) return; // a second press before the change pays nothing and loads once
        SaveLoad.Save();
        SceneManager.LoadScene(_sceneName);
    }
}
