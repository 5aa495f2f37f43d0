using System.Collections;
using Cradle.Engine;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>A massage bed: the girl lies down and the bed's own animation rocks her for the rest.</summary>
public sealed class PointMassage : MetaRestPoint
{
    /// <summary>The bed's animator; its object's first child carries the girl while she rests.</summary>
    public Animator _animator = null!;

    private static readonly int _hashSit = Animator.StringToHash("sit");
    private static readonly int _hashSitIdle = Animator.StringToHash("sitIdle");
    private static readonly int _hashStand = Animator.StringToHash("stand");

    private Transform Carrier => _animator.transform.GetChild(0);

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
        girl.transform.SetParent(Carrier, worldPositionStays: true);
        _animator.enabled = true;
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void LoadAnimation()
    {
        var girl = _assignedGirl!;
        girl.transform.SetParent(Carrier, worldPositionStays: true);
        _animator.enabled = true;
        PlaceAtAnimationPoint(_hashSitIdle);
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnAnimationEnd() => StartCoroutine(OnAnimationEndRoutine());

    private IEnumerator OnAnimationEndRoutine()
    {
        var girl = _assignedGirl!;
        _animator.enabled = false;
        girl.transform.SetParent(null, worldPositionStays: true);
        yield return new WaitForSeconds(0.25f);
        girl.PlayAnimation(_hashStand);
        yield return new WaitForSeconds(0.5f);
        girl.PlayAnimation(MoveHash);
        yield return WalkToMovePoint(girl, 0.5f);
        OnAnimationEndCallback();
    }
}
