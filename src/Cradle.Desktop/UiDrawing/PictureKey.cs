using Cradle.Engine;

namespace Cradle.Desktop;

/// <summary>
/// Everything that shapes one element's pixels, relative to the whole pixel its picture is anchored on: while the
/// key stays the same, the picture drawn last time can be shown again. Fields mean what the painter that makes
/// the key says; equality is field by field (no boxing: every field is a plain value).
/// </summary>
internal readonly record struct PictureKey(
    int version, float width, float height, float pixelScale, float fracX, float fracY,
    float groupAlpha, bool greyed, Color color, Color color2, float a, float b, float c, int flags);
