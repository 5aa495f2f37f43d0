namespace Cradle.Desktop.Tests.UiDrawing;

/// <summary>The font is made ready on a worker while the window opens: none of that may need the window.</summary>
public class FontPrepareTests
{
    [Fact]
    public async Task The_shipped_face_is_prepared_off_the_window_thread_with_its_mipmaps_and_measures_text()
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var picture = await Task.Run(() => UiFont.Prepare(assets));
        await Task.Run(picture.WaitForAtlas);
        try
        {
            Assert.EndsWith(UiFont.ShippedFace, picture.path);
            Assert.Equal(UiFont.Codepoints(Path.Combine(assets, "localisation")).Length, picture.glyphCount);
            // A trilinear texture without its smaller copies samples as black.
            int expected = 1 + (int)Math.Log2(Math.Max(picture.atlas.Width, picture.atlas.Height));
            Assert.Equal(expected, picture.atlas.Mipmaps);

            // The glyphs measure text before any texture exists (read here, not through the font's shared state).
            var cps = UiFont.Codepoints(Path.Combine(assets, "localisation"));
            unsafe
            {
                float Advance(char c) => picture.glyphs[Array.IndexOf(cps, (int)c)].AdvanceX;
                Assert.True(Advance('W') > 1.5f * Advance('i'), $"W {Advance('W')}, i {Advance('i')}");
                Assert.True(Advance('ü') > 0);
            }
        }
        finally
        {
            unsafe
            {
                Raylib_cs.Raylib.UnloadImage(picture.atlas);
                Raylib_cs.Raylib.UnloadFontData(picture.glyphs, picture.glyphCount);
                Raylib_cs.Raylib.MemFree(picture.recs);
            }
        }
    }
}
