using System.Collections;
using System.Numerics;
using Cradle.Engine;

/// <summary>Slides each new baby from the girl down to the conveyor along a curve.</summary>
public class BabySlider : Component
{
    private const int PathResolution = 10;

    // Editor-set.
    public float _movementTime = 0.5f;
    public Transform[] _movingPositions = Array.Empty<Transform>();

    // The path tween copies its points, so one array serves every baby; the wait is the same for each.
    private Vector3[] _points = Array.Empty<Vector3>();
    private WaitForSeconds? _halfway;

    public void MoveBaby(BabyContainer container)
    {
        container.ActivateCollider(false);
        if (_points.Length != _movingPositions.Length) _points = new Vector3[_movingPositions.Length];
        var points = _points;
        for (int i = 0; i < points.Length; i++) points[i] = _movingPositions[i].position;
        if (points.Length > 0)
            container.transform.DOPath(points, _movementTime, PathType.CatmullRom, PathResolution).SetFaceTravelDirection();
        StartCoroutine(EnableColliderHalfway(container));
    }

    // Off for the first half so the baby does not touch the conveyor's trigger until it is nearly there.
    private IEnumerator EnableColliderHalfway(BabyContainer container)
    {
        if (_halfway is null || _halfway.seconds != _movementTime * 0.5f) _halfway = new WaitForSeconds(_movementTime * 0.5f);
        yield return _halfway;
        if (container) container.ActivateCollider(true);
    }
}
