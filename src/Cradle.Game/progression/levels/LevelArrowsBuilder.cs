using Cradle.Game.UI.Hud;

namespace Cradle.Game.Progression.Levels;

/// <summary>
/// The tiles in the bottom corners, beside the collect button, that lead to the neighbouring floors. The next
/// floor's tile carries its price while it is closed (then the countdown); a press anywhere on the tile buys it when
/// the price is in hand, and once the floor is open the tile shows a chevron and leads there.
/// </summary>
public static class LevelArrowsBuilder
{
    private static readonly Vector2 TileSize = HudBuilder.LevelTileSize;

    public static NextLevelButton? Build(HudView hud, int levelIndex, int levels, LevelConfig config)
    {
        if (levelIndex > 0)
        {
            var (back, backFace) = Tile(hud.prevLevelSlot, "PrevLevelArrow", FloorLevels.SceneName(levelIndex - 1));
            back._isPrevLevel = true;
            Chevron(backFace, Sprite.Back);
        }
        if (config.nextLevel is null || levelIndex + 1 >= levels) return null;

        string nextScene = FloorLevels.SceneName(levelIndex + 1);
        var (arrow, face) = Tile(hud.nextLevelSlot, "NextLevelArrow", nextScene);

        // Open: a chevron that says the tile leads there.
        var open = Chevron(face, Sprite.Next);
        open.SetActive(false);
        var openText = Ui.Label(face, "OpenText", Localization.Get("OPEN!"), Ui.Bottom, new Vector2(0, 12), new Vector2(150, 40), 30, UiColors.BuyLettering, outline: 4);
        openText.outlineColor = Color.White;
        openText.gameObject.SetActive(false);

        var pillRoot = Ui.Node(face, "NextLevelButton", Ui.Bottom, new Vector2(0, 14), new Vector2(146, 70));
        var next = pillRoot.gameObject.AddComponent<NextLevelButton>();
        next._index = config.nextLevel.slot;
        next._price = config.nextLevel.price;
        next._time = config.nextLevel.time;
        var buy = Ui.Button(pillRoot, "Button", Ui.Center, Vector2.Zero, new Vector2(146, 70), UiColors.Buy, 30, 8);
        next._button = buy;
        var pill = (Image)buy.targetGraphic!;
        var coin = Ui.Icon(buy.transform, "Coin", Sprite.Coin, Ui.Left, new Vector2(4, 3), 44);
        next._moneyIcon = coin.gameObject;
        var price = Ui.Label(buy.transform, "Price", "0", Ui.Center, new Vector2(20, 3), new Vector2(96, 54), 34, Color.White, outline: 4);
        price.outlineColor = UiColors.BuyOutline;
        next._counter = Ui.Counter(price);
        next._buttonView = Ui.BuyButtonView(buy, pill, pill, price);
        next._buttonText = Ui.Label(buy.transform, "Countdown", "00:00", Ui.Center, new Vector2(0, 3), new Vector2(136, 54), 36, Color.White, outline: 4);
        next._buttonText.outlineColor = UiColors.BuyOutline;
        next._buttonText.gameObject.SetActive(false);
        buy.onClick.AddListener(next.OpenNextLevel, next);
        // While the countdown runs, a crystal pill above the tile ends it.
        next._skipCrystalsPerMinute = config.nextLevel.crystalsPerMinute;
        var skip = Ui.Button(face, "SkipForCrystals", Ui.Top, new Vector2(0, 44), new Vector2(150, 64), UiColors.Crystal, 30, 8);
        Ui.Icon(skip.transform, "Crystal", Sprite.Crystal, Ui.Left, new Vector2(8, 3), 42);
        next._skipPriceText = Ui.Label(skip.transform, "Price", "0", Ui.Center, new Vector2(20, 3), new Vector2(90, 50), 32, Color.White, outline: 4);
        next._skipPriceText.outlineColor = UiColors.Outline;
        next._skipButton = skip;
        skip.onClick.AddListener(next.SkipForCrystals, next);
        skip.gameObject.SetActive(false);
        // The lock hangs above the price and goes with it once the floor is open.
        Ui.Icon(pillRoot, "Lock", Sprite.Lock, Ui.Top, new Vector2(0, 46), 44, UiColors.InkSoft); // under the tile's caption
        next._openLevelText = price; // closed, the price is the caption; open, the chevron and "OPEN!" replace it
        next._nextLevelButton = open;
        next._nextLevelText = openText.gameObject;
        // The whole tile is the button: a press anywhere on it buys once the price is in hand; short of it (or while
        // the countdown runs) the price chip bounces to show what the tile waits for.
        arrow.onOpenEvent.AddListener(() =>
        {
            if (next.canBuy) next.OpenNextLevel();
            else buy.transform.DOPunchScale(new Vector3(0.18f), 0.4f);
        }, arrow);
        return next;
    }

    private static (NewLevelArrow arrow, Transform face) Tile(RectTransform slot, string name, string sceneName)
    {
        var button = Ui.Button(slot, name, Ui.Center, Vector2.Zero, TileSize, Color.White, 36, 10);
        var img = (Image)button.targetGraphic!;
        img.outlineWidth = 6;
        img.outlineColor = UiColors.LevelTileRim;
        Ui.Label(button, "Caption", FloorLevels.Title(sceneName), Ui.Top, new Vector2(0, -14), new Vector2(150, 40), 30, UiColors.Ink);
        var arrow = button.gameObject.AddComponent<NewLevelArrow>();
        arrow._sceneName = sceneName;
        button.onClick.AddListener(arrow.Open, arrow);
        return (arrow, button.transform);
    }

    private static GameObject Chevron(Transform face, Sprite sprite)
    {
        var badge = Ui.Panel(face, "Chevron", Ui.Center, new Vector2(0, -14), new Vector2(96, 96), UiColors.BarFill, 48);
        Ui.Icon(badge.transform, "Icon", sprite, Ui.Center, Vector2.Zero, 64, Color.White);
        return badge.gameObject;
    }
}
