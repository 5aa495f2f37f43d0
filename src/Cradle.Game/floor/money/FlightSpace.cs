/// <summary>
/// Reward flights speak in world points. Screen-interface elements are laid out by their rects, not by their
/// transforms, so such an element stands at the world point where its pivot is seen, <see cref="InterfaceDepth"/>
/// in front of the main camera; placing an element at a world point puts its pivot where that point is seen.
/// Without a camera (headless set-ups) screen pixels and world x, y are taken as the same.
/// </summary>
public static class FlightSpace
{
    /// <summary>Distance in front of the main camera of the plane in which flying icons cross the screen.</summary>
    public const float InterfaceDepth = 3f;

    /// <summary>Where a transform stands, as a world point (see the class summary for interface elements).</summary>
    public static Vector3 PointOf(Transform t) =>
        InterfaceRect(t) is { } rt ? FromScreen(rt.screenPosition) : t.position;

    /// <summary>Moves a copy's pivot (an interface element) or its position (a scene object) to a world point.</summary>
    public static void Place(Transform t, Vector3 worldPoint)
    {
        if (InterfaceRect(t) is { } rt) rt.screenPosition = ToScreen(worldPoint);
        else t.position = worldPoint;
    }

    /// <summary>A tween of <see cref="PointOf"/> towards a world point; its target is the transform.</summary>
    public static ValueTween<Vector3> MoveTo(Transform t, Vector3 worldPoint, float duration)
    {
        if (InterfaceRect(t) is null) return t.DOMove(worldPoint, duration);
        return Tweens.To(t, static x => PointOf(x), static (x, v) => Place(x, v), worldPoint, duration);
    }

    /// <summary>Where a world point is seen on screen (pixels, top-left origin).</summary>
    public static Vector2 ToScreen(Vector3 worldPoint)
    {
        var camera = Camera.main;
        if (camera is null) return new Vector2(worldPoint.X, worldPoint.Y);
        var s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The world point seen at a screen point, in the interface plane.</summary>
    public static Vector3 FromScreen(Vector2 screen)
    {
        var camera = Camera.main;
        if (camera is null) return new Vector3(screen.X, screen.Y, 0f);
        return camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, InterfaceDepth));
    }

    /// <summary>The rect of an element of a screen canvas, or null for scene objects and world-canvas elements.</summary>
    private static RectTransform? InterfaceRect(Transform t)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        if (rt is null) return null;
        var canvas = rt.canvas;
        return canvas is not null && canvas.renderMode != RenderMode.WorldSpace ? rt : null;
    }
}
