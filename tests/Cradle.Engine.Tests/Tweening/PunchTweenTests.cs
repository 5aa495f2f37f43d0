/*
 * Checks punch tweens, which swing a position, scale or rotation away from its start value and
 * bring it back to it. Play lands on a chosen time within a segment, so the expected offsets can
 * be worked out from the segment lengths and the ease.
 */
using System.Numerics;

namespace Cradle.Engine.Tests.Tweening;

public sealed class PunchTweenTests : TweenTest
{
    // punch 0.2, 0.3 s, vibrato 10: N = 3 segments of 0.05, 0.10, 0.15 s with offsets +0.2, -0.1333, 0,
    // each eased out-quad from the previous offset.
    [Theory]
    [InlineData(0.025f, 0.15f)]          // 0.2 × outQuad(0.5)
    [InlineData(0.05f, 0.2f)]
    [InlineData(0.10f, 0.2f - 0.33333f * 0.75f)]  // halfway to -0.1333
    [InlineData(0.15f, -0.13333f)]
    [InlineData(0.225f, -0.13333f * 0.25f)]
    [InlineData(0.3f, 0f)]
    public void Punch_swings_through_the_documented_offsets(float at, float expectedOffset)
    {
        var t = NewTransform();
        t.localPosition = new Vector3(1, 1, 1);
        t.DOPunchPosition(new Vector3(0, 0.2f, 0), 0.3f, vibrato: 10, elasticity: 1f);

        // Offsets are added to the start value of 1. At 0.025 s the first segment is half done,
        // and out-quad gives 1 - 0.5² = 0.75 of 0.2, so 0.15; at 0.225 s a quarter of -0.1333 is
        // left.
        Play(at);

        Near(new Vector3(1, 1 + expectedOffset, 1), t.localPosition, 1e-4f);
    }

    [Theory]
    [InlineData(0.5f, 0.15f, -0.0667f)]   // the way back is limited to strength × elasticity
    [InlineData(0f, 0.15f, 0f)]
    [InlineData(2f, 0.15f, -0.1333f)]     // elasticity is clamped to 1
    public void Elasticity_limits_the_swings_back(float elasticity, float at, float expectedOffset)
    {
        var t = NewTransform();
        t.DOPunchPosition(new Vector3(0.2f, 0, 0), 0.3f, 10, elasticity);

        // 0.15 s is the end of the second segment, where the swing back is deepest: -0.1333 at
        // full elasticity, half of that at 0.5 and none at 0.
        Play(at);

        Assert.Equal(expectedOffset, t.localPosition.X, 3);
    }

    [Fact]
    public void Punch_scale_settles_back_on_the_start_scale_and_complete_lands_there_too()
    {
        var t = NewTransform();
        t.localScale = new Vector3(2);
        var punch = t.DOPunchScale(new Vector3(0.5f), 1f, vibrato: 6);
        bool wentUp = false;
        // A full punch would reach 2.5 from the start scale of 2, so passing 2.3 shows a real
        // swing.
        punch.OnUpdate(() => wentUp |= t.localScale.X > 2.3f);

        PlayFrames(0.4f);
        Assert.True(wentUp);
        punch.Complete();

        Near(new Vector3(2), t.localScale);
    }

    [Fact]
    public void Punch_rotation_shakes_the_local_angles()
    {
        var t = NewTransform();
        t.DOPunchRotation(new Vector3(0, 0, 30), 0.3f);

        // With the default vibrato the first segment also ends at 0.05 s, on the full 30 degrees.
        Play(0.05f);
        SameAngle(30, t.localEulerAngles.Z);
        Play(0.25f);
        SameAngle(0, t.localEulerAngles.Z);
    }
}
