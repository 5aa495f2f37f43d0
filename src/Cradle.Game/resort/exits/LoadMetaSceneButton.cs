namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// The production floor's button into the resort. It opens once the configured girl of the first level is
/// unlocked; until then a locked look says which girl opens it. A badge shows that a girl was resting when the
/// player last left the resort, and a hand points at the button until the resort has been visited once.
/// </summary>
public sealed class LoadMetaSceneButton : Component
{
    private const float BadgeDelay = 5f;

    public GameObject _notificator = null!;
    public GameObject _view = null!;
    /// <summary>Shown instead of <see cref="_view"/> while the resort is closed.</summary>
    public GameObject? _lockedView;
    public MetaConfig _metaConfig = new();
    public Button _button = null!;
    public GameObject? _tutorialBg;
    public GameObject? _tutorialHand;
    public string _sceneName = "";

    protected override void Awake()
    {
        Girl.openEvent.AddListener(UpdateView, this);
        _button.onClick.AddListener(LoadMetaScene, this);
        UpdateView();
        if (SaveLoad.GameData.isGirlInMetaRestPoint) StartCoroutine(ShowBadge());
    }

    public bool IsUnlocked
    {
        get
        {
            var levels = SaveLoad.GameData.levelsDatas[0].girlsLevels;
            int index = _metaConfig.girlsForMetaSceneUnlock - 1;
            return index >= 0 && index < levels.Length && levels[index] >= 1;
        }
    }

    private IEnumerator ShowBadge()
    {
        yield return new WaitForSeconds(BadgeDelay);
        _notificator.SetActive(true);
    }

    public void UpdateView()
    {
        bool open = IsUnlocked;
        _lockedView?.SetActive(!open);
        if (!open) return;
        _view.SetActive(true);
        if (!SaveLoad.GameData.metaWasOpen)
        {
            _tutorialHand?.SetActive(true);
            _tutorialBg?.SetActive(true);
        }
    }

    public void LoadMetaScene()
    {
        if (!IsUnlocked || SceneManager.HasPendingLoad) return;
        SaveLoad.Save();
        SceneManager.LoadScene(_sceneName);
    }
}
