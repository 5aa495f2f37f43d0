using Random = Cradle.Engine.Random;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>A yoga mat: the girl steps on and holds one of four poses for the rest.</summary>
public sealed class PointYoga : MetaRestPoint
{
    public static readonly string[] _yogaAnimations = { "yoga1", "yoga2", "yoga4", "yoga5" };

    private static string RandomPose() => _yogaAnimations[Random.Range(0, _yogaAnimations.Length)];

    protected override void PlayAnimation() => StartCoroutine(PlayAnimationRoutine());

    private IEnumerator PlayAnimationRoutine()
    {
        var girl = _assignedGirl!;
        var arrive = StepOntoAnimationPoint(0.3f);
        SaveData();
        yield return arrive;
        girl.PlayAnimation(RandomPose());
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void LoadAnimation()
    {
        PlaceAtAnimationPoint(RandomPose());
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd() => StartCoroutine(OnAnimationEndRoutine());

    private IEnumerator OnAnimationEndRoutine()
    {
        yield return WalkToMovePoint(_assignedGirl!, 0.3f);
        OnAnimationEndCallback();
    }
}
