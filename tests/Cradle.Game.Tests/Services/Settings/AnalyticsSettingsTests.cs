/*
 * Checks how the analytics settings are merged: `GameSettings.Load` takes the shipped file from
 * the assets folder, then lets the settings file in the data folder override it value by value.
 * Each test writes its override before calling `Load`, then reads the static `GameSettings` and
 * the captured warnings.
 */
using Cradle.Engine;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Tests.Services;

public class AnalyticsSettingsTests
{
    /// <summary>
    /// One override mixes a valid path with a malformed token and a negative latency, so a bad
    /// value must be dropped alone, with its own warning, while its neighbour applies.
    /// </summary>
    [Fact]
    public void The_shipped_tokens_apply_and_the_data_folder_overrides_the_remote_source_but_not_with_bad_values()
    {
        using var t = new GameTestHost();
        File.WriteAllText(Path.Combine(t.dataPath, GameSettings.FileName),
            """{ "analytics": { "remoteSource": "/srv/remote.json", "retentionToken": "NOT-A-TOKEN", "remoteFetchLatency": -1 } }""");
        GameSettings.Load(GameTestHost.AssetsDir, t.dataPath);
        var analytics = GameSettings.analytics;

        Assert.True(AnalyticsSettings.IsToken(analytics.appOpenToken));
        Assert.True(AnalyticsSettings.IsToken(analytics.retentionToken)); // the shipped one stays
        Assert.Equal("/srv/remote.json", analytics.RemoteSourcePath(t.dataPath));
        Assert.Equal(0.5f, analytics.remoteFetchLatency);
        Assert.Contains(Debug.Captured, l => l.Contains("analytics.retentionToken: bad value"));
        Assert.Contains(Debug.Captured, l => l.Contains("analytics.remoteFetchLatency: bad value"));
        // With no `remoteSource` set, the path falls back to `remote_config.json` in the data
        // folder.
        Assert.Equal(Path.Combine(t.dataPath, "remote_config.json"), new AnalyticsSettings().RemoteSourcePath(t.dataPath));
    }

    [Fact]
    public void An_analytics_section_that_is_no_object_is_skipped_without_losing_the_ads_section()
    {
        using var t = new GameTestHost();
        File.WriteAllText(Path.Combine(t.dataPath, GameSettings.FileName), """{ "analytics": 5, "ads": { "fillRate": 0.25 } }""");
        GameSettings.Load(GameTestHost.AssetsDir, t.dataPath);

        // The shipped rate is 0.9, so 0.25 proves the `ads` section was still read after the bad
        // one.
        Assert.Equal(0.25f, GameSettings.ads.fillRate);
        Assert.True(AnalyticsSettings.IsToken(GameSettings.analytics.appOpenToken)); // the shipped one
        Assert.Contains(Debug.Captured, l => l.EndsWith("analytics: expected an object, found number; defaults kept"));
    }
}
