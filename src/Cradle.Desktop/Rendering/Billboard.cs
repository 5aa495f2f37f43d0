using System.Numerics;

namespace Cradle.Desktop.Rendering;

/// <summary>The sprite shapes the shader can cut out. Same order as the engine's particle shapes.</summary>
public enum SpriteShape { Heart, Sparkle, Star, Coin, Circle, Confetti }

/// <summary>One camera-facing particle to draw this frame.</summary>
public struct Billboard
{
    public Vector3 position;
    /// <summary>Width and height in world units.</summary>
    public float size;
    public Engine.Color color;
    /// <summary>Spin about the view direction, degrees.</summary>
    public float rotation;
    public SpriteShape shape;
    /// <summary>Distance along the camera's view, for back-to-front sorting (the renderer fills it).</summary>
    public float depth;
}
