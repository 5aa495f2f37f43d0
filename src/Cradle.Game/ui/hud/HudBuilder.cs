using Cradle.Game.Progression.Buying;
using _CLIENT.Scripts.Quests;

namespace Cradle.Game.UI.Hud;

/// <summary>
/// The floor's screen interface (1080 × 1920 reference) and the HUD components that run it: counters along the top,
/// the collect button at the bottom centre, the stars bar, the quest panel, an empty bonus layer, and an empty popup
/// layer above it.
/// </summary>
public static class HudBuilder
{
    /// <summary>Clear of the banner strip along the bottom edge.</summary>
    public const float CollectButtonBottom = 128;

    /// <summary>Builds the HUD and fills the fields of <paramref name="ui"/> that show it: counters and the collect button.</summary>
    public static HudView Build(UIManager ui, Transform worldCanvas, StarsConfig stars, BonusesController bonuses)
    {
        var v = BuildView();
        ui._moneyCounter = Ui.Counter(v.moneyText);
        ui._crystalsCounter = Ui.Counter(v.crystalsText);
        ui._incomePerSecond = v.incomeText;
        ui._worldCanvas = worldCanvas;
        ui._mainScreenCanvasGroup = v.mainScreenGroup;
        ui._starsConfig = stars;
        ui._bonusesController = bonuses;
        ui._collectMoneyButton = WireCollectButton(v);
        return v;
    }

    private static CollectMoneyButton WireCollectButton(HudView v)
    {
        var moneyMover = v.mainScreen.gameObject.AddComponent<ResourcesMoverUI>();
        moneyMover._baseImage = v.flyingCoinImage;
        moneyMover._object3D = v.flyingCoin3D;

        var collect = v.collectButtonObject.AddComponent<CollectMoneyButton>();
        collect._button = v.collectButton;
        collect._counter = Ui.Counter(v.collectMoneyText);
        collect._moneyMover = moneyMover;
        collect._moneyEndPos = v.moneyIcon.transform;
        v.collectButton.onClick.AddListener(collect.CollectMoney);
        v.collectButtonObject.SetActive(false);
        return collect;
    }

    private static HudView BuildView()
    {
        var v = new HudView();
        v.canvas = Ui.ScreenCanvas("HUD", sortingOrder: 10);
        var root = v.canvas.transform;

        v.mainScreen = Ui.HudScreen(root);
        v.mainScreenGroup = v.mainScreen.gameObject.AddComponent<CanvasGroup>();
        var main = v.mainScreen.transform;
        var safe = Ui.SafeArea(main);

        BuildTopBar(v, safe);
        BuildCorners(v, safe);
        BuildBottomRow(v, safe);

        v.bonusLayer = Ui.Stretch(root, "BonusLayer");
        v.popupLayer = Ui.Stretch(root, "Popups");
        return v;
    }

    /// <summary>
    /// The top bar: the money (a white pill with a big coin) on the left, the gear in the middle, the crystals (a pink
    /// pill) on the right. The room between them gives first; where the screen is narrower than the design (a big
    /// interface scale), the counters' pills give up room too (the gear keeps its size), and last the bar is scaled
    /// to the screen's width.
    /// </summary>
    private static void BuildTopBar(HudView v, RectTransform safe)
    {
        var bar = Ui.Row(Ui.LeastWidth(safe, "TopBarFit", BarsLeastWidth), "TopBar", Ui.Top, new Vector2(0, -30), new Vector2(0, 132), padding: new UiPadding(22, 40, 0, 0));
        bar.GetComponent<RectTransform>()!.SetAnchors(Ui.TopLeft, Ui.TopRight); // as wide as the screen
        var money = Ui.Shrinks(Ui.Node(bar, "Money", Ui.Center, Vector2.Zero, new Vector2(434, 132)));
        var moneyPill = Ui.Pill(money, "MoneyCounter", Ui.Left, new Vector2(34, 0), new Vector2(400, 104), Color.White, 5, UiColors.CoinPillRim);
        Ui.SpanAcross(moneyPill.rectTransform, 34, 0);
        var coin = Ui.Icon(money, "MoneyIcon", Sprite.Coin, Ui.Left, Vector2.Zero, 132);
        coin.shadow = true;
        v.moneyIcon = coin.rectTransform;
        v.moneyText = Ui.Label(moneyPill.transform, "Count", "0", Ui.Right, new Vector2(-30, 2), new Vector2(250, 90), 70, UiColors.Ink, TextAnchor.MiddleRight);
        Ui.SpanAcross(v.moneyText.rectTransform, 120, 30);

        Ui.Gap(bar, grow: true);
        v.topBarMiddle = Ui.Node(bar, "Middle", Ui.Center, Vector2.Zero, new Vector2(104, 104));
        Ui.Gap(bar, grow: true);
        // The crystals' group keeps clear of the gear by the room its pill leaves on the left at full width.
        Ui.Shrinks(Ui.Gap(bar, 80));

        var crystals = Ui.Shrinks(Ui.Node(bar, "Crystals", Ui.Center, Vector2.Zero, new Vector2(354, 132)));
        var crystalPill = Ui.Pill(crystals, "CrystalsCounter", Ui.Right, Vector2.Zero, new Vector2(300, 104), Color.White, 5, UiColors.CrystalPillRim);
        Ui.SpanAcross(crystalPill.rectTransform, 54, 0);
        v.crystalsIcon = Ui.Icon(crystals, "CrystalsIcon", Sprite.Crystal, Ui.Left, new Vector2(0, 1), 122, UiColors.Crystal).rectTransform;
        v.crystalsText = Ui.Label(crystalPill.transform, "Count", "0", Ui.Right, new Vector2(-30, 2), new Vector2(170, 90), 70, UiColors.Ink, TextAnchor.MiddleRight);
        Ui.SpanAcross(v.crystalsText.rectTransform, 100, 30);
    }

    /// <summary>
    /// The groups under the top bar, each a column in its corner: on the left the income line and the quest card; on
    /// the right the upgrades and the resort buttons; the stars bar under the gear. Side by side while
    /// the screen is wide enough; on a narrower one the stars bar and then the quest card go down under whatever of
    /// the other groups they would run into, and the rest of their column with them.
    /// </summary>
    private static void BuildCorners(HudView v, RectTransform safe)
    {
        // One band under the top bar: the left column takes what the right one leaves.
        var band = Ui.Row(safe, "Corners", Ui.Top, new Vector2(0, -158), new Vector2(0, 700), padding: UiPadding.Sides(40, 0), justify: 0f, align: 0f);
        band.GetComponent<RectTransform>()!.SetAnchors(Ui.TopLeft, Ui.TopRight);
        var left = Ui.Grow(Ui.Column(band, "LeftColumn", Ui.Center, Vector2.Zero, new Vector2(560, 600), padding: new UiPadding(0, 0, 6, 0), justify: 0f, align: 0f));
        left.fitMain = true;
        var right = Ui.Column(band, "RightColumn", Ui.Center, Vector2.Zero, new Vector2(300, 300), justify: 0f, align: 1f);
        right.fitMain = true;
        v.upgradesSlot = Ui.Node(right, "UpgradesSlot", Ui.Center, Vector2.Zero, new Vector2(300, 96));
        Ui.Gap(right, 22);
        v.resortSlot = Ui.Node(right, "ResortSlot", Ui.Center, Vector2.Zero, new Vector2(300, 100));

        // Income per second under the money, outlined over the wall; its pill gives up room before it meets the right column.
        var incomeLine = Ui.Row(left, "IncomeLine", 76, justify: 0f);
        Ui.Gap(incomeLine, 30);
        var incomePill = Ui.Shrinks(Ui.Panel(incomeLine, "IncomePerSecond", Ui.Center, Vector2.Zero, new Vector2(330, 76), UiColors.HudShade, 38));
        v.incomeText = Ui.Label(incomePill.transform, "Text", "<size=130%><sprite=0></size> 0/s", Ui.Center, Vector2.Zero, new Vector2(300, 70), 48, Color.White, outline: 5);
        Ui.SpanAcross(v.incomeText.rectTransform, 15, 15);
        Ui.Gap(incomeLine, 20);

        var middle = Ui.Column(safe, "MiddleColumn", Ui.Top, new Vector2(30, -166), new Vector2(320, 300), justify: 0f);
        middle.fitMain = true;
        var starsClearance = Ui.Gap(middle, 0).gameObject.AddComponent<UiClearance>();
        starsClearance.avoid.Add(incomePill.rectTransform);
        starsClearance.avoid.Add(right.GetComponent<RectTransform>()!);
        v.starsSlot = Ui.Node(middle, "StarsSlot", Ui.Center, Vector2.Zero, new Vector2(320, 84));

        Ui.Gap(left, 10);
        var questClearance = Ui.Gap(left, 0).gameObject.AddComponent<UiClearance>();
        questClearance.avoid.Add(right.GetComponent<RectTransform>()!);
        questClearance.avoid.Add(v.starsSlot);
        v.questSlot = Ui.Node(left, "QuestSlot", Ui.Center, Vector2.Zero, new Vector2(560, 144));
        // Narrower than the card (a big scale), the card shrinks to stay beside the right column: under it, it
        // would hang over the girls' bars and unlock cards.
        v.questSlot.gameObject.AddComponent<FitAcross>().least = QuestCardLeast;
    }

    /// <summary>
    /// Along the bottom, clear of the banner strip: the tiles to the neighbouring floors in the corners, the buy switch
    /// and the collect button between them, the button which gives up room when the screen is too narrow for all three at full size.
    /// </summary>
    private static void BuildBottomRow(HudView v, RectTransform safe)
    {
        var row = Ui.Row(Ui.LeastWidth(safe, "BottomRowFit", BottomRowLeastWidth), "BottomRow", Ui.Bottom, new Vector2(0, CollectButtonBottom), new Vector2(0, 184), spacing: 12, padding: UiPadding.Sides(12, 0));
        var rt = row.GetComponent<RectTransform>()!;
        rt.SetAnchors(Ui.BottomLeft, Ui.BottomRight);
        v.prevLevelSlot = Ui.Node(row, "PrevLevelSlot", Ui.Center, Vector2.Zero, LevelTileSize);
        // How many levels the girls' buttons buy: beside the collect button, just under the girls' own buttons; up
        // with the corner groups it would hang over the girls' bars and unlock cards at a big scale.
        BuyAmountSwitchBuilder.Build(row, Ui.Center, Vector2.Zero);
        Ui.Gap(row, grow: true);
        BuildCollectButton(v, row, v.mainScreen.transform);
        Ui.Gap(row, grow: true);
        v.nextLevelSlot = Ui.Node(row, "NextLevelSlot", Ui.Center, Vector2.Zero, LevelTileSize);
    }

    /// <summary>The quest card's least share of its size beside the right column: what a 9:16 window leaves at 150 %.</summary>
    private const float QuestCardLeast = 0.55f;

    /// <summary>The size of the tiles that lead to the neighbouring floors.</summary>
    public static readonly Vector2 LevelTileSize = new(160, 184);

    /// <summary>
    /// The width the bars along the top and the bottom are laid out at, at least: narrower, after their counters and
    /// the collect button have given up what room they can, a bar is scaled down evenly to the screen's width.
    /// </summary>
    public const float BarsLeastWidth = Ui.BarsLeastWidth;

    /// <summary>The bottom row's: a little wider, so that at the largest scale it stays under the girls' panels (and the skip over the next floor's tile with it).</summary>
    public const float BottomRowLeastWidth = 1000;

    private static void BuildCollectButton(HudView v, Component row, Transform main)
    {
        var button = Ui.Shrinks(Ui.Button(row, "CollectMoneyButton", Ui.Center, Vector2.Zero, new Vector2(600, 184), UiColors.Buy, 60, 16));
        var img = (Image)button.targetGraphic!;
        img.outlineWidth = 6;
        img.outlineColor = Color.White;
        v.collectButton = button;
        KeyShortcut.Add(button, Key.Space);
        KeyShortcut.Add(button, Key.PadWest);
        v.collectButtonObject = button.gameObject;
        var b = button.transform;
        var coin = Ui.Icon(b, "Coin", Sprite.Coin, Ui.Left, new Vector2(26, 4), 132);
        coin.shadow = true;
        // The words take the face right of the coin, so a narrower button shrinks them rather than the coin.
        var label = Ui.Label(b, "Label", Localization.Get("COLLECT"), Ui.Center, new Vector2(70, 46), new Vector2(380, 50), 44, UiColors.BuyLabel, outline: 4);
        label.outlineColor = UiColors.BuyLabelOutline;
        Ui.SpanAcross(label.rectTransform, 180, 40);
        v.collectMoneyText = Ui.Label(b, "Count", "0", Ui.Center, new Vector2(70, -24), new Vector2(400, 88), 82, Color.White, outline: 7);
        v.collectMoneyText.outlineColor = UiColors.BuyOutline;
        Ui.SpanAcross(v.collectMoneyText.rectTransform, 170, 30);

        // Templates of the flying coins: copies are made next to them.
        v.flyingCoinImage = Ui.Icon(main, "FlyingCoin", Sprite.Coin, Ui.Bottom, new Vector2(0, CollectButtonBottom + 92), 92);
        v.flyingCoinImage.gameObject.SetActive(false);
        var coin3D = Ui.Icon(main, "FlyingCoin3D", Sprite.Coin, Ui.Bottom, new Vector2(0, CollectButtonBottom + 92), 92);
        coin3D.shadow = true;
        v.flyingCoin3D = coin3D.gameObject;
        v.flyingCoin3D.SetActive(false);
    }
}
