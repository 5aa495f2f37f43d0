using System.Numerics;
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>An uploaded mesh and the matrix that fits it to the shape's unit size around the object's origin.</summary>
public readonly struct ShapeMesh
{
    public readonly Mesh mesh;
    /// <summary>Row-vector matrix (System.Numerics order), applied before the object's own transform.</summary>
    public readonly Matrix4x4 fit;
    /// <summary>Half the fitted size on each axis (for shadows and sorting).</summary>
    public readonly Vector3 halfExtents;
    /// <summary>Radius of a sphere round the object's origin that holds the fitted shape (for culling).</summary>
    public readonly float radius;

    public ShapeMesh(Mesh mesh, Matrix4x4 fit, Vector3 halfExtents, float radius)
    {
        this.mesh = mesh;
        this.fit = fit;
        this.halfExtents = halfExtents;
        this.radius = radius;
    }
}
