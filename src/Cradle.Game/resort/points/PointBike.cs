namespace _CLIENT.Scripts.MetaScene;

/// <summary>An exercise bike: the girl mounts, pedals (the pedals turn) for the rest, and gets off.</summary>
public sealed class PointBike : MetaRestPoint
{
    public Transform _pedals = null!;
    /// <summary>Degrees per second.</summary>
    public float _pedalsRotationSpeed = 360f;
    private Quaternion _pedalsStartRotation = Quaternion.Identity;

    private static readonly int _hashToBike = Animator.StringToHash("toBike");
    private static readonly int _hashFromBike = Animator.StringToHash("fromBike");
    private static readonly int _hashRide = Animator.StringToHash("ride");

    protected override void PlayAnimation()
    {
        _pedalsStartRotation = _pedals.localRotation;
        StartCoroutine(PlayAnimationRoutine());
    }

    private IEnumerator PlayAnimationRoutine()
    {
        var girl = _assignedGirl!;
        var arrive = StepOntoAnimationPoint(1f);
        girl.PlayAnimation(_hashToBike);
        yield return arrive;
        SaveData();
        girl.PlayAnimation(_hashRide);
        StartCoroutine(RotatePedals());
        StartCoroutine(OnAnimationPlaying());
    }

    private IEnumerator RotatePedals()
    {
        while (true)
        {
            _pedals.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _pedalsRotationSpeed * Time.deltaTime * MathUtil.Deg2Rad);
            yield return null;
        }
    }

    protected override void LoadAnimation()
    {
        _pedalsStartRotation = _pedals.localRotation;
        PlaceAtAnimationPoint(_hashRide);
        StartCoroutine(RotatePedals());
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd()
    {
        StopAllCoroutines();
        _pedals.localRotation = _pedalsStartRotation;
        StartCoroutine(OnAnimationEndRoutine());
    }

    private IEnumerator OnAnimationEndRoutine()
    {
        yield return new WaitForSeconds(0.25f);
        var girl = _assignedGirl!;
        girl.PlayAnimation(_hashFromBike);
        yield return WalkToMovePoint(girl, 1f);
        OnAnimationEndCallback();
    }
}
