using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// A perspective camera at its object's transform, looking along the transform's forward (+z). Screen positions are
/// pixels with the origin at the top-left; a screen point's z is the distance along the view direction.
/// </summary>
public sealed class Camera : Component
{
    public static Camera? main { get; set; }

    public float fieldOfView = 40f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 500f;
    public Color backgroundColor = new(1f, 0.93f, 0.88f);
    public bool isMain = true;
    /// <summary>Width over height of what it draws into; 0 means the window's (a camera drawing into a view sets its own).</summary>
    public float fixedAspect;

    protected internal override void Awake()
    {
        if (isMain) main = this;
    }

    protected internal override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public float aspect => fixedAspect > 0f ? fixedAspect : Screen.width / (float)Screen.height;

    /// <summary>World to view space (right-handed view space: the camera looks along −z).</summary>
    public Matrix4x4 viewMatrix
    {
        get
        {
            var pos = transform.position;
            var fwd = transform.forward;
            var up = transform.up;
            return Matrix4x4.CreateLookAt(pos, pos + fwd, up);
        }
    }

    public Matrix4x4 projectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathUtil.Deg2Rad, aspect, nearClipPlane, farClipPlane);

    /// <summary>
    /// The screen's right in the world. Looking along +z with y up in a right-handed world, that is the
    /// transform's left (−x), as in <see cref="viewMatrix"/> and the renderer.
    /// </summary>
    private Vector3 screenRight => Vector3.Cross(transform.forward, transform.up);

    /// <summary>A ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float ndcX = screen.X / Screen.width * 2f - 1f;
        float ndcY = 1f - screen.Y / Screen.height * 2f;
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        var dir = transform.forward + screenRight * (ndcX * tanHalf * aspect) + transform.up * (ndcY * tanHalf);
        return new Ray(transform.position, Vector3.Normalize(dir));
    }

    /// <summary>Screen pixels (x, y) and the distance in front of the camera (z; negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var rel = world - transform.position;
        float z = Vector3.Dot(rel, transform.forward);
        float x = Vector3.Dot(rel, screenRight);
        float y = Vector3.Dot(rel, transform.up);
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        float depth = MathF.Abs(z) < 1e-5f ? 1e-5f : z;
        float ndcX = x / (depth * tanHalf * aspect);
        float ndcY = y / (depth * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.width, (1f - ndcY) * 0.5f * Screen.height, z);
    }

    /// <summary>The world point at screen (x, y), z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        float cos = Vector3.Dot(ray.direction, transform.forward);
        return ray.origin + ray.direction * (screen.Z / MathF.Max(cos, 1e-5f));
    }
}
