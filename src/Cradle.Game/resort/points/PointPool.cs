using Random = Cradle.Engine.Random;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>A pool: the girl climbs in, swims one of three strokes for the rest and climbs out.</summary>
public sealed class PointPool : MetaRestPoint
{
    private static readonly int _hashToPool = Animator.StringToHash("toPool");
    private static readonly int _hashFromPool = Animator.StringToHash("fromPool");
    public static readonly string[] _poolAnimations = { "pool1", "pool2", "pool3" };

    private static string RandomStroke() => _poolAnimations[Random.Range(0, _poolAnimations.Length)];

    /// <summary>Shows or hides the cleaning spot whatever the dirty state (the resort tutorial uses it).</summary>
    public void EnableFixPoint(bool enable) => _activationPoint.gameObject.SetActive(enable);

    protected override void PlayAnimation() => StartCoroutine(PlayAnimationRoutine());

    private IEnumerator PlayAnimationRoutine()
    {
        var girl = _assignedGirl!;
        var arrive = StepOntoAnimationPoint(1f);
        girl.PlayAnimation(_hashToPool);
        SaveData();
        yield return arrive;
        girl.PlayAnimation(RandomStroke());
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void LoadAnimation()
    {
        PlaceAtAnimationPoint(RandomStroke());
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd() => StartCoroutine(OnAnimationEndRoutine());

    private IEnumerator OnAnimationEndRoutine()
    {
        var girl = _assignedGirl!;
        yield return new WaitForSeconds(0.25f);
        girl.PlayAnimation(_hashFromPool);
        yield return new WaitForSeconds(0.75f);
        girl.PlayAnimation(MoveHash);
        yield return WalkToMovePoint(girl, 1f);
        OnAnimationEndCallback();
    }
}
