/*
 * Compares the normal columns that SurfaceShader derives from a world matrix with the inverse
 * transpose worked out by System.Numerics. Each case builds a matrix from a scale and a turn, then
 * sends four normals through both routes.
 */
using System.Numerics;
using Cradle.Desktop.Rendering;

namespace Cradle.Desktop.Tests.Rendering;

public class SurfaceShaderTests
{
    public static TheoryData<Vector3, Vector3> Transforms() => new()
    {
        { new Vector3(1, 1, 1), new Vector3(0, 0, 0) },          // as it is
        { new Vector3(3, 0.5f, 1), new Vector3(0.3f, 1.1f, 0) },  // stretched and turned
        { new Vector3(-1, 2, 1), new Vector3(0, 0.7f, 0.2f) },    // mirrored: faces wind the other way
        { new Vector3(-2, -1, -0.5f), new Vector3(1, 0, 0) },     // mirrored three times
        { new Vector3(0.02f, 4, 1), new Vector3(0, 0, 2.5f) },    // nearly flat
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void Normals_turn_as_the_inverse_transpose_turns_them(Vector3 scale, Vector3 euler)
    {
        // Row-vector order: scale first, then turn, then move. The move is there to show that it
        // leaves normals alone.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromYawPitchRoll(euler.Y, euler.X, euler.Z)
            * Matrix4x4.CreateTranslation(4, -2, 7);
        var columns = new Vector3[3];
        SurfaceShader.NormalColumns(world, columns);
        Assert.True(Matrix4x4.Invert(world, out var inverse));
        var normals = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Normalize(new Vector3(1, -2, 0.5f)) };
        foreach (var n in normals)
        {
            // Both sides are normalised, so the columns may differ from the inverse transpose by a
            // positive factor. A wrong sign still fails, which is what the mirrored cases test.
            var turned = Vector3.Normalize(columns[0] * n.X + columns[1] * n.Y + columns[2] * n.Z);
            // The inverse transpose, in System.Numerics' row order: the normal times the inverse's transpose.
            var expected = Vector3.Normalize(Vector3.TransformNormal(n, Matrix4x4.Transpose(inverse)));
            Assert.True(Vector3.Distance(expected, turned) < 1e-4f, $"{n} turned to {turned}, not {expected}");
        }
    }
}
