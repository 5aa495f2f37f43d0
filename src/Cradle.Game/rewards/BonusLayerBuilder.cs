using Cradle.Game.Floor.Girls;
using Cradle.Game.Floor;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Rewards;

/// <summary>
/// Builds the floor's bonus layer into the HUD's bonus layer: the three items at the widgets position, the tutorial
/// blocker, dimmer and pointer, the countdown widgets, the four bonus screens, the gold-baby template and the
/// auto-click hands; fills the fields of the scene's <see cref="BonusesController"/>; its screens hold back the
/// interstitial popup of the scene's ads layer.
/// </summary>
public static class BonusLayerBuilder
{
    public const string SpeedPlacement = "bonus_speed";
    public const string AutoClickPlacement = "bonus_autoclick";
    public const string MoneyPlacement = "bonus_money";

    // The item's top-left corner: under the quest panel, over the wall, above the girls' birth bars.
    private static readonly Vector2 WidgetsPoint = new(40, -416);
    private static readonly Vector2 StartPoint = new(-220, -416);
    private const float ItemSize = 150;

    /// <summary>The floor's extra builder: the bonus layer and the auto-click hands.</summary>
    public static void Build(FloorScene scene)
    {
        var blocking = BuildLayer(scene.bonusesController, scene.hud.bonusLayer, scene.hud.moneyIcon.transform, TuningTables.Ads, scene.hud.questSlot);
        foreach (var station in scene.girls) AttachHand(station);
        scene.playable.ads.HoldBackDuring(blocking);
    }

    /// <summary>
    /// The bonus layer alone, into <paramref name="layer"/> (a full-screen element): fills the controller's fields and
    /// returns the screens during which no interstitial popup should be offered.
    /// </summary>
    /// <param name="under">The quest card's place: the items and the timers hang under it when a big interface scale moves it down.</param>
    public static GameObject[] BuildLayer(BonusesController bonuses, Component layer, Transform moneyCounter, AdsConfig ads, RectTransform? under = null)
    {
        bonuses._adsConfig = ads;
        // Drawn first, so the tutorial item sits above the blocker and the dimmer.
        var block = Ui.Stretch(layer, "ScreenBlock").gameObject.AddComponent<Image>();
        block.color = Color.Clear;
        bonuses._screenBlock = block.gameObject;
        var dim = Ui.Backdrop(layer, "TutorialBg");
        FollowDown(TutorialCaption(dim, ads), under);
        bonuses._bg = dim.gameObject;
        block.gameObject.SetActive(false);
        dim.gameObject.SetActive(false);

        var itemsRoot = FollowDown(Ui.Stretch(layer, "Items"), under);
        bonuses._startPos = Ui.Node(itemsRoot, "StartPos", Ui.TopLeft, StartPoint, new Vector2(10, 10)).transform;
        var widgets = Ui.Node(itemsRoot, "WidgetsPos", Ui.TopLeft, WidgetsPoint, new Vector2(10, 10)).transform;
        var left = Ui.Node(itemsRoot, "Left", Ui.TopLeft, WidgetsPoint, new Vector2(10, 10)).transform;
        var right = Ui.Node(itemsRoot, "Right", Ui.TopLeft, WidgetsPoint + new Vector2(820, 0), new Vector2(10, 10)).transform;
        for (int i = 0; i < 3; i++)
        {
            bonuses._movingPositionsLeft.Add(Ui.Node(itemsRoot, $"WanderLeft{i}", Ui.TopLeft, WidgetsPoint + new Vector2(0, -160 * i), new Vector2(10, 10)).transform);
            bonuses._movingPositionsRight.Add(Ui.Node(itemsRoot, $"WanderRight{i}", Ui.TopLeft, WidgetsPoint + new Vector2(820, -160 * i), new Vector2(10, 10)).transform);
        }
        bonuses._items.Add(Item(itemsRoot, "SpeedItem", Sprite.Speed, UiColors.SpeedBonus, Localization.Get("SPEED"), widgets, left, right));
        bonuses._items.Add(Item(itemsRoot, "AutoClickItem", Sprite.Hand, UiColors.AutoClickBonus, Localization.Get("AUTO"), widgets, left, right));
        bonuses._items.Add(Item(itemsRoot, "MoneyItem", Sprite.Money, UiColors.MoneyBonus, "x2", widgets, left, right));

        bonuses._autoClickItemTutor = TutorialPointer(itemsRoot);

        var timersRoot = FollowDown(Ui.Stretch(layer, "Timers"), under);
        var speedTimer = Timer(timersRoot, "SpeedTimer", Sprite.Speed, UiColors.SpeedBonus, 0, bonuses);
        var autoTimer = Timer(timersRoot, "AutoClickTimer", Sprite.Hand, UiColors.AutoClickBonus, 1, bonuses);
        var moneyTimer = Timer(timersRoot, "MoneyTimer", Sprite.Money, UiColors.MoneyBonus, 2, bonuses);

        var screens = Ui.Stretch(layer, "BonusScreens").transform;
        bonuses._bonusSpeed = SpeedScreen(screens, speedTimer, ads);
        bonuses._bonusAutoClick = AutoClickScreen(screens, autoTimer, ads);
        bonuses._bonusMoney = MoneyScreen(screens, moneyTimer, ads);
        bonuses._autoClickCloseButton = bonuses._bonusAutoClick._closeButton;
        bonuses._bonusGoldBaby = GoldBabyScreen(screens, moneyCounter);
        bonuses._goldBaby = GoldBabyTemplate();
        return new[] { bonuses._bonusSpeed._view, bonuses._bonusAutoClick._view, bonuses._bonusMoney._view, bonuses._bonusGoldBaby._view, block.gameObject };
    }

    /// <summary>How far under the screen's top the quest card ends as designed: what the items and the timers are placed under.</summary>
    private const float QuestCardBottom = 394;

    private static T FollowDown<T>(T element, RectTransform? under) where T : Component
    {
        if (under is null) return element;
        var follow = element.gameObject.AddComponent<UiFollowDown>();
        follow.target = under;
        follow.designDepth = QuestCardBottom;
        return element;
    }

    /// <summary>The tutorial's pointer at the auto-click item: it nods at the item until the next item comes.</summary>
    private static GameObject TutorialPointer(Component parent)
    {
        var hand = Ui.Icon(parent, "AutoClickItemTutor", Sprite.Hand, Ui.TopLeft, WidgetsPoint + new Vector2(112, -64), 120, Color.White);
        hand.shadow = true;
        hand.gameObject.AddComponent<AutoClickItemTutor>();
        hand.gameObject.SetActive(false);
        return hand.gameObject;
    }

    /// <summary>
    /// On the tutorial's dim, so it goes when the item is taken: beside the item, what it gives and to tap it (the
    /// floor is dimmed and the collect button out of reach until then). Placed by its top-left corner, like the item,
    /// right of the item and of the hand that points at it.
    /// </summary>
    private static Image TutorialCaption(Component dim, AdsConfig ads)
    {
        var bubble = Ui.Panel(dim, "TutorialCaption", Ui.TopLeft, WidgetsPoint + new Vector2(300, 10), new Vector2(560, 190), UiColors.Card, radius: 40, shadow: true);
        bubble.outlineWidth = 6;
        bubble.outlineColor = UiColors.AutoClickBonus;
        Ui.Label(bubble, "Title", Localization.Get("FREE AUTO-TAP!"), Ui.Top, new Vector2(0, -16), new Vector2(520, 60), 50, UiColors.AutoClickLettering, outline: 4).outlineColor = Color.White;
        string seconds = ads.autoClickWorkingTime.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        Ui.Label(bubble, "Text", Localization.Format("Tap it: your girls get tapped for you for {0} s", seconds), Ui.Bottom, new Vector2(0, 16), new Vector2(520, 100), 38,
            UiColors.InkDeep, wrap: true, shrinkTo: 0.6f);
        return bubble;
    }

    private static ItemForOpenBonusScreen Item(Component parent, string name, Sprite icon, Color color, string label, Transform widgets, Transform left, Transform right)
    {
        var root = Ui.Node(parent, name, Ui.TopLeft, StartPoint, new Vector2(ItemSize, ItemSize));
        var item = root.gameObject.AddComponent<ItemForOpenBonusScreen>();
        // Behind the item, so only its rim shows: it empties clockwise while the item waits to leave.
        var ring = Ui.Panel(root, "HideRing", Ui.Center, Vector2.Zero, new Vector2(ItemSize + 26, ItemSize + 26), color, radius: ItemSize / 2 + 13);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        ring.raycastTarget = false;
        ring.gameObject.SetActive(false);
        item._hideRing = ring;
        var view = Ui.Panel(root, "View", Ui.Center, Vector2.Zero, new Vector2(ItemSize, ItemSize), Color.White, radius: ItemSize / 2, shadow: true, raycast: true);
        view.outlineWidth = 7;
        view.outlineColor = color;
        Ui.Icon(view.transform, "Icon", icon, Ui.Center, new Vector2(0, 12), 96, color);
        var tag = Ui.Panel(view.transform, "Tag", Ui.Bottom, new Vector2(0, 4), new Vector2(124, 44), color, radius: 22, raycast: true);
        tag.raycastTarget = false;
        Ui.Label(tag.transform, "Text", label, Ui.Center, new Vector2(0, 2), new Vector2(112, 38), 30, Color.White, outline: 3, wrap: true, shrinkTo: 0.5f);
        item._view = view.gameObject;
        view.gameObject.AddComponent<PadPressable>().pressed.AddListener(item.Open, item);
        item._widgetsPos = widgets;
        item._left = left;
        item._right = right;
        root.gameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// A running bonus's countdown: a small dial in a row on the right, under the HUD's buttons there (the upgrades
    /// and the resort button end at 376) and right of the quest panel (slot 0 at the edge); clear of the girls, their
    /// panels and the unlock cards. Placed by its top-right corner.
    /// </summary>
    private static (GameObject timer, Image fg) Timer(Component parent, string name, Sprite icon, Color color, int slot, BonusesController bonuses)
    {
        var back = Ui.Panel(parent, name, Ui.TopRight, new Vector2(-40 - 130 * slot, -396), new Vector2(116, 116), Color.White, radius: 58, shadow: true, raycast: true);
        var fg = Ui.Panel(back.transform, "Fill", Ui.Center, Vector2.Zero, new Vector2(104, 104), color, radius: 52, raycast: true);
        fg.type = ImageType.Filled;
        fg.fillMethod = FillMethod.Radial360;
        fg.fillOrigin = 2;
        fg.fillAmount = 0f;
        Ui.Panel(back.transform, "Inner", Ui.Center, Vector2.Zero, new Vector2(80, 80), Color.White, radius: 40, raycast: true);
        Ui.Icon(back.transform, "Icon", icon, Ui.Center, Vector2.Zero, 56, color);
        back.gameObject.SetActive(false);
        bonuses._timers.Add(back.gameObject);
        bonuses._timersFg.Add(fg);
        return (back.gameObject, fg);
    }

    private sealed class ScreenParts
    {
        public GameObject view = null!, bg = null!;
        public Transform card = null!;
        public Button close = null!;
    }

    /// <param name="closeOnTop">The usual round close in the card's corner; false leaves the way out to the caller.</param>
    private static ScreenParts Screen(Transform parent, string name, string title, Sprite icon, Color color, string description, bool closeOnTop = true)
    {
        var p = new ScreenParts();
        var root = Ui.Stretch(parent, name);
        p.view = root.gameObject;
        p.bg = Ui.Backdrop(root, "Bg").gameObject;
        var card = Ui.Panel(root, "Card", Ui.Center, new Vector2(0, 40), new Vector2(860, 1080), UiColors.Card, radius: 60, shadow: true, raycast: true);
        p.card = card.transform;
        card.gameObject.AddComponent<FitInParent>(); // whole under a big interface scale
        Ui.Label(p.card, "Title", title, Ui.Top, new Vector2(0, -110), new Vector2(760, 120), 84, UiColors.InkDeep, wrap: true, shrinkTo: 0.5f);
        var halo = Ui.Panel(p.card, "Halo", Ui.Center, new Vector2(0, 150), new Vector2(360, 360), color.WithAlpha(0.18f), radius: 180, raycast: true);
        halo.raycastTarget = false;
        Ui.Icon(p.card, "Icon", icon, Ui.Center, new Vector2(0, 150), 260, color);
        Ui.Label(p.card, "Description", description, Ui.Center, new Vector2(0, -110), new Vector2(760, 130), 52, UiColors.InkDeep.WithAlpha(0.8f), wrap: true, shrinkTo: 0.5f);
        if (closeOnTop) p.close = Ui.CloseButton(p.card, Ui.TopRight, new Vector2(-36, -36), 100);
        root.gameObject.SetActive(false);
        return p;
    }

    private static readonly Vector2 ButtonSize = new(600, 170);
    private static readonly Vector2 ButtonPos = new(0, 150);

    private static (GameObject rv, RewardedButton offer, GameObject free) Buttons(Transform card, string placement, string paidLabel, string freeLabel)
    {
        var offer = RewardedButtonBuilder.Build(card, "RvButton", paidLabel, placement, Ui.Bottom, ButtonPos, ButtonSize);
        var free = Ui.LabelledButton(card, "DefaultButton", freeLabel, UiColors.Free, Ui.Bottom, ButtonPos, ButtonSize, Sprite.Check);
        free.gameObject.SetActive(false);
        return (offer.gameObject, offer, free.gameObject);
    }

    private static BonusSpeed SpeedScreen(Transform parent, (GameObject timer, Image fg) timer, AdsConfig ads)
    {
        var p = Screen(parent, "BonusSpeed", Localization.Get("SPEED BOOST"), Sprite.Speed, UiColors.SpeedBonus,
            Localization.Format("Babies come x{0} faster for {1} s", ads.speedMultiplier.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture), ads.speedWorkingTime.ToString("0", System.Globalization.CultureInfo.InvariantCulture)));
        var holder = new GameObject("BonusSpeedScreen");
        holder.transform.SetParent(parent, worldPositionStays: false);
        var bonus = holder.AddComponent<BonusSpeed>();
        var (rv, offer, free) = Buttons(p.card, SpeedPlacement, Localization.Get("BOOST"), Localization.Get("GET FREE"));
        Wire(bonus, p, timer, offer);
        bonus._rvButton = rv;
        bonus._defaultButton = free;
        free.GetComponent<Button>()!.onClick.AddListener(bonus.Activate);
        return bonus;
    }

    private static BonusAutoClick AutoClickScreen(Transform parent, (GameObject timer, Image fg) timer, AdsConfig ads)
    {
        var p = Screen(parent, "BonusAutoClick", Localization.Get("AUTO TAP"), Sprite.Hand, UiColors.AutoClickBonus,
            Localization.Format("Every girl is tapped for you for {0} s", ads.autoClickWorkingTime.ToString("0", System.Globalization.CultureInfo.InvariantCulture)));
        var holder = new GameObject("BonusAutoClickScreen");
        holder.transform.SetParent(parent, worldPositionStays: false);
        var bonus = holder.AddComponent<BonusAutoClick>();
        var (rv, offer, free) = Buttons(p.card, AutoClickPlacement, Localization.Get("AUTO TAP"), Localization.Get("GET FREE"));
        Wire(bonus, p, timer, offer);
        bonus._rvButton = rv;
        bonus._defaultButton = free;
        bonus._closeButton = p.close.gameObject;
        bonus._bg = p.bg;
        free.GetComponent<Button>()!.onClick.AddListener(bonus.Activate);
        return bonus;
    }

    private static BonusMoney MoneyScreen(Transform parent, (GameObject timer, Image fg) timer, AdsConfig ads)
    {
        var p = Screen(parent, "BonusMoney", Localization.Format("MONEY x{0}", ads.moneyMultiplier.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)), Sprite.Money, UiColors.MoneyBonus,
            Localization.Format("Babies sell for x{0} for {1} s", ads.moneyMultiplier.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture), ads.moneyWorkingTime.ToString("0", System.Globalization.CultureInfo.InvariantCulture)));
        var holder = new GameObject("BonusMoneyScreen");
        holder.transform.SetParent(parent, worldPositionStays: false);
        var bonus = holder.AddComponent<BonusMoney>();
        var offer = RewardedButtonBuilder.Build(p.card, "RvButton", Localization.Format("GET x{0}", ads.moneyMultiplier.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)), MoneyPlacement, Ui.Bottom, ButtonPos, ButtonSize);
        Wire(bonus, p, timer, offer);
        return bonus;
    }

    private static void Wire(TimedBonus bonus, ScreenParts p, (GameObject timer, Image fg) timer, RewardedButton offer)
    {
        bonus._view = p.view;
        bonus._timer = timer.timer;
        bonus._timerFg = timer.fg;
        bonus._rewardedButton = offer;
        offer._rvDoneEvent.AddListener(bonus.Activate);
        p.close.onClick.AddListener(bonus.Close);
    }

    private static BonusGoldBaby GoldBabyScreen(Transform parent, Transform moneyCounter)
    {
        // No close in the corner: that is where the ad card's close sits, and a press meant for it must not throw the
        // lump sum away. The way out is a quiet line under the big take button.
        var p = Screen(parent, "BonusGoldBaby", Localization.Get("GOLD BABY!"), Sprite.Coin, UiColors.Gold, "", closeOnTop: false);
        p.close = Ui.TextButton(p.card, "CloseButton", Localization.Get("No thanks"), Ui.Bottom, new Vector2(0, 70), new Vector2(360, 80), 42, UiColors.InkDeep.WithAlpha(0.55f));
        var holder = new GameObject("BonusGoldBabyScreen");
        holder.transform.SetParent(parent, worldPositionStays: false);
        var bonus = holder.AddComponent<BonusGoldBaby>();
        bonus._view = p.view;
        bonus._description = p.card.Find("Description")!.GetComponent<Text>()!;
        bonus._moneyStartPos = p.card.Find("Icon")!;
        bonus._moneyEndPos = moneyCounter;

        var take = Ui.LabelledButton(p.card, "TakeButton", Localization.Get("TAKE"), UiColors.Free, Ui.Bottom, new Vector2(0, 170), new Vector2(640, 190), Sprite.Check);
        Ui.Bounce(take.transform, 1.05f, 0.5f);
        take.onClick.AddListener(bonus.Activate);
        p.close.onClick.AddListener(bonus.Close);

        // Its own flying icons, copies of these hidden templates.
        var mover = holder.AddComponent<ResourcesMoverUI>();
        var moverRoot = Ui.Stretch(parent, "GoldMoneyFlight");
        var flat = Ui.Icon(moverRoot, "MoneyIcon", Sprite.Money, Ui.Center, Vector2.Zero, 90, UiColors.MoneyBonus);
        flat.gameObject.SetActive(false);
        var coin = Ui.Icon(moverRoot, "Coin3D", Sprite.Coin, Ui.Center, Vector2.Zero, 90, Color.White);
        coin.gameObject.SetActive(false);
        mover._baseImage = flat;
        mover._object3D = coin.gameObject;
        bonus._moneyMover = mover;
        return bonus;
    }

    private static Template<Baby> GoldBabyTemplate() => new("GoldBaby", () =>
    {
        var root = PropBuilders.Baby("GoldBaby", Palette.Gold, gold: true);
        root.AddComponent(new StaticBatch("baby/gold"));
        return FloorTemplates.Seated(root.AddComponent<GoldBaby>());
    });

    /// <summary>The girl's auto-click hand on the element the floor built for it.</summary>
    public static void AttachHand(GirlStation station)
    {
        var hand = station.autoClickHandObject.AddComponent<AutoClickHand>();
        hand._view = station.autoClickHandView.transform;
        hand._startrotation = Vector3.Zero;
        hand._endrotation = new Vector3(0, 0, -30);
        station.producer._autoClickHand = hand;
    }
}
