using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Maps canvas units (y up) to screen pixels (y down): screen = origin + (x, −y) · pixelsPerUnit. A screen canvas
/// has one frame; a world canvas gets one per top-level element, at that element's projected 3D position.
/// </summary>
internal readonly struct UiFrame
{
    public readonly Vector2 origin;
    public readonly float pixelsPerUnit;
    /// <summary>Distance in front of the camera (0 for screen canvases); world canvases draw far to near.</summary>
    public readonly float depth;
    public readonly bool visible;

    public UiFrame(Vector2 origin, float pixelsPerUnit, float depth, bool visible)
    {
        this.origin = origin;
        this.pixelsPerUnit = pixelsPerUnit;
        this.depth = depth;
        this.visible = visible;
    }

    public Vector2 ToScreen(Vector2 canvasPoint) =>
        new(origin.X + canvasPoint.X * pixelsPerUnit, origin.Y - canvasPoint.Y * pixelsPerUnit);

    public UiRect ToScreen(UiRect canvasRect) =>
        new(origin.X + canvasRect.x * pixelsPerUnit, origin.Y - canvasRect.yMax * pixelsPerUnit,
            canvasRect.width * pixelsPerUnit, canvasRect.height * pixelsPerUnit);

    public static UiFrame Overlay(Canvas canvas) =>
        new(new Vector2(0, Screen.height), canvas.scaleFactor, 0, true);

    /// <summary>The frame of a world canvas's content placed at <paramref name="worldPosition"/>.</summary>
    public static UiFrame World(Canvas canvas, Vector3 worldPosition)
    {
        var cam = canvas.eventCamera;
        if (cam is null) return default;
        var p = cam.WorldToScreenPoint(worldPosition);
        if (p.Z <= cam.nearClipPlane) return default;
        float tanHalf = MathF.Tan(cam.fieldOfView * 0.5f * MathUtil.Deg2Rad);
        float unitsPerCanvasUnit = MathF.Abs(canvas.transform.lossyScale.Y);
        float ppu = unitsPerCanvasUnit * Screen.height / (2f * p.Z * tanHalf) * canvas.worldInterfaceScale;
        return new UiFrame(new Vector2(p.X, p.Y), ppu, p.Z, true);
    }
}
