namespace Cradle.Engine;

/// <summary>
/// Keeps its rect on the screen's safe area (<see cref="Screen.safeArea"/>): what a screen anchors to, so nothing
/// of it hides under a notch or a rounded corner.
/// </summary>
public sealed class SafeArea : Component
{
    private UiRect _applied = new(-1, -1, -1, -1);
    private int _width, _height;
    private int _epoch = -1;

    protected internal override void Awake() => Apply();
    protected internal override void LateUpdate() => Apply();

    public void Apply()
    {
        // The screen's size and safe area only change with the layout epoch.
        if (_epoch == UiLayout.epoch) return;
        _epoch = UiLayout.epoch;
        var area = Screen.safeArea;
        if (area == _applied && _width == Screen.width && _height == Screen.height) return;
        _applied = area;
        _width = Screen.width;
        _height = Screen.height;
        var rt = RectTransform.Of(gameObject);
        // Screen pixels grow downwards, anchors upwards.
        rt.anchorMin = new(area.xMin / _width, 1 - area.yMax / _height);
        rt.anchorMax = new(area.xMax / _width, 1 - area.yMin / _height);
        rt.pivot = new(0.5f, 0.5f);
        rt.anchoredPosition = default;
        rt.sizeDelta = default;
    }
}
