using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// A slot in a column that keeps its content within the column's width: when the column is narrower than the
/// slot's design width, the slot takes a share of its design size and scales its children down evenly by it, so the column stays beside a neighbouring group instead of dropping under
/// it. A column that would need less than <see cref="least"/> gets the content whole, to go under (a
/// <see cref="UiClearance"/> before it) where the screen is tall enough for that.
/// </summary>
public sealed class FitAcross : Component
{
    /// <summary>The smallest share of its design size the content is shown at.</summary>
    public float least = 0.5f;

    private Vector2 _design = new(-1, -1);
    private float _fit = -1;

    protected internal override void OnEnable() => Apply();
    protected internal override void LateUpdate() => Apply();

    /// <summary>The share of its design size the slot shows its content at now.</summary>
    public float fit => _fit < 0 ? 1f : _fit;

    public void Apply()
    {
        var rt = RectTransform.Of(gameObject);
        var column = UiLayout.ParentRect(transform);
        if (column is null || StackOf(column) is not { } stack) return;
        if (_design.X < 0) _design = rt.sizeDelta;
        float room = column.rectSize.X - stack.padding.total.X;
        if (room <= 0 || _design.X <= 0) return;
        // Too narrow even at the least share: whole size again, for the column to take it under its neighbour.
        float fit = room / _design.X;
        fit = fit >= 1f || fit < least ? 1f : fit;
        if (MathF.Abs(fit - _fit) >= 0.002f)
        {
            _fit = fit;
            rt.sizeDelta = _design * fit;
            (gameObject.GetComponent<UiItem>() ?? gameObject.AddComponent<UiItem>()).ResetBasis();
            stack.Arrange();
        }
        // Content put in the slot later (its feature builds after the HUD) takes the same scale.
        var scale = new Vector3(_fit, _fit, 1);
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.localScale != scale) child.localScale = scale;
        }
    }

    private RectTransform? _column;
    private UiStack? _stack;

    // The column's stack, looked up again only when the slot finds itself in another column.
    private UiStack? StackOf(RectTransform column)
    {
        if (!ReferenceEquals(column, _column) || _stack is null || _stack.IsDestroyed)
        {
            _column = column;
            _stack = column.gameObject.GetComponent<UiStack>();
        }
        return _stack;
    }
}
