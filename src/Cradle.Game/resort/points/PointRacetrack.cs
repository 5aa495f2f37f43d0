namespace _CLIENT.Scripts.MetaScene;

/// <summary>A running track: the girl jogs to the start line and runs laps for the rest.</summary>
public sealed class PointRacetrack : MetaRestPoint
{
    private static readonly int _runHash = Animator.StringToHash("run");

    // A rest begins and ends every minute or so at every point: the steps are kept bodies.
    private readonly StepRoutine _start, _finish;

    public PointRacetrack()
    {
        _start = new StepRoutine(JogToStart, Run);
        _finish = new StepRoutine(SlowDown, WalkOff, EndRest);
    }
    private GirlMeta _girl = null!;

    protected override void PlayAnimation() => StartCoroutine(_start.Free());

    private object? JogToStart()
    {
        _girl = _assignedGirl!;
        _girl.PlayAnimation(MoveHash);
        var arrive = StepOntoAnimationPoint(1f);
        SaveData();
        return arrive;
    }

    private object? Run()
    {
        _girl.PlayAnimation(_runHash);
        StartCoroutine(OnAnimationPlaying());
        return null;
    }

    protected override void LoadAnimation()
    {
        PlaceAtAnimationPoint(_runHash);
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd() => StartCoroutine(_finish.Free());

    private object? SlowDown()
    {
        _girl = _assignedGirl!;
        return Seconds(0.25f);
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
