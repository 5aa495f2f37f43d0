using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.UI;

/// <summary>A stand-in gamepad: it sets the engine's pad keys and stick frame by frame, as the window's reader does.</summary>
public class GamepadFocusTests
{
    private static void Press(GameTestHost t, Key key)
    {
        Input.SetKey(key, true);
        t.host.Step();
        Input.SetKey(key, false);
        t.host.Step();
    }

    private static GamepadFocus Focus => World.FindObjectOfType<GamepadFocus>()!;

    /// <summary>The names of the buttons the ring visits, pressing <paramref name="key"/> up to <paramref name="presses"/> times.</summary>
    private static List<string> Walk(GameTestHost t, Key key, int presses)
    {
        var seen = new List<string>();
        for (int i = 0; i < presses; i++)
        {
            Press(t, key);
            seen.Add(Focus.focused is { } f ? (f.name == "Button" ? f.transform.parent!.gameObject.name + "/Button" : f.name) : "-");
        }
        return seen;
    }

    private static GameTestHost Start(string scene, Action<GameData> prepare)
    {
        var t = new GameTestHost();
        t.Start();
        SaveLoad.GameData = new GameData { levelNumber = 0, firstMoneyCollected = true, metaWasOpen = true, upgradesOpened = true };
        prepare(SaveLoad.GameData);
        SaveLoad.Save();
        t.host.LoadScene(scene);
        t.host.Step(3);
        return t;
    }

    [Fact]
    public void On_the_floor_the_dpad_reaches_the_top_bar_and_the_collect_button_and_A_presses()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            d.levelsDatas[0].girlsLevels[0] = 1;
            d.levelsDatas[0].moneyCountOnButton = 500;
        });
        World.FindObjectOfType<CollectMoneyButton>()!.gameObject.SetActive(true);
        t.host.Step();

        var down = Walk(t, Key.PadDown, 6);
        Assert.Contains("CollectMoneyButton", down);
        Assert.Equal("CollectMoneyButton", down[^1]); // nothing lies below it: the ring stays
        var announced = new List<Button>();
        EventSystem.clicked += announced.Add;
        Press(t, Key.PadSouth);
        EventSystem.clicked -= announced.Add;
        Assert.Equal(0f, SaveLoad.GameData.levelsDatas[0].moneyCountOnButton);
        Assert.Equal("CollectMoneyButton", Assert.Single(announced).name); // as a tap's click: the click sound hears it

        // The collect button went with its money: the ring moved to the nearest button left, from where up and left
        // lead to the gear in the top bar.
        Assert.NotNull(Focus.focused);
        var up = Walk(t, Key.PadUp, 8).Concat(Walk(t, Key.PadLeft, 3)).ToList();
        Assert.Contains("SettingsButton", up);

        // The mouse takes over: the ring goes.
        t.host.Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
        Assert.Null(Focus.focused);
        Assert.False(Focus._ring.gameObject.activeSelf);
    }

    [Fact]
    public void On_the_floor_the_ring_stays_on_the_screen_the_stick_looks_along_the_row_and_Y_taps_a_girl()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            for (int g = 0; g < 4; g++) { d.levelsDatas[0].girlsLevels[g] = 1; d.levelsDatas[0].girlsFirstBabyBorn[g] = true; }
        });
        // The girls' cards further along the row are off the screen: the ring never goes there.
        foreach (var _ in Walk(t, Key.PadRight, 8))
        {
            var at = GamepadFocus.Center(Focus.focused!);
            Assert.InRange(at.X, 0, Screen.width);
        }

        var rig = World.Find("CameraRig")!.transform;
        float before = rig.position.X;
        Input.SetPadStick(new Vector2(1, 0));
        t.host.Step(30);
        Input.SetPadStick(Vector2.Zero);
        Assert.True(rig.position.X > before + 1f, $"the rig moved from {before} to {rig.position.X}");

        var tap = World.FindObjectOfType<GirlPadTap>()!;
        var girl = tap.Nearest()!;
        Assert.True(girl.canClick);
        Press(t, Key.PadNorth);
        Assert.False(girl.canClick); // her tap cooldown runs: the press was a tap

        // Under the settings neither the stick nor Y reaches the floor.
        World.FindObjectOfType<SettingsScreen>()!.Open();
        t.host.Step(40);
        Assert.Null(tap.Nearest());
        before = rig.position.X;
        Input.SetPadStick(new Vector2(-1, 0));
        t.host.Step(10);
        Input.SetPadStick(Vector2.Zero);
        Assert.Equal(before, rig.position.X);
    }

    [Fact]
    public void A_flying_bonus_item_takes_the_ring_and_A_opens_it_as_a_tap_does()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            d.autoClickBonusWasActivated = true;
            d.levelsDatas[0].girlsLevels[0] = 3;
            d.levelsDatas[0].girlsFirstBabyBorn[0] = true;
        });
        t.host.Advance(TuningTables.Ads.itemSpawnCooldown + 0.5f);
        var item = World.FindObjectOfType<BonusesController>()!._items[0];
        Assert.True(item._view.activeInHierarchy, "no bonus item flies");
        // It flies in the top left: up and left from the middle lead there.
        var seen = Walk(t, Key.PadUp, 3).Concat(Walk(t, Key.PadLeft, 2)).ToList();
        for (int i = 0; i < 4 && Focus.focused?.gameObject != item._view; i++) seen.AddRange(Walk(t, Key.PadDown, 1));
        Assert.True(Focus.focused?.gameObject == item._view, string.Join(", ", seen));
        Press(t, Key.PadSouth);
        Assert.False(item.gameObject.activeSelf); // taken, as a tap on it takes it
    }

    [Fact]
    public void Over_a_full_screen_ad_the_ring_skips_its_face_and_finds_its_close_button_once_shown()
    {
        using var t = Start(FloorScenes.First, d => d.levelsDatas[0].girlsLevels[0] = 1);
        var ad = World.FindObjectOfType<Cradle.Game.Services.Ads.LocalAdsView>()!;
        t.host.Advance(2f); // the placeholder video loads first
        AdMediationManager.Instance!.ShowRewardedVideo("pad_check", null, null);
        Assert.True(t.host.RunUntil(() => ad.screen.activeInHierarchy, maxSeconds: 10f), "no ad showed");
        Assert.False(ad.closeButton.gameObject.activeInHierarchy);
        // Its face is a button as large as the screen (a press on it is a click on the ad), and it covers the game.
        Assert.Equal(new[] { "-", "-" }, Walk(t, Key.PadDown, 2));
        Assert.True(t.host.RunUntil(() => ad.closeButton.gameObject.activeInHierarchy, maxSeconds: 30f), "the ad never offered its close");
        Walk(t, Key.PadUp, 1);
        Assert.Equal(ad.closeButton, Focus.focused);
        Press(t, Key.PadSouth);
        Assert.False(ad.screen.activeInHierarchy);
    }

    [Fact]
    public void Holding_A_on_a_girls_level_button_buys_level_after_level_as_a_held_finger_does()
    {
        using var t = Start(FloorScenes.First, d =>
        {
            d.moneyCount = 1e9f;
            d.levelsDatas[0].girlsLevels[0] = 1;
            d.levelsDatas[0].girlsFirstBabyBorn[0] = true;
        });
        var level = SaveLoad.GameData.levelsDatas[0];
        Focus.Focus(World.FindObjectOfType<LevelController>()!.girls[0]._girlUpgradePanel._upgradeButton);
        Input.SetKey(Key.PadSouth, true);
        t.host.Advance(2f);
        Input.SetKey(Key.PadSouth, false);
        t.host.Step();
        Assert.True(level.girlsLevels[0] > 3, $"level {level.girlsLevels[0]} after holding A for two seconds");
    }

    [Fact]
    public void The_ring_moves_into_a_popup_it_opened_and_back_to_its_button_when_the_popup_closes()
    {
        using var t = Start(FloorScenes.First, d => { d.coinsCount = 100; d.levelsDatas[0].girlsLevels[0] = 1; });
        var upgrades = World.Find("UpgradesButton")!.GetComponentInChildren<Button>()!;
        Focus.Focus(upgrades);
        Press(t, Key.PadSouth);
        t.host.Step(20); // the card grows in
        var screen = World.FindObjectOfType<UpgradesScreen>()!;
        Assert.True(screen.gameObject.activeInHierarchy, "A did not open the upgrades");
        Assert.True(Focus.focused is { } inside && IsUnder(inside.transform, screen.transform), $"the ring is on {Focus.focused?.name}");
        Assert.True(Focus._ring.gameObject.activeInHierarchy);

        Press(t, Key.PadEast);
        Assert.False(screen.gameObject.activeInHierarchy);
        t.host.Step();
        Assert.True(Focus.focused == upgrades, $"the ring is on {Focus.focused?.name} under {Focus.focused?.transform.parent?.gameObject.name}");
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.parent)
            if (p == root) return true;
        return false;
    }

    [Fact]
    public void A_closes_nothing_but_B_closes_the_top_popup_and_the_ring_never_reaches_behind_it()
    {
        using var t = Start(FloorScenes.First, d => d.levelsDatas[0].girlsLevels[0] = 1);
        var settings = World.FindObjectOfType<SettingsScreen>()!;
        settings.Open();
        t.host.Step();
        var seen = Walk(t, Key.PadDown, 14);
        Assert.DoesNotContain("CollectMoneyButton", seen);
        Assert.Contains("ResetButton", seen);
        // Down past the last button scrolls the card to its foot: the keys' and the pad's hints come into view.
        var scroll = World.Find("Settings")!.GetComponentInChildren<UiScroll>()!;
        Assert.Equal(scroll.maxOffset, scroll.offset, 1);
        t.host.Step();
        var window = scroll.rectTransform.GetScreenRect();
        var hint = RectTransform.Of(World.Find("PadHint")!).GetScreenRect();
        Assert.True(window.Contains(hint.center), $"the pad's hint at {hint.center} is out of the card's window {window}");

        Press(t, Key.PadEast);
        Assert.False(settings.isOpen);
    }

    [Fact]
    public void In_the_resort_the_stick_walks_and_the_dpad_reaches_the_way_back_to_the_floor()
    {
        using var t = Start(MetaScene.Name, _ => { });
        var joystick = World.FindObjectOfType<VirtualJoystick>()!;
        Input.SetPadStick(new Vector2(0.5f, 0.8f));
        t.host.Step(2);
        Assert.True(joystick.Direction.Y > 0.5f);
        Input.SetPadStick(Vector2.Zero);
        t.host.Step();

        // Up rings the wheel at the top right; left and up again lead to the FLOOR button in the top left corner.
        var seen = Walk(t, Key.PadUp, 6).Concat(Walk(t, Key.PadLeft, 4)).Concat(Walk(t, Key.PadUp, 2)).ToList();
        Assert.True(seen.Contains("LoadMainSceneButton"), string.Join(", ", seen));
    }
}
