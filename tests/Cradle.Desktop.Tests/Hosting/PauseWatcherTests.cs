/*
 * Feeds PauseWatcher a sequence of window states and records the OnApplicationPause calls that
 * reach a component.
 */
using Cradle.Engine;

namespace Cradle.Desktop.Tests.Hosting;

public class PauseWatcherTests
{
    private sealed class PauseLog : Component
    {
        public readonly List<bool> calls = new();
        protected override void OnApplicationPause(bool paused) => calls.Add(paused);
    }

    [Fact]
    public void Focus_loss_and_minimising_pause_once_and_coming_back_resumes_once()
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), "cradle-desktop-tests"));
        var log = new GameObject("Log").AddComponent<PauseLog>();
        var watcher = new PauseWatcher();

        (bool focused, bool minimized)[] frames =
        {
            (true, false), (false, false), (false, false), (false, true), (true, true), (true, false), (true, false),
        };
        foreach (var (focused, minimized) in frames) watcher.Update(focused, minimized);

        // Seven frames give two calls: the second frame pauses, the fifth is focused but still
        // minimised and so stays paused, and the sixth resumes.
        Assert.Equal(new[] { true, false }, log.calls);
        Assert.False(Application.isPaused);
    }
}
