namespace Cradle.Desktop;

/// <summary>
/// One element's picture in the <see cref="PictureAtlas"/>: where it is, what it shows, and the key the element
/// had last frame (a picture is only recorded once the element has held still for a frame, so that animated
/// elements keep drawing directly instead of re-recording every frame).
/// </summary>
internal sealed class CachedPicture
{
    public PictureKey lastKey;
    public PictureKey shownKey;
    public bool hasLastKey;
    /// <summary>The atlas generation the slot belongs to; a reloaded atlas invalidates every slot.</summary>
    public int generation = -1;
    /// <summary>The atlas row holding the picture; null once it has given up its place.</summary>
    public AtlasLayout.Band? band;
    public PictureAtlas.Slot slot;
    /// <summary>The part of the slot the picture covers (a slot may be a little larger than its picture).</summary>
    public int inkWidth, inkHeight;
    /// <summary>The atlas frame in which it was last shown (the least recently shown make room first).</summary>
    public int lastShown;
    /// <summary>Where the picture's top-left pixel lies from the element's rect corner, in whole pixels.</summary>
    public int offsetX, offsetY;
}
