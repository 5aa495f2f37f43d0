using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Keeps an element placed by hand (a layer of flying items over a screen) under a laid-out one it was designed to
/// hang below: when <see cref="target"/>'s bottom edge lies further than <see cref="designDepth"/> units under the
/// top of the element's parent (a bigger interface scale moved it down), the element moves down by the difference;
/// it never moves up past where it was put.
/// </summary>
public sealed class UiFollowDown : Component
{
    public RectTransform target = null!;
    public float designDepth;

    private bool _hasBase;
    private Vector2 _base;
    private RectTransform? _seenTarget;
    private int _seenParent = -1, _seenTargetStamp = -1, _seenOwn = -1;
    private float _seenDepth = float.NaN;

    protected internal override void LateUpdate() => Apply();

    public void Apply()
    {
        if (target is null || target.IsDestroyed) return;
        var rt = RectTransform.Of(gameObject);
        var parent = UiLayout.ParentRect(transform);
        if (parent is null) return;
        if (!_hasBase)
        {
            _base = rt.anchoredPosition;
            _hasBase = true;
        }
        // Nothing to do while the parent, the target and the element itself keep their placements.
        UiLayout.BeginLook();
        int parentStamp = parent.PlacementStamp(), targetStamp = target.PlacementStamp(), ownStamp = rt.PlacementStamp();
        UiLayout.EndLook();
        if (ReferenceEquals(target, _seenTarget) && parentStamp == _seenParent && targetStamp == _seenTargetStamp
            && ownStamp == _seenOwn && designDepth.Equals(_seenDepth))
            return;
        _seenTarget = target;
        _seenParent = parentStamp;
        _seenTargetStamp = targetStamp;
        _seenOwn = ownStamp;
        _seenDepth = designDepth;
        var placed = parent.Resolve(out _);
        var box = placed.canvasRect;
        float unitsPerCanvas = box.height > 0 && placed.size.Y > 0 ? placed.size.Y / box.height : 1f;
        // Canvas rects grow upwards: the target's depth is from the parent's top down to its bottom edge.
        float depth = (box.yMax - target.GetCanvasRect().yMin) * unitsPerCanvas;
        var at = _base - new Vector2(0, MathF.Max(0, depth - designDepth));
        if (rt.anchoredPosition != at) rt.anchoredPosition = at;
    }
}
