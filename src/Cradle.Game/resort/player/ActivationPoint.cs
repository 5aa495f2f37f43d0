namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// A spot the character stands on: its ring fills over <see cref="_fillingTime"/> seconds and then the spot fires
/// <see cref="interactEvent"/> once. Leaving stops the filling (and empties it with <see cref="_resetOnExit"/>);
/// switching the spot off empties it.
/// </summary>
public sealed class ActivationPoint : Component
{
    public bool _resetOnExit;
    public float _fillingTime = 1f;
    public Image? _fg;
    public readonly Signal interactEvent = new();
    public readonly Signal enterEvent = new();
    public readonly Signal exitEvent = new();
    private float _timer;
    private Routine? _filling;
    // The character steps on a spot at every cleaning: the filling is a kept body (a new one only if the last
    // stopped this very frame and is still listed).
    private FillingRoutine? _fillings;

    public float Timer => _timer;

    public void SetFillingTime(float time) => _fillingTime = time;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerCharacterController.IsPlayer(other)) return;
        enterEvent.Invoke();
        StopCoroutine(_filling);
        var body = _fillings ??= new FillingRoutine(this);
        _filling = StartCoroutine(body.InUse ? new FillingRoutine(this) : body);
    }

    /// <summary>Fills the ring frame by frame, then fires the spot.</summary>
    private sealed class FillingRoutine : ReusableRoutine
    {
        private readonly ActivationPoint _point;

        public FillingRoutine(ActivationPoint point) { _point = point; }

        protected override void Restart() { }

        public override bool MoveNext()
        {
            var p = _point;
            if (p._timer < p._fillingTime)
            {
                p._timer += Time.deltaTime;
                p.SetFill(p._timer / p._fillingTime);
                Current = null;
                return true;
            }
            p.interactEvent.Invoke();
            return false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!PlayerCharacterController.IsPlayer(other)) return;
        exitEvent.Invoke();
        StopCoroutine(_filling);
        if (_resetOnExit) Empty();
    }

    protected override void OnDisable()
    {
        StopCoroutine(_filling);
        Empty();
    }

    private void Empty()
    {
        _timer = 0;
        SetFill(0);
    }

    private void SetFill(float amount)
    {
        if (_fg is not null) _fg.fillAmount = amount;
    }
}
