namespace _CLIENT.Scripts.MetaScene;

/// <summary>The resort HUD's button back to the production floor.</summary>
public sealed class LoadMainSceneButton : Component
{
    public string[] _levels = Array.Empty<string>();
    public Button _button = null!;
    public GirlsControllerMeta? _girlsController;

    protected override void Awake() => _button.onClick.AddListener(LoadLevel, this);

    public void LoadLevel() => ResortExit.LoadLevel(_levels, _girlsController);
}
