/*
 * Checks that the ad cooldown starts from the config default on the first frame and is read again
 * each time the recorder raises its update event. The recorder goes straight into the component's
 * own field, before the first frame, because the start already reads it.
 */
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests.Analytics;

public class AnalyticsRemoteConfigTests
{
    [Fact]
    public void Reads_the_cooldown_on_start_and_on_each_update_and_ignores_a_text_that_is_no_integer()
    {
        using var t = new GameTestHost();
        var service = new RecordingAnalytics { remoteReady = false };
        var config = new GameObject("Analytics").AddComponent<AnalyticsRemoteConfig>();
        config._adsConfig = new AdsConfig { interCooldown = 30 };
        config._gameAnalytics = service;

        t.host.Step();
        Assert.Equal(30, config.interCooldown); // the default, as text
        Assert.Contains("[ANALYTICS] Game analytics remote config ready: False", Debug.Captured);

        service.remoteReady = true;
        service.remoteValues["inter_cd"] = "45";
        service.RaiseRemoteConfigsUpdated();
        Assert.Equal(45, config.interCooldown);
        Assert.Contains("[ANALYTICS] Game analytics remote config ready: True", Debug.Captured);

        // "4.5" does not parse as an integer, so the 45 from the previous update stays; the
        // default of 30 does not come back.
        service.remoteValues["inter_cd"] = "4.5";
        service.RaiseRemoteConfigsUpdated();
        Assert.Equal(45, config.interCooldown);
    }
}
