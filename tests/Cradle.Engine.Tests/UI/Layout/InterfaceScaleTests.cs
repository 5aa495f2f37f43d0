using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI.Layout;

/// <summary>The player's interface scale on screen canvases, and the two ways a fixed design keeps whole under it.</summary>
public class InterfaceScaleTests
{
    [Theory]
    // window, interface scale, legibility floor → pixels per unit
    [InlineData(540, 960, 1.0f, 0.5f, 0.5f)]
    [InlineData(540, 960, 1.5f, 0.5f, 0.75f)]
    [InlineData(720, 1280, 0.8f, 0.5f, 0.5333f)]   // room to shrink: the full 80 %
    [InlineData(540, 960, 0.8f, 0.5f, 0.5f)]       // held at the floor
    [InlineData(540, 960, 0.8f, 0f, 0.4f)]         // no floor
    [InlineData(400, 900, 0.8f, 0.5f, 0.3704f)]    // a window already under the floor keeps its own scale
    public void A_screen_canvas_scales_by_the_interface_scale_down_to_the_legible_floor(int width, int height, float scale, float floor, float expected)
    {
        var scene = new UiTestScene(width, height);
        var canvas = UiTestScene.ScreenCanvas();
        Canvas.interfaceScale = scale;
        Canvas.legibleScaleFactor = floor;
        Assert.Equal(expected, canvas.scaleFactor, 3);
        Assert.Equal(width / canvas.scaleFactor, canvas.size.X, 1);
        scene.host.Step(1);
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
