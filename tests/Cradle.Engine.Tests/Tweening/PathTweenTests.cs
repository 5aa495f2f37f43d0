/*
 * Checks tweens that move a transform along a list of points or in hops. A path begins at the
 * transform's position when it starts, and the given points follow. Linear ease makes the distance
 * covered proportional to time, so positions can be worked out by hand; the local path test goes
 * without it and looks at the end only.
 */
using System.Numerics;

namespace Cradle.Engine.Tests.Tweening;

public sealed class PathTweenTests : TweenTest
{
    private static readonly Vector3[] Corner = [new(4, 0, 0), new(4, 3, 0)]; // 7 units from the origin

    [Theory]
    [InlineData(0.5f, 3.5f, 0f)]
    [InlineData(4f / 7f, 4f, 0f)]
    [InlineData(5f / 7f, 4f, 1f)]
    [InlineData(1f, 4f, 3f)]
    public void Linear_path_moves_at_constant_speed_from_the_current_position(float at, float x, float y)
    {
        var t = NewTransform();
        t.DOPath(Corner, 1f, PathType.Linear).SetEase(Ease.Linear);

        // The path is 4 + 3 = 7 units in 1 s: at 0.5 s it is 3.5 units along the first leg, at 5/7
        // s it is 1 unit up the second.
        Play(at);

        Near(new Vector3(x, y, 0), t.position);
    }

    [Fact]
    public void Curved_path_passes_through_every_point()
    {
        var t = NewTransform();
        var points = new Vector3[] { new(1, 0, 2), new(3, 0, 0), new(5, 0, 2), new(6, 0, 6) };
        var closest = new float[points.Length];
        Array.Fill(closest, float.MaxValue);
        t.DOPath(points, 2f).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                for (int i = 0; i < points.Length; i++) closest[i] = MathF.Min(closest[i], Vector3.Distance(points[i], t.position));
            });

        // The straight lines between the points add up to about 12 units, so a 0.002 s frame of
        // the 2 s tween moves roughly 0.012 on average. That is fine enough to come within 0.03 of
        // each point if the curve really meets it.
        PlayFrames(2.1f, 0.002f);

        foreach (var d in closest) Assert.True(d < 0.03f, $"closest {d}");
        Near(points[^1], t.position);
    }

    [Fact]
    public void Path_starting_at_the_current_position_does_not_repeat_it()
    {
        var t = NewTransform();
        var points = new Vector3[] { Vector3.Zero, new(2, 0, 0) };
        var tween = t.DOPath(points, 1f, PathType.Linear).SetEase(Ease.Linear);

        Play(0.5f);

        Assert.Equal(2f, tween.PathLength, 4);
        Near(new Vector3(1, 0, 0), t.position);
    }

    [Fact]
    public void Path_can_face_its_travel_direction()
    {
        var t = NewTransform();
        t.DOPath(Corner, 1f, PathType.Linear).SetEase(Ease.Linear).SetFaceTravelDirection();

        // 1.75 units in, still on the leg along X; the next step reaches 5.25 units, on the leg
        // along Y.
        Play(0.25f);
        Near(Vector3.UnitX, t.forward, 1e-3f);
        Play(0.5f);
        Near(Vector3.UnitY, t.forward, 1e-3f);
        Play(0.25f); // at the end it keeps the last heading
        Near(Vector3.UnitY, t.forward, 1e-3f);
    }

    [Fact]
    public void Local_path_moves_in_the_parents_space()
    {
        var parent = NewTransform("parent");
        parent.position = new Vector3(10, 0, 0);
        var t = NewTransform();
        // With worldPositionStays false the local position stays zero, so the path starts on the
        // parent's origin.
        t.SetParent(parent, worldPositionStays: false);

        t.DOLocalPath(Corner, 1f, PathType.Linear);
        PlayFrames(1.1f);

        Near(new Vector3(4, 3, 0), t.localPosition);
        Near(new Vector3(14, 3, 0), t.position);
    }

    [Fact]
    public void Jump_hops_above_the_straight_line_and_lands_on_the_end()
    {
        var t = NewTransform();
        // Two jumps share the 1 s, so each hop lasts 0.5 s and peaks at height 1 halfway through,
        // while X moves evenly at 4 units per second.
        t.DOJump(new Vector3(4, 0, 0), power: 1f, jumps: 2, duration: 1f).SetEase(Ease.Linear);

        Play(0.25f); // top of the first hop
        Near(new Vector3(1, 1, 0), t.position);
        Play(0.25f); // between hops
        Near(new Vector3(2, 0, 0), t.position);
        Play(0.5f);
        Near(new Vector3(4, 0, 0), t.position);
    }
}
