/*
 * Checks rotation tweens against the angles they pass through and end on, in world and local
 * space. Angles are compared modulo 360 or as quaternions, since one rotation can be read back as
 * different Euler angles.
 */
using System.Numerics;

namespace Cradle.Engine.Tests.Tweening;

public sealed class RotationTweenTests : TweenTest
{
    [Theory]
    [InlineData(350f, 10f, true, 0f)]
    [InlineData(10f, 350f, true, 0f)]
    [InlineData(0f, 270f, true, 315f)]    // -90 the short way
    [InlineData(0f, -90f, true, 315f)]
    [InlineData(0f, 450f, true, 45f)]     // end taken modulo 360
    [InlineData(0f, 270f, false, 135f)]   // as given
    [InlineData(0f, 720f, false, 0f)]     // two full turns: halfway is one turn
    public void Rotation_goes_the_shortest_way_on_each_axis(float startY, float endY, bool shortest, float midY)
    {
        var t = NewTransform();
        t.eulerAngles = new Vector3(0, startY, 0);
        t.DORotate(new Vector3(0, endY, 0), 1f, shortest).SetEase(Ease.Linear);

        // Both routes end on the same rotation, so the halfway angle has to tell them apart: 0 to
        // 270 passes 315 the short way (-45) and 135 as given.
        Play(0.5f);
        SameAngle(midY, t.eulerAngles.Y);

        Play(0.5f);
        SameAngle(endY, t.eulerAngles.Y);
    }

    [Fact]
    public void Local_rotation_is_relative_to_the_parent()
    {
        var parent = NewTransform("parent");
        parent.eulerAngles = new Vector3(0, 90, 0);
        var t = NewTransform();
        t.SetParent(parent, worldPositionStays: false);

        t.DOLocalRotate(new Vector3(0, 30, 0), 1f);
        PlayFrames(1.1f);

        SameAngle(30, t.localEulerAngles.Y);
        // The parent's 90 plus the local 30.
        SameAngle(120, t.eulerAngles.Y);
    }

    [Fact]
    public void Rotation_about_several_axes_ends_on_the_rotation_of_its_angles()
    {
        var t = NewTransform();
        var end = new Vector3(20, 200, 10);
        t.DORotate(end, 1f);

        PlayFrames(1.1f);

        // q and -q are the same rotation, hence the absolute value; a dot above 0.99999 means the
        // two differ by about half a degree at most.
        float dot = MathF.Abs(Quaternion.Dot(MathUtil.FromEuler(end), t.rotation));
        Assert.True(dot > 0.99999f, $"dot {dot}");
    }
}
