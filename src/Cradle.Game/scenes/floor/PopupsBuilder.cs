using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Scenes.Floor;

/// <summary>The pieces of the floor's popups, as built.</summary>
internal sealed class PopupsView
{
    public GameObject newGirlPopup = null!;
    public Text newGirlName = null!;
    public Button newGirlButton = null!;
    public GameObject newGirlRenderer = null!;
    public GameObject[] newGirlPortraits = Array.Empty<GameObject>();
    public GameObject newBabyPopup = null!;
    public Button newBabyButton = null!;
    public GameObject newBabyRenderer = null!;
    public GameObject miniGameScreen = null!;
}

/// <summary>
/// The floor's popups and screens over the HUD, wired into the HUD that opens them: the first baby's mini game, the
/// new-girl popup (shown at every unlock), the new-baby popup and the global upgrades screen. Closing a popup brings
/// the bonus items back (the tutorial item among them).
/// </summary>
public static class PopupsBuilder
{
    public static void Build(Transform layer, IReadOnlyList<GirlStation> girls, UIManager ui, BonusesController bonuses, LevelConfig level)
    {
        var v = BuildView(layer, girls);
        ui._firstBabyMiniGameScreen = v.miniGameScreen.AddComponent<FirstBabyMiniGameScreen>();

        var newGirl = v.newGirlPopup.AddComponent<NewGirlPopup>();
        newGirl._uiManager = ui;
        v.newGirlButton.onClick.AddListener(newGirl.AddStars);
        v.newGirlButton.onClick.AddListener(bonuses.ShowAllBonuses);
        ui._newGirlPopup = newGirl;
        ui._newGirlName = v.newGirlName;
        var girlRenderer = v.newGirlRenderer.AddComponent<NewGirlPopupRenderer>();
        girlRenderer._girls = v.newGirlPortraits;
        ui._newGirlPopupRenderer = girlRenderer;

        var newBaby = v.newBabyPopup.AddComponent<NewBabyPopup>();
        v.newBabyButton.onClick.AddListener(newBaby.Close);
        v.newBabyButton.onClick.AddListener(bonuses.ShowAllBonuses);
        ui._newBabyPopup = newBaby;
        ui._newBabyPopupRenderer = v.newBabyRenderer.AddComponent<NewBabyPopupRenderer>();

        var upgrades = Ui.Stretch(layer, "UpgradesScreen").gameObject.AddComponent<UpgradesScreen>();
        upgrades._levelConfig = level;
        upgrades.gameObject.SetActive(false);
        ui._upgradesScreen = upgrades;
    }

    private static PopupsView BuildView(Transform layer, IReadOnlyList<GirlStation> girls)
    {
        var v = new PopupsView();
        v.miniGameScreen = Ui.Stretch(layer, "FirstBabyMiniGameScreen").gameObject;
        v.miniGameScreen.SetActive(false);

        // New girl: a ribbon, her portrait in a ring, her name and a happy button.
        var (root, cardFace) = Ui.Popup(layer, "NewGirlPopup", new Vector2(860, 980));
        var card = cardFace.transform;
        v.newGirlPopup = root;
        var ribbon = Ui.Panel(card, "Ribbon", Ui.Top, new Vector2(0, 40), new Vector2(700, 150), Color.Hex("#FF79AC"), 75, shadow: true);
        var title = Ui.Label(ribbon.transform, "Title", "NEW GIRL!", Ui.Center, new Vector2(0, 4), new Vector2(640, 120), 84, Color.White, outline: 7);
        title.outlineColor = Color.Hex("#C2336E");
        var ring = Ui.Panel(card, "Ring", Ui.Center, new Vector2(0, 90), new Vector2(440, 440), Color.Hex("#FFE3EC"), 220);
        ring.outlineWidth = 10;
        ring.outlineColor = Color.White;
        var renderer = Ui.Stretch(ring.transform, "NewGirlPopupRenderer");
        v.newGirlRenderer = renderer.gameObject;
        v.newGirlPortraits = new GameObject[girls.Count];
        for (int i = 0; i < girls.Count; i++) v.newGirlPortraits[i] = Portrait(renderer, girls[i].look);
        v.newGirlName = Ui.Label(card, "Name", "", Ui.Center, new Vector2(0, -210), new Vector2(700, 120), 96, UiColors.Ink);
        Ui.Icon(card, "HeartL", Sprite.Heart, Ui.Center, new Vector2(-250, -210), 70, Color.Hex("#FF79AC"));
        Ui.Icon(card, "HeartR", Sprite.Heart, Ui.Center, new Vector2(250, -210), 70, Color.Hex("#FF79AC"));
        v.newGirlButton = Ui.Button(card, "OkButton", Ui.Bottom, new Vector2(0, 60), new Vector2(520, 160), UiColors.Buy, 54, 16);
        var ok = Ui.Label(v.newGirlButton.transform, "Label", "YAY!", Ui.Center, new Vector2(0, 6), new Vector2(460, 110), 76, Color.White, outline: 7);
        ok.outlineColor = UiColors.BuyLabelOutline;
        root.SetActive(false);

        // New baby: shown after a first baby's mini game (only with stars on).
        var (babyRoot, babyFace) = Ui.Popup(layer, "NewBabyPopup", new Vector2(820, 820));
        var babyCard = babyFace.transform;
        v.newBabyPopup = babyRoot;
        Ui.Label(babyCard, "Title", "IT'S A BABY!", Ui.Top, new Vector2(0, -40), new Vector2(720, 120), 80, Color.Hex("#FF79AC"), outline: 6).outlineColor = Color.White;
        v.newBabyRenderer = Ui.Stretch(babyCard, "NewBabyPopupRenderer").gameObject;
        v.newBabyButton = Ui.Button(babyCard, "TakeButton", Ui.Bottom, new Vector2(0, 60), new Vector2(480, 150), UiColors.Buy, 50, 14);
        Ui.Label(v.newBabyButton.transform, "Label", "TAKE", Ui.Center, new Vector2(0, 6), new Vector2(420, 100), 70, Color.White, outline: 6).outlineColor = UiColors.BuyLabelOutline;
        babyRoot.SetActive(false);
        return v;
    }

    /// <summary>A flat portrait in the girl's colours: hair, face, eyes, cheeks and her dress at the bottom.</summary>
    private static GameObject Portrait(Component parent, int index)
    {
        var (hair, dress, accent) = Palette.Girls[index % Palette.Girls.Length];
        var p = Ui.Stretch(parent, $"Girl {index}");
        Ui.Panel(p, "Dress", Ui.Bottom, new Vector2(0, 20), new Vector2(280, 130), dress, 64);
        Ui.Panel(p, "Collar", Ui.Bottom, new Vector2(0, 120), new Vector2(120, 40), accent, 20);
        Ui.Panel(p, "Hair", Ui.Center, new Vector2(0, 40), new Vector2(270, 270), hair, 135);
        Ui.Panel(p, "Face", Ui.Center, new Vector2(0, 20), new Vector2(220, 210), Palette.Skin, 105);
        Ui.Panel(p, "Fringe", Ui.Center, new Vector2(0, 112), new Vector2(220, 80), hair, 40);
        Ui.Panel(p, "EyeL", Ui.Center, new Vector2(-44, 22), new Vector2(30, 42), Palette.EyeDark, 15);
        Ui.Panel(p, "EyeR", Ui.Center, new Vector2(44, 22), new Vector2(30, 42), Palette.EyeDark, 15);
        Ui.Panel(p, "CheekL", Ui.Center, new Vector2(-70, -14), new Vector2(44, 22), Color.Hex("#FFB3C1"), 11);
        Ui.Panel(p, "CheekR", Ui.Center, new Vector2(70, -14), new Vector2(44, 22), Color.Hex("#FFB3C1"), 11);
        Ui.Panel(p, "Smile", Ui.Center, new Vector2(0, -30), new Vector2(46, 16), Palette.Mouth, 8);
        p.gameObject.SetActive(false);
        return p.gameObject;
    }
}
