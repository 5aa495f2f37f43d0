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
        GameLanguage.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        try
        {
            var given = new HashSet<int>(UiFont.Codepoints());
            var lacking = new SortedSet<string>();
            foreach (var lang in GameLanguage.Offered)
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
