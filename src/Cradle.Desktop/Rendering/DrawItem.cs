using System.Numerics;

namespace Cradle.Desktop.Rendering;

/// <summary>A mesh renderer, or a baked static batch, as the renderer draws it this frame.</summary>
public struct DrawItem
{
    /// <summary>The surface; null for a baked batch, whose vertices carry theirs.</summary>
    public Engine.Material? material;
    /// <summary>Index into the renderer's mesh table.</summary>
    public int mesh;
    /// <summary>Shape fit, mesh scale and object transform, in System.Numerics order.</summary>
    public Matrix4x4 world;
    /// <summary>Distance along the camera's view.</summary>
    public float depth;
    /// <summary>The transform mirrors the mesh (an odd number of negative scales), so its faces wind the other way.</summary>
    public bool mirrored;
    /// <summary>Groups draws that share a material.</summary>
    public int materialKey;
    /// <summary>The program it draws with (<see cref="SurfaceShader.Kind"/>): opaque draws are grouped by it first.</summary>
    public int program;
}

/// <summary>Back to front: farthest first.</summary>
public readonly struct FarthestFirst : IComparer<DrawItem>, IComparer<Billboard>
{
    public int Compare(DrawItem a, DrawItem b) => b.depth.CompareTo(a.depth);
    public int Compare(Billboard a, Billboard b) => b.depth.CompareTo(a.depth);
}

/// <summary>Opaque draws grouped by program (each bound once), then by material (one upload per group; baked
/// batches share one), then by mesh, then nearest first.</summary>
public readonly struct ByMaterial : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
    {
        int c = a.program.CompareTo(b.program);
        if (c != 0) return c;
        c = a.materialKey.CompareTo(b.materialKey);
        if (c != 0) return c;
        // Baked batches share one state whatever their mesh: nearest first lets hidden pixels skip shading.
        if (a.material is null) return a.depth.CompareTo(b.depth);
        c = a.mesh.CompareTo(b.mesh);
        return c != 0 ? c : a.depth.CompareTo(b.depth);
    }
}
