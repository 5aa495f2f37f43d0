/// <summary>
/// Developer keys on the production floor: F1 grants money, coins and crystals, F2 stars, F3 toggles a fake finger
/// cursor for recording tutorials, F4 ends every permission timer of the level, F5 hides or shows the HUD for
/// screenshots. Only in a developer's run (--developer or the settings file's developer section). Keys are read in that order each frame; several may act in one frame. Without a keyboard it does
/// nothing.
/// </summary>
public sealed class DebugMenu : Component
{
    public const float GrantedMoney = 1e30f;
    public const float GrantedCoins = 1e30f;
    public const int GrantedCrystals = 1000000;
    public const int GrantedStars = 3;

    /// <summary>The camera that draws a world-space cursor; an interface cursor follows the pointer on screen.</summary>
    public Camera? _uiCamera;
    public Transform? _tutorCursor;
    public GameObject? _debugButton;
    public CanvasGroup? _canvasGroup;
    private bool _tutorCursorEnabled;

    private static GameData Data => SaveLoad.GameData;

    protected override void Awake()
    {
        if (_canvasGroup is null)
        {
            var ui = GlobalReferencesManager.Instance?.GetReference<UIManager>();
            if (ui is not null)
                _canvasGroup = (ui.transform.childCount > 0 ? ui.transform.GetChild(0).gameObject.GetComponent<CanvasGroup>() : null)
                    ?? ui._mainScreenCanvasGroup;
        }
        _debugButton?.SetActive(false);
    }

    protected override void Update()
    {
        if (!DeveloperOptions.debugKeys) return;
        if (Input.GetKeyDown(Key.F1)) AddMoney();
        if (Input.GetKeyDown(Key.F2)) AddStars();
        if (Input.GetKeyDown(Key.F3)) EnableTutorCursor(!_tutorCursorEnabled);
        if (Input.GetKeyDown(Key.F4)) SkipAllPermissions();
        if (Input.GetKeyDown(Key.F5) && _canvasGroup is not null) _canvasGroup.alpha = _canvasGroup.alpha > 0.5f ? 0f : 1f;

        if (_tutorCursorEnabled && _tutorCursor is not null) FollowPointer(_tutorCursor);
    }

    public void AddMoney()
    {
        Data.AddMoney(GrantedMoney);
        Data.AddCoins(GrantedCoins);
        Data.AddCrystals(GrantedCrystals);
    }

    public void AddStars() => Data.AddStars(GrantedStars);

    public void EnableTutorCursor(bool enable)
    {
        _tutorCursorEnabled = enable;
        Cursor.visible = !enable;
        _tutorCursor?.gameObject.SetActive(enable);
    }

    /// <summary>Every permission start of this level moved far into the past: every wait counts as long over.</summary>
    public void SkipAllPermissions()
    {
        var dates = Data.levelsDatas[Data.levelNumber].permissionStartDates;
        for (int i = 0; i < dates.Length; i++) SetPermissionStartDate(i);
    }

    public void SetPermissionStartDate(int index) =>
        Data.levelsDatas[Data.levelNumber].permissionStartDates[index] = new GameData.PermissionDateData(2000, 1, 1, 1, 1, 1);

    private void FollowPointer(Transform cursor)
    {
        var rt = cursor.gameObject.GetComponent<RectTransform>();
        if (rt is not null)
        {
            rt.screenPosition = Input.mousePosition;
            return;
        }
        if (_uiCamera is null) return;
        // A cursor in the world keeps its depth along x and moves in y and z under the pointer.
        float depth = _uiCamera.WorldToScreenPoint(cursor.position).Z;
        var world = _uiCamera.ScreenToWorldPoint(new Vector3(Input.mousePosition, depth));
        cursor.position = new Vector3(cursor.position.X, world.Y, world.Z);
    }

    protected override void OnDestroy()
    {
        // Leaving the floor with the fake cursor on must not leave the player without a pointer.
        if (_tutorCursorEnabled) Cursor.visible = true;
    }
}
