using Cradle.Engine;

namespace Cradle.Game.Scenes.UI;

/// <summary>The interface palette: what a colour says (green buys, gold prestiges, purple pays with a video).</summary>
public static class UiColors
{
    public static readonly Color Ink = Color.Hex("#4A2F4F");
    public static readonly Color InkSoft = Color.Hex("#8A6F8E");
    public static readonly Color Outline = Color.Hex("#3B2340");
    public static readonly Color Card = Color.Hex("#FFFFFF");
    public static readonly Color CardTint = Color.Hex("#FFF4F7");
    public static readonly Color Cream = Color.Hex("#FFF1E6");
    public static readonly Color Buy = Color.Hex("#4FC96B");
    public static readonly Color Unaffordable = Color.Hex("#B9B3BE");
    public static readonly Color Prestige = Color.Hex("#FFB92E");
    public static readonly Color Rewarded = Color.Hex("#9B6BF2");
    public static readonly Color Close = Color.Hex("#FF6F7F");
    public static readonly Color Money = Color.Hex("#46B85F");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Crystal = Color.Hex("#FF6FB5");
    public static readonly Color BarBack = Color.Hex("#F1DDE6");
    public static readonly Color BarFill = Color.Hex("#FF86B4");
    public static readonly Color TimerFill = Color.Hex("#FFB1CF");
    public static readonly Color LevelFill = Color.Hex("#7FD0F5");
    // Star icons are gold already: an earned star shows as it is, one still to earn is a faint ghost of it.
    public static readonly Color StarOff = new(1f, 1f, 1f, 0.28f);
    public static readonly Color StarOn = Color.White;
    public static readonly Color Dim = new(0.23f, 0.12f, 0.26f, 0.55f);
}
