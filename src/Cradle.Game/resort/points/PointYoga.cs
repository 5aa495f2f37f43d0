using System.Collections;
using Cradle.Engine;
using Random = Cradle.Engine.Random;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>A yoga mat: the girl steps on and holds one of four poses for the rest.</summary>
public sealed class PointYoga : MetaRestPoint
{
    private static readonly int _moveHash = Animator.StringToHash("move");
    public static readonly string[] _yogaAnimations = { "yoga1", "yoga2", "yoga4", "yoga5" };

    private static string RandomPose() => _yogaAnimations[Random.Range(0, _yogaAnimations.Length)];

    protected override void PlayAnimation() => StartCoroutine(PlayAnimationRoutine());

    private IEnumerator PlayAnimationRoutine()
    {
        var girl = _assignedGirl!;
        girl.EnableNavigation(false);
        girl.transform.DOMove(_animationPoint.position, 0.3f);
        SaveData();
        yield return new WaitForSeconds(0.3f);
        girl.PlayAnimation(RandomPose());
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void LoadAnimation()
    {
        var girl = _assignedGirl!;
        girl.EnableNavigation(false);
        girl.transform.position = _animationPoint.position;
        girl.transform.rotation = _animationPoint.rotation;
        girl.PlayAnimation(RandomPose());
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd() => StartCoroutine(OnAnimationEndRoutine());

    private IEnumerator OnAnimationEndRoutine()
    {
        _assignedGirl!.transform.DOMove(_movePoint.position, 0.3f);
        yield return new WaitForSeconds(0.3f);
        OnAnimationEndCallback();
    }
}
