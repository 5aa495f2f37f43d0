/*
 * Drives the remote interstitial cooldown from a JSON source file, through a fetch, to
 * `SaveLoad.GameData.adTimer`. Most tests build a `Remote`, call `Initialize` and pump frames
 * until the record or the captured log shows the outcome, because the fetch answers on a worker
 * thread while the record changes in a frame. The later tests call the completion, the record or
 * the whole launch directly. The record and the log are static, so each test that touches them
 * starts on its own `GameTestHost` and disposes it.
 */
using System.Diagnostics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Analytics;
using Cradle.Game.Services.RemoteConfig;
using Cradle.Game.Services.Settings;
using Debug = Cradle.Engine.Debug;


namespace Cradle.Game.Tests.Services;

public class RemoteConfigTests
{
    /// <summary>A launch's record, a remote source file in the data folder and the component that fetches from it.</summary>
    private sealed class Remote : IDisposable
    {
        public readonly GameTestHost t = new();
        public readonly RemoteConfigService component;
        public string SourcePath => Path.Combine(t.dataPath, "remote_config.json");

        /// <summary>
        /// The host is a field initializer, so its data folder exists before the source is written
        /// here. The log is cleared after the record loads, which lets tests index captured lines
        /// from the component's own first one. A null source writes no file.
        /// </summary>
        public Remote(string? source, int interCooldown = 30)
        {
            if (source is not null) File.WriteAllText(SourcePath, source);
            SaveLoad.Load();
            Debug.ClearCaptured();
            component = new GameObject("Analytics").AddComponent<RemoteConfigService>();
            component._adsConfig = new AdsConfig { interCooldown = interCooldown };
            // Fetches are spaced 60 seconds apart on the fake clock, which moves only when a test
            // advances it; a second fetch in the same test is therefore throttled unless the clock
            // is moved far enough.
            component._service = new LocalRemoteConfigService(() => SourcePath, TimeSpan.Zero, TimeSpan.FromSeconds(60), t.clock);
        }

        /// <summary>Steps frames until the condition holds; the fetch answers on a worker thread in real time.</summary>
        public void Pump(Func<bool> done)
        {
            // Real time bounds the wait, since the fake clock stands still while the worker runs.
            var watch = Stopwatch.StartNew();
            while (!done())
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the fetch never completed");
                t.host.Step();
                Thread.Sleep(1);
            }
            // One more frame runs whatever was queued for the main thread when the condition
            // became true, such as after a log line written by the worker.
            t.host.Step();
        }

        public bool Logged(string line) => Debug.Captured.Contains(line);

        public void Dispose() => t.Dispose();
    }

    /// <summary>
    /// A fraction is dropped (45.9 gives 45), a numeric string is parsed, and 0 becomes 60 whether
    /// it comes from the source or from the tuning default. With no key or no file, the tuning's
    /// `interCooldown` of 30 is written to the record.
    /// </summary>
    [Theory]
    [InlineData("{\"inter_cd\": 45.9}", 30, 45)]
    [InlineData("{\"inter_cd\": 0}", 30, 60)]
    [InlineData("{\"inter_cd\": \"45\"}", 30, 45)]
    [InlineData("{\"other\": 12}", 30, 30)] // the key is absent: the default is the value
    [InlineData("{}", 0, 60)]
    [InlineData(null, 30, 30)] // no source at all: a server without values
    public void A_successful_fetch_puts_the_value_in_the_record_on_the_main_thread(string? source, int interCooldown, int expected)
    {
        using var r = new Remote(source, interCooldown);
        r.component.Initialize();
        Assert.Equal("Remote config ready!", Debug.Captured[0]);

        // A non-zero timer can serve as the signal because the fresh record starts at 0 and no
        // case expects 0.
        r.Pump(() => SaveLoad.GameData.adTimer != 0);

        Assert.Equal(expected, SaveLoad.GameData.adTimer);
        Assert.Equal(new[] { "Remote config ready!", "Fetching data...", "Fetch completed successfully!", "Remote data loaded and ready" },
            Debug.Captured.Take(4));
        Assert.StartsWith("inter_cd: ", Debug.Captured[4]);
    }

    /// <summary>
    /// Accepted values end at 86400, so 86401 is the first one too large; 1e400 does not even fit a
    /// double. Booleans are refused rather than read as 1 or 0.
    /// </summary>
    [Theory]
    [InlineData("{\"inter_cd\": -5}")]
    [InlineData("{\"inter_cd\": 86401}")]
    [InlineData("{\"inter_cd\": 1e12}")]
    [InlineData("{\"inter_cd\": 1e400}")]
    [InlineData("{\"inter_cd\": \"NaN\"}")]
    [InlineData("{\"inter_cd\": \"Infinity\"}")]
    [InlineData("{\"inter_cd\": \"soon\"}")]
    [InlineData("{\"inter_cd\": true}")]
    [InlineData("{\"inter_cd\": false}")]
    public void A_value_that_is_no_sane_cooldown_is_refused_and_the_tuning_cooldown_stays(string source)
    {
        using var r = new Remote(source);
        r.component.Initialize();
        // A refusal leaves the record untouched, so the log line is the only thing to wait for.
        r.Pump(() => Debug.Captured.Any(l => l.StartsWith("Remote inter_cd ")));

        // Unlike an absent key, which stores the default of 30, a refused value stores nothing and
        // the timer stays 0.
        Assert.Equal(0, SaveLoad.GameData.adTimer);
        Assert.Contains(Debug.Captured, l => l.StartsWith("Remote inter_cd ") && l.EndsWith(": the tuning cooldown stays."));
    }

    [Fact]
    public void The_largest_sane_cooldown_is_a_day()
    {
        Assert.True(RemoteConfigService.TryCooldown(86400, out int seconds, out _));
        Assert.Equal(86400, seconds);
    }

    /// <summary>
    /// The first fetch happens at the clock's start and the next is tried 20 seconds later, inside
    /// the 60-second window, so 40 seconds remain. The source now says 90, so a fetch that slipped
    /// through would show up as a changed timer.
    /// </summary>
    [Fact]
    public void A_throttled_fetch_logs_when_fetching_opens_again_and_leaves_the_cooldown()
    {
        using var r = new Remote("{\"inter_cd\": 45}");
        r.component.Initialize();
        r.Pump(() => SaveLoad.GameData.adTimer != 0);
        File.WriteAllText(r.SourcePath, "{\"inter_cd\": 90}");
        r.t.clock.Advance(TimeSpan.FromSeconds(20));
        Debug.ClearCaptured();

        r.component.FetchRemoteConfig();
        r.Pump(() => Debug.Captured.Any(l => l.StartsWith("Fetch throttled until ")));

        Assert.Equal(45, SaveLoad.GameData.adTimer);
        Assert.Equal("Fetch encountered an error.", Debug.Captured[1]);
        // The time is read back in the current culture. The clock starts on a whole second, so a
        // text without fractions still compares equal: 09:26:53 plus 20 and 40 seconds is
        // 09:27:53.
        var until = DateTime.Parse(Debug.Captured[2]["Fetch throttled until ".Length..], System.Globalization.CultureInfo.CurrentCulture);
        Assert.Equal(r.t.clock.GetLocalNow().DateTime.AddSeconds(40), until);
    }

    [Fact]
    public void A_source_that_is_not_a_json_object_fails_the_fetch_and_the_record_keeps_0()
    {
        using var r = new Remote("{\"inter_cd\": ");
        r.component.Initialize();
        // The fetch ends on a worker: its last line, the reason, may land after "failed", so wait for that one.
        r.Pump(() => Debug.Captured.Any(l => l.StartsWith("Remote configuration: ")));

        Assert.True(r.Logged("Fetch encountered an error."));
        Assert.True(r.Logged("Fetch failed for unknown reason"));
        Assert.Contains(Debug.Captured, l => l.StartsWith("Remote configuration: ") && l.Contains("is not valid JSON"));
        Assert.Equal(0, SaveLoad.GameData.adTimer);
    }

    [Fact]
    public async Task A_completion_on_another_thread_changes_the_record_only_when_the_next_frame_runs()
    {
        using var r = new Remote("{\"inter_cd\": 45.9}");
        // Fetching first gives the service its values, so the completion called by hand below has
        // 45.9 to apply.
        await r.component._service!.FetchAsync(TimeSpan.Zero);

        var worker = new Thread(() => r.component.FetchComplete(Task.CompletedTask));
        worker.Start();
        // Joining the worker proves the completion has returned, so the 0 checked next means the
        // change was queued, not that it was late.
        worker.Join();

        Assert.Equal(0, SaveLoad.GameData.adTimer);
        Assert.Equal(1, MainThread.PendingCount);
        r.t.host.Step();
        Assert.Equal(45, SaveLoad.GameData.adTimer);
    }

    /// <summary>
    /// The value is set before this test's first `Load`, and both loads must keep it: replacing the
    /// record must not reset the timer to 0.
    /// </summary>
    [Fact]
    public void The_fetched_cooldown_outlives_reloads_of_the_record_and_may_arrive_before_the_first()
    {
        using var t = new GameTestHost();
        SaveLoad.SetAdTimer(45);
        SaveLoad.Load();
        Assert.Equal(45, SaveLoad.GameData.adTimer);
        SaveLoad.Load();
        Assert.Equal(45, SaveLoad.GameData.adTimer);
    }

    [Fact]
    public void A_launch_fetches_once_from_the_loading_scene_and_the_ads_take_the_value_at_the_next_scene_start()
    {
        using var t = new GameTestHost();
        File.WriteAllText(Path.Combine(t.dataPath, "remote_config.json"), "{\"inter_cd\": 45}");
        t.Start();
        AnalyticsServices.remoteConfig = AnalyticsServices.CreateRemoteConfig(GameSettings.analytics); // the game's own, from the settings
        t.host.LoadScene(GameBootstrap.FirstScene);

        var watch = Stopwatch.StartNew();
        // The scene change follows simulated time and the fetch real time, so either may finish
        // first; the loop waits for both.
        while (SceneManager.ActiveScene?.name != FloorScenes.First || SaveLoad.GameData.adTimer == 0)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "no remote value reached the floor");
            t.host.Step();
            Thread.Sleep(1);
        }
        var log = Debug.Captured.ToList();
        Assert.True(log.IndexOf("[ANALYTICS] services initialised") < log.IndexOf("Remote config ready!"));
        Assert.Single(log, "Fetching data...");

        // Loading the floor again starts the ad manager anew with the value already in the record,
        // and it takes 45 as its interstitial timer.
        SceneManager.LoadScene(FloorScenes.First);
        t.host.Step(3);
        Assert.Equal(45, SaveLoad.GameData.adTimer);
        Assert.Equal(45f, AdMediationManager.Instance!.interTimer);
    }
}
