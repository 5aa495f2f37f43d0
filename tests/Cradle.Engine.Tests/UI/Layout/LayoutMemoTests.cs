using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI.Layout;

/// <summary>
/// Rects are remembered between asks; whatever changes above an element (the window, the interface scale, a parent's
/// values, scale or parent) must show in its next rect exactly as in a tree laid out for the first time.
/// </summary>
public class LayoutMemoTests
{
    [Theory]
    [InlineData("window resized")]
    [InlineData("interface scale")]
    [InlineData("reference resolution")]
    [InlineData("outer box moved")]
    [InlineData("outer box scaled")]
    [InlineData("outer box moved to another parent")]
    public void A_remembered_rect_follows_a_change_above_it(string change)
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var holder = RectTransform.Create("Holder", canvas.transform).Place(new Vector2(0, 1), new Vector2(60, -80), new Vector2(400, 400));
        var (outer, leaf) = Tree(canvas.transform);
        var before = leaf.GetScreenRect();

        Apply(change, outer, holder, canvas);
        var after = leaf.GetScreenRect();
        // A twin made after the change has never been laid out: its rect is what the remembered one must now be.
        var (twinOuter, twinLeaf) = Tree(canvas.transform);
        if (change.StartsWith("outer")) Apply(change, twinOuter, holder, canvas);

        Assert.NotEqual(before, after);
        Assert.Equal(twinLeaf.GetScreenRect(), after);
        Assert.Equal(twinLeaf.rectSize, leaf.rectSize);
        scene.host.Step();
        Assert.Equal(twinLeaf.GetScreenRect(), leaf.GetScreenRect());
    }

    private static (RectTransform outer, RectTransform leaf) Tree(Transform canvas)
    {
        var outer = RectTransform.Create("Outer", canvas).Place(new Vector2(0.5f, 0.5f), new Vector2(20, 40), new Vector2(600, 500));
        var middle = RectTransform.Create("Middle", outer.transform).Stretch(30);
        var leaf = RectTransform.Create("Leaf", middle.transform).Place(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(120, 80));
        return (outer, leaf);
    }

    private static void Apply(string change, RectTransform outer, RectTransform holder, Canvas canvas)
    {
        switch (change)
        {
            case "window resized": Screen.SetSize(720, 1280); break;
            case "interface scale": Canvas.interfaceScale = 1.5f; break;
            case "reference resolution": canvas.referenceResolution = new Vector2(720, 1280); break;
            case "outer box moved": outer.anchoredPosition = new Vector2(-100, 0); break;
            case "outer box scaled": outer.transform.localScale = new Vector3(0.5f, 0.8f, 1); break;
            case "outer box moved to another parent": outer.transform.SetParent(holder.transform, worldPositionStays: false); break;
        }
    }

    [Fact]
    public void A_gap_follows_a_group_that_a_tween_widens_into_its_column_and_back()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var right = RectTransform.Create("Right", canvas.transform).Place(new Vector2(1, 1), new Vector2(-40, 0), new Vector2(300, 220));
        right.gameObject.AddComponent<Image>();
        var column = RectTransform.Create("Left", canvas.transform).Place(new Vector2(0, 1), new Vector2(40, 0), new Vector2(560, 600)).gameObject.AddComponent<UiStack>();
        column.justify = 0;
        column.align = 0;
        RectTransform.Create("Line", column.transform).sizeDelta = new Vector2(330, 80);
        var gap = RectTransform.Create("Gap", column.transform);
        gap.sizeDelta = new Vector2(0, 10);
        gap.gameObject.AddComponent<UiClearance>().avoid.Add(right);
        var card = RectTransform.Create("Card", column.transform);
        card.sizeDelta = new Vector2(560, 144);
        float CardTop() => canvas.size.Y - card.GetCanvasRect().yMax;
        scene.host.Step(2);
        Assert.Equal(80f, CardTop(), 1);

        // Twice as wide about its top-right pivot, the group reaches over the card: it goes under, 12 clear.
        right.transform.localScale = new Vector3(2, 1, 1);
        scene.host.Step(2);
        Assert.Equal(232f, CardTop(), 1);
        right.transform.localScale = Vector3.One;
        scene.host.Step(2);
        Assert.Equal(80f, CardTop(), 1);
    }
}
