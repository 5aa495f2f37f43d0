/*
 * Checks that a Text label filled from a span of characters behaves like one filled from a string.
 * The theory fills two labels with the same content, one each way, and compares what they parsed.
 * The fact takes one label through a series of writes, watching its version counter and the bytes
 * allocated on the thread.
 */
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI;

/// <summary>A label set from characters reads, parses and changes as one set from a string.</summary>
public class TextCharsTests
{
    [Theory]
    [InlineData("1.5K", true)]
    [InlineData("<size=130%><sprite=0></size> 1.5K/s", true)]
    [InlineData("<color=#FFD600>P2</color> Level 3", true)]
    [InlineData("a <b", false)]
    public void Characters_give_the_same_text_runs_and_plain_text_as_a_string(string content, bool richText)
    {
        var fromString = new Text { richText = richText, text = content };
        var fromChars = new Text { richText = richText };
        fromChars.SetText(content.AsSpan());

        Assert.Equal(fromString.parsedText, fromChars.parsedChars.ToString());
        Assert.Equal(fromString.runs, fromChars.runs);
        Assert.Equal(content, fromChars.text);
        Assert.Equal(fromString.parsedText, fromChars.parsedText);
    }

    [Fact]
    public void The_same_characters_change_nothing_and_new_ones_change_the_version_without_a_string()
    {
        var label = new Text { text = "12" };
        int version = label.version;
        label.SetText("12");
        Assert.Equal(version, label.version);

        label.SetText("13");
        Assert.Equal(version + 1, label.version);
        _ = label.parsedChars; // parsed once: the content is warm
        Span<char> next = stackalloc char[2];
        "14".AsSpan().CopyTo(next);
        // Only the span write and the parsed read fall between the two counts; label.text is read
        // afterwards, as a string made for it would be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        label.SetText(next);
        int length = label.parsedChars.Length;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(2, length);
        Assert.Equal(0, allocated);
        Assert.Equal("14", label.text);

        // The version rose once for 13 and once for 14, so the same 14 given as a string must
        // leave it at version + 2.
        label.text = "14";
        Assert.Equal(version + 2, label.version);
    }
}
