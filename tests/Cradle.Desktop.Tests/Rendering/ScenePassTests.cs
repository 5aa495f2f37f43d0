using Cradle.Desktop.Rendering;
using Cradle.Engine;

namespace Cradle.Desktop.Tests.Rendering;

public class ScenePassTests
{
    [Theory]
    [InlineData(SceneQuality.Auto, 540, 960, 1f, 1f)]        // the default window: drawn as it is
    [InlineData(SceneQuality.Auto, 1080, 1920, 0.75f, 0.8f)] // a big window: within the budget
    [InlineData(SceneQuality.Full, 1080, 1920, 1f, 1f)]
    [InlineData(SceneQuality.Fast, 1080, 1920, 0.5f, 0.55f)]
    [InlineData(SceneQuality.Fast, 540, 960, 1f, 1f)]        // already under the smaller budget
    public void The_scene_is_drawn_within_the_qualitys_pixel_budget(SceneQuality quality, int width, int height, float min, float max)
    {
        float scale = ScenePass.ScaleFor(quality, width, height);
        Assert.InRange(scale, min, max);
    }
}
