using Cradle.Engine;

namespace Cradle.Desktop;

/// <summary>
/// Whether something drawn around a rect can reach the window. Most world panels (every girl's card along the
/// floor) sit outside the view at any time; drawing them costs as much as drawing the visible ones.
/// </summary>
internal static class ScreenCull
{
    /// <summary>True when the rect grown by the margins overlaps the window.</summary>
    public static bool Visible(in UiRect r, float marginX, float marginY) =>
        r.x + r.width + marginX >= 0 && r.y + r.height + marginY >= 0
        && r.x - marginX <= Screen.width && r.y - marginY <= Screen.height;
}
