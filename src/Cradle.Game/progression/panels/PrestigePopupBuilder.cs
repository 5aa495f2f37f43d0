namespace Cradle.Game.Progression.Panels;

/// <summary>
/// The prestige popup, built and wired: a card with a medal in a sunburst, the rank's name, the income gain and the
/// stars, in one of three looks by rank.
/// </summary>
public static class PrestigePopupBuilder
{
    /// <summary>The popup's three looks: warm gold for the first ranks, rose for the middle, violet for the last.</summary>
    public static readonly PrestigePopup.ViewVariantInfo[] Looks =
    {
        Look(UiColors.PrestigeGold, Sprite.Star, "I"),
        Look(UiColors.PrestigeRose, Sprite.Heart, "II"),
        Look(UiColors.PrestigeViolet, Sprite.Crystal, "III"),
    };

    /// <param name="colours">Card, top, circle, sun rays, star border, "+stars" and income, as the palette lists them.</param>
    private static PrestigePopup.ViewVariantInfo Look(Color[] colours, Sprite medal, string rank) => new()
    {
        bgColor = colours[0],
        topColor = colours[1],
        circleColor = colours[2],
        sunShinesColor = colours[3],
        starBorderColor = colours[4],
        plusStarsTextColor = colours[5],
        incomeTextColor = colours[6],
        medalSprite = medal,
        prestigeLevelText = rank,
    };

    /// <summary>Builds the popup into <paramref name="layer"/>, hidden, and wires it; the HUD opens it.</summary>
    /// <param name="collectButton">Hidden while the popup is up, so nothing is collected under it.</param>
    public static PrestigePopup Build(Transform layer, UIManager ui, MainConfig main, StarsConfig stars, GameObject collectButton,
        BonusesController bonuses)
    {
        var v = BuildView(layer);
        var popup = v.root.AddComponent<PrestigePopup>();
        popup._uiManager = ui;
        popup._mainConfig = main;
        popup._starsConfig = stars;
        popup._bg = v.bg;
        popup._top = v.top;
        popup._circle = v.circle;
        popup._sunShines = v.sunShines;
        popup._medal = v.medal;
        popup._starBorder = v.starBorder;
        popup._prestigeText = v.prestigeText;
        popup._plusStarsText = v.plusStarsText;
        popup._starsCountText = v.starsCountText;
        popup._incomeText = v.incomeText;
        popup._levelResetText = v.levelResetText;
        popup._starsReward = v.starsReward;
        popup._collectMoneyButton = collectButton;
        popup._bonusesController = bonuses;
        popup._viewVariantsInfos = Looks;
        v.confirmButton.onClick.AddListener(popup.Confirm);
        v.closeButton.onClick.AddListener(popup.Close);
        return popup;
    }

    private sealed class View
    {
        public GameObject root = null!;
        public Image bg = null!, top = null!, circle = null!, sunShines = null!, medal = null!, starBorder = null!;
        public Text prestigeText = null!, plusStarsText = null!, starsCountText = null!, incomeText = null!, levelResetText = null!;
        public GameObject starsReward = null!;
        public Button confirmButton = null!;
        public Button closeButton = null!;
    }

    private static View BuildView(Transform layer)
    {
        var v = new View();
        (v.root, v.bg) = Ui.Popup(layer, "PrestigePopup", new Vector2(880, 1120), cardName: "Bg");
        var card = v.bg.transform;
        // The card is a column as tall as what it shows: without stars it has no reward line and is shorter.
        var column = Ui.ColumnOf(v.bg, spacing: 4, padding: new UiPadding(0, 0, 0, 60));
        v.top = Ui.Panel(column, "Top", Ui.Center, Vector2.Zero, new Vector2(880, 200), UiColors.Prestige, 64);
        Ui.Item(v.top).stretch = true;
        v.prestigeText = Ui.Label(v.top.transform, "PrestigeText", "PRESTIGE I", Ui.Center, new Vector2(0, 4), new Vector2(760, 130), 92, Color.White, outline: 8);

        // The medal in its glow sits under the title band, clear of it.
        var medal = Ui.Node(column, "MedalGlow", Ui.Center, Vector2.Zero, new Vector2(400, 400));
        v.sunShines = Ui.Panel(medal, "SunShines", Ui.Center, Vector2.Zero, new Vector2(400, 400), UiColors.PrestigeSunShines, 200);
        v.circle = Ui.Panel(medal, "Circle", Ui.Center, Vector2.Zero, new Vector2(300, 300), UiColors.PrestigeCircle, 150, shadow: true);
        v.circle.outlineWidth = 10;
        v.circle.outlineColor = Color.White;
        v.medal = Ui.Icon(medal, "Medal", Sprite.Star, Ui.Center, Vector2.Zero, 210, Color.White);
        v.medal.shadow = true;

        v.incomeText = Ui.Label(column, "IncomeText", "INCOME +x2", Ui.Center, Vector2.Zero, new Vector2(760, 100), 76, UiColors.Money, outline: 6);
        v.incomeText.outlineColor = Color.White;
        v.levelResetText = Ui.Label(column, "LevelResetText", Localization.Get("Level back to 1"), Ui.Center, Vector2.Zero, new Vector2(760, 64), 48, UiColors.InkDeep.WithAlpha(0.75f), wrap: true, shrinkTo: 0.6f);

        // The stars reward, only while stars are switched on: the badge on the left, its "+" count beside it.
        var reward = Ui.Node(column, "StarsReward", Ui.Center, Vector2.Zero, new Vector2(400, 120));
        v.starsReward = reward.gameObject;
        v.starBorder = Ui.Panel(reward, "StarBorder", Ui.Center, new Vector2(-90, 0), new Vector2(110, 110), UiColors.Gold, 55, shadow: true);
        Ui.Icon(v.starBorder.transform, "Star", Sprite.Star, Ui.Center, Vector2.Zero, 78, Color.White);
        // The count sits in a little bubble beside the badge, clear of its star and of the lines above.
        var bubble = Ui.Panel(v.starBorder.transform, "Bubble", Ui.Left, new Vector2(-84, 0), new Vector2(72, 52), Color.White, 26);
        v.starsCountText = Ui.Label(bubble.transform, "StarsCount", "0", Ui.Center, Vector2.Zero, new Vector2(64, 46), 38, UiColors.PrestigeOutline);
        v.plusStarsText = Ui.Label(reward, "PlusStarsText", "+0", Ui.Center, new Vector2(90, 0), new Vector2(160, 100), 72, UiColors.Gold, TextAnchor.MiddleLeft, outline: 6);
        v.plusStarsText.outlineColor = UiColors.PrestigeOutline;

        Ui.Gap(column, 4);
        v.confirmButton = Ui.Button(column, "ConfirmButton", Ui.Center, Vector2.Zero, new Vector2(600, 160), UiColors.Prestige, 56, 16);
        var cl = Ui.Label(v.confirmButton.transform, "Label", Localization.Get("PRESTIGE!"), Ui.Center, new Vector2(0, 6), new Vector2(540, 110), 74, Color.White, outline: 7);
        cl.outlineColor = UiColors.PrestigeOutline;

        v.closeButton = Ui.Free(Ui.CloseButton(card, Ui.TopRight, new Vector2(24, 24), 120, UiColors.Close, lip: 10));

        v.root.SetActive(false);
        return v;
    }
}
