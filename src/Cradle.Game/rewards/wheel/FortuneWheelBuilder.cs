using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Resort.Hud;

namespace Cradle.Game.Rewards.Wheel;

/// <summary>
/// The fortune wheel of the resort: its screen over the HUD (the wheel with its pointer, the free and the video
/// spin, the counter the winnings fly to), the HUD's wheel button with its "FREE" badge, and the buy button's
/// crystal shortcut, which opens the wheel and spins it.
/// </summary>
public static class FortuneWheelBuilder
{
    public const string Placement = "fortune_wheel";
    /// <summary>
    /// The wheel's diameter and its centre's offset from the screen's middle, in canvas units: the screen is one
    /// centred column (title, wheel, spin button, counter) whose padding below puts the wheel's centre there.
    /// </summary>
    public const float WheelSize = 820;
    public static readonly Vector2 WheelAt = new(0, 110);
    private const float RimWidth = 35, PointerSize = 150, PointerOverRim = 50;
    public static readonly Color[] SectorColors = UiColors.WheelSectors;

    public static FortuneWheelScreen Build(ResortHud hud, MetaConfig config)
    {
        var canvas = Ui.ScreenCanvas("FortuneWheelScreen", sortingOrder: 30);
        var holder = canvas.gameObject;
        var view = Ui.Stretch(canvas, "View");
        Ui.Backdrop(view, "Bg", UiColors.DimDeep);
        var column = Ui.Column(Ui.SafeArea(view), "Layout", spacing: 20, justify: 0.5f);

        // The title in the middle of its row, the close button at the row's right end, in a slot of its own so that
        // hiding it during a spin moves nothing.
        var titleRow = Ui.Row(column, "TitleRow", 130, padding: UiPadding.Sides(40, 0));
        Ui.Gap(titleRow, 120);
        Ui.Gap(titleRow, grow: true);
        var title = Ui.Grow(Ui.Label(titleRow, "Title", Localization.Get("LUCKY WHEEL"), Ui.Center, Vector2.Zero, new Vector2(700, 130), 96, Color.White, outline: 8));
        title.outlineColor = UiColors.PrestigeOutline;
        Ui.Gap(titleRow, grow: true);
        var close = Ui.CloseButton(Ui.Node(titleRow, "CloseSlot", Ui.Center, Vector2.Zero, new Vector2(120, 120)), Ui.Center, Vector2.Zero, 120);

        // The wheel in its rim, the pointer over the rim's top.
        float rim = WheelSize + 2 * RimWidth;
        var wheelGroup = Ui.Node(column, "WheelGroup", Ui.Center, Vector2.Zero, new Vector2(rim, rim + PointerOverRim));
        var wheelRoot = Ui.Node(wheelGroup, "Wheel", Ui.Bottom, new Vector2(0, RimWidth), new Vector2(WheelSize, WheelSize));
        var rimFace = Ui.Panel(wheelRoot, "Rim", Ui.Center, Vector2.Zero, new Vector2(rim, rim), UiColors.Prestige, rim / 2, shadow: true);
        rimFace.outlineWidth = 8;
        rimFace.outlineColor = Color.White;
        var wheel = wheelRoot.gameObject.AddComponent<PickerWheel>();
        wheel.iconRadius = WheelSize * 0.31f;

        int n = config.fortuneWheelVariants.Length;
        var pieces = new PickerWheelPiece[n];
        var sectors = Ui.Node(wheelRoot, "Sectors", Ui.Center, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        var glows = Ui.Node(wheelRoot, "Highlights", Ui.Center, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        var labels = Ui.Node(wheelRoot, "Pieces", Ui.Center, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        for (int i = 0; i < n; i++)
        {
            var color = SectorColor(i, n);
            var sector = Ui.Panel(sectors, $"Sector {i}", Ui.Center, Vector2.Zero, new Vector2(WheelSize, WheelSize), color, WheelSize / 2);
            var glow = Ui.Panel(glows, $"Highlight {i}", Ui.Center, Vector2.Zero, new Vector2(WheelSize, WheelSize), Color.White.WithAlpha(0.6f), WheelSize / 2);
            glow.gameObject.SetActive(false);
            var node = Ui.Node(labels, $"Piece {i}", Ui.Center, Vector2.Zero, new Vector2(180, 200));
            var icon = Ui.Icon(node, "Icon", Sprite.Get(config.fortuneWheelVariants[i].icon), Ui.Center, new Vector2(0, 30), 120, IconTint(config.fortuneWheelVariants[i].icon));
            var amount = Ui.Label(node, "Amount", "0", Ui.Center, new Vector2(0, -58), new Vector2(180, 70), 58, Color.White, outline: 6);
            pieces[i] = new PickerWheelPiece { transform = node, sector = sector, highlight = glow.gameObject, iconImage = icon, amountText = amount };
        }
        var hub = Ui.Panel(wheelRoot, "Hub", Ui.Center, Vector2.Zero, new Vector2(170, 170), Color.White, 85, shadow: true);
        hub.outlineWidth = 8;
        hub.outlineColor = UiColors.Prestige;
        Ui.Icon(hub, "Star", Sprite.Star, Ui.Center, Vector2.Zero, 110);
        var pointer = Ui.Icon(wheelGroup, "Pointer", Sprite.Pointer, Ui.Top, Vector2.Zero, PointerSize, UiColors.Close);
        pointer.shadow = true;

        // The free spin and the video spin take turns in one place, and so do the counters the winnings fly to.
        Ui.Gap(column, 30);
        var spin = Ui.Node(column, "Spin", Ui.Center, Vector2.Zero, new Vector2(560, 170));
        var free = Ui.LabelledButton(spin, "SpinFree", Localization.Get("SPIN FREE"), UiColors.Free, Ui.Center, Vector2.Zero, new Vector2(560, 170));
        var paid = RewardedButtonBuilder.Build(spin.transform, "SpinRv", Localization.Get("SPIN"), Placement, Ui.Center, Vector2.Zero, new Vector2(560, 170));
        var pay = Ui.Node(column, "Pay", Ui.Center, Vector2.Zero, new Vector2(420, 116));
        var (crystals, crystalsIcon) = PayCounter(pay, "Crystals", Sprite.Crystal, UiColors.Crystal);
        var (coins, coinsIcon) = PayCounter(pay, "Coins", Sprite.Coin, Color.White);
        var (money, moneyIcon) = PayCounter(pay, "Money", Sprite.Money, Color.White);
        // Room under the counter that puts the wheel's centre at WheelAt.
        column.padding = new UiPadding(0, 0, 0, WheelCentreOffset(column.spacing));
        // A big interface scale leaves fewer units than the column needs: the screen then keeps its column's height, scaled to the window.
        var fit = view.gameObject.AddComponent<FitScreen>();
        fit.width = Ui.ReferenceWidth;
        fit.height = column.Measure().Y;

        var screen = holder.AddComponent<FortuneWheelScreen>();
        screen._view = view.gameObject;
        screen._rewardedButton = paid;
        screen._closeButton = close.gameObject;
        screen._spinButtonRv = paid.gameObject;
        screen._spinButtonFree = free.gameObject;
        screen._metaConfig = config;
        screen._wheel = wheel;
        screen._pieceViews = pieces;
        screen._moverCrystals = Mover(view, "CrystalsMover", Sprite.Crystal, UiColors.Crystal);
        screen._moverCoins = Mover(view, "CoinsMover", Sprite.Coin, Color.White);
        screen._moverMoney = Mover(view, "MoneyMover", Sprite.Money, Color.White);
        screen._crystalsCounter = crystals;
        screen._coinsCounter = coins;
        screen._moneyCounter = money;
        screen._crystalsTarget = crystalsIcon;
        screen._coinsTarget = coinsIcon;
        screen._moneyTarget = moneyIcon;
        free.onClick.AddListener(screen.StartSpin, screen);
        close.onClick.AddListener(screen.Close, screen);
        view.gameObject.SetActive(false);

        hud.manager._fortuneWheelScreen = screen;
        screen._freeBadge = HudButton(hud, screen);
        CrystalShortcut(hud.buyZoneButton);
        return screen;
    }

    /// <summary>The colour of sector <paramref name="i"/> of <paramref name="n"/>; an odd count would put two of one colour side by side at the seam.</summary>
    public static Color SectorColor(int i, int n) => SectorColors[(n % 2 == 1 && i == n - 1 ? 2 : i) % SectorColors.Length];

    private static Color IconTint(string icon) => icon == "crystal" ? UiColors.Crystal : Color.White;

    /// <summary>
    /// The padding below the column that centres the wheel at <see cref="WheelAt"/>: the column is centred on the
    /// screen, so the wheel sits WheelAt.Y over the middle when the part above its centre is that much longer than the part below.
    /// </summary>
    private static float WheelCentreOffset(float spacing)
    {
        float rim = WheelSize + 2 * RimWidth;
        float above = 130 + spacing + PointerOverRim + rim / 2;
        float below = rim / 2 + spacing + 30 + spacing + 170 + spacing + 116;
        return above - below + 2 * WheelAt.Y;
    }

    private static (TextCounter counter, Transform icon) PayCounter(Component parent, string name, Sprite sprite, Color tint)
    {
        var pill = Ui.Pill(parent, name + "Counter", Ui.Center, Vector2.Zero, new Vector2(420, 116), Color.White, 5, UiColors.Prestige);
        var icon = Ui.Icon(pill, "Icon", sprite, Ui.Left, new Vector2(10, 0), 130, tint);
        icon.shadow = true;
        var text = Ui.Label(pill, "Count", "0", Ui.Right, new Vector2(-30, 2), new Vector2(260, 96), 72, UiColors.Ink, TextAnchor.MiddleRight);
        // The counter sits on the pill, so hiding the counter hides its back and icon too.
        var counter = pill.gameObject.AddComponent<TextCounter>();
        counter._text = text;
        counter._additionalText = "+"; // the prize
        return (counter, icon.transform);
    }

    private static ResourcesMoverUI Mover(Component parent, string name, Sprite sprite, Color tint)
    {
        var layer = Ui.Stretch(parent, name);
        var template = Ui.Icon(layer, "FlyingIcon", sprite, Ui.Center, Vector2.Zero, 90, tint);
        template.gameObject.SetActive(false);
        var mover = layer.gameObject.AddComponent<ResourcesMoverUI>();
        mover._baseImage = template;
        mover._object3D = template.gameObject;
        return mover;
    }

    /// <summary>The HUD's round wheel button under the crystals; returns its "FREE" badge.</summary>
    private static GameObject HudButton(ResortHud hud, FortuneWheelScreen screen)
    {
        var main = hud.buyZoneButton.transform.parent!;
        var button = Ui.Button(main, "FortuneWheelButton", Ui.TopRight, new Vector2(-40, -190), new Vector2(170, 170), UiColors.Prestige, 85, 10);
        var face = (Image)button.targetGraphic!;
        face.outlineWidth = 6;
        face.outlineColor = Color.White;
        Ui.Icon(button, "Icon", Sprite.Gift, Ui.Center, new Vector2(0, 22), 96);
        Ui.Label(button, "Label", Localization.Get("SPIN"), Ui.Center, new Vector2(0, -46), new Vector2(150, 50), 40, Color.White, outline: 4).outlineColor = UiColors.PrestigeOutline;
        var badge = Ui.Pill(button, "FreeBadge", Ui.TopRight, new Vector2(-10, 34), new Vector2(130, 58), UiColors.Free, 4, Color.White);
        Ui.Label(badge, "Label", Localization.Get("FREE"), Ui.Center, new Vector2(0, 2), new Vector2(110, 46), 36, Color.White, outline: 3);
        var manager = hud.manager;
        button.onClick.AddListener(manager.ShowFortuneWheelScreen, manager);
        return badge.gameObject;
    }

    /// <summary>The buy button's offer when crystals fall short: a spin of the wheel, which may give some.</summary>
    private static void CrystalShortcut(MetaBuyZoneButton buy)
    {
        var rv = buy._buttonRv;
        rv.interactable = true;
        ((Image)rv.targetGraphic!).color = UiColors.Prestige;
        var label = rv.transform.Find("Label")?.gameObject.GetComponent<Text>();
        if (label is not null)
        {
            // The ordinary wheel, where crystals are one prize of several: the button promises a spin, not crystals.
            label.text = Localization.Get("Spin the wheel");
            label.outlineColor = UiColors.PrestigeOutline;
        }
    }
}
