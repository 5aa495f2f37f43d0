using System.Numerics;
using Cradle.Engine;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Finds what a static batch bakes and bakes it: every enabled, opaque, plain mesh renderer on an active object
/// under the batch root, not under a nested batch, not skinned (skinned figures move their parts) and not marked as
/// moving on its own.
/// See-through and patterned renderers stay out: they need their own draw state.
/// </summary>
public static class BatchBaker
{
    /// <summary>
    /// Cubes and planes whose face is at least this long both ways (in world units: a lawn, not a rail) bake
    /// with their faces cut into cells in the finest variant.
    /// </summary>
    public const float CutFromSide = 6f;

    private static float SecondLongestSide(in Matrix4x4 m, Vector3 half)
    {
        float x = 2 * half.X * MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13);
        float y = 2 * half.Y * MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23);
        float z = 2 * half.Z * MathF.Sqrt(m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33);
        return MathF.Max(MathF.Min(x, y), MathF.Min(MathF.Max(x, y), z));
    }

    public static bool IsBakeable(MeshRenderer r)
    {
        if (!r.enabled || !r.bakeable || r.IsDestroyed || r is SkinnedMeshRenderer || r.materials.Count == 0) return false;
        var m = r.materials[0];
        return m is not null && m.color.a >= 0.995f && m.pattern == SurfacePattern.None;
    }

    /// <summary>The renderers a batch rooted at <paramref name="root"/> takes, depth first.</summary>
    public static void Collect(StaticBatch root, List<MeshRenderer> into)
    {
        into.Clear();
        Walk(root.transform, root, into);
    }

    private static void Walk(Transform t, StaticBatch root, List<MeshRenderer> into)
    {
        var go = t.gameObject;
        if (go.IsDestroyed || !go.activeSelf) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is StaticBatch nested && !ReferenceEquals(nested, root) && !nested.IsDestroyed) return;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer r && IsBakeable(r)) into.Add(r);
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), root, into);
    }

    /// <summary>The renderer's object in the root's space, with its mesh scale (System.Numerics order).</summary>
    public static Matrix4x4 ToRoot(MeshRenderer r, Transform root)
    {
        var m = Matrix4x4.CreateScale(r.meshScale);
        for (var t = r.transform; t is not null && !ReferenceEquals(t, root); t = t.parent)
            m *= Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
        return m;
    }

    /// <summary>Bakes <paramref name="parts"/> (in the root's space) into uploaded meshes added to <paramref name="table"/>.</summary>
    public static BakedBatch Bake(string key, Transform root, List<MeshRenderer> parts, PrimitiveMeshes shapes, MeshTable table, List<Raylib_cs.Mesh> owned)
    {
        var casters = new List<ShadowCaster>();
        var toRoot = new Matrix4x4[parts.Count];
        var partRadius = new float[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            var r = parts[i];
            toRoot[i] = ToRoot(r, root);
            ref readonly var shape = ref shapes[r.shape];
            partRadius[i] = shape.radius * LargestAxis(toRoot[i]);
            if (r.castShadows && r.shape != PrimitiveShape.Plane) casters.Add(new ShadowCaster(toRoot[i], shape.halfExtents));
        }

        var fine = new BakedMeshWriter();
        for (int i = 0; i < parts.Count; i++)
        {
            // A big flat part (a lawn, a path) lit at four corners would shade unevenly across: seen close, it
            // is lit at the corners of cells instead.
            if (PrimitiveMeshes.HasCut(parts[i].shape) && SecondLongestSide(toRoot[i], shapes[parts[i].shape].halfExtents) >= CutFromSide)
            {
                ref readonly var cut = ref shapes.Cut(parts[i].shape, out _);
                fine.Append(cut.mesh, cut.fit * toRoot[i], parts[i].materials[0]);
            }
            else Append(fine, parts[i], toRoot[i], shapes, MeshDetail.Fine);
        }
        var centre = fine.HasVertices ? (fine.Min + fine.Max) * 0.5f : Vector3.Zero;
        float radius = fine.HasVertices ? fine.RadiusAround(centre) : 0f;

        var variants = new int[BakedBatch.VariantBelowPixels.Length][];
        variants[0] = Register(fine.Finish(), table, owned);
        var levels = new int[parts.Count];
        var previous = new int[parts.Count];
        for (int v = 1; v < variants.Length; v++)
        {
            // A part covers its share of the batch's size in this variant.
            bool same = true;
            float batchPixels = BakedBatch.CutForPixels(v);
            for (int i = 0; i < parts.Count; i++)
            {
                float pixels = radius > 0 ? batchPixels * partRadius[i] / radius : 0f;
                levels[i] = Math.Max(MeshDetail.For(pixels), previous[i]);
                same &= levels[i] == previous[i];
            }
            if (same) { variants[v] = variants[v - 1]; continue; }
            var writer = new BakedMeshWriter();
            for (int i = 0; i < parts.Count; i++) Append(writer, parts[i], toRoot[i], shapes, levels[i]);
            variants[v] = Register(writer.Finish(), table, owned);
            (previous, levels) = (levels, previous);
        }
        return new BakedBatch(key, variants, centre, radius, casters.ToArray());
    }

    private static void Append(BakedMeshWriter writer, MeshRenderer r, in Matrix4x4 toRoot, PrimitiveMeshes shapes, int detail)
    {
        ref readonly var shape = ref shapes.Get(r.shape, detail);
        writer.Append(shape.mesh, shape.fit * toRoot, r.materials[0]);
    }

    private static float LargestAxis(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private static int[] Register(List<Raylib_cs.Mesh> meshes, MeshTable table, List<Raylib_cs.Mesh> owned)
    {
        var indices = new int[meshes.Count];
        for (int i = 0; i < meshes.Count; i++)
        {
            indices[i] = table.Add(meshes[i]);
            owned.Add(meshes[i]);
        }
        return indices;
    }
}
