/*
 * Checks tweens by the values they write. Each test starts a tween over a local variable, a
 * transform or a material, moves time on with Play or PlayFrames from the base class, then reads
 * back the value and often the tween's own state. The expected numbers are hand-worked from start,
 * end, duration, ease and loop type, so a change to any default, such as the out-quad ease, shows
 * here. Tests that compute with simple fractions therefore set the linear ease explicitly.
 */
using System.Numerics;

namespace Cradle.Engine.Tests.Tweening;

public sealed class ValueTweenTests : TweenTest
{
    [Theory]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InCubic, 0.125f)]
    public void Eases_at_the_midpoint(Ease ease, float expected)
    {
        // The tween lasts 2 s and plays for 1 s, so the ease is sampled at 0.5. For example,
        // out-quad gives 1 - 0.5² = 0.75 and in-cubic gives 0.5³ = 0.125.
        float v = 0;
        var t = Tweens.To(() => v, x => v = x, 1f, 2f);
        // The out-quad row leaves the ease unset, so its 0.75 proves the default as well as the
        // curve.
        if (ease != Ease.OutQuad) t.SetEase(ease); // out-quad is the default

        Play(1f);

        Assert.Equal(expected, v, 5);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutCubic)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 5);
        // Sampling just short of the end catches a curve that reaches one only through a special
        // case at exactly 1 and jumps there.
        Assert.Equal(1f, Eases.Evaluate(ease, 0.99999f), 2);
    }

    public enum Kind { Move, LocalMove, MoveX, MoveY, LocalMoveZ, ScaleUniform, Scale }

    [Theory]
    [InlineData(Kind.Move)]
    [InlineData(Kind.LocalMove)]
    [InlineData(Kind.MoveX)]
    [InlineData(Kind.MoveY)]
    [InlineData(Kind.LocalMoveZ)]
    [InlineData(Kind.ScaleUniform)]
    [InlineData(Kind.Scale)]
    public void Transform_tweens_end_on_their_end_value_and_complete_once(Kind kind)
    {
        // The parent sits 10 units along x so that world and local space differ: local (1, 2, 3)
        // is world (11, 2, 3). A tween that mixed up the two spaces would end 10 units off.
        var parent = NewTransform("parent");
        parent.localPosition = new Vector3(10, 0, 0);
        var t = NewTransform();
        t.SetParent(parent, worldPositionStays: false);
        t.localPosition = new Vector3(1, 2, 3);
        int completed = 0;
        Tween tween = kind switch
        {
            Kind.Move => t.DOMove(new Vector3(4, 5, 6), 1f),
            Kind.LocalMove => t.DOLocalMove(new Vector3(4, 5, 6), 1f),
            Kind.MoveX => t.DOMoveX(4, 1f),
            Kind.MoveY => t.DOMoveY(5, 1f),
            Kind.LocalMoveZ => t.DOLocalMoveZ(6, 1f),
            Kind.ScaleUniform => t.DOScale(2f, 1f),
            _ => t.DOScale(new Vector3(2, 3, 4), 1f),
        };
        tween.OnComplete(() => completed++);

        // Half a second runs past the end of the tween, so a completion callback that fired again
        // on later frames would push the count above one.
        PlayFrames(1.5f);

        Assert.False(tween.IsActive());
        Assert.Equal(1, completed);
        Assert.Same(t, tween.target);
        switch (kind)
        {
            case Kind.Move: Near(new Vector3(4, 5, 6), t.position); break;
            case Kind.LocalMove: Near(new Vector3(4, 5, 6), t.localPosition); break;
            // A single-axis move must keep the other world axes at their start, here y = 2 and z =
            // 3.
            case Kind.MoveX: Near(new Vector3(4, 2, 3), t.position); break;
            // The untouched x is 11 because the parent's 10 adds to the local 1.
            case Kind.MoveY: Near(new Vector3(11, 5, 3), t.position); break;
            case Kind.LocalMoveZ: Near(new Vector3(1, 2, 6), t.localPosition); break;
            case Kind.ScaleUniform: Near(new Vector3(2), t.localScale); break;
            default: Near(new Vector3(2, 3, 4), t.localScale); break;
        }
    }

    [Fact]
    public void Generic_tweens_reach_their_ends_for_each_value_type()
    {
        float f = 0; Vector2 v2 = Vector2.Zero; Vector3 v3 = Vector3.Zero; var c = Color.Black;
        Tweens.To(() => f, x => f = x, 3f, 0.5f);
        Tweens.To(() => v2, x => v2 = x, new Vector2(1, 2), 0.5f);
        Tweens.To(() => v3, x => v3 = x, new Vector3(1, 2, 3), 0.5f);
        Tweens.To(() => c, x => c = x, new Color(1, 0.5f, 0.25f, 0.5f), 0.5f);

        PlayFrames(0.6f);

        // No tolerance is given: the last update has to write the end value itself, not an
        // interpolation that lands close to it.
        Assert.Equal(3f, f);
        Assert.Equal(new Vector2(1, 2), v2);
        Assert.Equal(new Vector3(1, 2, 3), v3);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.5f), c);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Material_fade_changes_only_the_alpha_and_colour_changes_all_channels()
    {
        var faded = new Material(new Color(0.2f, 0.4f, 0.6f, 1f));
        var coloured = new Material(Color.Black);
        faded.DOFade(0f, 1f).SetEase(Ease.Linear);
        coloured.DOColor(new Color(1, 1, 1, 0.5f), 1f).SetEase(Ease.Linear);

        // Halfway, the fade has alpha 0.5 with its other channels untouched. The colour tween
        // averages black, whose alpha is 1, with its end, so alpha becomes (1 + 0.5) / 2 = 0.75.
        Play(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), faded.color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.75f), coloured.color);

        Play(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), faded.color);
        Assert.True(Tweens.IsTweening(faded) == false);
    }

    [Fact]
    public void Bound_tween_targets_its_object()
    {
        var m = new Material(Color.Black);
        // The object is passed to both static lambdas, so they capture nothing. It also becomes
        // the tween's target, which is what lets IsTweening find it.
        var tween = Tweens.To(m, static x => x.gloss, static (x, v) => x.gloss = v, 1f, 1f).SetEase(Ease.Linear);

        Play(0.25f);

        Assert.Same(m, tween.target);
        Assert.True(Tweens.IsTweening(m));
        Assert.Equal(0.25f, m.gloss, 5);
    }

    [Fact]
    public void Start_value_is_read_on_the_first_update_not_at_creation()
    {
        var t = NewTransform();
        var tween = t.DOMoveX(10, 1f).SetEase(Ease.Linear);
        t.position = new Vector3(6, 0, 0); // moved after the tween was made

        // Read on the first update, the start is 6 and halfway is 6 + (10 - 6) · 0.5 = 8. A start
        // read at creation would be 0 and give 5.
        Play(0.5f);

        Assert.Equal(8f, t.position.X, 4);
        Assert.Equal(6f, tween.startValue);
    }

    [Fact]
    public void Start_value_is_read_after_the_delay()
    {
        var t = NewTransform();
        t.DOMoveX(10, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Play(0.25f);
        t.position = new Vector3(2, 0, 0);
        Play(0.25f); // delay over: starts here, with no time yet
        Assert.Equal(2f, t.position.X, 4);

        // Half of the 1 s duration from the start of 2 read after the delay: 2 + (10 - 2) · 0.5 =
        // 6.
        Play(0.5f);
        Assert.Equal(6f, t.position.X, 4);
    }

    [Fact]
    public void Relative_end_is_an_offset_from_the_start()
    {
        var t = NewTransform();
        t.position = new Vector3(1, 1, 1);
        // Each axis of the end is added to the start: (1, 1, 1) + (0, 2, 0) = (1, 3, 1). Taken as
        // an absolute end it would finish at (0, 2, 0).
        t.DOMove(new Vector3(0, 2, 0), 1f).SetRelative();

        PlayFrames(1.1f);

        Near(new Vector3(1, 3, 1), t.position);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 0.5f)]
    [InlineData(LoopType.Restart, 2.0f, 1.0f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2.0f, 0f)]
    [InlineData(LoopType.Incremental, 1.5f, 1.5f)]
    [InlineData(LoopType.Incremental, 2.0f, 2.0f)]
    public void Loops(LoopType type, float at, float expected)
    {
        float v = 0;
        // Two loops of 1 s each. At 1.5 s Restart is halfway through a fresh run at 0.5, while
        // Incremental adds the finished loop and reads 1.5. At 1.25 s Yoyo is a quarter of the way
        // back, at 0.75.
        var tween = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, type);

        Play(at);

        Assert.Equal(expected, v, 4);
        // The tween must already be inactive at exactly 2 s, not one update later.
        Assert.Equal(at < 2f, tween.IsActive());
    }

    [Fact]
    public void Endless_loops_keep_going()
    {
        float v = 0;
        var tween = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // Steps of 0.75 s do not line up with the 1 s loops, so time left over at a loop's end has
        // to carry into the next one.
        for (int i = 0; i < 10; i++) Play(0.75f);

        Assert.True(tween.IsActive());
        Assert.Equal(0.5f, v, 3); // 7.5 s: halfway back
    }
}
