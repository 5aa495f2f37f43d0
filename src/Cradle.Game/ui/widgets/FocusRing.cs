/// <summary>
/// The gamepad's focus ring: four gold bars round the ringed button. Bars, not an outlined clear panel: a fully
/// transparent image draws nothing at all, its outline included.
/// </summary>
public static class FocusRing
{
    private const float Thick = 10;

    /// <summary>A hidden ring under <paramref name="parent"/>; <see cref="GamepadFocus"/> moves it into the ringed button.</summary>
    public static RectTransform Build(Transform parent)
    {
        var ring = Ui.Node(parent, "GamepadFocusRing", Ui.Center, Vector2.Zero, new Vector2(100, 100));
        Bar(ring, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -Thick), Vector2.Zero);
        Bar(ring, "Bottom", new Vector2(0, 0), new Vector2(1, 0), Vector2.Zero, new Vector2(0, Thick));
        Bar(ring, "Left", new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero, new Vector2(Thick, 0));
        Bar(ring, "Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(-Thick, 0), Vector2.Zero);
        ring.gameObject.SetActive(false);
        return ring;
    }

    private static void Bar(RectTransform ring, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var bar = Ui.Panel(ring, name, Ui.Center, Vector2.Zero, Vector2.Zero, UiColors.FocusRing, radius: 0).rectTransform;
        bar.anchorMin = anchorMin;
        bar.anchorMax = anchorMax;
        bar.pivot = new Vector2(0.5f, 0.5f);
        // Offsets from the anchors' corners: the bar lies along one edge, Thick units into the ring.
        bar.sizeDelta = offsetMax - offsetMin;
        bar.anchoredPosition = (offsetMin + offsetMax) * 0.5f;
    }
}
