/*
 * Lays out the prestige card under the given layer and returns a view that holds the pieces that
 * change or get pressed. It only builds: the texts set here, such as "PRESTIGE I", "INCOME +x2"
 * and "+0", are starting values, and no listener is attached to the confirm or close button. The
 * caller gets the popup switched off and has to fill it, wire its buttons and activate its root.
 */
using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Scenes.Floor;

/// <summary>The prestige popup: a card with a medal in a sunburst, the rank's name, the income gain and the stars.</summary>
public static class PrestigePopupBuilder
{
    public static PrestigePopupView Build(Transform layer)
    {
        var v = new PrestigePopupView();
        (v.root, v.bg) = Ui.Popup(layer, "PrestigePopup", new Vector2(880, 1120), cardName: "Bg");
        // The pieces below hang from the card, not from the root, so their anchors and offsets are
        // measured against the 880 by 1120 card and move with it.
        var card = v.bg.transform;
        v.top = Ui.Panel(card, "Top", Ui.Top, new Vector2(0, 0), new Vector2(880, 200), UiColors.Prestige, 64);
        v.prestigeText = Ui.Label(v.top.transform, "PrestigeText", "PRESTIGE I", Ui.Center, new Vector2(0, 4), new Vector2(760, 130), 92, Color.White, outline: 8);

        // The sunburst, the circle and the medal share one centre at (0, 190). They are made from
        // largest to smallest, 540, 360, then 250, so that each lies on top of the one before;
        // moving one means moving all three.
        v.sunShines = Ui.Panel(card, "SunShines", Ui.Center, new Vector2(0, 190), new Vector2(540, 540), Color.Hex("#FFE7A0").WithAlpha(0.7f), 280);
        v.circle = Ui.Panel(card, "Circle", Ui.Center, new Vector2(0, 190), new Vector2(360, 360), Color.Hex("#FFD25E"), 190, shadow: true);
        v.circle.outlineWidth = 10;
        v.circle.outlineColor = Color.White;
        v.medal = Ui.Icon(card, "Medal", Sprite.Star, Ui.Center, new Vector2(0, 190), 250, Color.White);
        v.medal.shadow = true;

        v.incomeText = Ui.Label(card, "IncomeText", "INCOME +x2", Ui.Center, new Vector2(0, -90), new Vector2(760, 100), 76, UiColors.Money, outline: 6);
        v.incomeText.outlineColor = Color.White;

        v.starBorder = Ui.Panel(card, "StarBorder", Ui.Center, new Vector2(-80, -215), new Vector2(120, 120), Color.Hex("#FFC83D"), 60, shadow: true);
        Ui.Icon(v.starBorder.transform, "Star", Sprite.Star, Ui.Center, Vector2.Zero, 84, Color.White);
        // The count sits in a little bubble on the badge's corner.
        var bubble = Ui.Panel(v.starBorder.transform, "Bubble", Ui.Right, new Vector2(34, -44), new Vector2(84, 60), Color.White, 30);
        // The count is a child of the bubble, itself a child of the badge, so it follows the
        // badge; the gain beside it hangs from the card and needs moving separately.
        v.starsCountText = Ui.Label(bubble.transform, "StarsCount", "0", Ui.Center, Vector2.Zero, new Vector2(76, 54), 44, UiColors.PrestigeOutline);
        v.plusStarsText = Ui.Label(card, "PlusStarsText", "+0", Ui.Center, new Vector2(60, -215), new Vector2(200, 100), 76, UiColors.Gold, TextAnchor.MiddleLeft, outline: 6);
        v.plusStarsText.outlineColor = UiColors.PrestigeOutline;

        v.confirmButton = Ui.Button(card, "ConfirmButton", Ui.Bottom, new Vector2(0, 60), new Vector2(600, 160), UiColors.Prestige, 56, 16);
        var cl = Ui.Label(v.confirmButton.transform, "Label", "PRESTIGE!", Ui.Center, new Vector2(0, 6), new Vector2(540, 110), 74, Color.White, outline: 7);
        cl.outlineColor = UiColors.PrestigeOutline;

        v.closeButton = Ui.CloseButton(card, Ui.TopRight, new Vector2(24, 24), 120, UiColors.Close, lip: 10);

        v.root.SetActive(false);
        return v;
    }
}
