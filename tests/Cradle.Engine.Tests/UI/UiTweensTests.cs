/*
 * Checks that interface tweens end on valid values: fill amounts stay between 0 and 1 even when
 * the requested end is outside, and fades change only alpha.
 */
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI;

public class UiTweensTests
{
    [Fact]
    public void Fill_ends_clamped_and_fades_keep_the_colour()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var image = UiTestScene.Box(canvas.transform, default, new(100, 100));
        image.color = new Color(0.2f, 0.4f, 0.6f);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();

        image.DOFillAmount(1.5f, 0.2f);
        image.DOFade(0.25f, 0.2f);
        group.DOFade(0f, 0.2f);
        // All three tweens last 0.2 s, so 0.5 s leaves them finished. The fill asked for 1.5 and
        // must stop at 1.
        scene.host.Advance(0.5f);

        Assert.Equal(1f, image.fillAmount);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.color);
        Assert.Equal(0f, group.alpha);

        // The same rule at the lower bound: an end of -3 must stop at 0.
        image.DOFillAmount(-3f, 0.2f);
        scene.host.Advance(0.5f);
        Assert.Equal(0f, image.fillAmount);
    }
}
