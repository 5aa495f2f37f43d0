/*
 * Assembles the upgrades popup and its HUD button as trees of UI nodes and hands each component
 * the references it will drive. The screen is built first, because the button's indicator shares
 * its array of rows and its click activates the screen's object. Nothing here reads the save or
 * sets a price: UpgradesScreen.Initialize has to run afterwards to give the rows their tuning and
 * subscribe to the coins. The popup, the notice mark and the tutorial hand start hidden; the
 * components switch them from then on.
 */
using Cradle.Game.Progression.Buying;
using Cradle.Game.UI.Hud;

namespace Cradle.Game.Progression.Upgrades;

/// <summary>
/// The global-upgrades screen (a card of four rows bought with resort coins) and the HUD button that opens it,
/// locked with a hint until the resort has been visited.
/// </summary>
public static class UpgradesScreenBuilder
{
    /// <summary>
    /// Passed to the video button of every row, so all rows share this one placement name.
    /// </summary>
    public const string RewardedPlacement = "upgrade_level";
    /// <summary>
    /// Also the lookup text given to Localization.Get, so a change of wording must be matched in
    /// the translations.
    /// </summary>
    public const string LockedHint = "Visit the resort";
    /// <summary>The HUD button's word: a language may need a shorter one than the screen's title.</summary>
    public const string ButtonTerm = "UPGRADES (button)";
    /// <summary>
    /// Picked by row index and wrapped round: a fifth row (index 4) takes 4 % 4 = 0, the speed icon
    /// again.
    /// </summary>
    private static readonly Sprite[] RowIcons = { Sprite.Speed, Sprite.Money, Sprite.Heart, Sprite.Star };
    /// <summary>
    /// Used only for a row whose tuning entry has an empty name, in the same order and with the
    /// same wrapping as the icons.
    /// </summary>
    private static readonly string[] DefaultNames = { "Faster belts", "Baby prices", "Quick births", "Star babies" };

    public static (UpgradesScreen screen, UpgradesIndicator indicator) Build(HudView hud, LevelConfig level, StarsConfig stars)
    {
        var screen = BuildScreen(hud.popupLayer, level, stars);
        // Must follow BuildScreen, which fills in the row array that the indicator takes over.
        var indicator = BuildIndicator(hud.upgradesSlot, screen, stars);
        return (screen, indicator);
    }

    private static UpgradesScreen BuildScreen(RectTransform layer, LevelConfig level, StarsConfig stars)
    {
        var (root, card) = Ui.Popup(layer, "UpgradesScreen", new Vector2(980, 1380));
        var screen = root.AddComponent<UpgradesScreen>();
        // Initialize reads the upgrade settings from this config, so it has to be the same one the
        // rows are counted from below.
        screen._levelConfig = level;
        var c = card.transform;
        // The card is a column: the title, the subtitle, the coins, then one row per upgrade.
        var column = Ui.ColumnOf(card, spacing: 20, padding: new UiPadding(0, 0, 78, 40));
        // Title (100) and subtitle (50) fill the heading's 150; a column of their own keeps the
        // card's spacing of 20 from coming between them.
        var heading = Ui.ColumnOf(Ui.Node(column, "Heading", Ui.Center, Vector2.Zero, new Vector2(760, 150)));
        Ui.Label(heading, "Title", Localization.Get("UPGRADES"), Ui.Center, Vector2.Zero, new Vector2(700, 100), 80, UiColors.Ink);
        Ui.Label(heading, "Subtitle", Localization.Get("For every girl on this floor"), Ui.Center, Vector2.Zero, new Vector2(760, 50), 38, UiColors.InkSoft);

        // The coins and the buy switch side by side.
        var coinsLine = Ui.Row(column, "CoinsLine", 100, spacing: 30);
        var coins = Ui.Pill(coinsLine, "Coins", Ui.Center, Vector2.Zero, new Vector2(360, 96), Color.White, 5, UiColors.CoinPillRim);
        Ui.Icon(coins.transform, "Coin", Sprite.Coin, Ui.Left, new Vector2(-14, 0), 110);
        var coinsText = Ui.Label(coins.transform, "Count", "0", Ui.Right, new Vector2(-30, 2), new Vector2(230, 84), 62, UiColors.Ink, TextAnchor.MiddleRight);
        // The "0" stands only until the screen is enabled: OnEnable then writes the saved coin
        // count.
        screen._coinsCounter = Ui.Counter(coinsText);
        BuyAmountSwitchBuilder.Build(coinsLine, Ui.Center, Vector2.Zero);
        Ui.Gap(column, 16);

        // One row per tuning entry, in table order: Initialize pairs row i with settings[i] and
        // passes i on as the upgrade's index, so reordering rows would mix up upgrades.
        var rows = new UpgradePanel[level.upgradesSettings.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            string name = level.upgradesSettings[i].name;
            if (name.Length == 0) name = DefaultNames[i % DefaultNames.Length];
            // Translation comes after the fallback, so default names are translated like
            // configured ones.
            rows[i] = BuildRow(column, i, Localization.Get(name), stars);
        }
        screen._upgradePanels = rows;

        // The card itself is laid out as a column, so the button is freed from that layout to keep
        // its corner.
        var close = Ui.Free(Ui.CloseButton(c, Ui.TopRight, new Vector2(-26, -26), 100, UiColors.Close, 8));
        // Closing only deactivates the popup: rows and listeners live on, and the next opening
        // runs OnEnable, which refreshes the coins.
        close.onClick.AddListener(() => root.SetActive(false), screen);
        root.SetActive(false);
        return screen;
    }

    /// <summary>
    /// One upgrade: its badge, then its name, level and bar (taking the room left), then its buy or video button;
    /// a longer name shrinks into its room instead of running under the button.
    /// </summary>
    private static UpgradePanel BuildRow(UiStack column, int i, string name, StarsConfig stars)
    {
        var row = Ui.Node(column, $"UpgradePanel {i}", Ui.Center, Vector2.Zero, new Vector2(900, 220));
        var panel = row.gameObject.AddComponent<UpgradePanel>();
        panel._starsConfig = stars;
        panel._costAdditionalText = "";

        var opened = Ui.Panel(row, "Opened", Ui.Center, Vector2.Zero, new Vector2(900, 220), Color.White, 40, shadow: true);
        opened.outlineWidth = 5;
        opened.outlineColor = UiColors.CardRim;
        panel._opened = opened.gameObject;
        // With 28 at each end and between the three items, the info column gets 900 - 56 - 56 -
        // 140 - 270 = 378.
        var o = Ui.Row(opened, "Line", Ui.Center, Vector2.Zero, new Vector2(900, 220), spacing: 28, padding: UiPadding.Sides(28, 0));

        // A corner radius of 70, half the side, rounds the square into a circle.
        var badge = Ui.Panel(o, "Badge", Ui.Center, Vector2.Zero, new Vector2(140, 140), UiColors.BadgeBack, 70);
        Ui.Icon(badge.transform, "Icon", RowIcons[i % RowIcons.Length], Ui.Center, Vector2.Zero, 92, UiColors.BarFill);
        // Name, level and bar need 62 + 6 + 50 + 6 + 40 = 164; with the padding of 26 that is 190
        // of the 220 available.
        var info = Ui.Column(o, "Info", Ui.Center, Vector2.Zero, new Vector2(380, 220), spacing: 6, padding: new UiPadding(0, 0, 26, 0), align: 0);
        Ui.Grow(info);
        Ui.Item(info).stretch = true;
        Ui.Item(Ui.Label(info, "Name", name, Ui.Center, Vector2.Zero, new Vector2(380, 62), 48, UiColors.Ink, TextAnchor.MiddleLeft)).stretch = true;
        panel._levelText = Ui.Label(info, "Level", "Level 0", Ui.Center, Vector2.Zero, new Vector2(380, 50), 38, UiColors.InkSoft, TextAnchor.MiddleLeft);
        Ui.Item(panel._levelText).stretch = true;
        panel._sliderFg = Ui.Bar(info, "Bar", Ui.Center, Vector2.Zero, new Vector2(370, 40), UiColors.BarBack, UiColors.LevelFill);

        // The buy button and the video button take turns in one place.
        var buttons = Ui.Node(o, "Buttons", Ui.Center, Vector2.Zero, new Vector2(270, 130));
        var buy = Ui.Button(buttons, "BuyButton", Ui.Center, Vector2.Zero, new Vector2(270, 130), UiColors.Buy, 40, 12);
        panel._button = buy;
        // Relies on Ui.Button using an Image as its target graphic; another graphic type would
        // throw here.
        var face = (Image)buy.targetGraphic!;
        panel._buttonImage = face;
        var pill = Ui.Panel(buy.transform, "PricePill", Ui.Center, new Vector2(0, 4), new Vector2(230, 84), UiColors.BuyPill, 42);
        Ui.Icon(pill.transform, "Coin", Sprite.Coin, Ui.Left, new Vector2(6, 0), 66);
        // Set 30 right of the middle, the text spans 70 to 220 of the 230-wide pill, leaving the
        // left end to the coin.
        var price = Ui.Label(pill.transform, "Price", "0", Ui.Center, new Vector2(30, 0), new Vector2(150, 72), 52, Color.White, outline: 4);
        price.outlineColor = UiColors.BuyOutline;
        panel._upgradeCostText = price;
        panel._buttonView = Ui.BuyButtonView(buy, face, pill, price);
        buy.onClick.AddListener(panel.Upgrade, panel);

        var video = RewardedButtonBuilder.Build(buttons.transform, "VideoButton", Localization.Get("+1 LEVEL"), RewardedPlacement, Ui.Center, Vector2.Zero, new Vector2(270, 130));
        // The level is granted from the button's done event, not from the click, through a
        // separate method from the coin purchase.
        video._rvDoneEvent.AddListener(panel.UpgradeForRv, panel);
        panel._rewardedButton = video;
        // Both buttons fill the same 270 by 130 spot, so only one may be active; a row starts with
        // the coin button.
        video.gameObject.SetActive(false);

        // Parented to the card rather than to the line, so it floats over the corner and takes no
        // room from the row's items.
        var levelUp = Ui.Label(opened, "LevelUp", Localization.Get("LEVEL UP!"), Ui.TopRight, new Vector2(-40, 34), new Vector2(260, 60), 46, UiColors.Gold, outline: 5);
        levelUp.outlineColor = UiColors.PrestigeOutline;
        panel._levelUpText = levelUp.gameObject;
        levelUp.gameObject.SetActive(false);

        var closed = Ui.Panel(row, "Closed", Ui.Center, Vector2.Zero, new Vector2(900, 220), UiColors.ClosedCard, 40, shadow: true);
        // The closed card covers the whole row, and as a raycast target it catches clicks meant
        // for the buttons beneath.
        closed.raycastTarget = true;
        Ui.Icon(closed.transform, "Star", Sprite.Star, Ui.Left, new Vector2(60, 0), 100, UiColors.Gold);
        panel._starsLevelCount = Ui.Label(closed.transform, "StarsLevel", "1", Ui.Center, Vector2.Zero, new Vector2(400, 80), 60, UiColors.Gold, outline: 4);
        panel._closed = closed.gameObject;
        closed.gameObject.SetActive(false);
        return panel;
    }

    private static UpgradesIndicator BuildIndicator(RectTransform slot, UpgradesScreen screen, StarsConfig stars)
    {
        var root = Ui.Node(slot, "UpgradesButton", Ui.Center, Vector2.Zero, new Vector2(300, 96));
        var indicator = root.gameObject.AddComponent<UpgradesIndicator>();
        indicator._starsConfig = stars;
        // The same array, not a copy: the indicator asks these rows whether an upgrade is
        // available.
        indicator._upgradePanels = screen._upgradePanels;

        var button = Ui.Button(root, "Button", Ui.Center, Vector2.Zero, new Vector2(300, 96), UiColors.LevelFill, 36, 10);
        // CheckStarsLevel makes the button non-interactable while locked, and the closed face
        // already shows that in grey.
        button.greyWhenDisabled = false;
        indicator._button = button;
        KeyShortcut.Add(button, Key.U);
        button.onClick.AddListener(() => screen.gameObject.SetActive(true), indicator);

        // Neither face is hidden here: the indicator's Start calls CheckStarsLevel, which shows
        // one and hides the other.
        var opened = Ui.Stretch(button.transform, "Opened");
        Ui.Icon(opened, "Icon", Sprite.Arrow, Ui.Left, new Vector2(16, 4), 62, Color.White);
        Ui.Label(opened, "Label", Localization.Get(ButtonTerm), Ui.Center, new Vector2(34, 4), new Vector2(200, 64), 42, Color.White, outline: 4, shrinkTo: 0.6f)
            .outlineColor = UiColors.UpgradesButtonOutline;
        indicator._opened = opened.gameObject;

        // Locked: a grey face, its lock on a badge over the corner, so the caption and what opens it (which takes
        // two lines when a language needs them) have the face's whole width and the hint is no speck.
        var closed = Ui.Panel(button.transform, "Closed", Ui.Center, Vector2.Zero, new Vector2(300, 96), UiColors.Unaffordable, 36);
        // Shifted 22 to the right, the caption spans 59 to 285 of the 300-wide face, clear of the
        // lock badge.
        Ui.Label(closed.transform, "Label", Localization.Get(ButtonTerm), Ui.Center, new Vector2(22, 26), new Vector2(226, 38), 34, Color.White, outline: 4, shrinkTo: 0.7f)
            .outlineColor = UiColors.UnaffordableOutline;
        // At the smallest scale the size is 32 * 0.75 = 24, so two lines come to about 48 within
        // the height of 54.
        Ui.Label(closed.transform, "Hint", Localization.Get(LockedHint), Ui.Center, new Vector2(0, -18), new Vector2(276, 54), 32, Color.White, outline: 3, wrap: true, shrinkTo: 0.75f)
            .outlineColor = UiColors.UnaffordableOutline;
        var lockBadge = Ui.Panel(closed.transform, "LockBadge", Ui.TopLeft, new Vector2(-14, 16), new Vector2(52, 52), UiColors.Unaffordable, 26, shadow: true);
        lockBadge.outlineWidth = 4;
        lockBadge.outlineColor = Color.White;
        Ui.Icon(lockBadge.transform, "Lock", Sprite.Lock, Ui.Center, new Vector2(0, 1), 34, Color.White);
        indicator._closed = closed.gameObject;
        // Start still writes the configured level into this label, so the reference is set
        // although the label stays inactive.
        indicator._starsLevelText = Ui.Label(closed.transform, "StarsLevel", "", Ui.Right, new Vector2(-10, 0), new Vector2(10, 10), 10, Color.White, outline: 3);
        indicator._starsLevelText.outlineColor = UiColors.UnaffordableOutline;
        indicator._starsLevelText.gameObject.SetActive(false); // stars stay off: the lock is the resort visit

        // A child of the root, beside the button, so switching between the two faces leaves it
        // alone.
        var mark = Ui.Panel(root, "Mark", Ui.TopRight, new Vector2(14, 18), new Vector2(56, 56), UiColors.NoticeMark, 28, shadow: true);
        mark.outlineWidth = 4;
        mark.outlineColor = Color.White;
        Ui.Label(mark.transform, "Text", "!", Ui.Center, new Vector2(0, 2), new Vector2(50, 50), 40, Color.White, outline: 3).outlineColor = UiColors.NoticeMarkOutline;
        // CheckUpgrades shows the mark by its own gate, the configured star or girl level plus an
        // available upgrade, not by the resort visit that unlocks the button.
        indicator._view = mark.gameObject;
        mark.gameObject.SetActive(false);

        var hand = Ui.Icon(root, "TutorialHand", Sprite.Hand, Ui.Bottom, new Vector2(-40, -110), 130, Color.White);
        hand.shadow = true;
        Ui.Bounce(hand.transform, 1.15f, 0.35f);
        // CheckTutorial shows the hand while an upgrade is available and every saved upgrade level
        // of the first floor is still 0.
        indicator._tutorialHand = hand.gameObject;
        hand.gameObject.SetActive(false);
        return indicator;
    }
}
