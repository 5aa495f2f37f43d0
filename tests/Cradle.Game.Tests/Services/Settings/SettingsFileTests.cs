/*
 * Covers loading the settings file with good, broken and odd content, looking at the ads section,
 * and the masking of keys. `GameSettings` is static, so the tests keep a reference to the loaded
 * `ads` object and call `Reset` before asserting. That works only while `Reset` leaves the object
 * already handed out unchanged.
 */
using Cradle.Engine;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Tests.Services;

public class SettingsFileTests
{
    [Fact]
    public void The_shipped_file_gives_placeholder_keys_and_the_data_folder_overrides_single_values()
    {
        using var t = new GameTestHost();
        File.WriteAllText(Path.Combine(t.dataPath, GameSettings.FileName),
            """{ "ads": { "fillRate": 0.25, "androidKeys": { "rvKey": "my-rv" }, "loadLatency": -3, "adLength": "long" } }""");
        GameSettings.Load(GameTestHost.AssetsDir, t.dataPath);
        var ads = GameSettings.ads;
        GameSettings.Reset();

        Assert.Equal(0.25f, ads.fillRate);
        Assert.Equal("my-rv", ads.androidKeys.rvKey);
        // The override names only `rvKey`, so nested objects are merged key by key and not
        // replaced whole.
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
        // The assets folder named here was never created, so no shipped values apply and the
        // result must match a plain `new AdsSettings()`.
        GameSettings.Load(Path.Combine(t.dataPath, "no-assets"), t.dataPath);
        var ads = GameSettings.ads;
        GameSettings.Reset();
        Assert.Equal(new AdsSettings().fillRate, ads.fillRate);
        Assert.Contains(Debug.Captured, l => l.Contains("ignored"));
    }

    /// <summary>
    /// The result is 12 characters whatever the key's length: 4 shown and 8 stars for a long key, 1
    /// and 11 for `abc`. Ten million characters give no longer a result, so the key's size stays
    /// hidden too.
    /// </summary>
    [Theory]
    [InlineData("local-app-key-placeholder", "loca********")]
    [InlineData("abc", "a***********")]
    [InlineData("", "(none)")]
    public void Masked_keys_show_at_most_four_characters_at_a_fixed_length(string key, string masked)
    {
        Assert.Equal(masked, AdsSettings.Mask(key));
        Assert.Equal("kkkk********", AdsSettings.Mask(new string('k', 10_000_000)));
    }

    /// <summary>
    /// Pairs file content with a part of the expected warning; null means the file is accepted
    /// silently. `folder` is a marker that makes the test create a directory at the path. The
    /// padded file passes 65536 bytes and is ignored whole, so its valid rate is lost, while the
    /// 10,000-character key costs only that one value.
    /// </summary>
    public static TheoryData<string, string?> OddFiles() => new()
    {
        { "[1, 2]", "ignored: expected an object, found array" },
        { "null", "ignored: expected an object, found null" },
        { "{ \"ads\": 5 }", "ads: expected an object, found number" },
        { "folder", "ignored: it is a folder" },
        { "\uFEFF{ \"ads\": { \"fillRate\": 0.25 } }", null },
        { "{ \"ads\": { \"appKey\": \"" + new string('k', 10_000) + "\" } }", "ads.appKey: bad value" },
        { "{ \"ads\": { \"fillRate\": 0.25 }, \"pad\": \"" + new string(' ', 100_000) + "\" }", "larger than 65536 bytes" },
    };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void An_odd_settings_file_is_a_warning_and_changes_nothing_else(string content, string? warning)
    {
        using var t = new GameTestHost();
        string path = Path.Combine(t.dataPath, GameSettings.FileName);
        if (content == "folder") Directory.CreateDirectory(path);
        else File.WriteAllText(path, content, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        // Cleared so that the checks for no line or a single line count only what `Load` logs.
        Debug.ClearCaptured();

        GameSettings.Load(GameTestHost.AssetsDir, t.dataPath);
        var ads = GameSettings.ads;
        GameSettings.Reset();

        Assert.Equal("local-app-key-placeholder", ads.appKey);
        if (warning is null)
        {
            Assert.Equal(0.25f, ads.fillRate); // a byte-order mark is no reason to ignore the file
            Assert.Empty(Debug.Captured);
        }
        else
        {
            Assert.Equal(0.9f, ads.fillRate);
            var line = Assert.Single(Debug.Captured);
            Assert.Contains(warning, line);
            // Echoing the 10,000-character key would break this limit.
            Assert.True(line.Length < 400, "the warning echoes the value");
        }
    }
}
