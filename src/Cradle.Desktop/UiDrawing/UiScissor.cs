using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>
/// The window's scissor while the interface draws: the clip of the item being drawn (a scrolling list's window),
/// and inside it a painter's own clip (a partly filled bar). raylib keeps one scissor, not a stack, so a painter
/// that clips for itself ends through here and the item's clip comes back.
/// </summary>
internal static class UiScissor
{
    private static bool _clipped, _on;
    private static UiRect _clip;

    /// <summary>Before drawing an item: its clip, or none.</summary>
    public static void ForItem(in UiDrawItem item)
    {
        if (item.clipped == _clipped && (!item.clipped || item.clip == _clip)) return;
        _clipped = item.clipped;
        _clip = item.clip;
        Restore();
    }

    /// <summary>A painter's clip, inside the item's.</summary>
    public static void Begin(in UiRect rect) => Set(_clipped ? rect.Intersect(_clip) : rect);

    /// <summary>The painter's clip ends: back to the item's.</summary>
    public static void End() => Restore();

    /// <summary>After drawing into the picture atlas, which sets and ends its own scissor there.</summary>
    public static void AfterOffscreen()
    {
        _on = false;
        Restore();
    }

    /// <summary>At the end of the interface: nothing clipped.</summary>
    public static void Reset()
    {
        _clipped = false;
        Restore();
    }

    private static void Restore()
    {
        if (_clipped) Set(_clip);
        else if (_on)
        {
            Raylib.EndScissorMode();
            _on = false;
        }
    }

    private static void Set(in UiRect r)
    {
        int x = (int)MathF.Floor(r.x), y = (int)MathF.Floor(r.y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(r.yMax) - y));
        _on = true;
    }
}
