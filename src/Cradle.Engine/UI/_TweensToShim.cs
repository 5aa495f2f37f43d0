using System.Numerics;

namespace Cradle.Engine;

// TEMPORARY stand-in for the tweening module's Tweens.To overloads, so the interface compiles before that branch
// is merged. Delete this file at the merge. It sets the end value at once and returns a finished tween.
public static partial class Tweens
{
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) => Instant(() => setter(end));
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Instant(() => setter(end));
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Instant(() => setter(end));
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) => Instant(() => setter(end));

    private static Tween Instant(Action set)
    {
        set();
        return new FinishedTween();
    }

    private sealed class FinishedTween : Tween
    {
        public override bool IsActive() => false;
        public override void Kill(bool complete = false) { }
        public override void Complete() { }
    }
}
