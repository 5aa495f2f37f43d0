namespace Cradle.Desktop.Rendering;

/// <summary>A component that draws camera-facing sprites itself (tools and tests; the game's particles use emitters).</summary>
public interface ISpriteSource
{
    void CollectSprites(DrawBuffer<Billboard> into);
}
