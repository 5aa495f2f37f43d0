using Cradle.Game.Floor.Girls;
using Cradle.Game.Floor;

namespace Cradle.Game.Progression.Panels;

/// <summary>
/// One girl's interface on the world canvas, with its components: the birth bar over her head, the upgrade panel in
/// front of her, the unlock button on her seat, the floating "+price", the tap hint and the auto-click hand's
/// anchor. Each is a top-level element of the world canvas, so it sits at its own 3D point and follows the camera.
/// </summary>
public static class GirlPanelBuilder
{
    /// <summary>A girl's upgrade panel, in world canvas units.</summary>
    public static readonly Vector2 UpgradePanelSize = new(500, 330);

    /// <summary>The least room kept between two neighbours' upgrade panels, in world canvas units.</summary>
    private const float PanelGap = 40;

    /// <summary>
    /// How far the panels over the girls follow a bigger interface scale: as far as the row's spacing leaves room
    /// between neighbours' panels (about 112 %), so no panel grows over the next.
    /// </summary>
    public static float WorldScaleLimit => (FloorLayout.GirlSpacing / FloorLayout.WorldCanvasScale - PanelGap) / UpgradePanelSize.X;

    public static string IncomePrefix => "<color=#8A6F8E>" + Localization.Get("INCOME") + "</color>  <sprite=0>";

    /// <summary>Builds her interface and its components into the station (panel, unlock button, bar, floating text).</summary>
    public static void Build(GirlStation s, Transform worldCanvas, bool free)
    {
        int i = s.index;
        s.progress = BuildProgressBar(s, worldCanvas, FloorLayout.ProgressBarPosition(i));
        s.panel = BuildUpgradePanel(worldCanvas, $"GirlUpgradePanel {i}", FloorLayout.PanelPosition(i));
        s.unlock = BuildUnlockButton(worldCanvas, $"GirlUnlockButton {i}", FloorLayout.UnlockPosition(i));
        if (free) ShowAsFree(s.unlock);

        var fade = WorldElement(worldCanvas, $"TextFade {i}", FloorLayout.FloatingTextPosition(i), new Vector2(420, 110));
        var floatingText = fade.gameObject.AddComponent<Text>();
        floatingText.text = "";
        floatingText.fontSize = 84;
        floatingText.color = UiColors.FloatingMoney;
        floatingText.outlineWidth = 9;
        floatingText.outlineColor = UiColors.BuyOutline;
        floatingText.wrap = false;

        var hint = WorldElement(worldCanvas, $"TutorialTap {i}", FloorLayout.TapHintPosition(i), new Vector2(170, 170));
        s.tapHint = hint.gameObject;
        Ui.Panel(hint, "Ring", Ui.Center, new Vector2(-38, 48), new Vector2(96, 96), Color.White.WithAlpha(0.55f), 48);
        var hand = Ui.Icon(hint, "Hand", Sprite.Hand, Ui.Center, Vector2.Zero, 150, Color.White);
        hand.shadow = true;
        hint.gameObject.SetActive(false);

        var auto = WorldElement(worldCanvas, $"AutoClickHand {i}", FloorLayout.TapHintPosition(i) + new Vector3(0.1f, 0.2f, 0), new Vector2(170, 170));
        s.autoClickHandObject = auto.gameObject;
        var view = Ui.Icon(auto, "View", Sprite.Hand, Ui.Center, Vector2.Zero, 150, UiColors.AutoClickHand);
        view.shadow = true;
        s.autoClickHandView = view.gameObject;
        view.gameObject.SetActive(false);

        // The unlock button and the panel come before the girl: they look up and subscribe in their creation step.
        s.unlockButton = WireUnlockButton(s.unlock);
        // The offer and the tap hint breathe, so the eye finds them.
        Ui.Bounce(s.unlock.button.transform, 1.06f, 0.55f);
        Ui.Bounce(s.tapHint.transform, 1.15f, 0.35f);
        s.upgradePanel = WireUpgradePanel(s.panel);
        s.textFade = floatingText.gameObject.AddComponent<TextFade>();
        s.textFade._text = floatingText;
        s.progressSlider = s.progress.root.gameObject.AddComponent<GirlBabyProgressSlider>();
        s.progressSlider._fg = s.progress.fg;
    }

    private static GirlUnlockButton WireUnlockButton(UnlockButtonView v)
    {
        var ub = v.root.gameObject.AddComponent<GirlUnlockButton>();
        ub._starsView = v.starsView;
        ub._starsLevelText = v.starsLevelText;
        ub._moneyView = v.moneyView;
        ub._counter = Ui.Counter(v.priceText);
        ub._button = v.button;
        ub._buttonView = Ui.BuyButtonView(v.button, v.buttonImage, v.pricePill, v.priceText);
        return ub;
    }

    private static GirlUpgradePanel WireUpgradePanel(GirlPanelView v)
    {
        var p = v.root.gameObject.AddComponent<GirlUpgradePanel>();
        p._levelText = v.levelText;
        p._sliderFg = v.sliderFg;
        p._stars = v.stars;
        p._starsBorders = v.starsBorders;
        p._starsDisabledColor = UiColors.StarOff;
        p._starsEnabledColor = UiColors.StarOn;
        p._buttonView = Ui.BuyButtonView(v.upgradeButton, v.upgradeImage, v.pricePill, v.upgradePriceText);
        p._upgradeButton = v.upgradeButton;
        p._upgradePriceText = v.upgradePriceText;
        p._upgradeLabel = v.upgradeLabel;
        p._prestigeButton = v.prestigeButton;
        p._maxText = v.maxText;
        p._incomePerSecondText = v.incomeText;
        p._incomeAdditionalText = IncomePrefix;
        return p;
    }

    private static RectTransform WorldElement(Transform worldCanvas, string name, Vector3 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, worldCanvas).Place(Ui.Center, Vector2.Zero, size);
        rt.transform.position = position;
        return rt;
    }

    private static (RectTransform root, Image fg) BuildProgressBar(GirlStation s, Transform worldCanvas, Vector3 position)
    {
        var root = WorldElement(worldCanvas, $"GirlBabyProgressSlider {s.index}", position, new Vector2(330, 64));
        var back = Ui.Panel(root, "Back", Ui.Center, new Vector2(14, 0), new Vector2(290, 44), Color.White, 22, shadow: true);
        var fg = Ui.Panel(back.transform, "Fill", Ui.Center, Vector2.Zero, new Vector2(274, 28), UiColors.BarFill, 14);
        fg.type = ImageType.Filled;
        fg.fillAmount = 0f;
        var badge = Ui.Panel(root, "Badge", Ui.Left, new Vector2(0, 0), new Vector2(64, 64), Color.White, 32, shadow: true);
        Ui.Icon(badge.transform, "Heart", Sprite.Heart, Ui.Center, Vector2.Zero, 44, UiColors.Heart);
        return (root, fg);
    }

    private static GirlPanelView BuildUpgradePanel(Transform worldCanvas, string name, Vector3 position)
    {
        var v = new GirlPanelView();
        var root = WorldElement(worldCanvas, name, position, UpgradePanelSize);
        v.root = root;
        var card = Ui.Panel(root, "Card", Ui.Center, Vector2.Zero, new Vector2(500, 330), Color.White, 40, shadow: true);
        card.outlineWidth = 5;
        card.outlineColor = UiColors.CardRim;
        var c = card.transform;

        v.levelText = Ui.Label(c, "LevelText", "Level 1", Ui.TopLeft, new Vector2(28, -22), new Vector2(204, 62), 46, UiColors.Ink, TextAnchor.MiddleLeft);
        // A clear gap between the two, so "P1 Level 12" and a long income never touch.
        v.incomeText = Ui.Label(c, "IncomeText", IncomePrefix + "0", Ui.TopRight, new Vector2(-24, -22), new Vector2(222, 62), 40, UiColors.Money, TextAnchor.MiddleRight);
        v.incomeText.richText = true;

        // The level bar with its five stars at the fifths.
        var barWidth = 410f;
        v.sliderFg = Ui.Bar(c, "LevelBar", Ui.Center, new Vector2(-14, 38), new Vector2(barWidth, 40), UiColors.BarBack, UiColors.LevelFill, 0.1f);
        v.stars = new Image[5];
        v.starsBorders = new GameObject[5];
        for (int k = 0; k < 5; k++)
        {
            float sx = -14 - barWidth / 2 + barWidth * 0.2f * (k + 1) - 6;
            var border = Ui.Icon(c, $"StarBorder{k}", Sprite.Circle, Ui.Center, new Vector2(sx, 38), 70, UiColors.StarBorder);
            v.starsBorders[k] = border.gameObject;
            border.gameObject.SetActive(false);
            v.stars[k] = Ui.Icon(c, $"Star{k}", Sprite.Star, Ui.Center, new Vector2(sx, 38), 58, UiColors.StarOff);
        }

        // Upgrade: green with the price; grey when it cannot be paid.
        v.upgradeButton = Ui.Button(c, "UpgradeButton", Ui.Bottom, new Vector2(0, 26), new Vector2(456, 124), UiColors.Buy, 34, 12);
        v.upgradeImage = (Image)v.upgradeButton.targetGraphic!;
        var ub = v.upgradeButton.transform;
        v.upgradeLabel = Ui.Label(ub, "Label", Localization.Get("UPGRADE"), Ui.Left, new Vector2(22, 6), new Vector2(196, 70), 42, Color.White, TextAnchor.MiddleLeft, outline: 4);
        v.upgradeLabel.outlineColor = UiColors.BuyLabelOutline;
        var pricePill = Ui.Panel(ub, "PricePill", Ui.Right, new Vector2(-14, 6), new Vector2(214, 84), UiColors.BuyPill, 42);
        v.pricePill = pricePill;
        v.upgradeCoin = Ui.Icon(pricePill.transform, "Coin", Sprite.Coin, Ui.Left, new Vector2(8, 0), 64);
        v.upgradePriceText = Ui.Label(pricePill.transform, "Price", "0", Ui.Right, new Vector2(-12, 0), new Vector2(120, 70), 46, Color.White, TextAnchor.MiddleCenter, outline: 4);
        v.upgradePriceText.outlineColor = UiColors.BuyOutline;

        // Prestige: gold, the same place.
        v.prestigeButton = Ui.Button(c, "PrestigeButton", Ui.Bottom, new Vector2(0, 26), new Vector2(456, 124), UiColors.Prestige, 34, 12);
        var pb = v.prestigeButton.transform;
        Ui.Icon(pb, "Star", Sprite.Star, Ui.Left, new Vector2(26, 6), 74, Color.White);
        var pl = Ui.Label(pb, "Label", Localization.Get("PRESTIGE"), Ui.Center, new Vector2(34, 6), new Vector2(360, 76), 50, Color.White, outline: 5);
        pl.outlineColor = UiColors.PrestigeOutline;
        v.prestigeButton.gameObject.SetActive(false);

        // The max mark.
        var max = Ui.Panel(c, "MaxText", Ui.Bottom, new Vector2(0, 34), new Vector2(300, 104), UiColors.MaxedCard, 52);
        max.outlineWidth = 5;
        max.outlineColor = UiColors.Gold;
        var ml = Ui.Label(max.transform, "Label", Localization.Get("MAX"), Ui.Center, Vector2.Zero, new Vector2(260, 90), 60, UiColors.Gold, outline: 5);
        ml.outlineColor = UiColors.PrestigeOutline;
        v.maxText = max.gameObject;
        max.gameObject.SetActive(false);
        return v;
    }

    /// <summary>A girl who costs nothing: no price pill, a bigger word instead.</summary>
    private static void ShowAsFree(UnlockButtonView v)
    {
        v.pricePill.gameObject.SetActive(false);
        v.label.text = Localization.Get("FREE!");
        v.label.fontSize = 76;
        v.label.rectTransform.anchoredPosition = new Vector2(0, -14);
        v.label.rectTransform.sizeDelta = new Vector2(380, 110);
        // The very first tap of the game gets a pointing hand.
        var hand = Ui.Icon(v.moneyView.transform, "Hint", Sprite.Hand, Ui.Bottom, new Vector2(150, -120), 150, Color.White);
        hand.shadow = true;
    }

    private static UnlockButtonView BuildUnlockButton(Transform worldCanvas, string name, Vector3 position)
    {
        var v = new UnlockButtonView();
        var root = WorldElement(worldCanvas, name, position, new Vector2(440, 230));
        v.root = root;

        v.button = Ui.Button(root, "Button", Ui.Center, Vector2.Zero, new Vector2(440, 230), UiColors.Buy, 44, 14);
        v.buttonImage = (Image)v.button.targetGraphic!;
        var money = Ui.Stretch(v.button.transform, "MoneyView");
        v.moneyView = money.gameObject;
        var lockBadge = Ui.Panel(money, "LockBadge", Ui.Top, new Vector2(0, 44), new Vector2(96, 96), Color.White, 48, shadow: true);
        Ui.Icon(lockBadge.transform, "Lock", Sprite.Lock, Ui.Center, Vector2.Zero, 60, UiColors.LockOpen);
        v.label = Ui.Label(money, "Label", Localization.Get("UNLOCK"), Ui.Center, new Vector2(0, 28), new Vector2(380, 76), 58, Color.White, outline: 5);
        v.label.outlineColor = UiColors.BuyLabelOutline;
        var pill = Ui.Panel(money, "PricePill", Ui.Center, new Vector2(0, -56), new Vector2(300, 80), UiColors.BuyPill, 40);
        v.pricePill = pill;
        Ui.Icon(pill.transform, "Coin", Sprite.Coin, Ui.Left, new Vector2(10, 0), 62);
        v.priceText = Ui.Label(pill.transform, "Price", "0", Ui.Center, new Vector2(40, 0), new Vector2(190, 70), 50, Color.White, outline: 4);
        v.priceText.outlineColor = UiColors.BuyOutline;

        // The stars view lies over the button and swallows presses: no unlock until the stars level is reached.
        var stars = Ui.Panel(root, "StarsView", Ui.Center, Vector2.Zero, new Vector2(440, 230), UiColors.ClosedCard, 44, shadow: true);
        stars.raycastTarget = true;
        stars.outlineWidth = 6;
        stars.outlineColor = UiColors.Gold;
        Ui.Icon(stars.transform, "Star", Sprite.Star, Ui.Top, new Vector2(0, -70), 100, UiColors.Gold);
        Ui.Label(stars.transform, "Need", Localization.Get("STARS LEVEL"), Ui.Center, new Vector2(0, -22), new Vector2(400, 56), 40, UiColors.InkSoft);
        v.starsLevelText = Ui.Label(stars.transform, "StarsLevel", "1", Ui.Center, new Vector2(0, -76), new Vector2(300, 64), 58, UiColors.Gold, outline: 4);
        v.starsLevelText.outlineColor = UiColors.PrestigeOutline;
        v.starsView = stars.gameObject;
        return v;
    }
}
