using _CLIENT.Scripts.MetaScene;

namespace Cradle.Game.Resort.Hud;

/// <summary>What the resort's HUD builder made.</summary>
public sealed class ResortHud
{
    public Canvas canvas = null!;
    public MetaUIManager manager = null!;
    public MetaBuyZoneButton buyZoneButton = null!;
    public Button backButton = null!;
    /// <summary>The screen under the top bar, where the scene adds its own buttons (the gear, the wheel).</summary>
    public RectTransform mainScreen = null!;
    public UiTarget coinsTarget = null!;
}

/// <summary>
/// The resort's screen interface (1080 × 1920 reference): the way back and the coin and crystal counters along the
/// top, the offer of the zone the character stands in above the joystick's area, and the joystick itself.
/// </summary>
public static class ResortHudBuilder
{
    /// <summary>The offer's lower edge over the screen's bottom: low enough that the offer sits under the character's
    /// feet (the camera keeps her a little below the middle), so she stays in view at the gate she is buying.</summary>
    public const float OfferBottom = 330;

    /// <summary>The way back takes a part of the bar the floor's has not: its counters need the bar this wide.</summary>
    private const float BarLeastWidth = 1000;

    public static ResortHud Build()
    {
        var hud = new ResortHud();
        hud.canvas = Ui.ScreenCanvas("ResortHUD", sortingOrder: 10);
        var root = hud.canvas.transform;
        var go = root.gameObject;
        var manager = go.AddComponent<MetaUIManager>();
        hud.manager = manager;

        // The joystick first, so that everything else is drawn over it.
        manager._joystick = Joystick(root);

        var main = Ui.HudScreen(root).transform;
        hud.mainScreen = main.GetComponent<RectTransform>()!;
        // The top bar, on the safe area: the way back and the coins on the left, the crystals on the right, the room
        // between them giving way first, then the counters' pills, then the bar's size (Ui.LeastWidth).
        var bar = Ui.Row(Ui.LeastWidth(Ui.SafeArea(main), "TopBarFit", BarLeastWidth), "TopBar", Ui.Top, new Vector2(0, -30), new Vector2(0, 126), spacing: 18, padding: new UiPadding(32, 40, 0, 0));
        bar.GetComponent<RectTransform>()!.SetAnchors(Ui.TopLeft, Ui.TopRight); // as wide as the screen
        var back = Ui.Node(bar, "Back", Ui.Center, Vector2.Zero, new Vector2(240, 126));
        hud.backButton = Ui.LabelledButton(back, "LoadMainSceneButton", Localization.Get("FLOOR"), UiColors.Rewarded, Ui.Top, new Vector2(0, -10), new Vector2(240, 108), Sprite.Home);
        KeyShortcut.Add(hud.backButton, Key.R);

        var coins = Ui.Shrinks(Ui.Node(bar, "Coins", Ui.Center, Vector2.Zero, new Vector2(360, 126)));
        var coinsPill = Ui.Pill(coins, "CoinsCounter", Ui.Left, new Vector2(30, 0), new Vector2(330, 104), Color.White, 5, UiColors.CoinPillRim);
        Ui.SpanAcross(coinsPill.rectTransform, 30, 0);
        var coin = Ui.Icon(coins, "CoinsIcon", Sprite.Coin, Ui.Left, Vector2.Zero, 126);
        coin.shadow = true;
        hud.coinsTarget = coin.gameObject.AddComponent<UiTarget>();
        var coinsText = Ui.Label(coinsPill.transform, "Count", "0", Ui.Right, new Vector2(-28, 2), new Vector2(200, 90), 68, UiColors.Ink, TextAnchor.MiddleRight);
        Ui.SpanAcross(coinsText.rectTransform, 102, 28);
        manager._coinsCounter = Ui.Counter(coinsText);
        Ui.Gap(bar, grow: true);

        var crystals = Ui.Shrinks(Ui.Node(bar, "Crystals", Ui.Center, Vector2.Zero, new Vector2(354, 126)));
        var crystalsPill = Ui.Pill(crystals, "CrystalsCounter", Ui.Right, Vector2.Zero, new Vector2(300, 104), Color.White, 5, UiColors.CrystalPillRim);
        Ui.SpanAcross(crystalsPill.rectTransform, 54, 0);
        Ui.Icon(crystals, "CrystalsIcon", Sprite.Crystal, Ui.Left, new Vector2(0, -2), 122, UiColors.Crystal);
        var crystalsText = Ui.Label(crystalsPill.transform, "Count", "0", Ui.Right, new Vector2(-28, 2), new Vector2(170, 90), 68, UiColors.Ink, TextAnchor.MiddleRight);
        Ui.SpanAcross(crystalsText.rectTransform, 102, 28);
        manager._crystalsCounter = Ui.Counter(crystalsText);

        hud.buyZoneButton = BuyZoneButton(main);
        manager._buyZoneButton = hud.buyZoneButton;

        var template = Ui.Icon(main, "FlyingCoin", Sprite.Coin, Ui.Center, Vector2.Zero, 84);
        template.gameObject.SetActive(false);
        var mover = go.AddComponent<MetaSceneCoinsMover>();
        mover._coinTemplate = template;
        mover._uiTarget = hud.coinsTarget;
        manager._coinsMover = mover;
        return hud;
    }

    private static VirtualJoystick Joystick(Transform root)
    {
        var area = Ui.Stretch(root, "Joystick");
        var stick = area.gameObject.AddComponent<VirtualJoystick>();
        var baseRing = Ui.Panel(area, "Base", Ui.Center, Vector2.Zero, new Vector2(250, 250), Color.White.WithAlpha(0.35f), 125);
        baseRing.outlineWidth = 6;
        baseRing.outlineColor = Color.White.WithAlpha(0.8f);
        var knob = Ui.Panel(area, "Knob", Ui.Center, Vector2.Zero, new Vector2(120, 120), Color.White.WithAlpha(0.92f), 60, shadow: true);
        knob.outlineWidth = 5;
        knob.outlineColor = UiColors.Rewarded.WithAlpha(0.6f);
        stick._base = baseRing.rectTransform;
        stick._knob = knob.rectTransform;
        stick._radius = 110;
        return stick;
    }

    private static MetaBuyZoneButton BuyZoneButton(Transform main)
    {
        var view = Ui.Node(main, "BuyZone", Ui.Bottom, new Vector2(0, OfferBottom), new Vector2(560, 190));
        var buy = Ui.Button(view, "ButtonBuy", Ui.Center, Vector2.Zero, new Vector2(520, 170), UiColors.Buy, 52, 14);
        var face = (Image)buy.targetGraphic!;
        face.outlineWidth = 6;
        face.outlineColor = Color.White;
        var caption = Ui.Label(buy, "Label", Localization.Get("OPEN"), Ui.Center, new Vector2(0, 42), new Vector2(420, 52), 42, UiColors.BuyLabel, outline: 4);
        caption.outlineColor = UiColors.BuyLabelOutline;
        // The price starts a clear gap after the crystal: the digits touched it.
        Ui.Icon(buy, "CrystalIcon", Sprite.Crystal, Ui.Center, new Vector2(-70, -20), 78, UiColors.Crystal);
        var cost = Ui.Label(buy, "Cost", "0", Ui.Center, new Vector2(70, -20), new Vector2(160, 84), 76, Color.White, TextAnchor.MiddleLeft, outline: 7);
        cost.outlineColor = UiColors.BuyOutline;

        var rv = Ui.Button(view, "ButtonRv", Ui.Center, Vector2.Zero, new Vector2(520, 150), UiColors.Unaffordable, 48, 12);
        Ui.Icon(rv, "CrystalIcon", Sprite.Crystal, Ui.Left, new Vector2(60, 6), 70, UiColors.Crystal);
        Ui.Label(rv, "Label", Localization.Get("Need more crystals"), Ui.Center, new Vector2(40, 6), new Vector2(380, 70), 46, Color.White, outline: 4);
        rv.interactable = false; // it opens the fortune wheel where the scene has one

        var hand = Ui.Icon(view, "TutorialHand", Sprite.Hand, Ui.Center, new Vector2(210, -90), 150, Color.White);
        hand.shadow = true;
        Ui.Bounce(hand.transform, 1.12f, 0.4f);
        hand.gameObject.SetActive(false);

        var button = view.gameObject.AddComponent<MetaBuyZoneButton>();
        button._view = view.gameObject;
        button._costText = Ui.Counter(cost);
        button._buttonBuy = buy;
        button._buttonRv = rv;
        button._tutorialHand = hand.gameObject;
        return button;
    }
}
