/*
 * Checks which analytics events the game sends, at what moment and in what form. Most tests swap
 * in a recorder through RecordingAnalytics.Install, trigger one game action and compare the
 * recorded calls, written as service, event name and parameters joined by bars. The last two tests
 * install no recorder: they let the local services write their journal into the test host's data
 * folder, then read the file or the captured log. The recorder goes in after the fixture or host
 * is made and before the action, so its list starts with that action.
 */
using System.Text.Json;
using Cradle.Engine;
using Cradle.Game.Services.Analytics;

namespace Cradle.Game.Tests.Analytics;

public class AnalyticsEventsTests
{
    [Fact]
    public void Unlocking_the_first_girl_of_the_first_level_reports_level_start_for_level1_girl1()
    {
        using var f = new FloorFixture(girls: 2);
        var events = RecordingAnalytics.Install();
        var girl = f.Girl(0);
        FloorFixture.Data.AddMoney(girl.openPrice);

        girl._girlUnlockButton.UnlockGirl();

        // Names count from one while the code counts from zero: Girl(0) is reported as girl1, and
        // in the next test levelNumber 1 with Girl(2) becomes level2_girl3.
        Assert.Equal(new[] { "events|Level start|{\"level name\":\"level1_girl1\"}" }, events.calls);
        Assert.Contains("[ANALYTICS] Level start - Level number: 1, Girl number: 1", Debug.Captured);
    }

    [Theory]
    [InlineData(1, 2, false)] // her level reaches its maximum, her prestige does not
    [InlineData(2, 2, true)]
    public void Level_finish_goes_out_only_with_the_level_up_that_completes_both_maxima(int prestige, int maxPrestige, bool reported)
    {
        // The third girl starts at level 9 of 10, so the single AddLevel below brings her to the
        // maximum. Prestige then decides: 1 of 2 must report nothing, 2 of 2 must report the
        // finish.
        using var f = new FloorFixture(girls: 3, levelNumber: 1, save: l => { l.girlsLevels[2] = 9; l.girlsPrestige[2] = prestige; },
            tune: s => s[2] = s[2] with { maxLevel = 10, maxPrestige = maxPrestige });
        var events = RecordingAnalytics.Install();
        var panel = f.Girl(2)._girlUpgradePanel;
        FloorFixture.Data.AddMoney(panel.price);

        panel.AddLevel();

        Assert.Equal(reported ? new[] { "events|Level finish|{\"level name\":\"level2_girl3\"}" } : Array.Empty<string>(), events.calls);
    }

    [Fact]
    public void Time_played_goes_out_at_each_whole_half_hour_of_play_and_not_in_between()
    {
        using var t = new GameTestHost();
        var events = RecordingAnalytics.Install();
        // One second short of half an hour: the first call makes 1800 seconds, reported as time30.
        // The loop's 1799 calls reach 3599 in silence, and one more makes 3600, reported as
        // time60.
        var data = new GameData { playTime = 1799 };

        AnalyticsController.AddPlaySecond(data);
        Assert.Equal(new[] { "events|Time played|time30" }, events.calls);
        Assert.Contains("[ANALYTICS] Time played - Time: 30", Debug.Captured);

        for (int i = 0; i < 1799; i++) AnalyticsController.AddPlaySecond(data);
        Assert.Single(events.calls);
        AnalyticsController.AddPlaySecond(data);
        Assert.Equal((3600L, "events|Time played|time60"), (data.playTime, events.calls[^1]));
    }

    [Fact]
    public void Play_time_counts_real_seconds_on_the_floor_also_while_a_popup_pauses_the_game()
    {
        using var f = new FloorFixture(girls: 1);
        long start = FloorFixture.Data.playTime;
        Time.timeScale = 0f;
        // With the time scale at zero, scaled time stands still, so the three seconds can only
        // come from unscaled time. The extra 0.05 carries the run just past the third whole
        // second, far from a fourth.
        f.host.Advance(3.05f);
        Time.timeScale = 1f;
        Assert.Equal(start + 3, FloorFixture.Data.playTime);
    }

    [Fact]
    public void A_zone_bought_in_the_resort_reaches_three_services_under_its_name()
    {
        using var t = new GameTestHost();
        var events = RecordingAnalytics.Install();

        ZoneAnalytics.ReportZoneOpen("PoolZone");

        // The arrays are compared in order, so a change in the sequence of the three services
        // fails here too, as does a second event to one of them.
        Assert.Equal(new[]
        {
            "events|Zone open|{\"zone name\":\"PoolZone\"}",
            "game|progression|Complete,PoolZone",
            "app|Zone open|zone name=PoolZone",
        }, events.calls);
        Assert.Equal("[ANALYTICS] Zone open: PoolZone", Debug.Captured[^1]);
    }

    [Theory]
    [InlineData("PoolZone")]
    [InlineData("Pool \"Deluxe\"")]
    [InlineData("C:\\zones\\gym")]
    [InlineData("Zone\n\u0001é")]
    public void The_zone_name_parameter_is_valid_json_for_any_name(string zoneName)
    {
        // Parsing proves the quotes, backslashes and control characters were escaped, and reading
        // the name back proves nothing was lost. The single-property check rules out a name that
        // breaks out of its string and adds members.
        using var doc = System.Text.Json.JsonDocument.Parse(ZoneAnalytics.ZoneNameParameters(zoneName));
        Assert.Equal(zoneName, doc.RootElement.GetProperty("zone name").GetString());
        Assert.Single(doc.RootElement.EnumerateObject());
    }

    [Fact]
    public void The_local_services_append_one_json_line_per_event_to_the_data_folder()
    {
        using var t = new GameTestHost();
        AnalyticsServices.events.ReportEvent("Level start", AnalyticsController.LevelNameParameters(1, 1));
        AnalyticsServices.events.ReportEvent("ad_inter");
        AnalyticsServices.gameAnalytics.AdEvent(AdAction.RewardReceived, AdType.RewardedVideo, "LocalAds", "speed_bonus");
        AnalyticsServices.appAnalytics.LogEvent("Zone open", "zone name", "Pool \"A\"");
        AnalyticsServices.attribution.TrackEvent("q4w7na");

        string path = Path.Combine(t.dataPath, "analytics.jsonl");
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]); // plain lines, no byte-order mark for line readers to trip on
        var lines = File.ReadAllLines(path);
        Assert.Equal(5, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.All(docs, d => Assert.Equal("2025-03-14T09:26:53.000+00:00", d.GetProperty("time").GetString()));
        // Lines are matched by position, so the journal must keep the order of the five calls
        // above.
        Assert.Equal(new[] { "event-reporting", "event-reporting", "game-analytics", "app-analytics", "attribution" },
            docs.Select(d => d.GetProperty("service").GetString()));
        Assert.Equal(new[] { "Level start", "ad_inter", "ad", "Zone open", "q4w7na" }, docs.Select(d => d.GetProperty("name").GetString()));
        // Event reporting stores its parameters as a string that itself holds JSON, hence
        // GetString here; the game and app services below store a nested object, read with
        // GetProperty.
        Assert.Equal("{\"level name\":\"level1_girl1\"}", docs[0].GetProperty("parameters").GetString());
        // The member must be present and null when an event has no parameters, since GetProperty
        // throws on a missing one.
        Assert.Equal(JsonValueKind.Null, docs[1].GetProperty("parameters").ValueKind);
        Assert.Equal("reward received", docs[2].GetProperty("parameters").GetProperty("action").GetString());
        Assert.Equal("rewarded video", docs[2].GetProperty("parameters").GetProperty("adType").GetString());
        Assert.Equal("Pool \"A\"", docs[3].GetProperty("parameters").GetProperty("zone name").GetString());
    }

    [Fact]
    public void A_journal_that_cannot_be_written_costs_one_warning_and_never_the_game()
    {
        using var t = new GameTestHost();
        Directory.CreateDirectory(Path.Combine(t.dataPath, "analytics.jsonl")); // a folder where the file should be

        AnalyticsServices.events.ReportEvent("a");
        AnalyticsServices.events.ReportEvent("b");

        // Both reports hit the same blocked path: an exception from either would fail the test
        // before this line, and a warning for each would make two.
        Assert.Single(Debug.Captured, l => l.StartsWith("Analytics events cannot be written"));
    }
}
