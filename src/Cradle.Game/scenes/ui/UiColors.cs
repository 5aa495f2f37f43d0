using Cradle.Engine;

namespace Cradle.Game.Scenes.UI;

/// <summary>
/// The interface palette, one for every screen: what a colour says (green buys, gold prestiges, purple pays with a
/// video). The world's colours are in <see cref="Figures.Palette"/>.
/// </summary>
public static class UiColors
{
    /// <summary>Lettering on the floor's cards and counters.</summary>
    public static readonly Color Ink = Color.Hex("#4A2F4F");
    /// <summary>Lettering on the full-screen offers and the ad cards: a shade darker, over plain white.</summary>
    public static readonly Color InkDeep = Color.Hex("#3A2A3F");
    /// <summary>Quieter lettering (captions, hints), still 4.5:1 or more on the cards and the bars' pink.</summary>
    public static readonly Color InkSoft = Color.Hex("#6E5572");
    public static readonly Color Outline = Color.Hex("#3B2340");
    public static readonly Color Card = Color.Hex("#FFFFFF");
    /// <summary>The face of a popup card (the new girl, the prestige).</summary>
    public static readonly Color PopupCard = Color.Hex("#FFF7FB");
    public static readonly Color CardTint = Color.Hex("#FFF4F7");
    public static readonly Color Cream = Color.Hex("#FFF1E6");
    public static readonly Color Buy = Color.Hex("#4FC96B");
    /// <summary>The price pill on a green button, and the lettering's outline on it.</summary>
    public static readonly Color BuyPill = Color.Hex("#2F9E4C");
    public static readonly Color BuyOutline = Color.Hex("#1F5A2C");
    public static readonly Color BuyLabelOutline = Color.Hex("#2E7D43");
    public static readonly Color Unaffordable = Color.Hex("#B9B3BE");
    public static readonly Color UnaffordablePill = Color.Hex("#9C95A3");
    public static readonly Color UnaffordableOutline = Color.Hex("#6E6675");
    /// <summary>The green of a button that gives something without a video.</summary>
    public static readonly Color Free = Color.Hex("#4CC46B");
    public static readonly Color Prestige = Color.Hex("#FFB92E");
    /// <summary>The outline of gold lettering: dark enough for 4.5:1 against the gold.</summary>
    public static readonly Color PrestigeOutline = Color.Hex("#7A4410");
    public static readonly Color Rewarded = Color.Hex("#9B5CF6");
    /// <summary>The red close button of a popup card; a full-screen offer's is a quieter grey.</summary>
    public static readonly Color Close = Color.Hex("#FF6F7F");
    public static readonly Color CloseGrey = Color.Hex("#B9B2C4");
    /// <summary>Money lettering: a deep green that reads at 4.5:1 on white cards and white outlines.</summary>
    public static readonly Color Money = Color.Hex("#25803D");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Crystal = Color.Hex("#FF6FB5");
    public static readonly Color BarBack = Color.Hex("#F1DDE6");
    public static readonly Color BarFill = Color.Hex("#FF86B4");
    public static readonly Color LevelFill = Color.Hex("#7FD0F5");
    // Star icons are gold already: an earned star shows as it is, one still to earn is a faint ghost of it.
    public static readonly Color StarOff = new(1f, 1f, 1f, 0.28f);
    public static readonly Color StarOn = Color.White;
    /// <summary>Behind a popup card.</summary>
    public static readonly Color Dim = new(0.23f, 0.12f, 0.26f, 0.55f);
    /// <summary>Behind a full-screen offer or the tutorial: darker, so the one thing to press stands out.</summary>
    public static readonly Color DimDeep = new(0.12f, 0.06f, 0.14f, 0.6f);
}
