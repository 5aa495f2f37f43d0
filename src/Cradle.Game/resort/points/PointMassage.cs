namespace _CLIENT.Scripts.MetaScene;

/// <summary>A massage bed: the girl lies down and the bed's own animation rocks her for the rest.</summary>
public sealed class PointMassage : SeatedRestPoint
{
    /// <summary>The bed's animator; its object's first child carries the girl while she rests.</summary>
    public Animator _animator = null!;

    private Transform Carrier => _animator.transform.GetChild(0);

    protected override void OnSeated()
    {
        _assignedGirl!.transform.SetParent(Carrier, worldPositionStays: true);
        _animator.enabled = true;
    }

    protected override void LoadAnimation()
    {
        OnSeated();
        PlaceAtAnimationPoint(SitIdleHash);
        StartCoroutine(OnAnimationPlaying());
    }

    protected override void OnRising()
    {
        _animator.enabled = false;
        _assignedGirl!.transform.SetParent(null, worldPositionStays: true);
    }
}
