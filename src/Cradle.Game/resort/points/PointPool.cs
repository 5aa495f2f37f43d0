using Random = Cradle.Engine.Random;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>A pool: the girl climbs in, swims one of three strokes for the rest and climbs out.</summary>
public sealed class PointPool : MetaRestPoint
{
    private static readonly int _hashToPool = Animator.StringToHash("toPool");
    private static readonly int _hashFromPool = Animator.StringToHash("fromPool");
    public static readonly string[] _poolAnimations = { "pool1", "pool2", "pool3" };

    // A rest begins and ends every minute or so at every point: the steps are kept bodies.
    private readonly StepRoutine _climbIn, _climbOut;

    public PointPool()
    {
        _climbIn = new StepRoutine(ClimbIn, Swim);
        _climbOut = new StepRoutine(BeforeClimbOut, ClimbOut, WalkOff, EndRest);
    }
    private GirlMeta _girl = null!;

    private static string RandomStroke() => _poolAnimations[Random.Range(0, _poolAnimations.Length)];

    /// <summary>Shows or hides the cleaning spot whatever the dirty state (the resort tutorial uses it).</summary>
    public void EnableFixPoint(bool enable) => _activationPoint.gameObject.SetActive(enable);

    protected override void PlayAnimation() => StartCoroutine(_climbIn.Free());

    private object? ClimbIn()
    {
        _girl = _assignedGirl!;
        var arrive = StepOntoAnimationPoint(1f);
        _girl.PlayAnimation(_hashToPool);
        SaveData();
        return arrive;
    }

    private object? Swim()
    {
        _girl.PlayAnimation(RandomStroke());
        StartCoroutine(OnAnimationPlaying());
        return null;
    }

    protected override void LoadAnimation()
    {
        // The stroke is not stored in the record, so a resumed rest draws a new one.
        PlaceAtAnimationPoint(RandomStroke());
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd() =>
        StartCoroutine(_climbOut.Free());

    private object? BeforeClimbOut()
    {
        _girl = _assignedGirl!;
        return Seconds(0.25f);
    }

    private object? ClimbOut()
    {
        _girl.PlayAnimation(_hashFromPool);
        return Seconds(0.75f);
    }

    private object? WalkOff()
    {
        _girl.PlayAnimation(MoveHash);
        return WalkToMovePoint(_girl, 1f);
    }

    private object? EndRest()
    {
        OnAnimationEndCallback();
        return null;
    }
}
