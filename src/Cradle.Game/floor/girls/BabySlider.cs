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

    public void MoveBaby(BabyContainer container)
    {
        container.ActivateCollider(false);
        var points = new Vector3[_movingPositions.Length];
        for (int i = 0; i < points.Length; i++) points[i] = _movingPositions[i].position;
        if (points.Length > 0)
            container.transform.DOPath(points, _movementTime, PathType.CatmullRom, PathResolution).SetFaceTravelDirection();
        StartCoroutine(EnableColliderHalfway(container));
    }

    // Off for the first half so the baby does not touch the conveyor's trigger until it is nearly there.
    private IEnumerator EnableColliderHalfway(BabyContainer container)
    {
        yield return new WaitForSeconds(_movementTime * 0.5f);
        if (container) container.ActivateCollider(true);
    }
}
