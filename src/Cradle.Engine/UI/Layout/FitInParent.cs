using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Keeps an element of a fixed design size whole inside its parent by scaling it down evenly (never up), with
/// <see cref="margin"/> canvas units left at each side: a card made for the reference screen still fits when the
/// player's interface scale leaves its canvas fewer units. With <see cref="scrollsWhenTall"/> a card too tall for
/// the room shrinks only a little for its height (to <see cref="shrinkBeforeScroll"/>) and is then made shorter
/// instead, down to the room, its content scrolling (<see cref="UiScroll"/>); its width still scales it.
/// </summary>
public sealed class FitInParent : Component
{
    public float margin = 24;
    public bool scrollsWhenTall;
    /// <summary>With <see cref="scrollsWhenTall"/>: how far a card a little too tall shrinks evenly before it scrolls.</summary>
    public float shrinkBeforeScroll = 0.9f;

    private Vector2 _room = new(-1, -1);
    private Vector2 _size = new(-1, -1);
    private Vector2 _offset;
    private float _designHeight = -1;

    private int _epoch = -1;

    protected internal override void OnEnable() => Apply();

    // The room, the size and the offset only change with the layout epoch.
    protected internal override void LateUpdate()
    {
        if (_epoch != UiLayout.epoch) Apply();
    }

    public void Apply()
    {
        _epoch = UiLayout.epoch;
        var rt = RectTransform.Of(gameObject);
        var parent = UiLayout.ParentRect(transform);
        if (parent is null) return;
        if (_designHeight < 0) _designHeight = rt.sizeDelta.Y;
        var room = parent.rectSize;
        var size = scrollsWhenTall ? new Vector2(rt.sizeDelta.X, _designHeight) : rt.sizeDelta;
        if (room == _room && size == _size && rt.anchoredPosition == _offset) return;
        _room = room;
        _size = size;
        _offset = rt.anchoredPosition;
        // The element sits at its offset from the centre: what it may take is the room on its nearer side, twice.
        var free = room - 2 * (new Vector2(MathF.Abs(_offset.X), MathF.Abs(_offset.Y)) + new Vector2(margin, margin));
        float fitX = free.X / MathF.Max(1f, size.X), fitY = free.Y / MathF.Max(1f, size.Y);
        float fit = MathF.Max(0.1f, MathF.Min(1f, MathF.Min(fitX, scrollsWhenTall ? MathF.Max(fitY, shrinkBeforeScroll) : fitY)));
        transform.localScale = new Vector3(fit, fit, 1);
        if (scrollsWhenTall) rt.sizeDelta = new Vector2(size.X, MathF.Max(1f, MathF.Min(_designHeight, free.Y / fit)));
    }
}
