/// <summary>
/// One girl's first-baby sequence: the get-baby prompt beside her, the camera's flight close to her, the timing
/// game on the HUD, the new-baby popup, and the camera's way back. The player cannot drag the camera from the
/// prompt's press until the camera is back. Nothing of it is saved: an unfinished first baby asks again after the
/// next scene start.
/// </summary>
public class FirstBabyMiniGame : Component
{
    private const float LookTime = 0.5f;
    private static readonly WaitForSeconds PopupPause = new(1f);

    // Editor-set.
    public MainConfig _mainConfig = null!;
    /// <summary>The get-baby prompt; its button calls <see cref="StartMiniGame"/>.</summary>
    public GameObject? _getBabyScreen;
    /// <summary>The camera's pose for the game.</summary>
    public Transform _cameraPosition = null!;

    private Girl? _girl;
    private Camera? _mainCamera;
    private CameraController? _cameraController;
    private UIManager? _uiManager;
    private Vector3 _cameraStartPosition;
    private Vector3 _cameraStartRotation;

    public Girl? girl => _girl;

    protected override void Start()
    {
        _mainCamera = Camera.main;
        _cameraController = _mainCamera?.GetComponentInParent<CameraController>();
        _uiManager = GlobalReferencesManager.Instance?.GetReference<UIManager>();
        // The prompt may already be up: her first timer can run out before this first update.
        if (_girl is null) _getBabyScreen?.SetActive(false);
    }

    /// <summary>Her first birth timer has run out and her first baby is not born: ask the player.</summary>
    public void Initialize(Girl girl)
    {
        _girl = girl;
        _getBabyScreen?.SetActive(true);
    }

    /// <summary>The prompt's button.</summary>
    public void StartMiniGame()
    {
        if (_girl is null || _getBabyScreen is null || !_getBabyScreen.activeSelf) return;
        _mainCamera ??= Camera.main;
        if (_mainCamera is null) return;
        _cameraController ??= _mainCamera.GetComponentInParent<CameraController>();
        _uiManager ??= GlobalReferencesManager.Instance?.GetReference<UIManager>();
        if (_cameraController is not null) _cameraController.enabled = false;
        var cam = _mainCamera.transform;
        _cameraStartPosition = cam.position;
        _cameraStartRotation = cam.eulerAngles;
        _getBabyScreen.SetActive(false);
        StartCoroutine(Approach());
    }

    private IEnumerator Approach()
    {
        var cam = _mainCamera!.transform;
        var girlPos = _girl!.transform.position;
        var target = _cameraPosition.position with { Y = cam.position.Y };
        cam.DORotate(LookEuler(cam.position, girlPos), LookTime);
        yield return new WaitForSeconds(LookTime);
        cam.DOMove(target, _mainConfig.cameraMovementSpeed).SetSpeedBased()
            .OnUpdate(() => cam.LookAt(girlPos))
            .OnComplete(() => StartCoroutine(Framing()));
    }

    private IEnumerator Framing()
    {
        var cam = _mainCamera!.transform;
        float time = _mainConfig.cameraRotationTime;
        cam.DOMove(_cameraPosition.position, time);
        cam.DORotate(_cameraPosition.eulerAngles, time);
        yield return new WaitForSeconds(time);
        _uiManager?.ActivateFirstBabyMiniGameScreen(OnTapAction, OnCompleteAction);
    }

    public void OnTapAction() => _girl?.PlayTryBornAnimation();

    public void OnCompleteAction()
    {
        _uiManager?.DisableFirstBabyMiniGameScreen();
        StartCoroutine(ActivateBabyPopup());
    }

    private IEnumerator ActivateBabyPopup()
    {
        yield return PopupPause;
        // The player was tapping the needle a moment ago: the popup waits until the finger is off.
        QuietOpener.OpenQuietly(OpenBabyPopup);
    }

    private void OpenBabyPopup() => _uiManager?.ActivateNewBabyPopup(_girl!.girlName, _girl.babyName, OnBabyTakePopup);

    /// <summary>The new-baby popup was closed: the girl has her baby, the camera goes home.</summary>
    public void OnBabyTakePopup()
    {
        _girl?.OnFirstBabyMiniGameComplete();
        StartCoroutine(ReturnCamera());
    }

    private IEnumerator ReturnCamera()
    {
        yield return null;
        var cam = _mainCamera!.transform;
        cam.DORotate(_cameraStartRotation, _mainConfig.cameraRotationTime);
        cam.DOMove(_cameraStartPosition, _mainConfig.cameraMovementSpeed).SetSpeedBased()
            .OnComplete(() => { if (_cameraController is not null) _cameraController.enabled = true; });
    }

    private static Vector3 LookEuler(Vector3 from, Vector3 to) =>
        MathUtil.ToEuler(MathUtil.LookRotation(to - from, Vector3.UnitY));
}
