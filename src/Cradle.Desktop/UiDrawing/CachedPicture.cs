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
    /// <summary>The atlas generation the slot belongs to; a cleared or reloaded atlas invalidates every slot.</summary>
    public int generation = -1;
    public PictureAtlas.Slot slot;
    /// <summary>Where the picture's top-left pixel lies from the element's rect corner, in whole pixels.</summary>
    public int offsetX, offsetY;
}
