/// <summary>The tutorial's pointer at the auto-click item: it nods towards the item until the item is tapped.</summary>
public sealed class AutoClickItemTutor : Component
{
    private Vector2 _home;
    private RectTransform _rect = null!;

    protected override void Awake()
    {
        _rect = RectTransform.Of(gameObject);
        _home = _rect.anchoredPosition;
    }

    protected override void Update()
    {
        float s = MathF.Sin(Time.unscaledTime * 6f);
        _rect.anchoredPosition = _home + new Vector2(-14f, 14f) * (0.5f + 0.5f * s);
    }
}
