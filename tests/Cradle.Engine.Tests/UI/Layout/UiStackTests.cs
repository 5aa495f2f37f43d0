/*
 * Checks that a horizontal stack sized from its content follows its children when they change.
 * Both tests start from the same row of a text and a 40-unit icon, arranged once, then alter the
 * text or hide it, step the host and read the new rects in canvas units. The extension at the end
 * reaches a component's RectTransform for such reads.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI.Layout;

public class UiStackTests
{
    private static (UiStack row, Text word, RectTransform icon, HeadlessHost host) RowOfWordAndIcon()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var rt = RectTransform.Create("Row", canvas.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var row = rt.gameObject.AddComponent<UiStack>();
        row.axis = UiAxis.Horizontal;
        row.spacing = 10;
        row.fitMain = true;
        var word = RectTransform.Create("Word", rt.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 60)).gameObject.AddComponent<Text>();
        word.fontSize = 50;
        word.text = "Ann";
        word.gameObject.AddComponent<UiItem>().fitText = true;
        var icon = RectTransform.Create("Icon", rt.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
        // Arranged by hand, so the sizes read before the first host step already come from the
        // content and not from the widths of 100 and 10 set above.
        row.Arrange();
        return (row, word, icon, scene.host);
    }

    [Fact]
    public void A_longer_word_pushes_its_neighbour_along_and_widens_a_stack_sized_from_content()
    {
        var (row, word, icon, host) = RowOfWordAndIcon();
        float before = icon.GetCanvasRect().x, rowBefore = row.GetComponent<RectTransform>()!.sizeDelta.X;
        Assert.Equal(TextMeasure.Width(word) + 10 + 40, rowBefore, 2);

        word.text = "Annabelle Rose";
        host.Step(1);

        // The row is centred on its pivot, so growth spreads to both sides and the icon moves by
        // about half of what the word gains.
        float pushed = icon.GetCanvasRect().x - before;
        Assert.True(pushed > 100, $"the icon moved {pushed} for a much longer word");
        Assert.True(word.rectTransform().GetCanvasRect().xMax <= icon.GetCanvasRect().x, "the word runs under the icon");
    }

    [Fact]
    public void A_hidden_child_gives_its_place_to_the_next()
    {
        var (row, word, icon, host) = RowOfWordAndIcon();
        word.gameObject.SetActive(false);
        host.Step(1);
        // The icon's 40 alone: the 10 of spacing goes too, as no second shown child is left.
        Assert.Equal(40f, row.GetComponent<RectTransform>()!.sizeDelta.X, 2);
        Assert.Equal(row.GetComponent<RectTransform>()!.GetCanvasRect().x, icon.GetCanvasRect().x, 2);
    }
}

internal static class UiStackTestExtensions
{
    public static RectTransform rectTransform(this Component c) => c.GetComponent<RectTransform>()!;
}
