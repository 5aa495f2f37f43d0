using System.Numerics;
using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Uploaded meshes for every primitive shape at every <see cref="MeshDetail"/> level, created once (a software
/// renderer pays for every vertex, however small the object). Every shape is centred on its object and one unit
/// across; cube, sphere, cylinder, cone and torus fit a unit box, the plane is a unit square facing up, and the
/// capsule is one unit across and two tall (its caps stay round when only its height is scaled).
/// </summary>
public sealed class PrimitiveMeshes
{
    public static readonly int ShapeCount = Enum.GetValues<PrimitiveShape>().Length;

    private readonly ShapeMesh[][] _levels = new ShapeMesh[MeshDetail.Levels][];
    /// <summary>Cube and plane with their faces cut into cells, for the patterned surfaces (floors, walls, belts).</summary>
    private readonly ShapeMesh[] _cut = new ShapeMesh[ShapeCount];
    private int _firstIndex, _cutIndex;
    /// <summary>Cells along each side of a cut face: a room's floor is lit every couple of units.</summary>
    public const int Cuts = 12;
    private Mesh _quad;
    private bool _loaded;

    public PrimitiveMeshes()
    {
        for (int i = 0; i < _levels.Length; i++) _levels[i] = new ShapeMesh[ShapeCount];
    }

    /// <summary>The finest mesh of a shape (its fit and size are every level's).</summary>
    public ref readonly ShapeMesh this[PrimitiveShape shape] => ref _levels[MeshDetail.Fine][(int)shape];

    public ref readonly ShapeMesh Get(PrimitiveShape shape, int detail) => ref _levels[detail][(int)shape];

    /// <summary>The shape's mesh in the mesh table the meshes were loaded into.</summary>
    public int MeshIndex(PrimitiveShape shape, int detail) => _firstIndex + detail * ShapeCount + (int)shape;

    /// <summary>
    /// Whether the shape has a cut mesh. Patterned surfaces are never baked and there are few of them, but they
    /// are the largest: lit per vertex on four corners, a floor seen at a slant would take its far edge's rim light
    /// right up to the camera.
    /// </summary>
    public static bool HasCut(PrimitiveShape shape) => shape is PrimitiveShape.Cube or PrimitiveShape.Plane;

    /// <summary>The cut mesh of a cube or a plane (<see cref="HasCut"/>), with its index in the mesh table.</summary>
    public ref readonly ShapeMesh Cut(PrimitiveShape shape, out int meshIndex)
    {
        meshIndex = _cutIndex + (shape == PrimitiveShape.Plane ? 1 : 0);
        return ref _cut[(int)shape];
    }

    /// <summary>A unit quad in the xy plane facing +z (sprites and shadows).</summary>
    public Mesh Quad => _quad;

    public void Load(MeshTable table)
    {
        if (_loaded) return;
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var plane = Raylib.GenMeshPlane(1, 1, 1, 1);
        for (int level = 0; level < MeshDetail.Levels; level++)
        {
            var into = _levels[level];
            int n = MeshDetail.Slices[level], rings = MeshDetail.CapRings[level];
            Put(into, PrimitiveShape.Cube, cube);
            Put(into, PrimitiveShape.Plane, plane);
            Put(into, PrimitiveShape.Sphere, MeshBuilder.Capsule(0.5f, 1f, n, rings));
            Put(into, PrimitiveShape.Capsule, MeshBuilder.Capsule(0.5f, 2f, n, rings));
            Put(into, PrimitiveShape.Cylinder, MeshBuilder.Cylinder(0.5f, 1, n + n / 6));
            Put(into, PrimitiveShape.Cone, MeshBuilder.Cone(0.5f, 1, n + n / 6));
            Put(into, PrimitiveShape.Torus, Raylib.GenMeshTorus(0.35f, 1, n + n / 3, Math.Max(4, n * 2 / 3)));
        }
        _firstIndex = table.Count;
        foreach (var level in _levels)
            foreach (var s in level) table.Add(s.mesh);
        Put(_cut, PrimitiveShape.Cube, MeshBuilder.Subdivided(cube, Cuts));
        Put(_cut, PrimitiveShape.Plane, Raylib.GenMeshPlane(1, 1, Cuts, Cuts));
        _cutIndex = table.Count;
        table.Add(_cut[(int)PrimitiveShape.Cube].mesh);
        table.Add(_cut[(int)PrimitiveShape.Plane].mesh);
        _quad = MeshBuilder.Quad();
        _loaded = true;
    }

    public void Unload()
    {
        if (!_loaded) return;
        for (int level = 0; level < _levels.Length; level++)
            for (int i = 0; i < ShapeCount; i++)
            {
                // Cube and plane are one mesh at every level.
                bool shared = level > 0 && _levels[level][i].mesh.VaoId == _levels[0][i].mesh.VaoId;
                if (!shared) Raylib.UnloadMesh(_levels[level][i].mesh);
            }
        Raylib.UnloadMesh(_cut[(int)PrimitiveShape.Cube].mesh);
        Raylib.UnloadMesh(_cut[(int)PrimitiveShape.Plane].mesh);
        Raylib.UnloadMesh(_quad);
        _loaded = false;
    }

    /// <summary>Fits the mesh's bounds to the shape's size around the origin (raylib puts some on their base).</summary>
    private static void Put(ShapeMesh[] into, PrimitiveShape shape, Mesh mesh)
    {
        var size = shape switch
        {
            PrimitiveShape.Capsule => new Vector3(1, 2, 1),
            PrimitiveShape.Plane => new Vector3(1, 0, 1),
            PrimitiveShape.Torus => new Vector3(1, 0.35f / 1.35f, 1),
            _ => Vector3.One,
        };
        var box = Raylib.GetMeshBoundingBox(mesh);
        var extent = box.Max - box.Min;
        var centre = (box.Max + box.Min) * 0.5f;
        var pre = Matrix4x4.Identity;
        // A ring generated around z lies flat once turned about x.
        if (shape == PrimitiveShape.Torus && extent.Z < extent.Y)
        {
            pre = Matrix4x4.CreateRotationX(MathF.PI / 2);
            centre = Vector3.Transform(centre, pre);
            extent = Vector3.Abs(Vector3.TransformNormal(extent, pre));
        }
        var scale = new Vector3(Fit(size.X, extent.X), Fit(size.Y, extent.Y), Fit(size.Z, extent.Z));
        var fit = pre * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(scale);
        var half = size * 0.5f;
        float radius = shape switch
        {
            PrimitiveShape.Sphere => 0.5f,
            PrimitiveShape.Capsule => half.Y,
            PrimitiveShape.Cylinder or PrimitiveShape.Cone => MathF.Sqrt(half.X * half.X + half.Y * half.Y),
            _ => half.Length(),
        };
        into[(int)shape] = new ShapeMesh(mesh, fit, half, radius);
    }

    private static float Fit(float want, float have) => want <= 0 || have < 1e-5f ? 1f : want / have;
}
