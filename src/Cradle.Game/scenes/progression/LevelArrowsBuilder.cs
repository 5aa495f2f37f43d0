/*
 * Builds the way to the previous and next floors on the HUD's main screen. Both arrows come from
 * one helper, which ties an arrow to a scene name. The forward side also gets a NextLevelButton
 * component, which is handed the price, the countdown, the captions and the "GO!" button that
 * share the space under the arrow. The pieces for the closed floor start visible and those for the
 * open one start hidden, and the component holds the references needed to swap them.
 */
using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes.Floor;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Scenes.Progression;

/// <summary>
/// The arrows at the sides of the screen to the neighbouring floors. Under the arrow to the next floor hangs its
/// price while it is closed (then its countdown); once open, a "GO!" button takes its place.
/// </summary>
public static class LevelArrowsBuilder
{
    /// <summary>
    /// The forward pieces are placed from this height, the buttons 196 below it and the captions
    /// 276 below, so changing it moves the whole group together.
    /// </summary>
    private const float ArrowsY = 470;

    /// <summary>
    /// Returns null when there is no next floor to offer, so callers must allow for that; the back
    /// arrow may still have been built by then.
    /// </summary>
    public static NextLevelButton? Build(HudView hud, int levelIndex, int levels, LevelConfig config)
    {
        var main = hud.mainScreen;
        if (levelIndex > 0)
        {
            var back = Arrow(main, "PrevLevelArrow", Ui.Left, new Vector2(16, ArrowsY), FloorLevels.SceneName(levelIndex - 1), pointsLeft: true);
            // The helper leaves this flag alone, so it is set here for the back arrow only.
            back._isPrevLevel = true;
        }
        // Both conditions must allow a next floor: the config has to describe one and the scene
        // has to exist. With 4 levels, index 2 goes on because 3 is below 4, while index 3 stops
        // here.
        if (config.nextLevel is null || levelIndex + 1 >= levels) return null;

        string nextScene = FloorLevels.SceneName(levelIndex + 1);
        var arrow = Arrow(main, "NextLevelArrow", Ui.Right, new Vector2(-16, ArrowsY), nextScene, pointsLeft: false);

        var buttonRect = Ui.Node(main, "NextLevelButton", Ui.Right, new Vector2(-12, ArrowsY - 196), new Vector2(250, 104));
        var next = buttonRect.gameObject.AddComponent<NextLevelButton>();
        // The slot comes from the config and is not derived from levelIndex, whereas the scene
        // name above is levelIndex + 1; the two must be kept in agreement in the tuning.
        next._index = config.nextLevel.slot;
        next._price = config.nextLevel.price;
        next._time = config.nextLevel.time;
        var buy = Ui.Button(buttonRect, "Button", Ui.Center, Vector2.Zero, new Vector2(250, 104), UiColors.Buy, 36, 12);
        next._button = buy;
        var face = (Image)buy.targetGraphic!;
        var pill = Ui.Panel(buy.transform, "PricePill", Ui.Center, new Vector2(0, 4), new Vector2(220, 76), UiColors.BuyPill, 38);
        var coin = Ui.Icon(pill.transform, "Coin", Sprite.Coin, Ui.Left, new Vector2(4, 0), 60);
        next._moneyIcon = coin.gameObject;
        var price = Ui.Label(pill.transform, "Price", "0", Ui.Center, new Vector2(26, 0), new Vector2(150, 66), 46, Color.White, outline: 4);
        price.outlineColor = UiColors.BuyOutline;
        next._counter = Ui.Counter(price);
        next._buttonView = Ui.BuyButtonView(buy, face, pill, price);
        // The countdown lies in the same pill as the coin and the price and would overlap them, so
        // it starts hidden and the component gets a reference to each.
        next._buttonText = Ui.Label(pill.transform, "Countdown", "00:00", Ui.Center, Vector2.Zero, new Vector2(200, 66), 48, Color.White, outline: 4);
        next._buttonText.outlineColor = UiColors.BuyOutline;
        next._buttonText.gameObject.SetActive(false);
        buy.onClick.AddListener(next.OpenNextLevel, next);
        next._openLevelText = Ui.Label(main, "OpenLevelText", "NEW FLOOR", Ui.Right, new Vector2(-18, ArrowsY - 276), new Vector2(250, 50), 34, Color.White, outline: 5);

        // Open: a green "GO!" that leads there, and the caption over the arrow says so.
        var go = Ui.LabelledButton(main, "GoToNextLevel", "GO!", UiColors.Buy, Ui.Right, new Vector2(-12, ArrowsY - 196), new Vector2(250, 104));
        // This button has the same anchor, offset and size as the buy button, so only one of the
        // two should be visible at a time. It loads the same scene name that the arrow was given.
        var load = go.gameObject.AddComponent<LoadLevelButton>();
        load._sceneName = nextScene;
        go.onClick.AddListener(load.LoadScene, load);
        Ui.Bounce(go.transform, 1.06f, 0.55f);
        next._nextLevelButton = go.gameObject;
        go.gameObject.SetActive(false);
        // It takes the exact place of the "NEW FLOOR" caption, hence it too starts hidden.
        var openText = Ui.Label(main, "NextLevelOpenText", "OPEN!", Ui.Right, new Vector2(-18, ArrowsY - 276), new Vector2(250, 50), 36, Color.White, outline: 5);
        openText.outlineColor = UiColors.BuyOutline;
        next._nextLevelText = openText.gameObject;
        openText.gameObject.SetActive(false);

        // Pressing the arrow while the floor is closed points at its price.
        arrow.onOpenEvent.AddListener(() => buy.transform.DOPunchScale(new Vector3(0.15f), 0.4f), arrow);
        return next;
    }

    /// <summary>
    /// Makes a round-cornered button whose icon follows pointsLeft and whose caption is the title
    /// looked up from the scene name. A press goes to the component's Open, which works from the
    /// scene name stored just before.
    /// </summary>
    private static NewLevelArrow Arrow(RectTransform main, string name, Vector2 anchor, Vector2 position, string sceneName, bool pointsLeft)
    {
        var button = Ui.Button(main, name, anchor, position, new Vector2(150, 150), Color.White, 75, 10);
        var img = (Image)button.targetGraphic!;
        img.outlineWidth = 6;
        img.outlineColor = Color.Hex("#FFC4D4");
        Ui.Icon(button, "Arrow", pointsLeft ? Sprite.Back : Sprite.Next, Ui.Center, new Vector2(0, 6), 90, UiColors.BarFill);
        Ui.Label(button, "Caption", FloorLevels.Title(sceneName), Ui.Bottom, new Vector2(0, -46), new Vector2(220, 50), 34, Color.White, outline: 5);
        var arrow = button.gameObject.AddComponent<NewLevelArrow>();
        arrow._sceneName = sceneName;
        button.onClick.AddListener(arrow.Open, arrow);
        return arrow;
    }
}
