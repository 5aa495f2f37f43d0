namespace Cradle.Engine;

/// <summary>
/// One stretch of a rich text with a single style: characters [start, start + length) of the plain text, or an
/// inline icon (<see cref="isSprite"/>, no characters).
/// </summary>
public readonly record struct TextRun(int start, int length, Color color, bool hasColor, float sizeScale, int spriteIndex, string? spriteName)
{
    public bool isSprite => spriteIndex >= 0 || spriteName is not null;
}
