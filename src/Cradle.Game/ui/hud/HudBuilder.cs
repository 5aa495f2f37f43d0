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

        // The top bar, on the safe area: the money (a white pill with a big coin) on the left, the gear in the
        // middle, the crystals (a pink pill) on the right; each group keeps its width, the room between them gives.
        var bar = Ui.Row(Ui.SafeArea(main), "TopBar", Ui.Top, new Vector2(0, -30), new Vector2(0, 132), padding: new UiPadding(22, 40, 0, 0));
        bar.GetComponent<RectTransform>()!.SetAnchors(Ui.TopLeft, Ui.TopRight); // as wide as the screen
        var money = Ui.Node(bar, "Money", Ui.Center, Vector2.Zero, new Vector2(434, 132));
        var moneyPill = Ui.Pill(money, "MoneyCounter", Ui.Left, new Vector2(34, 0), new Vector2(400, 104), Color.White, 5, UiColors.CoinPillRim);
        var coin = Ui.Icon(money, "MoneyIcon", Sprite.Coin, Ui.Left, Vector2.Zero, 132);
        coin.shadow = true;
        v.moneyIcon = coin.rectTransform;
        v.moneyText = Ui.Label(moneyPill.transform, "Count", "0", Ui.Right, new Vector2(-30, 2), new Vector2(250, 90), 70, UiColors.Ink, TextAnchor.MiddleRight);

        Ui.Gap(bar, grow: true);
        v.topBarMiddle = Ui.Node(bar, "Middle", Ui.Center, Vector2.Zero, new Vector2(104, 104));
        Ui.Gap(bar, grow: true);

        var crystals = Ui.Node(bar, "Crystals", Ui.Center, Vector2.Zero, new Vector2(434, 132));
        var crystalPill = Ui.Pill(crystals, "CrystalsCounter", Ui.Right, Vector2.Zero, new Vector2(300, 104), Color.White, 5, UiColors.CrystalPillRim);
        v.crystalsIcon = Ui.Icon(crystals, "CrystalsIcon", Sprite.Crystal, Ui.Right, new Vector2(-232, 1), 122, UiColors.Crystal).rectTransform;
        v.crystalsText = Ui.Label(crystalPill.transform, "Count", "0", Ui.Right, new Vector2(-30, 2), new Vector2(170, 90), 70, UiColors.Ink, TextAnchor.MiddleRight);

        // Income per second under the money, outlined over the wall.
        var incomePill = Ui.Panel(main, "IncomePerSecond", Ui.TopLeft, new Vector2(70, -164), new Vector2(330, 76), UiColors.HudShade, 38);
        v.incomeText = Ui.Label(incomePill.transform, "Text", "<size=130%><sprite=0></size> 0/s", Ui.Center, Vector2.Zero, new Vector2(300, 70), 48, Color.White, outline: 5);

        // How many levels the girls' buttons buy, on the left under the quest card and the bay's sign.
        BuyAmountSwitchBuilder.Build(main, Ui.TopLeft, new Vector2(40, -520));

        BuildCollectButton(v, main);

        v.bonusLayer = Ui.Stretch(root, "BonusLayer");
        v.popupLayer = Ui.Stretch(root, "Popups");
        return v;
    }

    private static void BuildCollectButton(HudView v, Transform main)
    {
        var button = Ui.Button(main, "CollectMoneyButton", Ui.Bottom, new Vector2(0, CollectButtonBottom), new Vector2(600, 184), UiColors.Buy, 60, 16);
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
        var label = Ui.Label(b, "Label", Localization.Get("COLLECT"), Ui.Center, new Vector2(70, 46), new Vector2(380, 50), 44, UiColors.BuyLabel, outline: 4);
        label.outlineColor = UiColors.BuyLabelOutline;
        v.collectMoneyText = Ui.Label(b, "Count", "0", Ui.Center, new Vector2(70, -24), new Vector2(400, 88), 82, Color.White, outline: 7);
        v.collectMoneyText.outlineColor = UiColors.BuyOutline;

        // Templates of the flying coins: copies are made next to them.
        v.flyingCoinImage = Ui.Icon(main, "FlyingCoin", Sprite.Coin, Ui.Bottom, new Vector2(0, CollectButtonBottom + 92), 92);
        v.flyingCoinImage.gameObject.SetActive(false);
        var coin3D = Ui.Icon(main, "FlyingCoin3D", Sprite.Coin, Ui.Bottom, new Vector2(0, CollectButtonBottom + 92), 92);
        coin3D.shadow = true;
        v.flyingCoin3D = coin3D.gameObject;
        v.flyingCoin3D.SetActive(false);
    }
}
