using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// A gap in a column that opens just enough for what follows it to pass under the elements it would otherwise run
/// into: one of <see cref="avoid"/> that is shown (a slot with all its content hidden is not) and shares the column's span across is cleared by
/// <see cref="gap"/> units; with none in the way it takes no room. Two corner groups of a screen stay side by side
/// while the screen is wide enough, and the lower part of one moves under the other when it is not.
/// </summary>
public sealed class UiClearance : Component
{
    public readonly List<RectTransform> avoid = new();
    public float gap = 12;

    private float _length = -1;

    // What the last look saw: the rects' placement stamps and who follows; while they hold, so does the gap.
    private RectTransform? _column;
    private UiStack? _stack;
    private RectTransform? _seenNext;
    private int _seenColumn = -1, _seenOwn = -1, _seenFollower = -1;
    private float _seenGap = float.NaN;
    private RectTransform?[] _seenAvoid = new RectTransform?[4];
    private int[] _seenAvoidStamps = new int[4];
    private bool[] _seenEmpty = new bool[4];
    private int _seenAvoidCount = -1;
    private int _seenEpoch = -1, _seenShown = -1;

    protected internal override void OnEnable() => Apply();
    protected internal override void LateUpdate()
    {
        var rt = RectTransform.Of(gameObject);
        var column = UiLayout.ParentRect(transform);
        if (column is null || StackOf(column) is null || Unchanged(rt, column)) return;
        Apply();
    }

    public void Apply()
    {
        var rt = RectTransform.Of(gameObject);
        var column = UiLayout.ParentRect(transform);
        if (column is null || StackOf(column) is not { } stack) return;
        float length = Needed(rt, column);
        if (MathF.Abs(length - _length) < 0.5f) return;
        _length = length;
        rt.sizeDelta = new Vector2(rt.sizeDelta.X, length);
        (gameObject.GetComponent<UiItem>() ?? gameObject.AddComponent<UiItem>()).ResetBasis();
        stack.Arrange();
    }

    /// <summary>
    /// How long the gap must be, in the column's units, for the next shown child (across the column's span, from
    /// the gap's top down) to clear every shown element to avoid: it moves under each one it meets, until none is left.
    /// </summary>
    private float Needed(RectTransform rt, RectTransform column)
    {
        // The column is walked up to its canvas once; the gap and its follower are its children.
        var placed = column.Resolve(out _);
        var box = placed.canvasRect;
        float unitsPerCanvas = placed.size.X > 0 && box.width > 0 ? placed.size.X / box.width : 1f;
        if (Next(column.transform) is not { } next) return 0;
        // The follower's own span across: it may be wider than its column.
        var span = placed.Child(next).canvasRect;
        float height = span.height;
        // Canvas rects grow upwards: the gap's top is its yMax, what follows hangs under it.
        float top = placed.Child(rt).canvasRect.yMax, drop = 0;
        for (int pass = 0; pass <= avoid.Count; pass++)
        {
            bool moved = false;
            for (int i = 0; i < avoid.Count; i++)
            {
                var other = avoid[i];
                if (other is null || other.IsDestroyed || !other.gameObject.activeInHierarchy || EmptyHolder(other.transform)) continue;
                var r = other.GetCanvasRect();
                if (r.width <= 0 || r.height <= 0) continue;
                float followerTop = top - drop, followerBottom = followerTop - height;
                bool across = r.xMin < span.xMax && r.xMax > span.xMin;
                bool down = r.yMin < followerTop && r.yMax > followerBottom;
                if (!across || !down) continue;
                drop = top - r.yMin + gap / unitsPerCanvas;
                moved = true;
            }
            if (!moved) break;
        }
        return drop * unitsPerCanvas;
    }

    private UiStack? StackOf(RectTransform column)
    {
        if (!ReferenceEquals(column, _column) || _stack is null || _stack.IsDestroyed)
        {
            _column = column;
            _stack = column.gameObject.GetComponent<UiStack>();
        }
        return _stack;
    }

    /// <summary>
    /// Whether everything <see cref="Needed"/> reads is as the last look saw it: the column, the gap, its follower and
    /// each element to avoid (its placement, or that it is hidden). Records what it sees for the next look.
    /// </summary>
    private bool Unchanged(RectTransform rt, RectTransform column)
    {
        UiLayout.BeginLook();
        bool same = Look(rt, column);
        UiLayout.EndLook();
        return same;
    }

    private bool Look(RectTransform rt, RectTransform column)
    {
        // Which child follows and which slots are empty only change when the layout or what shows does.
        bool settled = _seenEpoch == UiLayout.epoch && _seenShown == UiLayout.shown;
        _seenEpoch = UiLayout.epoch;
        _seenShown = UiLayout.shown;
        bool same = See(ref _seenColumn, column.PlacementStamp()) & See(ref _seenOwn, rt.PlacementStamp());
        var next = settled ? _seenNext : Next(column.transform);
        if (!ReferenceEquals(next, _seenNext)) { _seenNext = next; same = false; }
        same &= See(ref _seenFollower, next is null ? -1 : next.PlacementStamp());
        if (!gap.Equals(_seenGap)) { _seenGap = gap; same = false; }
        int n = avoid.Count;
        if (n != _seenAvoidCount)
        {
            _seenAvoidCount = n;
            same = false;
            if (_seenAvoid.Length < n)
            {
                Array.Resize(ref _seenAvoid, n);
                Array.Resize(ref _seenAvoidStamps, n);
                Array.Resize(ref _seenEmpty, n);
            }
        }
        for (int i = 0; i < n; i++)
        {
            var other = avoid[i];
            bool fresh = !settled;
            if (!ReferenceEquals(other, _seenAvoid[i])) { _seenAvoid[i] = other; same = false; fresh = true; }
            bool alive = other is not null && !other.IsDestroyed;
            if (alive && fresh) _seenEmpty[i] = EmptyHolder(other!.transform);
            bool shown = alive && other!.gameObject.activeInHierarchy && !_seenEmpty[i];
            same &= See(ref _seenAvoidStamps[i], shown ? other!.PlacementStamp() : -1);
        }
        return same;
    }

    private static bool See(ref int seen, int now)
    {
        if (seen == now) return true;
        seen = now;
        return false;
    }

    /// <summary>A slot whose content is all hidden (a switched-off bar) leaves nothing to avoid.</summary>
    private static bool EmptyHolder(Transform t)
    {
        if (t.childCount == 0) return false;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.activeSelf) return false;
        return true;
    }

    private RectTransform? Next(Transform column)
    {
        bool after = false;
        for (int i = 0; i < column.childCount; i++)
        {
            var child = column.GetChild(i);
            if (child == transform) { after = true; continue; }
            if (after && child.gameObject.activeSelf && child.gameObject.rect is { } next) return next;
        }
        return null;
    }
}
