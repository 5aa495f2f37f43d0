/*
 * Drives the first floor from its opening state to the first baby, tapping buttons at their screen
 * positions and advancing game time until each expected state appears. Start builds the host and
 * the floor, and the static accessors below it look up the live level, save and interface for the
 * test. The two playthroughs depend on their order, since each popup or screen must be answered
 * before the next stage can begin. The last test needs no scene: it checks that the settings file
 * reaches the save data.
 */
using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Scenes;

/// <summary>The start of the game on the real first level, played through the pointer: with the two switches off as
/// every normal run has them, and with the developer option that turns them on.</summary>
public class OnboardingSceneTests
{
    /// <summary>
    /// Returns a host with the floor loaded and one frame run, so the first refresh has happened
    /// before a test looks at it. The caller owns the host and must dispose it.
    /// </summary>
    private static GameTestHost Start(bool developerOption)
    {
        var t = new GameTestHost();
        t.Start(starsAndMiniGame: developerOption);
        t.host.LoadScene(FloorScenes.First);
        t.host.Step();
        return t;
    }

    /// <summary>
    /// Resolved on each use through the registry, so it follows the current scene; it needs a floor
    /// to be loaded first.
    /// </summary>
    private static LevelController Level => GlobalReferencesManager.Instance!.GetReference<LevelController>()!;
    private static GameData Data => SaveLoad.GameData;
    private static UIManager Hud => Level._uiManager!;
    private static T Named<T>(string name) where T : class => World.Find(name)!.GetComponent<T>()!;
    /// <summary>
    /// The centre of the component's rectangle in screen coordinates, which is what Tap is given.
    /// </summary>
    private static Vector2 PointOf(Component c) => RectTransform.Of(c.gameObject).GetScreenRect().center;

    [Fact]
    public void In_a_normal_run_no_stars_are_granted_the_gates_are_open_and_no_girl_enters_the_mini_game()
    {
        using var t = Start(developerOption: false);
        Assert.False(Data.enableStars || Data.enableMiniGame);
        Assert.False(Hud._starsProgress!.gameObject.activeSelf);
        // Girl 1 needs stars level 1, which nobody has: with stars off her button shows its price from the first refresh.
        var ivy = Level.girls[1]._girlUnlockButton;
        Assert.False(ivy._starsView.activeSelf);
        Assert.True(ivy._moneyView.activeSelf);

        var mia = Level.girls[0];
        t.host.Tap(PointOf(mia._girlUnlockButton._button));
        Assert.True(Hud._newGirlPopup!.gameObject.activeSelf);
        // The search includes inactive children, and First throws if no button has this name, so a
        // renamed button fails the test here.
        t.host.Tap(PointOf(Hud._newGirlPopup!.gameObject.GetComponentsInChildren<Button>(true).First(b => b.name == "OkButton")));
        // Money on the collect button is the sign that the baby was born and is earning, with no
        // prompt in between.
        Assert.True(t.host.RunUntil(() => Data.levelsDatas[0].moneyCountOnButton > 0, maxSeconds: 10), "Mia's first baby on the collect button");
        Assert.Equal(0, Data.GetStarsCount());
        Assert.False(mia._firstBabyMiniGame._getBabyScreen!.activeSelf);
        Assert.True(Data.levelsDatas[0].girlsFirstBabyBorn[0]);
        Assert.True(ivy.gameObject.activeSelf);
    }

    [Fact]
    public void With_the_developer_option_the_first_baby_goes_through_the_mini_game_and_the_stars_pay()
    {
        using var t = Start(developerOption: true);
        Assert.True(Data.enableStars && Data.enableMiniGame);
        var mia = Level.girls[0];
        var ivy = Level.girls[1]._girlUnlockButton;
        Assert.True(ivy._starsView.activeSelf); // stars level 1 needed, none yet
        var camera = Camera.main!.transform;
        // Vector3 is a struct, so this keeps the starting position while the camera moves away and
        // back.
        var home = camera.position;

        t.host.Tap(PointOf(mia._girlUnlockButton._button));
        var girlFigures = Hud._newGirlPopupRenderer!._girls;
        Assert.Equal(new[] { true, false }, girlFigures.Take(2).Select(g => g.activeSelf));
        t.host.Tap(PointOf(Hud._newGirlPopup!.gameObject.GetComponentsInChildren<Button>(true).First(b => b.name == "OkButton")));
        Assert.False(Hud._newGirlPopup!.gameObject.activeSelf);
        // The stars are counted a second after the popup closes, not in the same frame.
        t.host.Advance(1f);
        Assert.Equal(_CLIENT.Scripts.Config.TuningTables.Stars.starsForGirlUnlock, Data.GetStarsCount());

        // Her first timer runs out: she waits for the player instead of giving birth.
        var prompt = mia._firstBabyMiniGame._getBabyScreen!;
        Assert.True(t.host.RunUntil(() => prompt.activeSelf, maxSeconds: 10), "the get-baby prompt");
        // Still zero after the timer ran out, which shows that no baby earns while the prompt
        // waits.
        Assert.Equal(0f, Data.levelsDatas[0].moneyCountOnButton);
        t.host.Tap(PointOf(prompt.GetComponentInChildren<Button>()!));
        Assert.False(prompt.activeSelf);

        var screen = Hud._firstBabyMiniGameScreen!;
        Assert.True(t.host.RunUntil(() => screen.gameObject.activeInHierarchy, maxSeconds: 10), "the mini game after the camera's flight");
        Assert.True(Vector3.Distance(camera.position, home) > 3f);
        // The controller is off while the mini game holds the camera; its return to enabled marks
        // the end of the sequence further down.
        Assert.False(Camera.main!.GetComponentInParent<CameraController>()!.enabled);
        var slider = screen._firstBabyMiniGameSlider;
        // Passing each fill's own x position makes every tap a hit, and the third hit closes the
        // screen.
        for (int hit = 0; hit < 3; hit++) slider.CheckTap(slider._fills[hit].anchoredPosition.X);
        Assert.False(screen.gameObject.activeInHierarchy);

        var babyPopup = Hud._newBabyPopup!;
        Assert.True(t.host.RunUntil(() => babyPopup.gameObject.activeSelf, maxSeconds: 2), "the new-baby popup");
        Assert.Equal("MIA'S BABY", babyPopup._girlNameText.text);
        t.host.Tap(PointOf(babyPopup.gameObject.GetComponentsInChildren<Button>(true).First(b => b.name == "TakeButton")));
        Assert.True(Data.levelsDatas[0].girlsFirstBabyBorn[0]);
        t.host.Advance(0.2f);
        Assert.True(Data.levelsDatas[0].moneyCountOnButton > 0); // her first baby, born as she gets it

        // Five stars reach stars level 1: the screen pays its reward, and the next girl's unlock shows its price.
        var starsScreen = Named<NewStarsLevelScreen>("NewStarsLevel");
        Assert.True(t.host.RunUntil(() => starsScreen._view.activeSelf, maxSeconds: 2), "the new-stars-level screen");
        Assert.Equal(1, Named<StarsData>("StarsData").GetStarsLevel(false));
        Assert.True(ivy._moneyView.activeSelf);
        // Read before the tap, so the reward shows as a difference. The exact comparison holds
        // only while nothing else pays into moneyCount during the following second.
        float money = Data.moneyCount;
        t.host.Tap(PointOf(starsScreen._button));
        Assert.False(starsScreen._view.activeSelf);
        t.host.Advance(1f);
        Assert.Equal(money + starsScreen.moneyReward, Data.moneyCount);

        // Wait for the controller first: the position is compared with home only once the flight
        // back is over.
        Assert.True(t.host.RunUntil(() => Camera.main!.GetComponentInParent<CameraController>()!.enabled, maxSeconds: 10), "the camera's return");
        Assert.True(Vector3.Distance(camera.position, home) < 0.01f);
    }

    [Fact]
    public void The_settings_entry_turns_the_switches_on_after_every_load()
    {
        using var t = new GameTestHost();
        // The file is in place before Start, so the host starts with the option already set.
        File.WriteAllText(Path.Combine(t.dataPath, "settings.json"), """{ "developer": { "starsAndMiniGame": true } }""");
        t.Start();
        // The second pass catches switches that are applied to the first loaded data only.
        for (int load = 0; load < 2; load++)
        {
            SaveLoad.Load();
            Assert.True(Data.enableStars && Data.enableMiniGame);
        }
    }
}
