/*
 * Builds tweens that animate a transform and hands each to the runner, which advances it in
 * Tweens.Update, so callers need not keep the result. Plain moves and scales go through Tweens.To
 * with a getter and a setter; rotations, punches, paths and jumps use tween types of their own.
 * Nothing moves during the call: the start value is read on the first update after the delay, so
 * settings such as SetDelay or SetRelative must be chained on before then. Because the transform
 * is the target, Tweens.Kill(transform) stops them together.
 */
using System.Numerics;

namespace Cradle.Engine;

/// <summary>Tweens of a transform's position, rotation and scale. Each has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// The static lambdas receive the transform as an argument and capture nothing, so no closure
    /// is allocated per call. A duration of zero or less still waits for the runner, then shows the
    /// end value on that update.
    /// </summary>
    public static ValueTween<Vector3> DOMove(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, static x => x.position, static (x, v) => x.position = v, end, duration);

    public static ValueTween<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, static x => x.localPosition, static (x, v) => x.localPosition = v, end, duration);

    /// <summary>
    /// The setter reads the whole position again on each update and replaces X alone: at (1, 2, 3)
    /// a value of 5 writes (5, 2, 3). Tweens on different axes can therefore run together, while a
    /// DOMove on the same transform would overwrite them.
    /// </summary>
    public static ValueTween<float> DOMoveX(this Transform t, float end, float duration) =>
        Tweens.To(t, static x => x.position.X, static (x, v) => { var p = x.position; p.X = v; x.position = p; }, end, duration);

    public static ValueTween<float> DOMoveY(this Transform t, float end, float duration) =>
        Tweens.To(t, static x => x.position.Y, static (x, v) => { var p = x.position; p.Y = v; x.position = p; }, end, duration);

    public static ValueTween<float> DOMoveZ(this Transform t, float end, float duration) =>
        Tweens.To(t, static x => x.position.Z, static (x, v) => { var p = x.position; p.Z = v; x.position = p; }, end, duration);

    /// <summary>
    /// The axis is the parent's, so under a rotated parent this can change more than world X.
    /// </summary>
    public static ValueTween<float> DOLocalMoveX(this Transform t, float end, float duration) =>
        Tweens.To(t, static x => x.localPosition.X, static (x, v) => { var p = x.localPosition; p.X = v; x.localPosition = p; }, end, duration);

    public static ValueTween<float> DOLocalMoveY(this Transform t, float end, float duration) =>
        Tweens.To(t, static x => x.localPosition.Y, static (x, v) => { var p = x.localPosition; p.Y = v; x.localPosition = p; }, end, duration);

    public static ValueTween<float> DOLocalMoveZ(this Transform t, float end, float duration) =>
        Tweens.To(t, static x => x.localPosition.Z, static (x, v) => { var p = x.localPosition; p.Z = v; x.localPosition = p; }, end, duration);

    /// <summary>Rotates to world Euler angles (degrees); <paramref name="shortest"/> takes the shorter way round on each axis.</summary>
    public static ValueTween<Vector3> DORotate(this Transform t, Vector3 endEuler, float duration, bool shortest = true) =>
        EulerTween.Take(t, endEuler, duration, local: false, shortest);

    /// <summary>
    /// With shortest, going from 350 to 10 degrees turns 20 onward rather than 340 back.
    /// </summary>
    public static ValueTween<Vector3> DOLocalRotate(this Transform t, Vector3 endEuler, float duration, bool shortest = true) =>
        EulerTween.Take(t, endEuler, duration, local: true, shortest);

    public static ValueTween<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, static x => x.localScale, static (x, v) => x.localScale = v, end, duration);

    /// <summary>
    /// Spreads the number over all three axes, so 2 becomes (2, 2, 2); an uneven start scale evens
    /// out only at the end.
    /// </summary>
    public static ValueTween<Vector3> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>Shakes the local scale around its start and settles back on it.</summary>
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(t, PunchKind.Scale, punch, duration, vibrato, elasticity);

    public static Tween DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(t, PunchKind.Position, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local Euler angles (degrees) around their start.</summary>
    public static Tween DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(t, PunchKind.Rotation, punch, duration, vibrato, elasticity);

    /// <summary>Moves through world points at constant speed; <c>resolution</c> samples per point measure a curve.</summary>
    public static PathTween DOPath(this Transform t, Vector3[] points, float duration, PathType type = PathType.CatmullRom, int resolution = 10) =>
        PathTween.Take(t, points, duration, type, resolution, local: false);

    /// <summary>
    /// For a curve, resolution multiplies the measured points: 4 points at 10 give 40 length
    /// samples. Straight paths are measured at their corners and ignore it.
    /// </summary>
    public static PathTween DOLocalPath(this Transform t, Vector3[] points, float duration, PathType type = PathType.CatmullRom, int resolution = 10) =>
        PathTween.Take(t, points, duration, type, resolution, local: true);

    /// <summary>Moves to a world position in <paramref name="jumps"/> hops <paramref name="power"/> high.</summary>
    public static Tween DOJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        new JumpTween(t, end, power, jumps, duration, local: false);

    public static Tween DOLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        new JumpTween(t, end, power, jumps, duration, local: true);
}
