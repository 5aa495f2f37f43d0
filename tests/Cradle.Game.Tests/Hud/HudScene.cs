/*
 * Assembles a HUD for tests and gives them direct access to its parts. Register stores a builder
 * under the scene's name; loading that scene runs Build, which creates the widgets, wires them
 * into a UIManager and publishes the result in Current. Load does all of this and then calls
 * LoadData on the UIManager, so a test that only registers has to load the scene and its data
 * itself. Screens that the HUD opens are made inactive, so a test can see them appear.
 */
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Hud;

/// <summary>Counts the bonus items being hidden and shown again.</summary>
internal sealed class CountingBonuses : BonusesController
{
    /// <summary>
    /// The overrides only count and do not call the base class, so no bonus items are needed in the
    /// scene.
    /// </summary>
    public int hidden, shown;
    public override void HideAllBonuses() => hidden++;
    public override void ShowAllBonuses() => shown++;
}

/// <summary>
/// A production-floor HUD on its own, on the playable-scene skeleton: the screen canvas with the counters, the collect
/// button and the coin mover, and the screens the HUD opens. The collect button starts hidden, as in the level.
/// </summary>
internal sealed class HudScene
{
    public const string Name = "Hud";

    /// <summary>
    /// Set by the scene's builder, so it is null until the first load and points to the newest HUD
    /// after each further one. References taken before a reload belong to the earlier scene.
    /// </summary>
    public static HudScene Current = null!;

    public UIManager ui = null!;
    public TextCounter money = null!, crystals = null!;
    public Text income = null!, newGirlName = null!;
    public CollectMoneyButton collect = null!;
    public Button button = null!;
    public ResourcesMoverUI mover = null!;
    public CountingBonuses bonuses = null!;
    public CanvasGroup mainScreen = null!;
    public NewGirlPopup newGirlPopup = null!;
    public NewGirlPopupRenderer newGirlRenderer = null!;
    public NewBabyPopup newBabyPopup = null!;
    public FirstBabyMiniGameScreen miniGame = null!;
    public UpgradesScreen upgrades = null!;

    /// <summary>Registers the scene; <paramref name="prepare"/> edits a fresh record that is saved before the load.</summary>
    public static void Register(GameTestHost t, Action<GameData>? prepare = null)
    {
        // Without prepare nothing is written, so the scene starts from whatever record is already
        // there. With it, the record is replaced by a fresh one and saved, which drops any earlier
        // changes to SaveLoad.GameData.
        if (prepare is not null)
        {
            SaveLoad.GameData = new GameData();
            prepare(SaveLoad.GameData);
            SaveLoad.Save();
        }
        // Only the builder is stored here; the HUD is created when the scene loads.
        SceneManager.Register(Name, () => Current = Build());
    }

    public static HudScene Load(GameTestHost t, Action<GameData>? prepare = null)
    {
        Register(t, prepare);
        t.host.LoadScene(Name);
        // LoadData comes after the load because Current, and the widgets that UIManager refers to,
        // exist only once the builder has run.
        Current.ui.LoadData();
        return Current;
    }

    /// <summary>
    /// PlayableScene supplies the scene and its save state; the callback fills in the HUD and
    /// returns it. The quiet ads configuration and settings go in with it.
    /// </summary>
    private static HudScene Build() => PlayableScene.Build<SceneSaveState, HudScene>(QuietAds.Config(), (scene, state) =>
    {
        var s = new HudScene();
        // Level 0 is the one whose girls FirstGirlOpen edits, so the two must stay in step.
        state._levelNumber = 0;

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        s.mainScreen = canvas.gameObject.AddComponent<CanvasGroup>();
        s.money = Counter("Money", canvas.transform);
        s.crystals = Counter("Crystals", canvas.transform);
        s.income = RectTransform.Create("Income", canvas.transform).gameObject.AddComponent<Text>();
        s.newGirlName = RectTransform.Create("NewGirlName", canvas.transform).gameObject.AddComponent<Text>();

        var moverGo = RectTransform.Create("Mover", canvas.transform).gameObject;
        s.mover = moverGo.AddComponent<ResourcesMoverUI>();
        var icon = RectTransform.Create("Icon", moverGo.transform);
        // The icon and the 3D coin are models for the mover to work from, so both are kept
        // inactive and do not show by themselves.
        icon.gameObject.SetActive(false);
        s.mover._baseImage = icon.gameObject.AddComponent<Image>();
        var coin = new GameObject("Coin3D", active: false);
        coin.transform.SetParent(moverGo.transform, worldPositionStays: false);
        coin.AddComponent(new MeshRenderer(PrimitiveShape.Cylinder, new Material(Color.White)));
        s.mover._object3D = coin;

        var buttonRt = RectTransform.Create("CollectButton", canvas.transform);
        // The button's object is switched off before its components are added, and it stays off
        // until something in the HUD shows it.
        buttonRt.gameObject.SetActive(false);
        buttonRt.gameObject.AddComponent<Image>();
        s.button = buttonRt.gameObject.AddComponent<Button>();
        s.collect = buttonRt.gameObject.AddComponent<CollectMoneyButton>();
        s.collect._button = s.button;
        s.collect._counter = Counter("ButtonMoney", buttonRt.transform);
        s.collect._moneyMover = s.mover;
        s.collect._moneyEndPos = s.money.transform;
        // The click is connected by hand, so a test that invokes onClick goes through the same
        // CollectMoney call as a player's press.
        s.button.onClick.AddListener(s.collect.CollectMoney);

        // The instance is made here and handed to AddComponent so that the HUD calls the counting
        // version and tests can read its totals.
        s.bonuses = new GameObject("Bonuses").AddComponent(new CountingBonuses());
        s.newGirlPopup = Hidden<NewGirlPopup>("NewGirlPopup", canvas.transform);
        s.newGirlRenderer = Hidden<NewGirlPopupRenderer>("NewGirlRenderer", null);
        s.newBabyPopup = Hidden<NewBabyPopup>("NewBabyPopup", canvas.transform);
        s.miniGame = Hidden<FirstBabyMiniGameScreen>("MiniGame", canvas.transform);
        s.upgrades = Hidden<UpgradesScreen>("Upgrades", canvas.transform);

        var ui = s.ui = new GameObject("HUD").AddComponent<UIManager>();
        ui._moneyCounter = s.money;
        ui._crystalsCounter = s.crystals;
        ui._incomePerSecond = s.income;
        ui._collectMoneyButton = s.collect;
        // The world canvas is a separate object in world space, not a child of the screen canvas.
        ui._worldCanvas = new GameObject("WorldCanvas").AddComponent(new Canvas { renderMode = RenderMode.WorldSpace }).transform;
        ui._upgradesScreen = s.upgrades;
        ui._starsProgress = Hidden<StarsProgress>("Stars", canvas.transform);
        ui._firstBabyMiniGameScreen = s.miniGame;
        ui._newBabyPopup = s.newBabyPopup;
        ui._mainScreenCanvasGroup = s.mainScreen;
        ui._starsGiver = new GameObject("StarsGiver").AddComponent<StarsGiver>();
        ui._bonusesController = s.bonuses;
        ui._newGirlPopup = s.newGirlPopup;
        ui._newGirlName = s.newGirlName;
        ui._newGirlPopupRenderer = s.newGirlRenderer;
        ui._newBabyPopupRenderer = Hidden<NewBabyPopupRenderer>("NewBabyRenderer", null);
        // The prestige popup is tested with its own fixture; here only the entry point matters.
        ui._questPanel = Hidden<_CLIENT.Scripts.Quests.QuestPanel>("Quests", canvas.transform);

        // Registers the manager with the scene once its fields are filled in.
        scene.Register(ui);
        return s;
    }, QuietAds.Settings());

    /// <summary>
    /// Puts the counter and the text it writes to on one object, so a test can find the shown text
    /// from the counter.
    /// </summary>
    private static TextCounter Counter(string name, Transform parent)
    {
        var go = RectTransform.Create(name, parent).gameObject;
        var counter = go.AddComponent<TextCounter>();
        counter._text = go.AddComponent<Text>();
        return counter;
    }

    /// <summary>
    /// Switches the object off before adding the component, so the component is never on an active
    /// object while being built. With a parent it becomes a canvas element with a RectTransform;
    /// with null it is a plain object at the root, as for the two popup renderers.
    /// </summary>
    private static T Hidden<T>(string name, Transform? parent) where T : Component, new()
    {
        var go = parent is null ? new GameObject(name) : RectTransform.Create(name, parent).gameObject;
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    /// <summary>Unlocked first girl who has had her first baby: the collect button shows.</summary>
    public static void FirstGirlOpen(GameData d)
    {
        d.levelsDatas[0].girlsLevels[0] = 1;
        d.levelsDatas[0].girlsFirstBabyBorn[0] = true;
    }
}
