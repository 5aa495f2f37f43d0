using System.Numerics;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// The meshes of one batch key, baked once in the batch root's space and shared by every batch with that key:
/// variants from fine to rough (each one or more uploaded meshes, by index into the renderer's mesh table), the
/// bounding sphere, and the parts that cast blob shadows.
/// </summary>
public sealed class BakedBatch
{
    /// <summary>
    /// Variant i draws a batch whose bounding sphere covers fewer than this many pixels in radius; its parts are cut
    /// as finely as they need at that size (<see cref="MeshDetail"/>). The large steps matter for wide batches (a
    /// stretch of the room's decor): a batch hundreds of pixels across still holds parts only a few pixels wide.
    /// Steps of about √2, with each variant cut for the middle of its step, keep a part within a fifth of the
    /// size it shows at: cut for the top of wider steps, a figure's pieces and a truck's babies held up to four
    /// times the vertices they need (a sphere's vertices go with the square of its slices).
    /// </summary>
    public static readonly float[] VariantBelowPixels =
        { float.MaxValue, 512f, 360f, 256f, 180f, 128f, 90f, 64f, 45f, 32f, 24f, 16f, 12f, 8f };

    public readonly string key;
    /// <summary>Mesh table indices of each variant, finest first.</summary>
    public readonly int[][] variants;
    public readonly Vector3 centre;
    public readonly float radius;
    public readonly ShadowCaster[] shadowCasters;

    public BakedBatch(string key, int[][] variants, Vector3 centre, float radius, ShadowCaster[] shadowCasters)
    {
        this.key = key;
        this.variants = variants;
        this.centre = centre;
        this.radius = radius;
        this.shadowCasters = shadowCasters;
    }

    public bool HasMeshes => variants[0].Length > 0;

    /// <summary>Vertices of the finest variant (for the log).</summary>
    public int VertexCount(MeshTable table)
    {
        int n = 0;
        foreach (int i in variants[0]) n += table[i].VertexCount;
        return n;
    }

    /// <summary>
    /// The size variant <paramref name="variant"/> is cut for: the geometric middle of its step (the last one, open
    /// towards nothing, at its top).
    /// </summary>
    public static float CutForPixels(int variant)
    {
        var below = VariantBelowPixels;
        if (variant == 0) return float.MaxValue;
        return variant + 1 < below.Length ? MathF.Sqrt(below[variant] * below[variant + 1]) : below[variant];
    }

    /// <summary>The variant for a batch that covers <paramref name="pixelRadius"/> pixels.</summary>
    public int[] VariantFor(float pixelRadius)
    {
        for (int i = variants.Length - 1; i > 0; i--)
            if (pixelRadius < VariantBelowPixels[i]) return variants[i];
        return variants[0];
    }
}

/// <summary>A baked part that casts a blob shadow: its matrix in the batch root's space and its shape's half size.</summary>
public readonly record struct ShadowCaster(Matrix4x4 toRoot, Vector3 halfExtents);
