using System.Numerics;

namespace Cradle.Engine.Tests.Tweening;

/// <summary>Tween tests drive the runner directly, so that a step lands exactly on the time under test.</summary>
public abstract class TweenTest : EngineTest
{
    protected static void Play(float seconds) => Tweens.Update(seconds, seconds);

    /// <summary>Plays in small steps, as frames would.</summary>
    protected static void PlayFrames(float seconds, float frame = 0.01f)
    {
        for (float t = 0; t < seconds - 1e-5f; t += frame) Tweens.Update(frame, frame);
    }

    protected static Transform NewTransform(string name = "t") => new GameObject(name).transform;

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Compares angles in degrees modulo 360.</summary>
    protected static void SameAngle(float expected, float actual, float tolerance = 1e-2f)
    {
        float d = MathF.Abs(((expected - actual) % 360f + 540f) % 360f - 180f);
        Assert.True(d <= tolerance, $"expected {expected}°, got {actual}°");
    }
}
