using Random = Cradle.Engine.Random;

/// <summary>
/// The timing game of a girl's first baby: a pointer swings over a bar, one target zone at a time sits at a random
/// place on it, and a press anywhere while the pointer is inside the zone is a hit. Three hits fill the bar and
/// complete the game; a miss only blinks the miss text, so the game cannot be lost.
/// </summary>
/// <remarks>
/// Our interface draws elements unrotated, so the pivot's rotation is turned into the pointer's place along the
/// bar: the pointer hangs <see cref="_pointerArmLength"/> units below the pivot and sits at arm × sin(angle). The
/// check marker takes that place every frame, and the zone test reads the marker in the bar's own units.
/// </remarks>
public class FirstBabyMiniGameSlider : Component
{
    /// <summary>Half the bar's length, in the bar's units.</summary>
    public const float SliderWidth = 245f;
    private const float ZoneMargin = 20f;
    private const float FillDivisor = 3f;

    private static readonly WaitForSeconds TextSettle = new(0.01f);
    private static readonly WaitForSeconds HitTextHold = new(0.33f);
    private static readonly WaitForSeconds HitTextFade = new(0.5f);
    private static readonly WaitForSeconds Blink = new(0.2f);
    private static readonly WaitForSeconds MissTextFade = new(0.3f);

    // Editor-set.
    public MainConfig _mainConfig = null!;
    public RectTransform[] _fills = Array.Empty<RectTransform>();
    public RectTransform _pointer = null!;
    public RectTransform _pointerCheck = null!;
    public Transform _pointerCotainer = null!;
    public Vector3 _pointerContainerStartRotation;
    public Vector3 _pointerContainerEndRotation;
    public float _pointerArmLength = 300f;
    public Image _topSliderFg = null!;
    public Text _successText = null!;
    public Text _wrongText = null!;
    public CanvasGroup _tipCanvasGroup = null!;
    public string[] _randomSuccessTexts = { "AWESOME", "NICE!", "COOL" };

    private Vector2 _successTextStartPosition;
    private Vector3 _successTextStartScale;
    private Vector3 _wrongTextStartScale;
    private int _currentFillNumber = -1;
    private Action? _onTapAction;
    private Action? _onCompleteAction;
    private Routine? _swing;
    private Routine? _successRoutine;
    private Routine? _wrongRoutine;

    public float _sliderWidth => SliderWidth;
    public int currentFillNumber => _currentFillNumber;

    protected override void Awake()
    {
        _successTextStartPosition = _successText.rectTransform.anchoredPosition;
        _successTextStartScale = _successText.transform.localScale;
        _wrongTextStartScale = _wrongText.transform.localScale;
    }

    public void Activate(Action onTapAction, Action onCompleteAction)
    {
        _onTapAction = onTapAction;
        _onCompleteAction = onCompleteAction;
        _currentFillNumber = -1;
        _topSliderFg.fillAmount = 0f;
        _tipCanvasGroup.alpha = 1f;
        _successText.gameObject.SetActive(false);
        _wrongText.gameObject.SetActive(false);

        foreach (var zone in _fills)
        {
            float half = zone.sizeDelta.X / 2f;
            var p = zone.anchoredPosition;
            zone.anchoredPosition = new Vector2(Random.Range(half - SliderWidth + ZoneMargin, SliderWidth - half - ZoneMargin), p.Y);
        }

        SetNextFill();
        _swing = StartCoroutine(RotatePointer(_mainConfig.sliderPointerMovementTime));
    }

    protected override void Update()
    {
        PlacePointer();
        // Any press counts, a gamepad's A or Y as well as a tap (nothing on this screen takes the focus ring).
        bool pressed = Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.PadSouth) || Input.GetKeyDown(Key.PadNorth);
        if (pressed && _currentFillNumber >= 0 && _currentFillNumber < _fills.Length)
            CheckTap(_pointerCheck.anchoredPosition.X);
    }

    /// <summary>The pointer and the check marker follow the pivot's swing.</summary>
    private void PlacePointer()
    {
        float angle = _pointerCotainer.localEulerAngles.Z * MathUtil.Deg2Rad;
        float x = _pointerArmLength * MathF.Sin(angle);
        _pointer.anchoredPosition = new Vector2(x, _pointer.anchoredPosition.Y);
        _pointerCheck.anchoredPosition = new Vector2(x, _pointerCheck.anchoredPosition.Y);
    }

    /// <summary>One press with the check marker at <paramref name="x"/> (bar units): a hit inside the zone, edges included.</summary>
    public void CheckTap(float x)
    {
        if (_currentFillNumber < 0 || _currentFillNumber >= _fills.Length) return;
        var zone = _fills[_currentFillNumber];
        float c = zone.anchoredPosition.X, half = zone.sizeDelta.X / 2f;
        if (c - half <= x && x <= c + half)
        {
            OnTapTrue();
            SetNextFill();
        }
        else
        {
            ShowWrongText();
        }
        Tweens.Complete(transform);
        transform.DOPunchScale(transform.localScale * 0.15f, 0.3f, 3, 0.1f);
    }

    private void SetNextFill()
    {
        _currentFillNumber++;
        if (_currentFillNumber >= _fills.Length)
        {
            OnSliderComplete();
            return;
        }
        for (int i = 0; i < _fills.Length; i++) _fills[i].gameObject.SetActive(i == _currentFillNumber);
    }

    private IEnumerator RotatePointer(float time)
    {
        var swing = new WaitForSeconds(time);
        while (gameObject.activeInHierarchy)
        {
            _pointerCotainer.DOLocalRotate(_pointerContainerStartRotation, time).SetEase(Ease.Linear);
            yield return swing;
            _pointerCotainer.DOLocalRotate(_pointerContainerEndRotation, time).SetEase(Ease.Linear);
            yield return swing;
        }
    }

    private void OnTapTrue()
    {
        if (_tipCanvasGroup.alpha > 0.9f) _tipCanvasGroup.DOFade(0f, 0.3f);
        ShowSuccessText();
        _topSliderFg.DOFillAmount((_currentFillNumber + 1) / FillDivisor, 0.2f);
        _onTapAction?.Invoke();
    }

    private void StopTexts()
    {
        StopCoroutine(_successRoutine);
        StopCoroutine(_wrongRoutine);
        Tweens.Kill(_successText);
        Tweens.Kill(_successText.transform);
        Tweens.Kill(_wrongText);
        Tweens.Kill(_wrongText.transform);
    }

    private void ShowSuccessText()
    {
        StopTexts();
        _successRoutine = StartCoroutine(SuccessText());
    }

    private void ShowWrongText()
    {
        StopTexts();
        _wrongRoutine = StartCoroutine(WrongText());
    }

    private IEnumerator SuccessText()
    {
        _successText.gameObject.SetActive(false);
        _wrongText.gameObject.SetActive(false);
        _successText.text = Localization.Get(_randomSuccessTexts[Random.Range(0, _randomSuccessTexts.Length)]);
        _successText.color = _successText.color.WithAlpha(1f);
        _successText.transform.localScale = _successTextStartScale;
        yield return TextSettle;

        _successText.rectTransform.anchoredPosition = _successTextStartPosition + new Vector2(Random.Range(-200f, 200f), Random.Range(0f, 50f));
        _successText.gameObject.SetActive(true);
        _successText.transform.DOPunchScale(_successTextStartScale * 0.1f, 0.3f, 2, 0.1f);
        yield return HitTextHold;

        _successText.DOFade(0f, 0.5f);
        yield return HitTextFade;
        _successText.gameObject.SetActive(false);
    }

    private IEnumerator WrongText()
    {
        _successText.gameObject.SetActive(false);
        _wrongText.gameObject.SetActive(false);
        _wrongText.color = _wrongText.color.WithAlpha(1f);
        _wrongText.transform.localScale = _wrongTextStartScale;
        yield return TextSettle;

        _wrongText.transform.DOPunchScale(_wrongTextStartScale * 0.1f, 0.3f, 2, 0.1f);
        _wrongText.gameObject.SetActive(true);
        _wrongText.DOFade(0f, 0.1f);
        yield return Blink;
        for (int blink = 1; ; blink++)
        {
            _wrongText.DOFade(1f, 0.1f);
            yield return Blink;
            if (blink >= 2) break;
            _wrongText.DOFade(0f, 0.1f);
            yield return Blink;
        }
        yield return MissTextFade;
        _wrongText.DOFade(0f, 0.3f);
        yield return MissTextFade;
        _wrongText.gameObject.SetActive(false);
    }

    private void OnSliderComplete()
    {
        Tweens.Kill(_pointerCotainer);
        StopAllCoroutines();
        _onCompleteAction?.Invoke();
    }
}
