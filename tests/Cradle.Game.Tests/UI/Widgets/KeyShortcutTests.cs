/*
 * Drives the first floor scene with simulated key presses: Space must empty the money waiting on
 * the collect button, but not while the settings are open, and U must show the upgrades screen.
 * The starting state goes through the static SaveLoad.GameData, which is filled and saved before
 * the scene loads.
 */
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.UI;

public class KeyShortcutTests
{
    /// <summary>
    /// Holds the key for one step and releases it for another, so the next press of the same key
    /// starts from the released state.
    /// </summary>
    private static void PressKey(GameTestHost t, Key key)
    {
        Input.SetKey(key, true);
        t.host.Step();
        Input.SetKey(key, false);
        t.host.Step();
    }

    [Fact]
    public void Space_collects_and_U_opens_the_upgrades_but_not_through_the_settings()
    {
        using var t = new GameTestHost();
        t.Start();
        SaveLoad.GameData = new GameData { levelNumber = 0, upgradesOpened = true, metaWasOpen = true, firstMoneyCollected = true };
        SaveLoad.GameData.levelsDatas[0].girlsLevels[0] = 1;
        SaveLoad.GameData.levelsDatas[0].moneyCountOnButton = 500;
        SaveLoad.Save();
        t.host.LoadScene(FloorScenes.First);
        t.host.Step(2);
        var settings = World.FindObjectOfType<SettingsScreen>()!;

        settings.Open();
        PressKey(t, Key.Space);
        // The 500 must survive here, since the same key press takes it to 0 further down.
        Assert.Equal(500f, SaveLoad.GameData.levelsDatas[0].moneyCountOnButton);
        settings.Close();

        World.FindObjectOfType<CollectMoneyButton>()!.gameObject.SetActive(true);
        t.host.Step();
        PressKey(t, Key.Space);
        Assert.Equal(0f, SaveLoad.GameData.levelsDatas[0].moneyCountOnButton);

        // Inactive objects are included because the screen may still be closed before U is
        // pressed.
        var upgrades = World.FindObjectOfType<UpgradesScreen>(includeInactive: true)!;
        PressKey(t, Key.U);
        Assert.True(upgrades.gameObject.activeSelf);
    }
}
