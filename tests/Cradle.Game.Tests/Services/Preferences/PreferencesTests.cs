/*
 * Checks the player's preferences against prefs.json in the host's data folder: that they survive
 * a restart, that bad values are replaced one by one, and that a file which cannot be read is set
 * aside. GamePreferences is static and takes its values from that file, so a test that plants one
 * writes it after creating the host and before touching any preference.
 */
using Cradle.Engine;
using Cradle.Game.Services.Preferences;

namespace Cradle.Game.Tests.Services;

public class PreferencesTests
{
    [Fact]
    public void Choices_survive_a_restart_and_reach_the_display()
    {
        using var t = new GameTestHost();
        GamePreferences.soundOn = false;
        GamePreferences.musicOn = false;
        GamePreferences.volume = 0.3f;
        GamePreferences.frameCap = 0;
        GamePreferences.vSync = false;
        GamePreferences.fullScreen = true;
        // The negative x is a valid place, as on a monitor left of the main one, and must come
        // back unchanged.
        GamePreferences.window = new WindowRect(-1200, 40, 600, 1000);
        GamePreferences.interfaceScale = 1.3f;

        // A new run reads the file again.
        GameLoop.ResetAll();
        // Set again after the reset, to the same folder, so that the reads below find the file the
        // setters wrote.
        Application.persistentDataPath = t.dataPath;
        GamePreferences.ApplyDisplay();

        Assert.Equal((false, false, 0.3f, 0, false, true), (GamePreferences.soundOn, GamePreferences.musicOn,
            GamePreferences.volume, GamePreferences.frameCap, GamePreferences.vSync, GamePreferences.fullScreen));
        Assert.Equal((0, false, true), (Display.targetFrameRate, Display.vSync, Display.fullScreen));
        Assert.Equal(new WindowRect(-1200, 40, 600, 1000), GamePreferences.window);
        Assert.Equal(1.3f, GamePreferences.interfaceScale, 3);
        Assert.True(File.Exists(Path.Combine(t.dataPath, "prefs.json")));
        Assert.False(File.Exists(t.SavePath)); // preferences never touch the save
    }

    /// <summary>
    /// The rows mix wrong types, numbers out of range and nulls. Each value is judged by itself, so
    /// one bad entry does not spoil the rest.
    /// </summary>
    [Theory]
    [InlineData("""{"settings.volume":"loud","settings.frameCap":30,"settings.sound":7,"window.rect":"1,2,3","settings.sceneQuality":9,"settings.interfaceScale":999}""")]
    [InlineData("""{"settings.volume":1e9,"settings.frameCap":-1,"settings.sound":"yes","window.rect":"0,0,20,99999","settings.interfaceScale":-3}""")]
    [InlineData("""{"settings.volume":-4,"settings.frameCap":"60","settings.sound":null,"window.rect":"a,b,c,d","settings.interfaceScale":"big"}""")]
    public void A_damaged_store_gives_sane_values(string json)
    {
        using var t = new GameTestHost();
        File.WriteAllText(Path.Combine(t.dataPath, "prefs.json"), json);

        Assert.InRange(GamePreferences.volume, 0f, 1f);
        Assert.Contains(GamePreferences.frameCap, GamePreferences.FrameCaps);
        Assert.True(GamePreferences.soundOn);
        // Three numbers, a size of 20 by 99999 and letters all count as no stored window.
        Assert.Null(GamePreferences.window);
        Assert.Equal(SceneQuality.Auto, GamePreferences.sceneQuality);
        Assert.InRange(GamePreferences.interfaceScale, GamePreferences.SmallestInterfaceScale, GamePreferences.LargestInterfaceScale);
    }

    [Theory]
    [InlineData("")]                                // what a power cut can leave
    [InlineData("{\"settings.volume\":0.3,\"sett")] // cut short
    [InlineData("\0\0\0\0\0\0\0\0")]                // zeroed
    [InlineData("[1, 2]")]
    [InlineData("not json {")]
    public void An_unreadable_store_is_kept_aside_and_a_fresh_one_written(string content)
    {
        using var t = new GameTestHost();
        string path = Path.Combine(t.dataPath, "prefs.json");
        File.WriteAllText(path, content);

        // This first read meets the bad content and still gives the default. The assignment after
        // it writes the new file.
        Assert.True(GamePreferences.soundOn);
        GamePreferences.volume = 0.3f;

        string aside = Assert.Single(Directory.GetFiles(t.dataPath, "prefs.json.broken-*"));
        Assert.Equal("prefs.json.broken-20250314-092653", Path.GetFileName(aside));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(Debug.Captured, l => l.Contains("prefs.json") && l.Contains("kept as prefs.json.broken-20250314-092653"));
        // Only the value that was set is written; defaults are not stored.
        Assert.Equal("{\"settings.volume\":0.3}", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
    }
}
