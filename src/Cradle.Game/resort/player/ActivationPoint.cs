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

    public float Timer => _timer;

    public void SetFillingTime(float time) => _fillingTime = time;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerCharacterController.IsPlayer(other)) return;
        enterEvent.Invoke();
        StopCoroutine(_filling);
        _filling = StartCoroutine(Filling());
    }

    private IEnumerator Filling()
    {
        while (_timer < _fillingTime)
        {
            _timer += Time.deltaTime;
            SetFill(_timer / _fillingTime);
            yield return null;
        }
        interactEvent.Invoke();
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
