using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Scenes;

public class LoadingSceneTests
{
    [Fact]
    public void Loading_bar_fills_over_the_loading_time_then_loads_level_1_exactly_once()
    {
        using var t = new GameTestHost();
        t.Start();
        var loaded = new List<string>();
        SceneManager.SceneLoaded += s => loaded.Add(s.name);

        t.host.LoadScene(GameBootstrap.FirstScene);
        var init = World.FindObjectOfType<AppInit>()!;
        var bar = init._progressBarFg;
        Assert.Equal(ImageType.Filled, bar.type);
        Assert.Equal(0f, bar.fillAmount);

        t.host.Step();
        Assert.StartsWith("[ANALYTICS] ", Debug.Captured[0]);
        t.host.Advance(init._loadingTime / 2);
        // The default ease (out-quad) has three quarters of the bar at half the time.
        Assert.InRange(bar.fillAmount, 0.72f, 0.78f);
        Assert.DoesNotContain(FloorScenes.First, loaded);

        t.host.WaitFor("the loading card to open level 1", () => loaded.Contains(FloorScenes.First), init._loadingTime);
        Assert.Equal(1f, bar.fillAmount);
        t.host.Advance(3f);
        Assert.Equal(1, loaded.Count(n => n == FloorScenes.First));
        Assert.False(EngineObject.IsAlive(init));
    }
}
