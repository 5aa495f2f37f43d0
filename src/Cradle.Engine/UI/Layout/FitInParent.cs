using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Keeps an element of a fixed design size whole inside its parent by scaling it down evenly (never up), with
/// <see cref="margin"/> canvas units left at each side: a card made for the reference screen still fits when the
/// player's interface scale leaves its canvas fewer units.
/// </summary>
public sealed class FitInParent : Component
{
    public float margin = 24;

    private Vector2 _room = new(-1, -1);
    private Vector2 _size = new(-1, -1);
    private Vector2 _offset;

    protected internal override void OnEnable() => Apply();
    protected internal override void LateUpdate() => Apply();

    public void Apply()
    {
        var rt = RectTransform.Of(gameObject);
        var parent = UiLayout.ParentRect(transform);
        if (parent is null) return;
        var room = parent.rectSize;
        var size = rt.sizeDelta;
        if (room == _room && size == _size && rt.anchoredPosition == _offset) return;
        _room = room;
        _size = size;
        _offset = rt.anchoredPosition;
        // The element sits at its offset from the centre: what it may take is the room on its nearer side, twice.
        var free = room - 2 * (new Vector2(MathF.Abs(_offset.X), MathF.Abs(_offset.Y)) + new Vector2(margin, margin));
        float fit = MathF.Min(1f, MathF.Min(free.X / MathF.Max(1f, size.X), free.Y / MathF.Max(1f, size.Y)));
        fit = MathF.Max(0.1f, fit);
        transform.localScale = new Vector3(fit, fit, 1);
    }
}
