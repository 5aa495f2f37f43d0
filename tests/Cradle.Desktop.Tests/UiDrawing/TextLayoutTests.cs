using System.Reflection;
using Cradle.Engine;

namespace Cradle.Desktop.Tests.UiDrawing;

/// <summary>Line breaking of a shrinking label, with every character the same width (no font needed).</summary>
public class TextLayoutTests
{
    private static void EvenFont()
    {
        var advances = (float[])typeof(UiFont).GetField("AsciiAdvance", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        for (int i = 32; i < advances.Length; i++) advances[i] = 0.6f;
    }

    /// <summary>A word is broken only when even the smallest size cannot fit it on a line ("FR / EE" read as two words).</summary>
    [Theory]
    [InlineData("FREE", 100f, 1)]          // shrinks until the word fits its line
    [InlineData("WATCH FREE", 150f, 2)]    // breaks at the space, each word whole
    [InlineData("FREEDOM", 60f, 0)]         // too long even at the smallest size: broken as a last resort
    public void A_shrinking_label_breaks_a_word_only_when_nothing_smaller_fits(string word, float boxWidth, int lines)
    {
        using var _ = new GameLoopScope();
        EvenFont();
        var go = new GameObject("Label");
        var text = go.AddComponent<Text>();
        text.text = word;
        text.fontSize = 76;
        text.fontSizeMin = 38;
        text.autoSize = true;
        text.wrap = true;
        var layout = new TextLayout();
        layout.Build(text, boxWidth, 140);
        if (lines > 0) Assert.Equal(lines, layout.lines.Count);
        else Assert.True(layout.lines.Count > 1);
    }

    private sealed class GameLoopScope : IDisposable
    {
        private readonly string _dir = Path.Combine(Path.GetTempPath(), "cradle-text-" + Guid.NewGuid().ToString("N")[..8]);
        public GameLoopScope() => _ = new HeadlessHost(_dir);
        public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }
    }
}
