/*
 * Checks the two launch events, app open and retention, against a recorder installed in the
 * analytics slots. The first launch date is kept as text in PlayerPrefs, and later launches are
 * measured against it on the test clock. Tests either step a frame, so that the whole start runs,
 * or call RetentionEvent directly to play a single launch.
 */
using System.Globalization;
using Cradle.Engine;

namespace Cradle.Game.Tests.Analytics;

public class OpenEventScriptTests
{
    private static OpenEventScript NewScript(bool withTokens = true)
    {
        var s = new GameObject("Analytics").AddComponent<OpenEventScript>();
        // The tokens are set before any frame runs, because the start already needs them; without
        // them the fields stay as the component was created.
        if (withTokens) (s._appOpenToken, s._retentionToken) = ("open01", "ret001");
        return s;
    }

    [Fact]
    public void Start_tracks_app_open_stores_the_first_launch_and_keeps_the_object_across_scenes()
    {
        using var t = new GameTestHost();
        var events = RecordingAnalytics.Install();
        var script = NewScript();
        t.host.Step();

        Assert.Equal(new[] { "attribution|open01|" }, events.calls);
        Assert.Contains("[Pelvar SDK] App open event tracked", Debug.Captured);
        // The date is stored as local time in the current culture's format, so the expected text
        // is built the same way.
        Assert.Equal(t.clock.GetLocalNow().DateTime.ToString(CultureInfo.CurrentCulture), PlayerPrefs.GetString(OpenEventScript.LaunchDateKey));
        Assert.True(World.IsPersistent(script.gameObject));
    }

    /// <summary>
    /// Elapsed time counts in whole days and only exactly one day sends the event: 23 hours make 0,
    /// 24 and 47.9 hours make 1, 48 hours make 2.
    /// </summary>
    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    [InlineData(30, true)]
    [InlineData(47.9, true)]
    [InlineData(48, false)]
    [InlineData(50, false)]
    [InlineData(-30, false)] // the clock set back
    public void Retention_goes_out_only_on_launches_one_whole_day_after_the_first(double hoursLater, bool tracked)
    {
        using var t = new GameTestHost();
        var events = RecordingAnalytics.Install();
        var script = NewScript();
        // With no date stored yet, this call only writes one and sends nothing.
        script.RetentionEvent(); // the first launch
        Assert.Empty(events.calls);

        t.clock.AdjustTime(t.clock.GetUtcNow() + TimeSpan.FromHours(hoursLater));
        script.RetentionEvent();
        // Sending does not move the stored date, so this call still finds one day and sends again,
        // which is why two events are expected.
        script.RetentionEvent(); // a second launch the same day counts again

        Assert.Equal(tracked ? 2 : 0, events.calls.Count(c => c == "attribution|ret001|"));
        Assert.Equal(tracked ? 2 : 0, Debug.Captured.Count(l => l == "[Pelvar SDK] Retention event tracked"));
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("31/31/31 99:99")]
    public void A_launch_date_that_no_longer_reads_gives_no_retention_and_is_kept(string stored)
    {
        using var t = new GameTestHost();
        var events = RecordingAnalytics.Install();
        PlayerPrefs.SetString(OpenEventScript.LaunchDateKey, stored);

        NewScript().RetentionEvent();

        Assert.Empty(events.calls);
        // The unreadable text is not replaced by today's date, so the count does not start over
        // from this launch.
        Assert.Equal(stored, PlayerPrefs.GetString(OpenEventScript.LaunchDateKey));
    }

    [Fact]
    public void Without_tokens_in_the_settings_nothing_is_tracked_and_the_log_says_so()
    {
        using var t = new GameTestHost();
        var events = RecordingAnalytics.Install();
        NewScript(withTokens: false);
        t.host.Step();

        Assert.Empty(events.calls);
        Assert.DoesNotContain("[Pelvar SDK] App open event tracked", Debug.Captured);
        Assert.Contains(Debug.Captured, l => l.StartsWith("No app-open token"));
    }
}
