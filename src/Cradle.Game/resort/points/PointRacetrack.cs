namespace _CLIENT.Scripts.MetaScene;

/// <summary>A running track: the girl jogs to the start line and runs laps for the rest.</summary>
public sealed class PointRacetrack : MetaRestPoint
{
    private static readonly int _runHash = Animator.StringToHash("run");

    protected override void PlayAnimation() => StartCoroutine(PlayAnimationRoutine());

    private IEnumerator PlayAnimationRoutine()
    {
        var girl = _assignedGirl!;
        girl.PlayAnimation(MoveHash);
        var arrive = StepOntoAnimationPoint(1f);
        SaveData();
        yield return arrive;
        girl.PlayAnimation(_runHash);
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void LoadAnimation()
    {
        PlaceAtAnimationPoint(_runHash);
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd() => StartCoroutine(OnAnimationEndRoutine());

    private IEnumerator OnAnimationEndRoutine()
    {
        var girl = _assignedGirl!;
        yield return new WaitForSeconds(0.25f);
        girl.PlayAnimation(MoveHash);
        yield return WalkToMovePoint(girl, 1f);
        OnAnimationEndCallback();
    }
}
