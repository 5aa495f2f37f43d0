/*
 * Converts engine float colours to raylib's byte colours.
 */
namespace Cradle.Desktop.Rendering;

public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c) =>
        new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Clamped before the cast: 1.2 becomes 306, then 255, not a wrapped 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
