using System.Numerics;

namespace Cradle.Engine;

/// <summary>A surface pattern drawn by the renderer (procedural; no texture files).</summary>
public enum SurfacePattern { None, Stripes, Checker, Dots }

/// <summary>How a surface looks: colour (with alpha), an optional pattern that can scroll, lit or flat.</summary>
public sealed class Material
{
    public string name;
    public Color color;
    public SurfacePattern pattern;
    public Color patternColor = Color.White;
    /// <summary>Offset of the pattern in texture units; scroll it to animate a belt.</summary>
    public Vector2 mainTextureOffset;
    public Vector2 mainTextureScale = Vector2.One;
    /// <summary>Lit materials are shaded by the scene light; unlit ones show their colour flat.</summary>
    public bool unlit;
    /// <summary>0 matte .. 1 glossy (a highlight for coins and the gold baby).</summary>
    public float gloss;
    public Color emission = Color.Black;

    public Material(Color color, string name = "")
    {
        this.color = color;
        this.name = name;
    }

    public Material Clone() => (Material)MemberwiseClone();

    /// <summary>Per-channel blend of two materials' colours (and gloss), as a face changing colour.</summary>
    public static Material Lerp(Material a, Material b, float t, Material? into = null)
    {
        into ??= a.Clone();
        into.color = Color.Lerp(a.color, b.color, t);
        into.gloss = a.gloss + (b.gloss - a.gloss) * t;
        return into;
    }
}
