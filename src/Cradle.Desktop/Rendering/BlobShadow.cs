using System.Numerics;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Where the soft round shadow under an object goes: a disc on the ground (y = 0) the size of the object's
/// footprint, fading as the object rises. Large flat things (floors, belts) and things below ground get none.
/// </summary>
public static class BlobShadow
{
    public const float GroundLift = 0.012f;
    public const float MaxRadius = 1.6f;
    public const float FadeHeight = 2.5f;
    public const float Strength = 0.22f;

    /// <summary>The disc's world matrix and opacity; false when the object casts none.</summary>
    public static bool TryPlace(in Matrix4x4 objectMatrix, Vector3 halfExtents, out Matrix4x4 disc, out float alpha)
    {
        disc = default;
        alpha = 0;
        var m = objectMatrix;
        float hx = MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z;
        float hy = MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z;
        float hz = MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z;
        var centre = m.Translation;
        float bottom = centre.Y - hy;
        float radius = MathF.Max(hx, hz) * 1.1f;
        if (bottom < -0.05f || hy < 0.02f || radius < 0.02f || radius > MaxRadius) return false;

        alpha = Strength * Math.Clamp(1f - bottom / FadeHeight, 0f, 1f);
        if (alpha < 0.01f) return false;

        float d = radius * 2f;
        // The unit quad faces +z; lay it face up on the ground.
        disc = new Matrix4x4(
            d, 0, 0, 0,
            0, 0, -d, 0,
            0, 1, 0, 0,
            centre.X, GroundLift, centre.Z, 1);
        return true;
    }
}
