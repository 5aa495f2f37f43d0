/*
 * Builds a small production floor in code, so that tests can control its girls, prices, save
 * record and settings without the shipped scene. The constructor prepares the settings, saves the
 * record, builds the scene and steps once; after that producers, controller and ui are ready for
 * use. The two recording classes stand in for the HUD and the bonuses: they note the calls they
 * override and do not run the base behaviour. The Build helpers wire by hand the component fields
 * that the floor needs before its first step. The record is the static SaveLoad.GameData, so just
 * one floor can be in play at a time.
 */
using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Tests;

/// <summary>The HUD with the calls the girls make on it recorded.</summary>
public sealed class RecordingUIManager : UIManager
{
    public readonly List<int> prestigePopups = new();
    /// <summary>
    /// Kept and not invoked, so a test decides whether and when the prestige is confirmed. It holds
    /// the latest popup's callback; earlier ones are overwritten.
    /// </summary>
    public Action? lastPrestigeCallback;
    public readonly List<(int count, Vector3 from, bool local, bool randomize)> stars = new();
    public readonly List<int> newGirlPopups = new();
    public int collectButtonActivations;
    /// <summary>
    /// Starts at -1, a value no real income has, so a test can tell "never shown" from an income of
    /// 0.
    /// </summary>
    public float shownIncome = -1;

    /// <summary>
    /// The base method is not called: no popup opens, and nothing happens to the girl until a test
    /// runs the callback.
    /// </summary>
    public override void ShowPrestigePopup(int level, Action callback)
    {
        prestigePopups.Add(level);
        lastPrestigeCallback = callback;
    }

    public override void AddStars(int count, Vector3 startPos, bool localStartPos, bool randomize) =>
        stars.Add((count, startPos, localStartPos, randomize));

    public override void ShowNewGirlPopup(Girl girl, string name, int index) => newGirlPopups.Add(index);
    public override void ActivateCollectMoneyButton() => collectButtonActivations++;
    public override void UpdateIncomePerSecond(float income) => shownIncome = income;
}

/// <summary>Records what the girls ask of the bonuses; runs no bonus cycle of its own (it has no items).</summary>
public sealed class RecordingBonuses : BonusesController
{
    public int autoClickItemRequests;
    public int shown;
    /// <summary>
    /// Left empty so that the base Start, which begins the bonus cycle, does not run.
    /// </summary>
    protected override void Start() { }
    public override void SpawnAutoClickItem() => autoClickItemRequests++;
    public override void ShowAllBonuses() => shown++;
}

/// <summary>
/// A production floor built in code on the playable-scene skeleton: HUD stub, camera and a row of girls with their
/// producers and panels, one unit apart along x. The save record is written first, so the controller loads it.
/// </summary>
public sealed class FloorFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// constructor saves the record and builds the scene.
    /// </summary>
    public readonly GameTestHost test = new();
    public readonly MainConfig main;
    public readonly GirlSettings[] settings;
    public LevelController controller = null!;
    public RecordingUIManager ui = null!;
    public RecordingBonuses bonuses = null!;
    public Camera camera = null!;
    /// <summary>
    /// Filled in order of girl index, so producers[i], settings[i] and the saved levels at i all
    /// refer to the same girl.
    /// </summary>
    public readonly List<BabyProducer> producers = new();

    public HeadlessHost host => test.host;
    public static GameData Data => SaveLoad.GameData;
    /// <summary>
    /// Follows the levelNumber in the current record, read afresh on each call, so it stays right
    /// if the record is replaced by a load.
    /// </summary>
    public GameData.LevelData Level => Data.levelsDatas[Data.levelNumber];
    public Girl Girl(int i) => producers[i].girl;

    /// <summary>
    /// Returns a new object on each call, so a test can change one without affecting others. The
    /// four-entry tables cover ranks 0 to 3, more than the maxPrestige of 2 in Settings. The two
    /// bands leave no gap up to the maxLevel of 10: a girl at level 5 takes 10 s per birth and at
    /// level 6 takes 5 s.
    /// </summary>
    public static MainConfig DefaultMain() => new()
    {
        prestigeMultipliers = new[] { 1, 2, 4, 8 },
        upgradesMultipliers = new[] { 1, 2, 4, 8 },
        prestigeViews = new[] { "0%", "100%", "200%", "300%" },
        firstBirthTime = 3,
        birthTimeSettings = new[] { Band(1, 5, 10), Band(6, 10, 5) },
        girlClickCooldown = 0.5f,
        tap1TimeSkip = 0.5f,
        tap2TimeSkip = 1f,
    };

    public static BirthTimesSettings Band(int from, int count, float seconds) =>
        new() { girlsLevelRange = new IntPair(from, count), birthTime = seconds };

    /// <summary>
    /// Prices grow with the index so that girls can be told apart by amount: girl 0 opens for 100
    /// and her babies start at 10, while girl 2 opens for 300 and hers start at 30. The template is
    /// built in code, as there is no asset to load.
    /// </summary>
    public static GirlSettings Settings(int i) => new()
    {
        name = "Girl" + i,
        openPrice = 100 * (i + 1),
        levelUpPrice = 100,
        levelUpPriceStep = 50,
        maxLevel = 10,
        maxPrestige = 2,
        babyPriceStart = 10 * (i + 1),
        babyPriceStep = 5,
        babyTemplate = new Template<Baby>("Baby" + i, () => new GameObject("Baby").AddComponent<Baby>()),
    };

    /// <param name="save">Edits the record before it is written (the level at <paramref name="levelNumber"/>).</param>
    /// <param name="withPermission">Indexes of the girls that get a permission panel.</param>
    /// <param name="record">Edits the whole record before it is written.</param>
    /// <param name="extra">Adds to the scene after the floor, inside its build (a real layer on top of the floor).</param>
    public FloorFixture(int girls = 4, Action<GameData.LevelData>? save = null, int levelNumber = 0,
        MainConfig? mainConfig = null, Action<GirlSettings[]>? tune = null, AdsConfig? ads = null, AdsSettings? adsSettings = null,
        Action<GameData>? record = null, Action<PlayableScene, FloorFixture>? extra = null, params int[] withPermission)
    {
        // Settings are tuned before the scene is built, because the girls read them when they
        // start.
        main = mainConfig ?? DefaultMain();
        settings = Enumerable.Range(0, girls).Select(Settings).ToArray();
        tune?.Invoke(settings);

        var data = new GameData();
        // Runs before record, so an edit of the whole record can override what save did. It
        // changes the level at levelNumber, but does not set the record's own levelNumber.
        save?.Invoke(data.levelsDatas[levelNumber]);
        record?.Invoke(data);
        SaveLoad.GameData = data;
        // Must come before Build: the controller loads from the file, and unsaved edits would be
        // lost.
        SaveLoad.Save();

        PlayableScene.Build<LevelController, FloorFixture>(ads ?? QuietAds.Config(), (scene, levelController) =>
        {
            // The fixture's fields are filled first, because the extra callback receives this
            // fixture and may use them while the scene is still being built.
            controller = levelController;
            ui = scene.Register(new GameObject("HUD").AddComponent<RecordingUIManager>());
            bonuses = scene.Register(new GameObject("Bonuses").AddComponent<RecordingBonuses>());
            scene.Register(new GameObject("Analytics").AddComponent<AnalyticsController>());
            var starsData = scene.Register(new GameObject("StarsData").AddComponent<StarsData>());
            // Two thresholds are enough for the star level to have a next step: 0 stars to begin
            // with and 10 to go on.
            starsData.starsConfig = new StarsConfig { starsForLevel = new[] { 0, 10 } };

            var cam = new GameObject("Camera");
            // Centres the camera on the row: four girls stand at x 0 to 3, so it sits at 1.5. At z
            // -10 it is in front of them, which ScreenPosOf needs to give points that can be
            // tapped.
            cam.transform.position = new Vector3((girls - 1) * 0.5f, 1, -10);
            camera = cam.AddComponent<Camera>();

            for (int i = 0; i < girls; i++)
                producers.Add(BuildGirl(i, withPermission.Contains(i)));

            // These links are set inside the build, before the step below starts the objects that
            // use them.
            controller._levelConfig = new LevelConfig { girlsSettings = settings };
            controller._levelNumber = levelNumber;
            controller._uiManager = ui;
            controller._babyProducers = producers.ToArray();
            // Comes last, so an added layer finds the floor complete and its objects follow the
            // floor's in creation order.
            extra?.Invoke(scene, this);
            return this;
        }, adsSettings ?? QuietAds.Settings());
        host.Step(); // start: the girls are set up
    }

    /// <summary>Where producer <paramref name="i"/> appears on the screen.</summary>
    public Vector2 ScreenPosOf(int i)
    {
        // The projected point also carries depth, which is dropped because taps need only x and y.
        var p = camera.WorldToScreenPoint(producers[i].transform.position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Makes one producer at x = i with its girl, slider, panels and effects as children. Fields
    /// are filled by hand because no scene file does it; a new required field on these components
    /// has to be set here too, or it stays null in tests built on this fixture.
    /// </summary>
    private BabyProducer BuildGirl(int i, bool withPermission)
    {
        var root = new GameObject("Producer" + i);
        root.transform.position = new Vector3(i, 1, 0);
        var producer = root.AddComponent<BabyProducer>();
        producer._mainConfig = main;
        producer._collider = root.AddComponent<BoxCollider>();
        producer._heartsFx = Child<ParticleEmitter>(root, "Hearts");
        producer._heartsFxMinigame = Child<ParticleEmitter>(root, "HeartsMiniGame");
        producer._autoClickHand = Child<AutoClickHand>(root, "Hand");
        producer._tutorialGirlTap = Child(root, "TapHint");

        var girlGo = Child(root, "Girl");
        var girl = girlGo.AddComponent<Girl>();
        girl._mainConfig = main;
        girl._head = Child(girlGo, "Head").transform;
        var body = girlGo.AddComponent(new SkinnedMeshRenderer(1));
        // Two materials are added so that face index 1, set below, points at an existing entry.
        body.materials.Add(new Material(Color.White));
        body.materials.Add(new Material(Color.White));
        girl._skinnedMeshRenderer = body;
        girl._normalFaceMaterialIndex = 1;
        girl._normalMaterial = new Material(Color.White);
        girl._redFaceMaterial = new Material(new Color(1, 0, 0));
        girl._eyesMeshRenderer = Child(girlGo, "Eyes").AddComponent(new SkinnedMeshRenderer(1));
        girl._spawnPos = Child(girlGo, "SpawnPos").transform;
        girl._babyContainerTemplate = new Template<BabyContainer>("Container", () => new GameObject("Container").AddComponent<BabyContainer>());

        var slider = Child<BabySlider>(root, "Slider");
        slider._movingPositions = new[] { Child(root, "P0").transform, Child(root, "P1").transform };
        // The second point lies one unit down and one towards the camera, giving the baby a path
        // of non-zero length.
        slider._movingPositions[1].localPosition = new Vector3(0, -1, -1);

        girl._girlUpgradePanel = BuildUpgradePanel(root);
        girl._girlUnlockButton = BuildUnlockButton(root);
        girl._textFade = Child<TextFade>(root, "PriceText");
        var bar = Child<GirlBabyProgressSlider>(root, "ProgressBar");
        // The fill image sits on the bar's own object, so hiding the bar hides its fill.
        bar._fg = bar.gameObject.AddComponent<Image>();
        girl._babyProgressSlider = bar;
        girl._firstBabyMiniGame = Child<FirstBabyMiniGame>(root, "MiniGame");
        // Without a permission the field stays null, a case that Offer tests for.
        if (withPermission) girl._permissionPanel = Child<PermissionPanel>(root, "Permission");
        return producer;
    }

    private static GirlUpgradePanel BuildUpgradePanel(GameObject root)
    {
        var panel = Child<GirlUpgradePanel>(root, "UpgradePanel");
        var go = panel.gameObject;
        panel._levelText = Child<Text>(go, "Level");
        panel._sliderFg = Child<Image>(go, "Bar");
        // Stars and borders have the same length of five, so an index into one is valid in the
        // other.
        panel._stars = Enumerable.Range(0, 5).Select(s => Child<Image>(go, "Star" + s)).ToArray();
        panel._starsBorders = Enumerable.Range(0, 5).Select(s => Child(go, "Border" + s)).ToArray();
        panel._starsDisabledColor = new Color(0.5f, 0.5f, 0.5f);
        panel._starsEnabledColor = new Color(1, 0.85f, 0);
        panel._upgradeButton = Child<Button>(go, "Upgrade");
        // The view shares the button's object, and the price hangs below it, so all three are
        // shown and hidden together.
        panel._buttonView = panel._upgradeButton.gameObject.AddComponent<ButtonView>();
        panel._upgradePriceText = Child<Text>(panel._upgradeButton.gameObject, "Price");
        panel._prestigeButton = Child<Button>(go, "Prestige");
        panel._maxText = Child(go, "Max");
        // Hidden at first, since a girl does not begin at her top level by default.
        panel._maxText.SetActive(false);
        panel._incomePerSecondText = Child<Text>(go, "Income");
        panel._incomeAdditionalText = "+";
        return panel;
    }

    private static GirlUnlockButton BuildUnlockButton(GameObject root)
    {
        var button = Child<GirlUnlockButton>(root, "UnlockButton");
        var go = button.gameObject;
        button._starsView = Child(go, "StarsView");
        button._starsLevelText = Child<Text>(button._starsView, "StarsLevel");
        button._moneyView = Child(go, "MoneyView");
        // The button begins with the stars view showing and the money view off, so the two are not
        // visible together before the game picks one. The price counter is a child of the money
        // view and follows it.
        button._moneyView.SetActive(false);
        button._counter = Child<TextCounter>(button._moneyView, "Price");
        button._button = go.AddComponent<Button>();
        button._buttonView = go.AddComponent<ButtonView>();
        return button;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // Keeps the local position at zero, so the child lands on its parent. Keeping the world
        // position instead would leave each part at the origin, away from producers further along
        // the row.
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        return go;
    }

    public static T Child<T>(GameObject parent, string name) where T : Component, new() => Child(parent, name).AddComponent<T>();

    /// <summary>What a girl offers while locked, or "open".</summary>
    public string Offer(int i)
    {
        var girl = Girl(i);
        // The order decides the answer: an open girl wins over any panel left active, and a
        // permission wins over the unlock button. activeSelf reads each object's own switch, so an
        // inactive parent does not change the result.
        if (girl.gameObject.activeSelf) return "open";
        if (girl._permissionPanel is not null && girl._permissionPanel.gameObject.activeSelf) return "permission";
        return girl._girlUnlockButton.gameObject.activeSelf ? "unlock" : "none";
    }

    /// <summary>
    /// The host owns the running scene, so disposing it ends the floor as well; tests should hold
    /// the fixture in a using.
    /// </summary>
    public void Dispose() => test.Dispose();
}
