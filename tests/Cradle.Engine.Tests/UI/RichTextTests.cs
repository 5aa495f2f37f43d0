/*
 * Checks how rich text is split into plain text and runs. Parse returns the text without the known
 * tags and fills a caller's list with runs, whose start and length index into that plain text and
 * which carry size, colour or a sprite index. The last test covers the Text component on top of
 * it, which looks up sprites for the runs and keeps a version number.
 */
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI;

public class RichTextTests
{
    [Fact]
    public void Sized_sprite_then_plain_text()
    {
        var runs = new List<TextRun>();
        var plain = RichText.Parse("<size=130%><sprite=0></size> 1.5K/s", 40, runs);

        Assert.Equal(" 1.5K/s", plain);
        Assert.Equal(2, runs.Count);
        Assert.True(runs[0].isSprite);
        Assert.Equal(0, runs[0].spriteIndex);
        Assert.Equal(1.3f, runs[0].sizeScale, 4);
        // The sprite adds no characters, so the text run starts at 0 and spans all 7. Its scale is
        // back to 1 because the size tag closed before it.
        Assert.Equal((0, 7, 1f, false), (runs[1].start, runs[1].length, runs[1].sizeScale, runs[1].hasColor));
    }

    [Fact]
    public void Coloured_stretch_then_uncoloured_text()
    {
        var runs = new List<TextRun>();
        // The placeholder in braces is kept as it is and counts towards the length: 4 characters
        // in colour, then 5 without.
        var plain = RichText.Parse("<color=#FFD600>P{0}</color> text", 40, runs);

        Assert.Equal("P{0} text", plain);
        Assert.Equal(2, runs.Count);
        Assert.Equal((0, 4, true), (runs[0].start, runs[0].length, runs[0].hasColor));
        Assert.Equal(Color.Hex("#FFD600"), runs[0].color);
        Assert.Equal((4, 5, false), (runs[1].start, runs[1].length, runs[1].hasColor));
    }

    [Theory]
    [InlineData("a <sprite name=\"crystal\"> b", "a  b", 3)]
    [InlineData("<color=green>Game Data loaded</color>", "Game Data loaded", 1)]
    [InlineData("x < y <unknown> z", "x < y <unknown> z", 1)]
    [InlineData("<b>two</b><br>lines", "two\nlines", 1)]
    [InlineData("<color=#112233><color=#445566>in</color>out</color>end", "inoutend", 3)]
    public void Tags_are_removed_and_unknown_ones_kept(string source, string plain, int runCount)
    {
        // A sprite splits its surroundings into three runs and leaves both spaces in place. Bold
        // tags are removed without starting a run, and an unknown tag or a lone angle bracket
        // stays as ordinary text.
        var runs = new List<TextRun>();
        Assert.Equal(plain, RichText.Parse(source, 40, runs));
        Assert.Equal(runCount, runs.Count);
    }

    [Fact]
    public void Nested_colours_restore_the_outer_one()
    {
        var runs = new List<TextRun>();
        RichText.Parse("<color=#112233><color=#445566>in</color>out</color>end", 40, runs);

        // Closing the inner colour must return to the outer one, not to no colour, so colours
        // behave as a stack.
        Assert.Equal(Color.Hex("#445566"), runs[0].color);
        Assert.Equal(Color.Hex("#112233"), runs[1].color);
        Assert.False(runs[2].hasColor);
    }

    [Fact]
    public void A_text_resolves_its_inline_sprites_and_reparses_only_on_change()
    {
        _ = new UiTestScene();
        var text = RectTransform.Create("Label").gameObject.AddComponent<Text>();
        text.text = "<sprite=1> 5";
        // With no sprite list set, index 1 comes from a default set.
        Assert.Equal(Sprite.Crystal, text.GetSprite(text.runs[0]));

        text.sprites = new List<Sprite> { Sprite.Heart, Sprite.Star };
        Assert.Equal(Sprite.Star, text.GetSprite(text.runs[0]));

        // Taken after the list changed, so only the assignment of an equal string is measured;
        // that must leave the version alone.
        int version = text.version;
        text.text = "<sprite=1> 5";
        Assert.Equal(version, text.version);
        // Index 9 is past the two-sprite list and gives null instead of throwing.
        text.text = "<sprite=9> 5";
        Assert.Null(text.GetSprite(text.runs[0]));
    }
}
