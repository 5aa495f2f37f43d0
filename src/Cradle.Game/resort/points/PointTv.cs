namespace _CLIENT.Scripts.MetaScene;

/// <summary>A sofa in front of a television: the girl sits and watches for the rest.</summary>
public sealed class PointTv : SeatedRestPoint
{
    protected override void LoadAnimation()
    {
        PlaceAtAnimationPoint(SitIdleHash);
        StartCoroutine(OnAnimationPlaying());
    }

    /// <summary>A sofa switched off with a girl on it sends her away; the point's record is left as it is.</summary>
    protected override void OnDisable()
    {
        if (_assignedGirl is not null && IsAlive(_assignedGirl) && _assignedGirl.gameObject.activeInHierarchy) _assignedGirl.MoveToExit();
    }
}
