using System.Collections;
using Cradle.Engine;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>A running track: the girl jogs to the start line and runs laps for the rest.</summary>
public sealed class PointRacetrack : MetaRestPoint
{
    private static readonly int _moveHash = Animator.StringToHash("move");
    private static readonly int _runHash = Animator.StringToHash("run");

    protected override void PlayAnimation() => StartCoroutine(PlayAnimationRoutine());

    private IEnumerator PlayAnimationRoutine()
    {
        var girl = _assignedGirl!;
        girl.EnableNavigation(false);
        girl.PlayAnimation(_moveHash);
        girl.transform.DOMove(_animationPoint.position, 1f);
        SaveData();
        yield return new WaitForSeconds(1f);
        girl.PlayAnimation(_runHash);
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void LoadAnimation()
    {
        var girl = _assignedGirl!;
        girl.EnableNavigation(false);
        girl.transform.position = _animationPoint.position;
        girl.transform.rotation = _animationPoint.rotation;
        girl.PlayAnimation(_runHash);
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd() => StartCoroutine(OnAnimationEndRoutine());

    private IEnumerator OnAnimationEndRoutine()
    {
        var girl = _assignedGirl!;
        yield return new WaitForSeconds(0.25f);
        girl.PlayAnimation(_moveHash);
        girl.transform.DOMove(_movePoint.position, 1f);
        yield return new WaitForSeconds(1f);
        OnAnimationEndCallback();
    }
}
