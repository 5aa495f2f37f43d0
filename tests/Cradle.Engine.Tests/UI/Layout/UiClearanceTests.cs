using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI.Layout;

/// <summary>Two corner groups side by side on a wide screen; on a narrower one the lower part of one goes under the other.</summary>
public class UiClearanceTests
{
    [Theory]
    // interface scale (the canvas 1080 or 720 units wide) → the card's top under the screen's top
    [InlineData(1f, 80f)]    // beside the right-hand group: right under the first line
    [InlineData(1.5f, 232f)] // the groups would meet: under the right-hand group's 220, 12 clear
    public void What_follows_the_gap_passes_under_a_group_it_would_run_into(float scale, float cardTop)
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        Canvas.interfaceScale = scale;
        var topRight = new Vector2(1, 1);
        var right = RectTransform.Create("Right", canvas.transform).Place(topRight, new Vector2(-40, 0), new Vector2(300, 220));
        right.gameObject.AddComponent<Image>();
        var column = RectTransform.Create("Left", canvas.transform).Place(new Vector2(0, 1), new Vector2(40, 0), new Vector2(560, 600)).gameObject.AddComponent<UiStack>();
        column.justify = 0;
        column.align = 0;
        RectTransform.Create("Line", column.transform).sizeDelta = new Vector2(330, 80);
        var gap = RectTransform.Create("Gap", column.transform);
        gap.sizeDelta = new Vector2(0, 10);
        var clearance = gap.gameObject.AddComponent<UiClearance>();
        clearance.avoid.Add(right);
        var card = RectTransform.Create("Card", column.transform);
        card.sizeDelta = new Vector2(560, 144);
        scene.host.Step(2);

        float top = canvas.size.Y - card.GetCanvasRect().yMax;
        Assert.Equal(cardTop, top, 1);
        // Nothing else in the way: a hidden group takes no room either.
        right.gameObject.SetActive(false);
        scene.host.Step(2);
        Assert.Equal(80f, canvas.size.Y - card.GetCanvasRect().yMax, 1);
    }
}
