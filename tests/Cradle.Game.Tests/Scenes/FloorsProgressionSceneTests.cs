/*
 * Plays the game's progression across floors by pointer: buying and entering the next floor,
 * permissions, the upgrades screen and the quest card. Start loads a floor on a new save that the
 * test may edit first, and Find, PointOf and Under pick out what to tap. Progress lives in the
 * static SaveLoad.GameData, which outlasts a scene change, while scene objects do not and are
 * looked up again after each move. Two tests also read the save file back, to show that the
 * progress was written and not just held in memory.
 */
using System.Numerics;
using _CLIENT.Scripts.Config;
using _CLIENT.Scripts.Quests;
using Cradle.Engine;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Ads;

namespace Cradle.Game.Tests.Scenes;

/// <summary>The three real floors: permissions, the upgrades screen, quests and the way between the floors, by the pointer.</summary>
public class FloorsProgressionSceneTests
{
    /// <summary>
    /// The data is replaced even when prepare is null, so each test starts from a new game and not
    /// from what an earlier one left in the static. It is saved before the scene loads, so file and
    /// memory agree.
    /// </summary>
    private static GameTestHost Start(string scene, Action<GameData>? prepare = null)
    {
        var t = new GameTestHost();
        t.Start();
        SaveLoad.GameData = new GameData();
        prepare?.Invoke(SaveLoad.GameData);
        SaveLoad.Save();
        t.host.LoadScene(scene);
        t.host.Step();
        return t;
    }

    private static GameData Data => SaveLoad.GameData;
    private static LevelController Level => GlobalReferencesManager.Instance!.GetReference<LevelController>()!;

    private static Vector2 PointOf(Component c) => RectTransform.Of(c.gameObject).GetScreenRect().center;

    /// <summary>
    /// Takes the first match and throws when there is none, so a missing object fails here and not
    /// at a later null.
    /// </summary>
    private static T Find<T>(Func<T, bool>? where = null) where T : class =>
        World.FindObjectsOfType<T>().First(x => where is null || where(x));

    /// <summary>
    /// Walks up from t itself, so the root counts as being under itself; past the topmost parent
    /// the answer is false.
    /// </summary>
    private static bool Under(Transform t, Transform root)
    {
        for (var x = t; x is not null; x = x.parent) if (x == root) return true;
        return false;
    }

    /// <summary>
    /// Countdowns in real time follow the test clock and the scene follows the host's frames, so
    /// both must move. The clock goes first: the frames then run with the wait already over.
    /// </summary>
    private static void Wait(GameTestHost t, float seconds)
    {
        t.clock.Advance(TimeSpan.FromSeconds(seconds));
        t.host.Advance(seconds);
    }

    [Fact]
    public void Money_is_shared_and_each_floor_keeps_its_own_girls_going_there_and_back()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            d.moneyCount = 5000;
            d.levelsDatas[0].girlsLevels[0] = 4;
            // Each floor's record holds whether the floor after it is open, so these two open
            // Levels 2 and 3 without buying them.
            d.levelsDatas[0].nextLevelOpened = true;
            d.levelsDatas[1].nextLevelOpened = true;
        });
        var next = Find<NewLevelArrow>(a => !a._isPrevLevel);
        t.host.Tap(PointOf(next));
        t.host.Step();
        Assert.Equal(FloorScenes.Name(1), SceneManager.ActiveScene!.name);
        Assert.Equal(1, Data.levelNumber);
        Assert.Equal(5000f, Data.moneyCount);
        Assert.Equal(0, Level.girls[0].level); // Level 2's own first girl, not yet open
        Assert.Equal(TuningTables.Levels[1].girlsSettings[0].name, Level.girls[0].girlName);

        // The saved money is still 5000 at the end, so opening this girl must cost nothing.
        t.host.Tap(PointOf(Level.girls[0]._girlUnlockButton._button));
        Assert.Equal(1, Data.levelsDatas[1].girlsLevels[0]);
        t.host.Tap(PointOf(World.Find("OkButton")!.GetComponent<Button>()!)); // the welcome popup

        t.host.Tap(PointOf(Find<NewLevelArrow>(a => !a._isPrevLevel)));
        t.host.Step();
        Assert.Equal(FloorScenes.Name(2), SceneManager.ActiveScene!.name);
        Assert.Equal(2, Data.levelNumber);
        Assert.Equal(10, Level.girls.Count);
        Assert.NotNull(World.FindObjectOfType<NextLevelButton>(true)); // Level 4 follows

        // Two trips, from Level 3 to 2 and from 2 to 1. The arrow is found anew each time because
        // every floor has its own.
        for (int back = 0; back < 2; back++)
        {
            t.host.Tap(PointOf(Find<NewLevelArrow>(a => a._isPrevLevel)));
            t.host.Step();
        }
        Assert.Equal(FloorScenes.First, SceneManager.ActiveScene!.name);
        Assert.Equal(4, Level.girls[0].level);
        Assert.Equal(1, Data.levelsDatas[1].girlsLevels[0]);

        // Everything was saved on the way: a restart finds it.
        var saved = DataSaveLoadSystem.LoadData(SaveLoad.FileName)!;
        Assert.Equal((5000f, 4, 1), (saved.moneyCount, saved.levelsDatas[0].girlsLevels[0], saved.levelsDatas[1].girlsLevels[0]));
    }

    [Fact]
    public void The_next_floor_is_bought_waited_for_and_entered_after_a_save()
    {
        using var t = Start(FloorScenes.First, d => d.moneyCount = 1e7f);
        var cfg = TuningTables.Levels[0].nextLevel!;
        var button = Find<NextLevelButton>();

        // The arrow to a closed floor stays here.
        t.host.Tap(PointOf(Find<NewLevelArrow>(a => !a._isPrevLevel)));
        Assert.Equal(FloorScenes.First, SceneManager.ActiveScene!.name);

        t.host.Tap(PointOf(button._button!));
        Assert.Equal(1e7f - cfg.price, Data.moneyCount);
        // Compared straight after the tap, while the countdown still shows its full length.
        Assert.Equal(RealTimeCountdown.Format(cfg.time), button._buttonText!.text);
        // One second more than the configured time, so the check does not fall on the very end of
        // the countdown.
        Wait(t, cfg.time + 1);
        Assert.True(Data.levelsDatas[0].nextLevelOpened);
        Assert.True(button._nextLevelButton!.activeInHierarchy); // the tile shows that it leads there now
        Assert.False(button.gameObject.activeInHierarchy);
        // An interstitial came up during the wait: the player closes it.
        if (AdMediationManager.Instance?.adsService is LocalAdsService ads) { ads.FinishCountdown(); ads.Close(); }
        t.host.Advance(1);

        t.host.Tap(PointOf(Find<NewLevelArrow>(a => !a._isPrevLevel)));
        t.host.Step();
        Assert.Equal(FloorScenes.Name(1), SceneManager.ActiveScene!.name);
        var saved = DataSaveLoadSystem.LoadData(SaveLoad.FileName)!;
        Assert.True(saved.levelsDatas[0].nextLevelOpened);
        Assert.Equal(1e7f - cfg.price, saved.moneyCount);
    }

    /// <summary>The whole next-floor tile is the button, on every floor that has one.</summary>
    [Theory]
    [InlineData("Level 1", "Caption")]
    [InlineData("Level 1", "Lock")]
    [InlineData("Level 1", "Button")]
    [InlineData("Level 2", "Caption")]
    [InlineData("Level 2", "Lock")]
    public void A_press_anywhere_on_the_next_floor_tile_buys_it_with_the_price_in_hand(string scene, string part)
    {
        using var t = Start(scene, d => d.moneyCount = 1e9f);
        // Read after Start, because loading the scene sets levelNumber: for "Level 2" it is 1, and
        // row 1 holds the price of the floor after it.
        var cfg = TuningTables.Levels[Data.levelNumber].nextLevel!;
        var tile = Find<NewLevelArrow>(a => !a._isPrevLevel);
        // Inactive parts are searched too, and the first with the name is taken, so the tap goes
        // to where the part lies in the tile.
        var target = tile.gameObject.GetComponentsInChildren<RectTransform>(true).First(r => r.gameObject.name == part);

        t.host.Tap(target.GetScreenRect().center);
        Assert.Equal(1e9f - cfg.price, Data.moneyCount);
        Assert.True(Find<NextLevelButton>().isCounting);
        // The same spot again while the countdown runs: it must neither charge a second time nor
        // lead to the next floor.
        t.host.Tap(target.GetScreenRect().center);
        Assert.Equal(1e9f - cfg.price, Data.moneyCount); // paid once
        Assert.Equal(scene, SceneManager.ActiveScene!.name);
    }

    [Fact]
    public void A_permission_on_the_floor_is_paid_and_skipped_with_its_video_button()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            d.moneyCount = 1e6f;
            // Three girls already at work bring the row to the one who needs a permission; her
            // panel then stands where her unlock button would be.
            for (int i = 0; i < 3; i++) { d.levelsDatas[0].girlsLevels[i] = 1; d.levelsDatas[0].girlsFirstBabyBorn[i] = true; }
        });
        var p = TuningTables.Levels[0].permissions[0];
        var girl = Level.girls[p.girlIndex];
        var panel = girl._permissionPanel!;
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.False(girl._girlUnlockButton.gameObject.activeInHierarchy);

        var ads = (LocalAdsService)AdMediationManager.Instance!.adsService!;
        // The video takes time to load, so the test waits until one is ready before it starts the
        // countdown that the video will skip.
        Assert.True(t.host.RunUntil(() => ads.IsRewardedVideoAvailable(), maxSeconds: 30), "no video loaded");
        t.host.Tap(PointOf(panel._button!));
        Assert.True(panel.isCounting);
        Assert.Equal(1e6f - p.price, Data.moneyCount);
        Assert.True(panel._rewardedButton!.gameObject.activeInHierarchy);

        t.host.Advance(2);
        t.host.Tap(PointOf(panel._rewardedButton._button));
        Assert.NotNull(ads.showing);
        // The ad's own countdown is finished before it is closed, as a player who watched to the
        // end would do. The permission is then checked about a second later, not in the same
        // frame.
        ads.FinishCountdown();
        ads.Close();
        t.host.Advance(1.05f);
        Assert.True(Data.levelsDatas[0].girlsPermissionsActivated[p.girlIndex]);
        Assert.True(girl._girlUnlockButton.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_upgrades_screen_opens_from_the_HUD_once_the_resort_was_visited_and_closes_again()
    {
        using var t = Start(FloorScenes.First, d => d.levelsDatas[0].girlsLevels[0] = 1);
        var indicator = Find<UpgradesIndicator>();
        var screen = World.FindObjectOfType<UpgradesScreen>(true)!;
        t.host.Tap(PointOf(indicator._button!));
        Assert.False(screen.gameObject.activeInHierarchy); // locked, with its hint showing
        Assert.True(indicator._closed!.activeInHierarchy);
        // The game's state is static, so the first host is shut down before the second starts. The
        // using disposes it once more at the end of the test, so Dispose has to bear a second
        // call.
        t.Dispose();

        using var u = Start(FloorScenes.First, d => { d.levelsDatas[0].girlsLevels[0] = 1; d.metaWasOpen = true; d.coinsCount = 100; });
        indicator = Find<UpgradesIndicator>();
        screen = World.FindObjectOfType<UpgradesScreen>(true)!;
        Assert.True(indicator._tutorialHand!.activeInHierarchy);
        u.host.Tap(PointOf(indicator._button!));
        Assert.True(screen.gameObject.activeInHierarchy);
        Assert.Equal("100", screen._coinsCounter!._text.text);

        var row = screen._upgradePanels[1];
        // Read before the tap, since the price may differ once the row has gone up a level.
        float price = row.GetPrice();
        u.host.Tap(PointOf(row._button!));
        Assert.Equal(1, Data.levelsDatas[0].upgradesLevels[1]);
        Assert.Equal(100 - price, Data.coinsCount, 3);
        // The coins are taken at once, but the counter's text is given half a second to catch up.
        u.host.Advance(0.5f);
        Assert.Equal((100 - price).GetShortNumber(), screen._coinsCounter._text.text);

        // Other screens may have a CloseButton too, so the name is not enough: it has to be
        // visible and sit inside this screen.
        u.host.Tap(PointOf(World.FindObjectsOfType<Button>().First(b => b.gameObject.name == "CloseButton" && b.gameObject.activeInHierarchy && Under(b.transform, screen.transform))));
        Assert.False(screen.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_quest_card_shows_once_the_second_girl_is_open()
    {
        // Both girls are open from the save, and those levels do not count towards the quest: it
        // starts at 0 of 5.
        using var t = Start(FloorScenes.First, d => { d.levelsDatas[0].girlsLevels[0] = 1; d.levelsDatas[0].girlsLevels[1] = 1; });
        var panel = World.FindObjectOfType<QuestPanel>(true)!;
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Equal(QuestsTypes.GirlLevel, Data.currentQuestType);
        Assert.Equal("UPGRADE 5 LEVELS", panel._description!.text);
        Assert.Equal("0 / 5", panel._progressText!.text);
    }
}
