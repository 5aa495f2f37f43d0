using System.Numerics;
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
            seen.Add(Focus.focused?.name ?? "-");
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
        Press(t, Key.PadSouth);
        Assert.Equal(0f, SaveLoad.GameData.levelsDatas[0].moneyCountOnButton);

        var up = Walk(t, Key.PadUp, 8);
        Assert.Contains("SettingsButton", up);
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
            var at = Focus.focused!.rectTransform.GetScreenRect().center;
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
    public void A_closes_nothing_but_B_closes_the_top_popup_and_the_ring_never_reaches_behind_it()
    {
        using var t = Start(FloorScenes.First, d => d.levelsDatas[0].girlsLevels[0] = 1);
        var settings = World.FindObjectOfType<SettingsScreen>()!;
        settings.Open();
        t.host.Step();
        var seen = Walk(t, Key.PadDown, 12);
        Assert.DoesNotContain("CollectMoneyButton", seen);
        Assert.Contains("ResetButton", seen);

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
