using System.Numerics;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// The six planes of a perspective camera's view, normals pointing inwards, for throwing away what the camera cannot
/// see before it costs a draw.
/// </summary>
public struct ViewFrustum
{
    private Plane _near, _far, _left, _right, _top, _bottom;

    /// <summary>Half the screen height in pixels over tan(fov / 2): a sphere of radius r at depth z covers about
    /// r · <see cref="PixelsPerUnitAtDepthOne"/> / z pixels.</summary>
    public float PixelsPerUnitAtDepthOne { get; private set; }

    public static ViewFrustum From(Engine.Camera camera, int screenHeight)
    {
        var t = camera.transform;
        Vector3 eye = t.position, forward = t.forward, up = t.up;
        var right = Vector3.Cross(forward, up); // the screen's right, as the camera and raylib see it
        float tanY = MathF.Tan(camera.fieldOfView * 0.5f * Engine.MathUtil.Deg2Rad);
        float tanX = tanY * camera.aspect;
        var f = new ViewFrustum
        {
            _near = Through(forward, eye + forward * camera.nearClipPlane),
            _far = Through(-forward, eye + forward * camera.farClipPlane),
            _left = Through(forward * tanX + right, eye),
            _right = Through(forward * tanX - right, eye),
            _top = Through(forward * tanY - up, eye),
            _bottom = Through(forward * tanY + up, eye),
            PixelsPerUnitAtDepthOne = screenHeight * 0.5f / tanY,
        };
        return f;
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public readonly bool Sees(Vector3 centre, float radius) =>
        Inside(_near, centre, radius) && Inside(_left, centre, radius) && Inside(_right, centre, radius) &&
        Inside(_top, centre, radius) && Inside(_bottom, centre, radius) && Inside(_far, centre, radius);

    private static bool Inside(in Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    private static Plane Through(Vector3 inward, Vector3 point)
    {
        var n = Vector3.Normalize(inward);
        return new Plane(n, -Vector3.Dot(n, point));
    }
}
