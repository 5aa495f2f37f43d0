using Cradle.Game.Floor.Girls;
using Cradle.Game.Floor;

namespace Cradle.Game.Progression.Permission;

/// <summary>
/// A girl's permission card on her seat, where her unlock button will be: "PERMISSION" over a green pay button
/// with its price; once paid, the time left and a video button that skips the rest.
/// </summary>
public static class PermissionPanelBuilder
{
    public const string SkipPlacement = "permission_skip";
    private static readonly Vector2 CardSize = new(440, 300);

    public static PermissionPanel Build(GirlStation s, Transform worldCanvas, PermissionSettings settings, StarsConfig stars)
    {
        var root = RectTransform.Create($"PermissionPanel {s.index}", worldCanvas).Place(Ui.Center, Vector2.Zero, CardSize);
        root.transform.position = FloorLayout.UnlockPosition(s.index) + new Vector3(0, 0.1f, 0);
        var panel = root.gameObject.AddComponent<PermissionPanel>();
        panel._index = settings.slot;
        panel._price = settings.price;
        panel._time = settings.time;
        panel._starsConfig = stars;

        var opened = Ui.Panel(root, "Opened", Ui.Center, Vector2.Zero, CardSize, Color.White, 44, shadow: true);
        opened.outlineWidth = 6;
        opened.outlineColor = UiColors.CardRim;
        panel._opened = opened.gameObject;
        var o = opened.transform;
        var badge = Ui.Panel(o, "Badge", Ui.Top, new Vector2(0, 40), new Vector2(96, 96), Color.White, 48, shadow: true);
        Ui.Icon(badge.transform, "Lock", Sprite.Lock, Ui.Center, Vector2.Zero, 58, UiColors.BarFill);
        // Before payment: what the card is about. Once paid, the time left takes its place.
        var offer = Ui.Node(o, "GetPermission", Ui.Top, new Vector2(0, -56), new Vector2(400, 100));
        Ui.Label(offer, "Title", Localization.Get("PERMISSION"), Ui.Top, new Vector2(0, -6), new Vector2(400, 60), 48, UiColors.Ink);
        Ui.Label(offer, "Text", Localization.Get("She needs a little time"), Ui.Top, new Vector2(0, -56), new Vector2(400, 44), 32, UiColors.InkSoft);
        panel._getPermissionText = offer.gameObject;

        var pay = Ui.Button(o, "PayButton", Ui.Bottom, new Vector2(0, 24), new Vector2(360, 104), UiColors.Buy, 36, 12);
        panel._button = pay;
        var face = (Image)pay.targetGraphic!;
        var pill = Ui.Panel(pay.transform, "PricePill", Ui.Center, new Vector2(0, 4), new Vector2(300, 76), UiColors.BuyPill, 38);
        Ui.Icon(pill.transform, "Coin", Sprite.Coin, Ui.Left, new Vector2(8, 0), 60);
        var price = Ui.Label(pill.transform, "Price", "0", Ui.Center, new Vector2(28, 0), new Vector2(210, 66), 48, Color.White, outline: 4);
        price.outlineColor = UiColors.BuyOutline;
        panel._counter = Ui.Counter(price);
        panel._moneyButtonView = Ui.BuyButtonView(pay, face, pill, price);

        // Once paid: the time left over the video skip.
        var timeBg = Ui.Panel(o, "TimeBg", Ui.Top, new Vector2(0, -112), new Vector2(300, 66), UiColors.WaitBack, 33);
        panel._timeBg = timeBg.gameObject;
        panel._timer = Ui.Label(timeBg.transform, "Timer", "00:00", Ui.Center, Vector2.Zero, new Vector2(280, 60), 50, UiColors.Ink);
        timeBg.gameObject.SetActive(false);
        var timeLeft = Ui.Label(o, "TimeLeft", Localization.Get("TIME LEFT"), Ui.Top, new Vector2(0, -62), new Vector2(400, 60), 44, UiColors.Ink);
        panel._timeLeftText = timeLeft.gameObject;
        timeLeft.gameObject.SetActive(false);
        var skip = RewardedButtonBuilder.Build(o, "SkipButton", Localization.Get("SKIP"), SkipPlacement, Ui.Bottom, new Vector2(0, 24), new Vector2(300, 104));
        skip._rvDoneEvent.AddListener(panel.Skip, panel);
        panel._rewardedButton = skip;
        skip.gameObject.SetActive(false);

        // Only while stars are on: a gold card with the stars level that opens it.
        var closed = Ui.Panel(root, "Closed", Ui.Center, Vector2.Zero, CardSize, UiColors.ClosedCard, 44, shadow: true);
        closed.raycastTarget = true;
        closed.outlineWidth = 6;
        closed.outlineColor = UiColors.Gold;
        Ui.Icon(closed.transform, "Star", Sprite.Star, Ui.Top, new Vector2(0, -64), 96, UiColors.Gold);
        panel._starsLevelText = Ui.Label(closed.transform, "StarsLevel", "1", Ui.Center, new Vector2(0, -60), new Vector2(300, 64), 58, UiColors.Gold, outline: 4);
        panel._closed = closed.gameObject;
        closed.gameObject.SetActive(false);

        // Left active so that it wakes with the scene; the girl shows or hides it at her set-up.
        return panel;
    }
}
