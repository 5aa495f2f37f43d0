/*
 * Keeps a fixed table of colour sets for the prestige popup, each with its own medal sprite and
 * rank numeral. The table is filled once, when the class is initialised, by passing rows of hex
 * strings through Look.
 */
using Cradle.Engine;

namespace Cradle.Game.Scenes.Floor;

/// <summary>The prestige popup's three looks: warm gold for the first ranks, rose for the middle, violet for the last.</summary>
public static class PrestigeLooks
{
    public static readonly PrestigePopup.ViewVariantInfo[] All =
    {
        Look("#FFF8EC", "#FFB92E", "#FFD25E", "#FFE7A0", "#FFC83D", "#FFB92E", "#3FAE5A", Sprite.Star, "I"),
        Look("#FFF3F8", "#FF6FA5", "#FF9CC4", "#FFD0E2", "#FF6FA5", "#FF6FA5", "#3FAE5A", Sprite.Heart, "II"),
        Look("#F6F0FF", "#8E63F0", "#B796FF", "#DCCBFF", "#8E63F0", "#8E63F0", "#3FAE5A", Sprite.Crystal, "III"),
    };

    /// <summary>
    /// Arguments are matched by position and seven are plain strings, so swapping two still
    /// compiles and only shows as wrong colours.
    /// </summary>
    private static PrestigePopup.ViewVariantInfo Look(string bg, string top, string circle, string sun, string starBorder,
        string plusStars, string income, Sprite medal, string rank) => new()
        {
            bgColor = Color.Hex(bg),
            topColor = Color.Hex(top),
            circleColor = Color.Hex(circle),
            sunShinesColor = Color.Hex(sun),
            starBorderColor = Color.Hex(starBorder),
            plusStarsTextColor = Color.Hex(plusStars),
            incomeTextColor = Color.Hex(income),
            medalSprite = medal,
            prestigeLevelText = rank,
        };
}
