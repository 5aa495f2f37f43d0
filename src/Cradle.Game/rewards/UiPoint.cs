/// <summary>
/// Positions of interface elements and world objects in one currency: an element's position is its pivot on
/// screen, a world object's its projection through the main camera. Interface elements move by their rect, not by
/// their transform, so every "move to that point" of the reward layer goes through here.
/// </summary>
public static class UiPoint
{
    public static Vector2 ScreenOf(Transform t)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        if (rt is not null) return rt.screenPosition;
        var cam = Camera.main;
        if (cam is null) return Vector2.Zero;
        var p = cam.WorldToScreenPoint(t.position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>An element's anchored position (x, y) with its transform's depth; a world object's local position.</summary>
    public static Vector3 LocalOf(Transform t)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        return rt is null ? t.localPosition : new Vector3(rt.anchoredPosition, t.localPosition.Z);
    }

    public static void SetLocal(Transform t, Vector3 p)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        if (rt is null) { t.localPosition = p; return; }
        rt.anchoredPosition = new Vector2(p.X, p.Y);
        t.localPosition = new Vector3(t.localPosition.X, t.localPosition.Y, p.Z);
    }

    /// <summary>Tweens an element's screen position (or a world object's position) to a screen point, in real time.</summary>
    public static Tween MoveOnScreen(Transform t, Vector2 screenTarget, float duration)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        if (rt is not null)
            return Tweens.To(rt, static r => r.screenPosition, static (r, v) => r.screenPosition = v, screenTarget, duration).SetTarget(t).SetUpdate(true);
        var cam = Camera.main;
        var world = cam is null ? t.position : cam.ScreenToWorldPoint(new Vector3(screenTarget, cam.WorldToScreenPoint(t.position).Z));
        return t.DOMove(world, duration).SetUpdate(true);
    }
}
