/// <summary>
/// Esc, as on any desktop: it presses the close button of the top-most popup that shows one, and when none is
/// open it opens the settings screen (whose own close button the next Esc presses).
/// </summary>
public sealed class EscapeKey : Component
{
    public SettingsScreen _settings = null!;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        var close = TopCloseButton();
        if (close is not null) close.Click();
        else if (!CoveredByAnotherWindow()) _settings.Open();
    }

    /// <summary>Something drawn above the settings covers the screen (the full-screen ad): Esc is not ours then.</summary>
    private bool CoveredByAnotherWindow()
    {
        var hit = EventSystem.Raycast(new System.Numerics.Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
        Canvas? root = null;
        for (var t = hit?.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) root = c;
        var own = gameObject.GetComponentInParent<Canvas>();
        return root is not null && own is not null && root.sortingOrder > own.sortingOrder;
    }

    /// <summary>The close button that a press on its middle would reach: shown, pressable and not covered.</summary>
    public static Button? TopCloseButton()
    {
        foreach (var marker in World.FindObjectsOfType<ClosesOnEscape>())
        {
            var button = marker.button;
            if (button is null || !button.IsInteractable()) continue;
            var hit = EventSystem.Raycast(button.rectTransform.GetScreenRect().center);
            if (hit is not null && IsPartOf(hit.transform, button.transform)) return button;
        }
        return null;
    }

    private static bool IsPartOf(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.parent)
            if (p == root) return true;
        return false;
    }
}
