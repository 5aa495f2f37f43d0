using System.Collections;
using Cradle.Engine;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>A sofa in front of a television: the girl sits and watches for the rest.</summary>
public sealed class PointTv : MetaRestPoint
{
    private static readonly int _hashSit = Animator.StringToHash("sit");
    private static readonly int _hashSitIdle = Animator.StringToHash("sitIdle");
    private static readonly int _hashStand = Animator.StringToHash("stand");

    protected override void PlayAnimation() => StartCoroutine(PlayAnimationRoutine());

    private IEnumerator PlayAnimationRoutine()
    {
        var girl = _assignedGirl!;
        var arrive = StepOntoAnimationPoint(0.7f);
        girl.transform.DORotate(_animationPoint.eulerAngles, 0.7f);
        SaveData();
        yield return arrive;
        girl.PlayAnimation(_hashSit);
        yield return new WaitForSeconds(0.5f);
        girl.PlayAnimation(_hashSitIdle);
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void LoadAnimation()
    {
        PlaceAtAnimationPoint(_hashSitIdle);
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd() => StartCoroutine(OnAnimationEndRoutine());

    private IEnumerator OnAnimationEndRoutine()
    {
        var girl = _assignedGirl!;
        yield return new WaitForSeconds(0.25f);
        girl.PlayAnimation(_hashStand);
        yield return new WaitForSeconds(0.5f);
        girl.PlayAnimation(MoveHash);
        yield return WalkToMovePoint(girl, 0.5f);
        OnAnimationEndCallback();
    }

    /// <summary>A sofa switched off with a girl on it sends her away; the point's record is left as it is.</summary>
    protected override void OnDisable()
    {
        if (_assignedGirl is not null && IsAlive(_assignedGirl) && _assignedGirl.gameObject.activeInHierarchy) _assignedGirl.MoveToExit();
    }
}
