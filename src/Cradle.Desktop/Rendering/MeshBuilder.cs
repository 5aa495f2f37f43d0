using System.Numerics;
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>Meshes raylib does not generate (a capsule, a quad) or generates unindexed (a sphere). Built once and uploaded.</summary>
public static class MeshBuilder
{
    /// <summary>
    /// An indexed sphere. raylib's own sphere repeats every shared vertex, which costs a software renderer several
    /// times the vertex work.
    /// </summary>
    public static Mesh Sphere(float radius, int slices = 24, int rings = 16) => Capsule(radius, radius * 2f, slices, rings / 2);

    /// <summary>A capsule along y: <paramref name="radius"/> round, <paramref name="height"/> tall from tip to tip.</summary>
    public static unsafe Mesh Capsule(float radius, float height, int slices = 24, int capRings = 8)
    {
        float half = MathF.Max(height * 0.5f - radius, 0f);
        int rows = 2 * (capRings + 1);
        int cols = slices + 1;
        var mesh = new Mesh(rows * cols, (rows - 1) * slices * 2);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocTexCoords(); mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var nrm = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();

        int v = 0;
        for (int r = 0; r < rows; r++)
        {
            bool upper = r <= capRings;
            int k = upper ? r : r - (capRings + 1);
            float phi = (upper ? 0f : MathF.PI * 0.5f) + k / (float)capRings * MathF.PI * 0.5f;
            float y0 = upper ? half : -half;
            for (int c = 0; c < cols; c++)
            {
                float theta = c / (float)slices * MathF.PI * 2f;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                var p = n * radius + new Vector3(0, y0, 0);
                pos[v] = p;
                nrm[v] = n;
                uv[v] = new Vector2(c / (float)slices, 0.5f - p.Y / height);
                v++;
            }
        }

        int t = 0;
        for (int r = 0; r < rows - 1; r++)
            for (int c = 0; c < slices; c++)
            {
                int a = r * cols + c, b = a + cols;
                idx[t++] = (ushort)a; idx[t++] = (ushort)b; idx[t++] = (ushort)(a + 1);
                idx[t++] = (ushort)(a + 1); idx[t++] = (ushort)b; idx[t++] = (ushort)(b + 1);
            }
        FaceOutwards(pos, nrm, idx);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>A unit quad in the xy plane facing +z, texture (0,0) at the bottom left.</summary>
    public static unsafe Mesh Quad()
    {
        var mesh = new Mesh(4, 2);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocTexCoords(); mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var nrm = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        pos[0] = new(-0.5f, -0.5f, 0); pos[1] = new(0.5f, -0.5f, 0); pos[2] = new(0.5f, 0.5f, 0); pos[3] = new(-0.5f, 0.5f, 0);
        uv[0] = new(0, 0); uv[1] = new(1, 0); uv[2] = new(1, 1); uv[3] = new(0, 1);
        for (int i = 0; i < 4; i++) nrm[i] = Vector3.UnitZ;
        ReadOnlySpan<ushort> tris = [0, 1, 2, 0, 2, 3];
        tris.CopyTo(idx);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Flips every triangle when the first one turns its back on its normal (counter-clockwise = front).</summary>
    private static void FaceOutwards(Span<Vector3> pos, Span<Vector3> nrm, Span<ushort> idx)
    {
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            var face = Vector3.Cross(pos[idx[t + 1]] - pos[idx[t]], pos[idx[t + 2]] - pos[idx[t]]);
            if (face.LengthSquared() < 1e-12f) continue;
            if (Vector3.Dot(face, nrm[idx[t]] + nrm[idx[t + 1]] + nrm[idx[t + 2]]) >= 0) return;
            for (int i = 0; i + 2 < idx.Length; i += 3) (idx[i + 1], idx[i + 2]) = (idx[i + 2], idx[i + 1]);
            return;
        }
    }
}
