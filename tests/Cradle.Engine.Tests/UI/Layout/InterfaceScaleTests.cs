using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI.Layout;

/// <summary>The player's interface scale on screen canvases, and the two ways a fixed design keeps whole under it.</summary>
public class InterfaceScaleTests
{
    [Theory]
    // window, interface scale → pixels per unit
    [InlineData(540, 960, 1.0f, 0.5f)]
    [InlineData(540, 960, 1.5f, 0.75f)]
    [InlineData(540, 960, 0.8f, 0.4f)]
    [InlineData(720, 1280, 0.8f, 0.5333f)]
    public void A_screen_canvas_scales_by_the_interface_scale(int width, int height, float scale, float expected)
    {
        var scene = new UiTestScene(width, height);
        var canvas = UiTestScene.ScreenCanvas();
        Canvas.interfaceScale = scale;
        Assert.Equal(expected, canvas.scaleFactor, 3);
        Assert.Equal(width / canvas.scaleFactor, canvas.size.X, 1);
        scene.host.Step(1);
    }

    [Theory]
    // interface scale, pixels per unit, a text's size → the size it is set at, with a least of 12 pixels
    [InlineData(0.8f, 0.4f, 24f, 30f)]     // 9.6 px: raised to 12
    [InlineData(0.8f, 0.4f, 70f, 70f)]     // 28 px: as it is
    [InlineData(0.8f, 0.2963f, 24f, 30f)]  // a window already under the least: no bigger than at 100 % (8.9 px)
    [InlineData(1.0f, 0.37f, 24f, 24f)]    // at 100 % the least does not apply
    [InlineData(1.5f, 0.75f, 24f, 24f)]
    public void Under_100_percent_a_text_stops_at_the_least_size_but_never_grows_past_its_size_at_100(float scale, float pixelScale, float size, float shown)
    {
        _ = new UiTestScene();
        Canvas.interfaceScale = scale;
        Canvas.leastTextPixels = 12;
        Assert.Equal(shown, Canvas.LegibleTextSize(size, pixelScale), 2);
    }

    [Fact]
    public void A_card_too_big_for_its_canvas_shrinks_evenly_to_fit_and_grows_back()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var card = UiTestScene.Box(canvas.transform, new Vector2(0, 40), new Vector2(940, 1700), "Card");
        var fit = card.gameObject.AddComponent<FitInParent>();
        scene.host.Step(1);
        Assert.Equal(Vector3.One, card.transform.localScale);

        Canvas.interfaceScale = 1.5f; // 720 × 1280 units
        scene.host.Step(1);
        var r = card.rectTransform.GetCanvasRect();
        Assert.Equal(card.transform.localScale.X, card.transform.localScale.Y);
        Assert.True(r.xMin >= fit.margin - 0.01f && r.xMax <= 720 - fit.margin + 0.01f, $"the card spans {r.xMin:0}..{r.xMax:0} of 720");
        Assert.True(r.yMin >= 0 && r.yMax <= 1280, $"the card spans {r.yMin:0}..{r.yMax:0} of 1280");

        Canvas.interfaceScale = 1f;
        scene.host.Step(1);
        Assert.Equal(Vector3.One, card.transform.localScale);
    }

    [Fact]
    public void A_screen_needing_its_design_width_is_laid_out_that_wide_and_scaled_to_cover_the_canvas()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var screen = RectTransform.Create("Screen", canvas.transform).Stretch();
        screen.gameObject.AddComponent<FitScreen>().width = 1080;
        var row = RectTransform.Create("Row", screen.transform).Stretch().gameObject.AddComponent<UiStack>();
        row.axis = UiAxis.Horizontal;
        Canvas.interfaceScale = 1.5f;
        scene.host.Step(1);

        Assert.Equal(1080, screen.rectSize.X, 1);
        Assert.Equal(1080, row.GetComponent<RectTransform>()!.rectSize.X, 1); // its stacks arrange at the design width
        var r = screen.GetCanvasRect();
        Assert.Equal((0f, 0f, 720f, 1280f), (r.x, r.y, r.width, r.height), new ApproxRect());

        Canvas.interfaceScale = 0.8f; // more units than the design: it simply stretches
        scene.host.Step(1);
        Assert.Equal(Vector3.One, screen.transform.localScale);
        Assert.Equal(canvas.size.X, screen.rectSize.X, 1);
    }

    private sealed class ApproxRect : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f && MathF.Abs(a.Item3 - b.Item3) < 0.5f && MathF.Abs(a.Item4 - b.Item4) < 0.5f;
        public int GetHashCode((float, float, float, float) r) => 0;
    }
}
