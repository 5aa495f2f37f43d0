using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Floor.Girls;
using Cradle.Game.Floor.Room;
using Cradle.Game.Floor;
using Cradle.Game.Progression.Permission;
using Cradle.Game.Rewards;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Tests.Support;

/// <summary>The HUD with the calls the girls make on it recorded.</summary>
public sealed class RecordingUIManager : UIManager
{
    public readonly List<int> prestigePopups = new();
    public Action? lastPrestigeCallback;
    public readonly List<(int count, Vector3 from, bool local, bool randomize)> stars = new();
    public readonly List<int> newGirlPopups = new();
    public int collectButtonActivations;
    public float shownIncome = -1;
    public readonly List<Vector3> girlUnlockStars = new();
    public int firstBabyStars;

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
    public override void AddStarsForGirlUnlock(Vector3 position) => girlUnlockStars.Add(position);
    public override void AddStarsForFirstBaby() => firstBabyStars++;
}

/// <summary>Records what the girls ask of the bonuses; runs no bonus cycle of its own (it has no items).</summary>
public sealed class RecordingBonuses : BonusesController
{
    public int autoClickItemRequests;
    public int shown, hidden;
    protected override void Start() { }
    public override void SpawnAutoClickItem() => autoClickItemRequests++;
    public override void ShowAllBonuses() => shown++;
    public override void HideAllBonuses() => hidden++;
}

/// <summary>
/// A production floor on the playable-scene skeleton, from the real builders (the camera, the world canvas and the
/// girls' stations) with test tuning and the recording HUD and bonuses standing in for the real ones. The save record
/// is written first, so the controller loads it.
/// </summary>
public sealed class FloorFixture : IDisposable
{
    public readonly GameTestHost test = new();
    public readonly MainConfig main;
    public readonly GirlSettings[] settings;
    public LevelController controller = null!;
    public RecordingUIManager ui = null!;
    public RecordingBonuses bonuses = null!;
    public Camera camera = null!;
    public Transform worldCanvas = null!;
    public readonly List<BabyProducer> producers = new();
    public readonly List<GirlStation> stations = new();

    public HeadlessHost host => test.host;
    public static GameData Data => SaveLoad.GameData;
    public GameData.LevelData Level => Data.levelsDatas[Data.levelNumber];
    public Girl Girl(int i) => producers[i].girl;

    public static MainConfig DefaultMain() => new()
    {
        prestigeMultipliers = [1, 2, 4, 8],
        upgradesMultipliers = [1, 2, 4, 8],
        prestigeViews = ["0%", "100%", "200%", "300%"],
        firstBirthTime = 3,
        birthTimeSettings = [Band(1, 5, 10), Band(6, 10, 5)],
        girlClickCooldown = 0.5f,
        tap1TimeSkip = 0.5f,
        tap2TimeSkip = 1f,
    };

    public static BirthTimesSettings Band(int from, int count, float seconds) =>
        new() { girlsLevelRange = new IntPair(from, count), birthTime = seconds };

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
    };

    /// <param name="save">Edits the record before it is written (the level at <paramref name="levelNumber"/>).</param>
    /// <param name="withPermission">Indexes of the girls that get a permission panel.</param>
    /// <param name="record">Edits the whole record before it is written.</param>
    /// <param name="extra">Adds to the scene after the floor, inside its build (a real layer on top of the floor).</param>
    /// <param name="permission">Sets each permission panel's slot, price and time before anything wakes.</param>
    public FloorFixture(int girls = 4, Action<GameData.LevelData>? save = null, int levelNumber = 0,
        MainConfig? mainConfig = null, Action<GirlSettings[]>? tune = null, AdsConfig? ads = null, AdsSettings? adsSettings = null,
        Action<GameData>? record = null, Action<PlayableScene, FloorFixture>? extra = null, Action<PermissionPanel>? permission = null,
        params int[] withPermission)
    {
        main = mainConfig ?? DefaultMain();
        settings = Enumerable.Range(0, girls).Select(Settings).ToArray();
        tune?.Invoke(settings);

        var data = new GameData();
        save?.Invoke(data.levelsDatas[levelNumber]);
        record?.Invoke(data);
        SaveLoad.GameData = data;
        SaveLoad.Save();

        PlayableScene.Build<LevelController, FloorFixture>(ads ?? QuietAds.Config(), (scene, levelController) =>
        {
            controller = levelController;
            ui = scene.Register(new GameObject("HUD").AddComponent<RecordingUIManager>());
            bonuses = scene.Register(new GameObject("Bonuses").AddComponent<RecordingBonuses>());
            scene.Register(new GameObject("Analytics").AddComponent<AnalyticsController>());
            var starsData = scene.Register(new GameObject("StarsData").AddComponent<StarsData>());
            starsData.starsConfig = new StarsConfig { starsForLevel = [0, 10] };

            (camera, _) = RoomBuilder.Camera(girls);
            worldCanvas = RoomBuilder.WorldCanvas(camera, girls);
            var row = new GameObject("Girls").transform;
            var containerTemplate = FloorTemplates.Container();
            for (int i = 0; i < girls; i++)
            {
                var station = GirlStationBuilder.Build(i, i, settings[i], main, row, worldCanvas, containerTemplate);
                BonusLayerBuilder.AttachHand(station);
                if (withPermission.Contains(i))
                {
                    var panel = PermissionPanelBuilder.Build(station, worldCanvas, new PermissionSettings { girlIndex = i }, new StarsConfig());
                    permission?.Invoke(panel);
                    station.girl._permissionPanel = panel;
                }
                stations.Add(station);
                producers.Add(station.producer);
            }

            controller._levelConfig = new LevelConfig { girlsSettings = stations.Select(st => st.settings).ToImmutableArray() };
            controller._levelNumber = levelNumber;
            controller._uiManager = ui;
            controller._babyProducers = producers.ToArray();
            extra?.Invoke(scene, this);
            return this;
        }, adsSettings ?? QuietAds.Settings());
        host.Step(); // start: the girls are set up
    }

    /// <summary>Where producer <paramref name="i"/> appears on the screen.</summary>
    public Vector2 ScreenPosOf(int i)
    {
        var p = camera.WorldToScreenPoint(stations[i].tapCollider.bounds.center);
        return new Vector2(p.X, p.Y);
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        return go;
    }

    public static T Child<T>(GameObject parent, string name) where T : Component, new() => Child(parent, name).AddComponent<T>();

    /// <summary>What a girl offers while locked, or "open".</summary>
    public string Offer(int i)
    {
        var girl = Girl(i);
        if (girl.gameObject.activeSelf) return "open";
        if (girl._permissionPanel is not null && girl._permissionPanel.gameObject.activeSelf) return "permission";
        return girl._girlUnlockButton.gameObject.activeSelf ? "unlock" : "none";
    }

    public void Dispose() => test.Dispose();
}
