namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// A point where the girl sits down for her rest and stands up after it; the seat's own extras run in the two hooks.
/// </summary>
public abstract class SeatedRestPoint : MetaRestPoint
{
    protected static readonly int SitHash = Animator.StringToHash("sit");
    protected static readonly int SitIdleHash = Animator.StringToHash("sitIdle");
    private static readonly int StandHash = Animator.StringToHash("stand");

    /// <summary>Runs once she sits idle, just before the rest starts counting.</summary>
    protected virtual void OnSeated() { }

    /// <summary>Runs when the rest is over, before she stands up.</summary>
    protected virtual void OnRising() { }

    protected override void PlayAnimation() => StartCoroutine(PlayAnimationRoutine());

    private IEnumerator PlayAnimationRoutine()
    {
        var girl = _assignedGirl!;
        var arrive = StepOntoAnimationPoint(0.7f);
        girl.transform.DORotate(_animationPoint.eulerAngles, 0.7f);
        SaveData();
        yield return arrive;
        girl.PlayAnimation(SitHash);
        yield return new WaitForSeconds(0.5f);
        girl.PlayAnimation(SitIdleHash);
        OnSeated();
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd() => StartCoroutine(OnAnimationEndRoutine());

    private IEnumerator OnAnimationEndRoutine()
    {
        var girl = _assignedGirl!;
        OnRising();
        yield return new WaitForSeconds(0.25f);
        girl.PlayAnimation(StandHash);
        yield return new WaitForSeconds(0.5f);
        girl.PlayAnimation(MoveHash);
        yield return WalkToMovePoint(girl, 0.5f);
        OnAnimationEndCallback();
    }
}
