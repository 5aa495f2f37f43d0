using System.Numerics;
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Gathers transformed copies of primitive meshes, each with its surface in the vertices (colour, and gloss in
/// the colour's alpha; emission and unlit in the tangent), and uploads them as meshes of at most 65,535 vertices
/// (raylib indexes with 16 bits).
/// </summary>
public sealed unsafe class BakedMeshWriter
{
    private const int MaxVertices = ushort.MaxValue;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<uint> _colours = new();
    private readonly List<Vector4> _extras = new();
    private readonly List<ushort> _indices = new();
    private readonly List<Mesh> _done = new();
    private Vector3 _min = new(float.MaxValue), _max = new(float.MinValue);

    public bool HasVertices => _done.Count > 0 || _positions.Count > 0;
    public Vector3 Min => _min;
    public Vector3 Max => _max;

    /// <summary>Every vertex written so far (for a bounding sphere round the box's centre).</summary>
    public float RadiusAround(Vector3 centre)
    {
        float r2 = 0;
        foreach (var m in _done)
            foreach (var p in m.VerticesAs<Vector3>()) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, centre));
        foreach (var p in _positions) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, centre));
        return MathF.Sqrt(r2);
    }

    /// <summary>Appends <paramref name="source"/> moved by <paramref name="toRoot"/> (System.Numerics order).</summary>
    public void Append(in Mesh source, in Matrix4x4 toRoot, Engine.Material material)
    {
        int count = source.VertexCount;
        if (count == 0) return;
        if (_positions.Count + count > MaxVertices) Flush();

        Matrix4x4.Invert(toRoot, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        uint colour = Pack(material.color, material.gloss);
        var extra = new Vector4(material.emission.r, material.emission.g, material.emission.b, material.unlit ? 1 : 0);

        var pos = source.VerticesAs<Vector3>();
        bool hasNormals = source.Normals != null;
        var nrm = hasNormals ? source.NormalsAs<Vector3>() : default;
        int first = _positions.Count;
        for (int i = 0; i < count; i++)
        {
            var p = Vector3.Transform(pos[i], toRoot);
            _positions.Add(p);
            _min = Vector3.Min(_min, p);
            _max = Vector3.Max(_max, p);
            var n = hasNormals ? Vector3.TransformNormal(nrm[i], normalMatrix) : Vector3.UnitY;
            float len = n.Length();
            _normals.Add(len > 1e-8f ? n / len : Vector3.UnitY);
            _colours.Add(colour);
            _extras.Add(extra);
        }

        // A mirroring transform turns the triangles inside out; swap two corners to keep them facing out.
        bool flip = toRoot.GetDeterminant() < 0;
        int triangles = source.TriangleCount;
        if (source.Indices != null)
        {
            var idx = source.IndicesAs<ushort>();
            for (int t = 0; t < triangles; t++)
                Triangle(first + idx[3 * t], first + idx[3 * t + 1], first + idx[3 * t + 2], flip);
        }
        else
        {
            for (int t = 0; t < triangles; t++) Triangle(first + 3 * t, first + 3 * t + 1, first + 3 * t + 2, flip);
        }
    }

    /// <summary>Uploads what is left and hands over every mesh written (the caller unloads them).</summary>
    public List<Mesh> Finish()
    {
        Flush();
        var meshes = new List<Mesh>(_done);
        _done.Clear();
        return meshes;
    }

    private void Triangle(int a, int b, int c, bool flip)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)(flip ? c : b));
        _indices.Add((ushort)(flip ? b : c));
    }

    private void Flush()
    {
        int count = _positions.Count;
        if (count == 0) return;
        var mesh = new Mesh(count, _indices.Count / 3);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocColors(); mesh.AllocTangents(); mesh.AllocIndices();
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_positions).CopyTo(mesh.VerticesAs<Vector3>());
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_normals).CopyTo(mesh.NormalsAs<Vector3>());
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colours).CopyTo(mesh.ColorsAs<uint>());
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_extras).CopyTo(mesh.TangentsAs<Vector4>());
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_indices).CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        _done.Add(mesh);
        _positions.Clear(); _normals.Clear(); _colours.Clear(); _extras.Clear(); _indices.Clear();
    }

    /// <summary>Red, green, blue, gloss as bytes in memory order (little-endian).</summary>
    private static uint Pack(Engine.Color c, float gloss) =>
        (uint)Byte(c.r) | (uint)Byte(c.g) << 8 | (uint)Byte(c.b) << 16 | (uint)Byte(gloss) << 24;

    private static int Byte(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
