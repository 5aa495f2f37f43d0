using System.Numerics;
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Meshes raylib does not generate (a capsule, a quad) or generates unindexed and finely stacked (a sphere, a
/// cylinder, a cone). Built once and uploaded.
/// </summary>
public static class MeshBuilder
{
    /// <summary>
    /// An indexed sphere. raylib's own sphere repeats every shared vertex, which costs a software renderer several
    /// times the vertex work.
    /// </summary>
    public static Mesh Sphere(float radius, int slices = 24, int rings = 16) => Capsule(radius, radius * 2f, slices, rings / 2);

    /// <summary>
    /// A capsule along y: <paramref name="radius"/> round, <paramref name="height"/> tall from tip to tip. At the
    /// poles each slice is one triangle, and a sphere has one equator row, so no triangle is wasted on zero area.
    /// </summary>
    public static unsafe Mesh Capsule(float radius, float height, int slices = 24, int capRings = 8)
    {
        float half = MathF.Max(height * 0.5f - radius, 0f);
        bool sphere = half <= 0f;
        int rows = 2 * (capRings + 1) - (sphere ? 1 : 0);
        int cols = slices + 1;
        // Every band has two triangles a slice, except the two at the poles, which have one.
        var mesh = new Mesh(rows * cols, (rows - 1) * slices * 2 - 2 * slices);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocTexCoords(); mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var nrm = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();

        int v = 0;
        for (int r = 0; r < rows; r++)
        {
            // Rows 0..capRings run from the top pole to the upper equator; the rest from the lower equator (which a
            // sphere shares with the upper one) to the bottom pole.
            bool upper = r <= capRings;
            int k = upper ? r : r - (capRings + 1) + (sphere ? 1 : 0);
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
                if (r > 0) { idx[t++] = (ushort)a; idx[t++] = (ushort)b; idx[t++] = (ushort)(a + 1); }
                if (r < rows - 2) { idx[t++] = (ushort)(a + 1); idx[t++] = (ushort)b; idx[t++] = (ushort)(b + 1); }
            }
        FaceOutwards(pos, nrm, idx);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>A cylinder along y, centred, with flat caps; one band of side faces (more would add nothing).</summary>
    public static Mesh Cylinder(float radius, float height, int slices) => Revolved(radius, height, slices, cone: false);

    /// <summary>A cone along y, centred, apex up, with a flat base.</summary>
    public static Mesh Cone(float radius, float height, int slices) => Revolved(radius, height, slices, cone: true);

    private static unsafe Mesh Revolved(float radius, float height, int slices, bool cone)
    {
        int cols = slices + 1;
        // Side: a bottom ring and a top ring (or one apex per slice); then a centre and a ring for each cap.
        int capCount = cone ? 1 : 2;
        int vertexCount = 2 * cols + capCount * (cols + 1);
        int triangleCount = (cone ? 1 : 2) * slices + capCount * slices;
        var mesh = new Mesh(vertexCount, triangleCount);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocTexCoords(); mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var nrm = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        float h = height * 0.5f;
        float slant = MathF.Sqrt(height * height + radius * radius);

        int v = 0;
        for (int c = 0; c < cols; c++)
        {
            float theta = c / (float)slices * MathF.PI * 2f;
            float s = MathF.Sin(theta), k = MathF.Cos(theta);
            var side = cone ? new Vector3(height * s, radius, height * k) / slant : new Vector3(s, 0, k);
            pos[v] = new Vector3(radius * s, -h, radius * k); nrm[v] = side; uv[v] = new Vector2(c / (float)slices, 0); v++;
            if (cone)
            {
                // The apex normal points half a slice on, so each side face shades as the surface between its edges.
                float mid = theta + MathF.PI / slices;
                pos[v] = new Vector3(0, h, 0);
                nrm[v] = new Vector3(height * MathF.Sin(mid), radius, height * MathF.Cos(mid)) / slant;
            }
            else { pos[v] = new Vector3(radius * s, h, radius * k); nrm[v] = side; }
            uv[v] = new Vector2(c / (float)slices, 1); v++;
        }
        int t = 0;
        for (int c = 0; c < slices; c++)
        {
            int b0 = 2 * c, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            if (cone) { Tri(idx, ref t, b0, b1, t0); continue; }
            Tri(idx, ref t, b0, b1, t1);
            Tri(idx, ref t, b0, t1, t0);
        }
        for (int cap = 0; cap < capCount; cap++)
        {
            bool top = cap == 1;
            float y = top ? h : -h;
            var n = top ? Vector3.UnitY : -Vector3.UnitY;
            int centre = v;
            pos[v] = new Vector3(0, y, 0); nrm[v] = n; uv[v] = new Vector2(0.5f, 0.5f); v++;
            for (int c = 0; c < cols; c++)
            {
                float theta = c / (float)slices * MathF.PI * 2f;
                float s = MathF.Sin(theta), k = MathF.Cos(theta);
                pos[v] = new Vector3(radius * s, y, radius * k); nrm[v] = n; uv[v] = new Vector2(0.5f + 0.5f * s, 0.5f + 0.5f * k); v++;
            }
            for (int c = 0; c < slices; c++)
            {
                if (top) Tri(idx, ref t, centre, centre + 1 + c, centre + 2 + c);
                else Tri(idx, ref t, centre, centre + 2 + c, centre + 1 + c);
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Tri(Span<ushort> idx, ref int t, int a, int b, int c)
    {
        idx[t++] = (ushort)a; idx[t++] = (ushort)b; idx[t++] = (ushort)c;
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

    /// <summary>
    /// <paramref name="quads"/> (a mesh made of four-corner faces, such as raylib's cube or plane) with every face
    /// cut into <paramref name="cuts"/> × <paramref name="cuts"/> cells, the corners' positions, normals and texture
    /// coordinates spread evenly: big faces lit per vertex then carry the light across them as a pixel would.
    /// </summary>
    public static unsafe Mesh Subdivided(Mesh quads, int cuts)
    {
        var srcPos = quads.VerticesAs<Vector3>();
        var srcNrm = quads.NormalsAs<Vector3>();
        var srcUv = quads.TexCoordsAs<Vector2>();
        int faces = quads.VertexCount / 4, side = cuts + 1;
        var mesh = new Mesh(faces * side * side, faces * cuts * cuts * 2);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocTexCoords(); mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var nrm = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        int v = 0, t = 0;
        for (int f = 0; f < faces; f++)
        {
            // Corners in order round the face (its triangles are 0 1 2 and 0 2 3): s runs 0 → 1, t runs 0 → 3.
            int c = f * 4, first = v;
            for (int j = 0; j <= cuts; j++)
                for (int i = 0; i <= cuts; i++)
                {
                    float a = i / (float)cuts, b = j / (float)cuts;
                    pos[v] = Vector3.Lerp(Vector3.Lerp(srcPos[c], srcPos[c + 1], a), Vector3.Lerp(srcPos[c + 3], srcPos[c + 2], a), b);
                    nrm[v] = srcNrm[c];
                    uv[v] = Vector2.Lerp(Vector2.Lerp(srcUv[c], srcUv[c + 1], a), Vector2.Lerp(srcUv[c + 3], srcUv[c + 2], a), b);
                    v++;
                }
            for (int j = 0; j < cuts; j++)
                for (int i = 0; i < cuts; i++)
                {
                    int p0 = first + j * side + i, p1 = p0 + 1, p2 = p0 + side + 1, p3 = p0 + side;
                    Tri(idx, ref t, p0, p1, p2);
                    Tri(idx, ref t, p0, p2, p3);
                }
        }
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
