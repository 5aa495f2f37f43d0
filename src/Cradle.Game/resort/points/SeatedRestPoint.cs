namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// A point where the girl sits down for her rest and stands up after it; the seat's own extras run in the two hooks.
/// </summary>
public abstract class SeatedRestPoint : MetaRestPoint
{
    protected static readonly int SitHash = Animator.StringToHash("sit");
    protected static readonly int SitIdleHash = Animator.StringToHash("sitIdle");
    private static readonly int StandHash = Animator.StringToHash("stand");

    // A rest begins and ends every minute or so at every point: the steps are kept bodies.
    private readonly StepRoutine _sitDown, _standUp;

    protected SeatedRestPoint()
    {
        _sitDown = new StepRoutine(StepOn, Sit, Seated);
        _standUp = new StepRoutine(Rise, Stand, WalkOff, EndRest);
    }
    private GirlMeta _girl = null!;

    /// <summary>Runs once she sits idle, just before the rest starts counting.</summary>
    protected virtual void OnSeated() { }

    /// <summary>Runs when the rest is over, before she stands up.</summary>
    protected virtual void OnRising() { }

    protected override void PlayAnimation() => StartCoroutine(_sitDown.Free());

    private object? StepOn()
    {
        _girl = _assignedGirl!;
        var arrive = StepOntoAnimationPoint(0.7f);
        _girl.transform.DORotate(_animationPoint.eulerAngles, 0.7f).SetRecyclable();
        SaveData();
        return arrive;
    }

    private object? Sit()
    {
        _girl.PlayAnimation(SitHash);
        return Seconds(0.5f);
    }

    private object? Seated()
    {
        _girl.PlayAnimation(SitIdleHash);
        OnSeated();
        StartCoroutine(OnAnimationPlaying());
        return null;
    }

    protected override void OnAnimationEnd() => StartCoroutine(_standUp.Free());

    private object? Rise()
    {
        _girl = _assignedGirl!;
        OnRising();
        return Seconds(0.25f);
    }

    private object? Stand()
    {
        _girl.PlayAnimation(StandHash);
        return Seconds(0.5f);
    }

    private object? WalkOff()
    {
        _girl.PlayAnimation(MoveHash);
        return WalkToMovePoint(_girl, 0.5f);
    }

    private object? EndRest()
    {
        OnAnimationEndCallback();
        return null;
    }
}
