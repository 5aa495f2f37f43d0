using System.Numerics;

namespace Cradle.Engine;

/// <summary>The scene's key light: a direction and colour, plus the ambient level. The renderer takes the first.</summary>
public sealed class Light : Component
{
    public Color color = Color.White;
    public Color ambient = new(0.55f, 0.55f, 0.6f);
    public Vector3 direction = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));
}
