using Random = Cradle.Engine.Random;

/// <summary>
/// One flying bonus item. It waits at its start point, jumps to the widgets position when shown, and a press on
/// its visible part opens its bonus screen. Positions are taken from points that share the item's parent (see
/// <see cref="UiPoint"/>), so an interface item moves by its rect.
/// </summary>
public sealed class ItemForOpenBonusScreen : Component
{
    public GameObject _view = null!;
    public Transform _left = null!;
    public Transform _right = null!;
    public Transform _widgetsPos = null!;
    /// <summary>A ring round the item that empties while it waits to leave; optional.</summary>
    public Image? _hideRing;

    private Action? _onClickAction;
    private Transform _startPos = null!;
    private List<Transform> _movingPositionsRight = new();
    private List<Transform> _movingPositionsLeft = new();
    private float _movementSpeed;
    private float _waitingTime;
    private bool _counting;

    public float movementSpeed => _movementSpeed;

    public void Initialize(Action onClickAction, Transform startPos, List<Transform> movingPositionsRight, List<Transform> movingPositionsLeft, float movementSpeed, float waitingTime)
    {
        _onClickAction = onClickAction;
        _startPos = startPos;
        _movingPositionsRight = movingPositionsRight;
        _movingPositionsLeft = movingPositionsLeft;
        _movementSpeed = movementSpeed;
        _waitingTime = waitingTime;
    }

    public void Move(Vector3 position, Action? callback)
    {
        UiPoint.SetLocal(transform, position);
        callback?.Invoke();
    }

    public void Activate()
    {
        EndHideCountdown();
        Move(UiPoint.LocalOf(_startPos), null);
        MoveToWidgetPos();
    }

    public void ActivateTutorial() => Activate();

    public void MoveToWidgetPos() => Move(UiPoint.LocalOf(_widgetsPos), null);

    public void Stop()
    {
        Tweens.Kill(transform);
        StopAllCoroutines();
        EndHideCountdown();
        Move(UiPoint.LocalOf(_startPos), null);
        gameObject.SetActive(false);
    }

    public void ShowView(bool show)
    {
        _view.SetActive(show);
        _hideRing?.gameObject.SetActive(show && _counting);
    }

    /// <summary>Shows the ring full and empties it over <paramref name="seconds"/> of game time: the item's time left.</summary>
    public void StartHideCountdown(float seconds)
    {
        if (_hideRing is null) return;
        _counting = true;
        Tweens.Kill(_hideRing);
        _hideRing.fillAmount = 1f;
        _hideRing.gameObject.SetActive(_view.activeSelf);
        _hideRing.DOFillAmount(0f, seconds).SetEase(Ease.Linear).SetRecyclable();
    }

    private void EndHideCountdown()
    {
        _counting = false;
        if (_hideRing is null) return;
        Tweens.Kill(_hideRing);
        _hideRing.gameObject.SetActive(false);
    }

    public void MoveRandomRight() => StartCoroutine(Wander(_movingPositionsRight, _right, toRight: true));

    public void MoveRandomLeft() => StartCoroutine(Wander(_movingPositionsLeft, _left, toRight: false));

    private IEnumerator Wander(List<Transform> points, Transform depthReference, bool toRight)
    {
        yield return new WaitForSeconds(_waitingTime);
        if (points.Count == 0) yield break;
        var target = UiPoint.LocalOf(points[Random.Range(0, points.Count)]);
        target.Z += UiPoint.LocalOf(transform).Z - UiPoint.LocalOf(depthReference).Z;
        Move(target, toRight ? MoveRandomLeft : MoveRandomRight);
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || !_view.activeInHierarchy) return;
        var hit = EventSystem.Raycast(Input.mousePosition);
        if (hit is null || !IsUnderView(hit.transform)) return;
        Open();
    }

    /// <summary>The item's press: its bonus screen opens and the item goes (a gamepad's press comes here too).</summary>
    public void Open()
    {
        if (!_view.activeInHierarchy) return;
        Tweens.Kill(transform);
        StopAllCoroutines();
        EndHideCountdown();
        _onClickAction?.Invoke();
        gameObject.SetActive(false);
    }

    private bool IsUnderView(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
            if (p == _view.transform) return true;
        return false;
    }
}
