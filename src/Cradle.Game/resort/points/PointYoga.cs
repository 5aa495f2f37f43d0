using Random = Cradle.Engine.Random;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>A yoga mat: the girl steps on and holds one of four poses for the rest.</summary>
public sealed class PointYoga : MetaRestPoint
{
    public static readonly string[] _yogaAnimations = { "yoga1", "yoga2", "yoga4", "yoga5" };

    // A rest begins and ends every minute or so at every point: the steps are kept bodies.
    private readonly StepRoutine _stepOn, _stepOff;

    public PointYoga()
    {
        _stepOn = new StepRoutine(StepOn, Pose);
        _stepOff = new StepRoutine(StepOff, EndRest);
    }
    private GirlMeta _girl = null!;

    private static string RandomPose() => _yogaAnimations[Random.Range(0, _yogaAnimations.Length)];

    protected override void PlayAnimation() => StartCoroutine(_stepOn.Free());

    private object? StepOn()
    {
        _girl = _assignedGirl!;
        var arrive = StepOntoAnimationPoint(0.3f);
        SaveData();
        return arrive;
    }

    private object? Pose()
    {
        _girl.PlayAnimation(RandomPose());
        StartCoroutine(OnAnimationPlaying());
        return null;
    }

    protected override void LoadAnimation()
    {
        PlaceAtAnimationPoint(RandomPose());
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd() => StartCoroutine(_stepOff.Free());

    private object? StepOff() => WalkToMovePoint(_assignedGirl!, 0.3f);

    private object? EndRest()
    {
        OnAnimationEndCallback();
        return null;
    }
}
