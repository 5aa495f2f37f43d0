using Cradle.Engine;
using _CLIENT.Scripts.Config;
using Cradle.Game.Onboarding.MiniGame;
using Cradle.Game.Onboarding.Popups;
using Cradle.Game.Progression.Stars;
using Cradle.Game.Progression.Upgrades;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.Floor;
using Cradle.Game.Scenes;
using Cradle.Game.UI.Hud;

namespace Cradle.Game.Tests.Support;

/// <summary>Counts the bonus items being hidden and shown again.</summary>
internal sealed class CountingBonuses : BonusesController
{
    public int hidden, shown;
    public override void HideAllBonuses() => hidden++;
    public override void ShowAllBonuses() => shown++;
}

/// <summary>
/// A production-floor HUD on its own, from its real builders on the playable-scene skeleton: the screen canvas with the counters, the collect
/// button and the coin mover, and the screens the HUD opens. The collect button starts hidden, as in the level.
/// </summary>
internal sealed class HudScene
{
    public const string Name = "Hud";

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
        if (prepare is not null)
        {
            SaveLoad.GameData = new GameData();
            prepare(SaveLoad.GameData);
            SaveLoad.Save();
        }
        SceneManager.Register(Name, () => Current = Build());
    }

    public static HudScene Load(GameTestHost t, Action<GameData>? prepare = null)
    {
        Register(t, prepare);
        t.host.LoadScene(Name);
        Current.ui.LoadData();
        return Current;
    }

    /// <summary>The real HUD and popups on the skeleton, with test stars and an empty level; the bonuses are counted.</summary>
    private static HudScene Build() => PlayableScene.Build<SceneSaveState, HudScene>(QuietAds.Config(), (scene, state) =>
    {
        var s = new HudScene();
        state._levelNumber = 0;
        var ui = s.ui = scene.Register(new GameObject("HUD").AddComponent<UIManager>());
        s.bonuses = new GameObject("Bonuses").AddComponent(new CountingBonuses());
        var worldCanvas = new GameObject("WorldCanvas").AddComponent(new Canvas { renderMode = RenderMode.WorldSpace }).transform;
        var stars = new StarsConfig { starsForLevel = [0, 10], moneyRewardForLevel = [0, 100] };
        var hud = HudBuilder.Build(ui, worldCanvas, stars, s.bonuses);
        ui._upgradesScreen = UpgradesScreenBuilder.Build(hud, new LevelConfig(), stars).screen;
        var floor = new FloorScene
        {
            playable = scene, uiManager = ui, bonusesController = s.bonuses, hud = hud, worldCanvas = worldCanvas,
            mainConfig = new MainConfig(), levelConfig = new LevelConfig(),
        };
        var figures = new FigureStage("FigureStage");
        StarsHudBuilder.Build(floor, stars);
        FirstBabyMiniGameBuilder.Build(floor);
        NewGirlPopupBuilder.Build(floor, figures);
        NewBabyPopupBuilder.Build(floor, figures);

        s.mainScreen = hud.mainScreenGroup;
        s.money = ui._moneyCounter!;
        s.crystals = ui._crystalsCounter!;
        s.income = ui._incomePerSecond!;
        s.collect = ui._collectMoneyButton!;
        s.button = hud.collectButton;
        s.mover = s.collect._moneyMover;
        s.newGirlName = ui._newGirlName!;
        s.newGirlPopup = ui._newGirlPopup!;
        s.newGirlRenderer = ui._newGirlPopupRenderer!;
        s.newBabyPopup = ui._newBabyPopup!;
        s.miniGame = ui._firstBabyMiniGameScreen!;
        s.upgrades = ui._upgradesScreen!;
        // The prestige popup is tested with its own fixture; here only the entry point matters.
        return s;
    }, QuietAds.Settings());

    /// <summary>Unlocked first girl who has had her first baby: the collect button shows.</summary>
    public static void FirstGirlOpen(GameData d)
    {
        d.levelsDatas[0].girlsLevels[0] = 1;
        d.levelsDatas[0].girlsFirstBabyBorn[0] = true;
    }
}
