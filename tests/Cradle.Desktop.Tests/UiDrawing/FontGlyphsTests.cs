/*
 * Compares the codepoints UiFont gathers from the localisation folder with the characters in the
 * tables GameLanguage has loaded from the same assets. The load runs between two resets, the
 * second in a finally block so that it happens even when an assertion fails.
 */
using Cradle.Engine;
using Cradle.Game;
using Cradle.Game.Services.Language;

namespace Cradle.Desktop.Tests.UiDrawing;

/// <summary>The window's font is asked for every character the term tables use, so no language shows a blank box.</summary>
public class FontGlyphsTests
{
    [Fact]
    public void The_font_loader_is_given_every_character_of_every_table()
    {
        GameBootstrap.Reset();
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        GameLanguage.Load(assets);
        try
        {
            var given = new HashSet<int>(UiFont.Codepoints(Path.Combine(assets, "localisation")));
            var lacking = new SortedSet<string>();
            // Gaps are collected rather than asserted one by one, so a single failure lists them
            // all. Runes keep a surrogate pair together as one codepoint.
            foreach (var lang in GameLanguage.Offered.Append(GameLanguage.Pseudo))
                foreach (var text in GameLanguage.Table(lang).Values)
                    foreach (var rune in text.EnumerateRunes())
                        if (!given.Contains(rune.Value)) lacking.Add($"{lang}: '{rune}' in \"{text}\"");
            Assert.True(lacking.Count == 0, string.Join("\n", lacking));
            Assert.Contains('ü', given);
            Assert.Contains('ñ', given);
        }
        finally
        {
            GameBootstrap.Reset();
        }
    }
}
