using Cradle.Engine;

namespace Cradle.Engine.Tests.UI.Layout;

/// <summary>Whether a text fits its box as the renderer sets it: shrunk to its smallest size, then broken into lines.</summary>
public class TextFitTests
{
    private static Text Label(string words, bool wrap, float size = 40, float smallest = 20)
    {
        var text = new GameObject("Label").AddComponent<Text>();
        text.text = words;
        text.fontSize = size;
        text.fontSizeMin = smallest;
        text.autoSize = true;
        text.wrap = wrap;
        return text;
    }

    [Theory]
    // fits at full size
    [InlineData("MAX", false, 200, 50, true)]
    // fits only shrunk: 10 capitals are 280 wide at 40, 140 at 20
    [InlineData("ABCDEFGHIJ", false, 150, 50, true)]
    // too wide even at its smallest size and one word: cut off
    [InlineData("ABCDEFGHIJ", false, 100, 200, false)]
    // two words too wide for one line at the smallest size break into two lines when the box is tall enough
    [InlineData("ABCDE FGHIJ", false, 100, 60, true)]
    [InlineData("ABCDE FGHIJ", false, 100, 25, false)]
    // a wrapping text shrinks until its one word no longer breaks over two lines, and is cut off if it still must
    [InlineData("ABCDEFG", true, 110, 60, true)]
    [InlineData("ABCDEFGHIJ", true, 100, 200, false)]
    // a wrapping text with more lines than its box holds is cut off
    [InlineData("AB CD EF GH IJ KL MN OP", true, 60, 40, false)]
    public void A_text_fits_when_shrinking_then_wrapping_keeps_it_inside_its_box(string words, bool wrap, float width, float height, bool fits)
    {
        Assert.Equal(fits, TextMeasure.Fits(Label(words, wrap), width, height));
    }
}
