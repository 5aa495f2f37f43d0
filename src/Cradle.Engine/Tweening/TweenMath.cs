/*
 * Lets generic tween code calculate with a type it knows only as T. Sub, Scale and Add together
 * interpolate: from 10 to 20 at 0.25 is 10 + (20 − 10) × 0.25 = 12.5. The implementations hold no
 * state, so one instance can serve many tweens.
 */
using System.Numerics;

namespace Cradle.Engine;

/// <summary>The arithmetic a value tween needs; one shared instance per value type, so updates allocate nothing.</summary>
internal interface ITweenMath<T>
{
    T Add(T a, T b);
    T Sub(T a, T b);
    /// <summary>
    /// The factor can leave 0..1 with an ease that overshoots, such as OutBack, so it must not be
    /// clamped.
    /// </summary>
    T Scale(T a, float k);
    /// <summary>Size of a change, for speed-based durations.</summary>
    float Length(T a);
}

internal sealed class FloatMath : ITweenMath<float>
{
    public static readonly FloatMath Instance = new();
    public float Add(float a, float b) => a + b;
    public float Sub(float a, float b) => a - b;
    public float Scale(float a, float k) => a * k;
    /// <summary>
    /// Abs keeps the distance positive when the end lies below the start; Tween.ResolveSpeed
    /// divides it by the speed to get seconds.
    /// </summary>
    public float Length(float a) => MathF.Abs(a);
}

internal sealed class Vector2Math : ITweenMath<Vector2>
{
    public static readonly Vector2Math Instance = new();
    public Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public Vector2 Sub(Vector2 a, Vector2 b) => a - b;
    public Vector2 Scale(Vector2 a, float k) => a * k;
    public float Length(Vector2 a) => a.Length();
}

internal sealed class Vector3Math : ITweenMath<Vector3>
{
    public static readonly Vector3Math Instance = new();
    public Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public Vector3 Sub(Vector3 a, Vector3 b) => a - b;
    public Vector3 Scale(Vector3 a, float k) => a * k;
    public float Length(Vector3 a) => a.Length();
}

internal sealed class ColorMath : ITweenMath<Color>
{
    public static readonly ColorMath Instance = new();
    public Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    /// <summary>
    /// Channels may go negative here: fading alpha from 1 to 0 needs a change of −1.
    /// </summary>
    public Color Sub(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public Color Scale(Color a, float k) => new(a.r * k, a.g * k, a.b * k, a.a * k);
    public float Length(Color a) => MathF.Sqrt(a.r * a.r + a.g * a.g + a.b * a.b + a.a * a.a);
}
