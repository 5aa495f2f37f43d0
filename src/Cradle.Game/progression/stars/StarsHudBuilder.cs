using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Progression.Stars;

/// <summary>
/// The stars on the floor's HUD: the stars bar in the top bar's middle (a big star with the stars level, the bar and
/// "n/m" or "MAX"), the flight of star icons that grants stars, and the new-stars-level screen with its reward.
/// All of it stays out of sight while stars are switched off.
/// </summary>
public static class StarsHudBuilder
{
    private static readonly Color Pill = UiColors.HudShade;
    private static readonly Color StarOutline = UiColors.StarsOutline;
    private static readonly Color Ribbon = UiColors.StarsRibbon;

    public static NewStarsLevelScreen Build(FloorScene scene, StarsConfig stars)
    {
        var hud = scene.hud;
        var ui = scene.uiManager;

        // In its slot under the settings gear: between the income pill and the upgrades button, the only stretch of
        // the top bar that no other counter or button takes (on a narrow screen it goes down under them).
        var node = Ui.Node(hud.starsSlot, "StarsProgress", Ui.Center, Vector2.Zero, new Vector2(320, 84));
        node.gameObject.SetActive(false); // its creation step reads the switch once the record is loaded
        var pill = Ui.Panel(node, "Pill", Ui.Right, Vector2.Zero, new Vector2(256, 70), Pill, 35);
        var bar = node.gameObject.AddComponent<StarsProgress>();
        bar._progressFg = Ui.Bar(pill, "Bar", Ui.Right, new Vector2(-16, 0), new Vector2(190, 40), UiColors.BarBack, UiColors.Gold);
        bar._starsCountText = Ui.Label(pill, "Count", "", Ui.Right, new Vector2(-16, 2), new Vector2(190, 40), 32, Color.White, outline: 4);
        var star = Ui.Icon(node, "Star", Sprite.Star, Ui.Left, new Vector2(0, 0), 100, UiColors.Gold);
        bar._starsLevelText = Ui.Label(star, "Level", "", Ui.Center, new Vector2(0, -4), new Vector2(62, 50), 40, Color.White, outline: 5);
        bar._starsLevelText.outlineColor = StarOutline;
        bar.starsConfig = stars;
        node.gameObject.SetActive(true);
        ui._starsProgress = bar;

        var icon = Ui.Icon(hud.mainScreen, "FlyingStar", Sprite.Star, Ui.Center, Vector2.Zero, 80, UiColors.Gold);
        icon.gameObject.SetActive(false);
        var mover = Ui.Stretch(hud.mainScreen, "StarsMover").gameObject.AddComponent<ResourcesMoverUI>();
        mover._baseImage = icon;
        mover._object3D = icon.gameObject;
        // Grants without a place of their own start from the middle of the screen.
        var giver = Ui.Node(hud.mainScreen, "StarsGiver", Ui.Center, Vector2.Zero, new Vector2(10, 10)).gameObject.AddComponent<StarsGiver>();
        giver._startPos = giver.transform;
        giver._endPos = star.transform;
        giver._starsMover = mover;
        ui._starsGiver = giver;

        return BuildScreen(scene);
    }

    private static NewStarsLevelScreen BuildScreen(FloorScene scene)
    {
        var hud = scene.hud;
        var (root, cardFace) = Ui.Popup(hud.popupLayer, "NewStarsLevelScreen", new Vector2(820, 940));
        var card = cardFace.transform;
        var ribbon = Ui.Panel(card, "Ribbon", Ui.Top, new Vector2(0, 40), new Vector2(700, 150), Ribbon, 75, shadow: true);
        Ui.Label(ribbon, "Title", Localization.Get("STARS LEVEL UP!"), Ui.Center, new Vector2(0, 4), new Vector2(640, 120), 74, Color.White, outline: 7)
            .outlineColor = StarOutline;
        var bigStar = Ui.Icon(card, "Star", Sprite.Star, Ui.Center, new Vector2(0, 150), 340, UiColors.Gold);
        var level = Ui.Label(bigStar, "Level", "", Ui.Center, new Vector2(0, -14), new Vector2(200, 150), 120, Color.White, outline: 9);
        level.outlineColor = StarOutline;

        Ui.Label(card, "RewardCaption", Localization.Get("REWARD"), Ui.Center, new Vector2(0, -90), new Vector2(500, 70), 50, UiColors.InkSoft);
        var rewardPill = Ui.Pill(card, "RewardPill", Ui.Center, new Vector2(0, -175), new Vector2(440, 110), Color.White, 5, UiColors.CoinPillRim);
        var coin = Ui.Icon(rewardPill, "Coin", Sprite.Coin, Ui.Left, new Vector2(10, 0), 110);
        coin.shadow = true;
        var reward = Ui.Label(rewardPill, "Amount", "", Ui.Center, new Vector2(40, 2), new Vector2(300, 90), 72, UiColors.Money, outline: 5);
        reward.outlineColor = Color.White;
        var take = Ui.LabelledButton(card, "TakeButton", Localization.Get("TAKE"), UiColors.Buy, Ui.Bottom, new Vector2(0, 60), new Vector2(480, 150));
        root.SetActive(false);

        // The screen's own object stays active so that it hears every stars change; its view opens and closes.
        var screen = Ui.Node(hud.popupLayer, "NewStarsLevel", Ui.Center, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<NewStarsLevelScreen>();
        screen._view = root;
        screen._moneyMover = scene.uiManager._collectMoneyButton!._moneyMover;
        screen._starsLevelText = level;
        screen._rewardText = reward;
        screen._moneyStartPos = coin.transform;
        screen._moneyEndpos = hud.moneyIcon.transform;
        screen._button = take;
        screen._bonusesController = scene.bonusesController;
        // Taking the reward closes the screen: it cannot be left with the reward unpaid.
        take.onClick.AddListener(screen.GetMoney);
        take.onClick.AddListener(screen.Disable);
        return screen;
    }
}
