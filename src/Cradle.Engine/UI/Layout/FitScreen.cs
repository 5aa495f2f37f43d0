using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// A full-screen element (stretched over its parent) that needs <see cref="width"/> canvas units across (and
/// <see cref="height"/> down, when set): in a smaller parent it is laid out that big and scaled down evenly until it
/// covers the parent again, so a screen placed edge to edge for its design size stays whole when a big interface
/// scale leaves its canvas fewer units. In a bigger parent it simply stretches.
/// </summary>
public sealed class FitScreen : Component
{
    public float width = 1080;
    /// <summary>The least height it is laid out at; 0 for any.</summary>
    public float height;

    private Vector2 _room = new(-1, -1);
    private readonly List<UiStack> _stacks = new();

    private int _epoch = -1;

    protected internal override void OnEnable() => Apply();

    // The parent's size only changes with the layout epoch (no scale enters it).
    protected internal override void LateUpdate()
    {
        if (_epoch != UiLayout.epoch) Apply();
    }

    public void Apply()
    {
        _epoch = UiLayout.epoch;
        var parent = UiLayout.ParentRect(transform);
        if (parent is null) return;
        var room = parent.rectSize;
        if (room == _room) return;
        _room = room;
        var rt = RectTransform.Of(gameObject);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.anchoredPosition = Vector2.Zero;
        if (room.X <= 0 || room.Y <= 0) return;
        float fit = MathF.Min(1f, room.X / width);
        if (height > 0) fit = MathF.Min(fit, room.Y / height);
        // Grown about its pivot by what the scale takes off, so that scaled about the same pivot it covers the parent.
        rt.sizeDelta = room / fit - room;
        transform.localScale = new Vector3(fit, fit, 1);
        // The stacks under it may have arranged already this frame, against the old width.
        _stacks.Clear();
        gameObject.GetComponentsInChildren(into: _stacks);
        for (int i = 0; i < _stacks.Count; i++) _stacks[i].Arrange();
    }
}
