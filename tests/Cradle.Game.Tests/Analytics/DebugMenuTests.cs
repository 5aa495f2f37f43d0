/*
 * Drives the debug menu's function keys on a loaded floor scene and checks what each changes in
 * the save data, the HUD and the pointer. Each test builds a Floor, which starts the game, sets
 * the developer flag, loads the first floor and finds its DebugMenu. Press then feeds keys through
 * Input and steps the host, and the test reads the outcome from SaveLoad.GameData or the menu's
 * own objects.
 */
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Analytics;

public class DebugMenuTests
{
    private sealed class Floor : IDisposable
    {
        public readonly GameTestHost t = new();
        public readonly DebugMenu menu;

        public Floor(bool developer = true)
        {
            t.Start();
            // Set before the scene loads, so the flag already has its value when the menu runs its
            // first frame.
            DeveloperOptions.debugKeysFromCommandLine = developer;
            t.host.LoadScene(FloorScenes.First);
            t.host.Step();
            menu = World.FindObjectOfType<DebugMenu>()!;
        }

        public static GameData Data => SaveLoad.GameData;

        /// <summary>The keys go down together in one frame and come up in the next.</summary>
        public void Press(params Key[] keys)
        {
            foreach (var k in keys) Input.SetKey(k, true);
            t.host.Step();
            // The release gets its own frame so that a second Press of the same key counts as a
            // new key-down, which the tests pressing F1, F3 or F5 twice depend on.
            foreach (var k in keys) Input.SetKey(k, false);
            t.host.Step();
        }

        public void Dispose() => t.Dispose();
    }

    [Fact]
    public void F1_twice_grants_money_and_coins_twice_and_two_million_crystals_and_F2_grants_three_stars()
    {
        using var f = new Floor();
        int crystals = Floor.Data.crystalsCount;
        int stars = Floor.Data.GetStarsCount();

        f.Press(Key.F1);
        f.Press(Key.F1);
        f.Press(Key.F2);

        // Neighbouring floats near 2e30 lie roughly 1.5e23 apart, so the sum of two grants is
        // compared within 2e24, about a millionth of it.
        Assert.Equal(2e30f, Floor.Data.moneyCount, 2e24f);
        Assert.Equal(2e30f, Floor.Data.coinsCount, 2e24f);
        Assert.Equal(crystals + 2000000, Floor.Data.crystalsCount);
        Assert.Equal(stars + 3, Floor.Data.GetStarsCount());
    }

    [Fact]
    public void A_players_run_ignores_every_debug_key()
    {
        using var f = new Floor(developer: false);
        float money = Floor.Data.moneyCount;
        int crystals = Floor.Data.crystalsCount;
        var hud = f.menu._canvasGroup!;

        f.Press(Key.F1, Key.F2, Key.F3, Key.F4, Key.F5);

        Assert.Equal((money, crystals, 1f), (Floor.Data.moneyCount, Floor.Data.crystalsCount, hud.alpha));
        Assert.False(f.menu._tutorCursor!.gameObject.activeSelf);
    }

    [Fact]
    public void F5_hides_the_hud_and_F5_again_shows_it_in_the_same_frame_as_other_keys()
    {
        using var f = new Floor();
        var hud = f.menu._canvasGroup!;
        Assert.Equal(1f, hud.alpha);

        f.Press(Key.F1, Key.F5);
        // Both effects must show after one shared frame, so handling one key must not end the
        // menu's check of the others.
        Assert.Equal((0f, 1e30f), (hud.alpha, Floor.Data.moneyCount));
        f.Press(Key.F5);
        Assert.Equal(1f, hud.alpha);
    }

    [Fact]
    public void F3_swaps_the_system_pointer_for_a_finger_that_follows_it_and_back()
    {
        using var f = new Floor();
        var cursor = f.menu._tutorCursor!;
        Assert.False(cursor.gameObject.activeSelf);

        Input.SetPointer(new System.Numerics.Vector2(200, 300), false);
        f.Press(Key.F3);
        Assert.True(cursor.gameObject.activeSelf);
        Assert.False(Cursor.visible);
        var at = cursor.gameObject.GetComponent<RectTransform>()!.screenPosition;
        Assert.Equal(200f, at.X, 0.5f);
        Assert.Equal(300f, at.Y, 0.5f);

        f.Press(Key.F3);
        Assert.False(cursor.gameObject.activeSelf);
        Assert.True(Cursor.visible);
    }

    [Fact]
    public void F4_ends_every_permission_timer_of_the_level()
    {
        using var f = new Floor();
        var dates = Floor.Data.levelsDatas[Floor.Data.levelNumber].permissionStartDates;
        dates[3] = new GameData.PermissionDateData(2025, 3, 14, 9, 20, 0);

        f.Press(Key.F4);

        // The list fetched before the key press is read again here, so F4 has to overwrite its
        // entries in place. Every entry must change, not just the running timer in slot 3, while
        // level index 1 keeps its unset year 0.
        Assert.All(dates, d => Assert.Equal(new GameData.PermissionDateData(2000, 1, 1, 1, 1, 1), d));
        Assert.All(Floor.Data.levelsDatas[1].permissionStartDates, d => Assert.Equal(0, d.year));
    }
}
