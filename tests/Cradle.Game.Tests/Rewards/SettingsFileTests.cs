/*
 * Checks how ad settings are put together from built-in defaults, the shipped file and an override
 * file in the data folder, and how keys are masked. The file tests write an override, load, then
 * read the result and the captured log.
 */
using Cradle.Engine;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Tests.Rewards;

public class SettingsFileTests
{
    [Fact]
    public void The_shipped_file_gives_placeholder_keys_and_the_data_folder_overrides_single_values()
    {
        using var t = new GameTestHost();
        File.WriteAllText(Path.Combine(t.dataPath, GameSettings.FileName),
            """{ "ads": { "fillRate": 0.25, "androidKeys": { "rvKey": "my-rv" }, "loadLatency": -3, "adLength": "long" } }""");
        GameSettings.Load(GameTestHost.AssetsDir, t.dataPath);
        // Taken before Reset, which clears the static settings so that they do not reach other
        // tests.
        var ads = GameSettings.ads;
        GameSettings.Reset();

        Assert.Equal(0.25f, ads.fillRate);
        Assert.Equal("my-rv", ads.androidKeys.rvKey);
        // Only rvKey was overridden; its neighbour in the same object keeps the shipped value.
        Assert.Equal("local-inter-android", ads.androidKeys.interKey);
        Assert.Equal("local-app-key-placeholder", ads.appKey);
        // Out of range or of the wrong kind: the shipped value stays, with a warning.
        Assert.Equal(1.5f, ads.loadLatency);
        Assert.Equal(5f, ads.adLength);
        Assert.Contains(Debug.Captured, l => l.Contains("ads.loadLatency: bad value"));
    }

    [Fact]
    public void A_broken_file_leaves_the_defaults()
    {
        using var t = new GameTestHost();
        File.WriteAllText(Path.Combine(t.dataPath, GameSettings.FileName), "{ not json");
        // The assets folder does not exist, so only the defaults remain once the broken override
        // is ignored.
        GameSettings.Load(Path.Combine(t.dataPath, "no-assets"), t.dataPath);
        var ads = GameSettings.ads;
        GameSettings.Reset();
        Assert.Equal(new AdsSettings().fillRate, ads.fillRate);
        Assert.Contains(Debug.Captured, l => l.Contains("ignored"));
    }

    [Theory]
    [InlineData("local-app-key-placeholder", "loca*********************")]
    [InlineData("abc", "a****")]
    [InlineData("", "(none)")]
    public void Masked_keys_show_at_most_four_characters(string key, string masked) =>
        Assert.Equal(masked, AdsSettings.Mask(key));
}
