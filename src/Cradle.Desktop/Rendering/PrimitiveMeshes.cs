using System.Numerics;
using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// One uploaded mesh per primitive shape, created once. Every shape is centred on its object and one unit across;
/// cube, sphere, cylinder, cone and torus fit a unit box, the plane is a unit square facing up, and the capsule is
/// one unit across and two tall (its caps stay round when only its height is scaled).
/// </summary>
public sealed class PrimitiveMeshes
{
    private readonly ShapeMesh[] _shapes = new ShapeMesh[Enum.GetValues<PrimitiveShape>().Length];
    private Mesh _quad;
    private bool _loaded;

    public ref readonly ShapeMesh this[PrimitiveShape shape] => ref _shapes[(int)shape];

    /// <summary>A unit quad in the xy plane facing +z (sprites and shadows).</summary>
    public Mesh Quad => _quad;

    public void Load()
    {
        if (_loaded) return;
        Put(PrimitiveShape.Cube, Raylib.GenMeshCube(1, 1, 1), new Vector3(1, 1, 1));
        Put(PrimitiveShape.Sphere, MeshBuilder.Sphere(0.5f), new Vector3(1, 1, 1));
        Put(PrimitiveShape.Cylinder, Raylib.GenMeshCylinder(0.5f, 1, 28), new Vector3(1, 1, 1));
        Put(PrimitiveShape.Capsule, MeshBuilder.Capsule(0.5f, 2f), new Vector3(1, 2, 1));
        Put(PrimitiveShape.Plane, Raylib.GenMeshPlane(1, 1, 1, 1), new Vector3(1, 0, 1));
        Put(PrimitiveShape.Cone, Raylib.GenMeshCone(0.5f, 1, 28), new Vector3(1, 1, 1));
        Put(PrimitiveShape.Torus, Raylib.GenMeshTorus(0.35f, 1, 32, 16), new Vector3(1, 0.35f / 1.35f, 1));
        _quad = MeshBuilder.Quad();
        _loaded = true;
    }

    public void Unload()
    {
        if (!_loaded) return;
        foreach (var s in _shapes) Raylib.UnloadMesh(s.mesh);
        Raylib.UnloadMesh(_quad);
        _loaded = false;
    }

    /// <summary>Fits the mesh's bounds to <paramref name="size"/> around the origin (raylib puts some on their base).</summary>
    private void Put(PrimitiveShape shape, Mesh mesh, Vector3 size)
    {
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
        _shapes[(int)shape] = new ShapeMesh(mesh, fit, size * 0.5f);
    }

    private static float Fit(float want, float have) => want <= 0 || have < 1e-5f ? 1f : want / have;
}
