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
    /// </summary>
    public static readonly float[] VariantBelowPixels = { float.MaxValue, 512f, 256f, 128f, 64f, 40f, 24f };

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

    /// <summary>The roughest variant still fine enough for a batch that covers <paramref name="pixelRadius"/> pixels.</summary>
    public int[] VariantFor(float pixelRadius)
    {
        for (int i = variants.Length - 1; i > 0; i--)
            if (pixelRadius < VariantBelowPixels[i]) return variants[i];
        return variants[0];
    }
}

/// <summary>A baked part that casts a blob shadow: its matrix in the batch root's space and its shape's half size.</summary>
public readonly record struct ShadowCaster(Matrix4x4 toRoot, Vector3 halfExtents);
