/*
 * Checks how tweens start, end and report back when Tweens runs them: kill, completion, delay,
 * time base, speed and failing callbacks. Most tests call Play for one large step or PlayFrames
 * for many small ones, while those about Time.timeScale or destroyed objects go through host so
 * that the whole game loop takes part. The tweens live in one shared static runner, so the checks
 * on Tweens.ActiveCount count what every part of a test has left running. A tween reads its start
 * value at its first update or on Complete, not when it is made, and several tests depend on that.
 */
using System.Numerics;

namespace Cradle.Engine.Tests.Tweening;

public sealed class TweenRunnerTests : TweenTest
{
    [Fact]
    public void Kill_leaves_the_value_and_runs_no_completion_complete_jumps_to_the_end_and_runs_it()
    {
        var killedOne = NewTransform("a");
        var completedOne = NewTransform("b");
        var calls = new List<string>();
        var k = killedOne.DOMoveX(10, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("a.complete")).OnKill(() => calls.Add("a.kill"));
        var c = completedOne.DOMoveX(10, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("b.complete")).OnKill(() => calls.Add("b.kill"));
        Play(0.5f);

        k.Kill();
        c.Complete();
        // The repeated Complete must do nothing: b.complete and b.kill each appear once in the
        // expected calls.
        c.Complete();
        Play(1f);

        Assert.Equal(5f, killedOne.position.X, 4);
        Assert.Equal(10f, completedOne.position.X);
        // OnKill runs after a completion as well as after a kill, while OnComplete is left out
        // when a tween is killed.
        Assert.Equal(["a.kill", "b.complete", "b.kill"], calls);
        Assert.False(k.IsActive());
        Assert.False(c.IsActive());
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Completing_a_tween_that_never_ran_reads_its_start_and_ends_on_the_end()
    {
        var t = NewTransform();
        t.position = new Vector3(0, 7, 0);
        // The tween is still in its 5 s delay when Complete is called, so Complete itself has to
        // read the start. Relative to (0, 7, 0), an X of 3 ends at (3, 7, 0).
        var tween = t.DOMoveX(3, 1f).SetDelay(5f).SetRelative();

        tween.Complete();

        Near(new Vector3(3, 7, 0), t.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_and_complete_by_target_touch_only_that_targets_tweens(bool complete)
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        int completions = 0;
        a.DOMoveX(10, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        a.DOScale(3f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        var other = b.DOMoveX(10, 1f);
        float f = 0;
        // This tween drives a plain number, so SetTarget is what ties it to the transform and
        // makes it the third one touched.
        Tweens.To(() => f, v => f = v, 1f, 1f).SetEase(Ease.Linear).SetTarget(a);
        Play(0.5f);
        Assert.True(Tweens.IsTweening(a));

        int touched = complete ? Tweens.Complete(a) : Tweens.Kill(a);

        Assert.Equal(3, touched);
        Assert.False(Tweens.IsTweening(a));
        Assert.True(other.IsActive());
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.Equal(complete ? 10f : 5f, a.position.X, 4);
        Assert.Equal(complete ? 1f : 0.5f, f, 4);
        // Three tweens are completed but two of them carry a callback, hence 2.
        Assert.Equal(complete ? 2 : 0, completions);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(true, 0.5f, 1f)]
    public void Real_time_tweens_ignore_the_time_scale_game_time_is_the_default(bool realTime, float timeScale, float progress)
    {
        float v = 0;
        var tween = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        if (realTime) tween.SetUpdate(true);
        // At scale 0.5 one real second gives half a second of game time, so a linear 1 s tween
        // reaches 0.5, or 1 when it runs on real time.
        Time.timeScale = timeScale;

        host.Advance(1f);

        Assert.Equal(progress, v, 2);
    }

    [Fact]
    public void Delay_counts_in_the_tweens_own_time_base()
    {
        float game = 0, real = 0;
        Tweens.To(() => game, x => game = x, 1f, 0.1f).SetDelay(0.5f);
        Tweens.To(() => real, x => real = x, 1f, 0.1f).SetDelay(0.5f).SetUpdate(true);
        Time.timeScale = 0f;

        host.Advance(1f);

        // With game time stopped the first delay never runs out. The second needs 0.5 s of delay
        // and 0.1 s of play, which fit in the one real second.
        Assert.Equal(0f, game);
        Assert.Equal(1f, real);
    }

    public enum Measure { Move, Number, Rotation, Path }

    [Theory]
    [InlineData(Measure.Move, 2f)]       // (0,0,0) → (6,8,0): 10 units at 5 per second
    [InlineData(Measure.Number, 1.2f)]   // 2 → 8: 6 at 5 per second
    [InlineData(Measure.Rotation, 3f)]   // Euler change (15, -90, 0) the short way, at a third of its length per second
    [InlineData(Measure.Path, 1.4f)]     // 7 units at 5 per second
    public void Speed_based_duration_is_distance_over_speed_computed_at_start(Measure measure, float seconds)
    {
        var t = NewTransform();
        // A distance taken when the tween is made would start here, about 94 units from the Move
        // target, and give almost 19 s instead of 2.
        t.position = new Vector3(100, 0, 0);
        float f = 2;
        // The last number of each tween is a speed here. For the rotation, 270 degrees is -90 the
        // short way, and the length of (15, 90) at a third of itself per second takes 3 s. The
        // path is 4 + 3 = 7 units, which takes 1.4 s at 5 per second.
        Tween tween = measure switch
        {
            Measure.Move => t.DOMove(new Vector3(6, 8, 0), 5f),
            Measure.Number => Tweens.To(() => f, v => f = v, 8f, 5f),
            Measure.Rotation => t.DORotate(new Vector3(15, 270, 0), new Vector2(15, 90).Length() / 3f),
            _ => t.DOPath([new(4, 0, 0), new(4, 3, 0)], 5f, PathType.Linear),
        };
        tween.SetSpeedBased();
        t.position = Vector3.Zero; // the distance is measured from here, at start

        // The duration becomes known with the first update, so one short step has to come before
        // it is read.
        Play(0.01f);
        Assert.Equal(seconds, tween.duration, 3);
        // After the first 0.01 s this stops 0.04 s before the end, and the next 0.1 s goes past
        // it, so the tween must end between the two checks.
        PlayFrames(seconds - 0.05f);
        Assert.True(tween.IsActive());
        PlayFrames(0.1f);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Tween_on_a_destroyed_object_is_dropped_silently()
    {
        var t = NewTransform();
        bool called = false;
        // OnUpdate sets the flag if it runs once the transform counts as destroyed, so called
        // covers both callbacks.
        var tween = t.DOMoveX(5, 1f).OnComplete(() => called = true).OnUpdate(() => { if (!t) called = true; });
        host.Step();
        EngineObject.Destroy(t.gameObject);
        // Cleared so that the check for an empty log sees only what the frames after the destroy
        // write.
        Debug.ClearCaptured();

        host.Step(3);

        Assert.False(tween.IsActive());
        Assert.False(called);
        Assert.Empty(Debug.Captured);
        Assert.Equal(0, Tweens.Complete(t));
    }

    [Fact]
    public void Callbacks_may_start_and_kill_tweens_while_the_runner_runs()
    {
        var t = NewTransform();
        float other = 0;
        var victim = Tweens.To(() => other, v => other = v, 1f, 1f);
        Tween? next = null;
        // The follow-up tween is started while the runner is in the middle of an update, on the
        // transform whose tween has just ended.
        var first = t.DOMoveX(1, 0.1f).OnComplete(() => next = t.DOMoveX(2, 0.1f).SetEase(Ease.Linear));
        var killer = Tweens.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() => victim.Kill());
        var selfKiller = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        // Set apart from the creation because the lambda needs the variable to be assigned first.
        selfKiller.OnUpdate(() => selfKiller.Kill());

        PlayFrames(0.3f);

        Assert.NotNull(next);
        Assert.False(next!.IsActive());
        Assert.Equal(2f, t.position.X, 4);
        Assert.False(victim.IsActive());
        Assert.False(selfKiller.IsActive());
        Assert.True(killer.IsActive());
        // In 0.3 s the first move and its follow-up take 0.1 s each and end, and the two killed
        // tweens are gone, which leaves killer.
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void Complete_by_target_leaves_tweens_its_callbacks_start()
    {
        var t = NewTransform();
        // The callback starts a tween on the very target being completed. Were that one completed
        // too, X would end at 0 instead of 1.
        t.DOMoveX(1, 1f).OnComplete(() => t.DOMoveX(0, 1f));

        Tweens.Complete(t);

        Assert.True(Tweens.IsTweening(t));
        Assert.Equal(1f, t.position.X);
    }

    [Fact]
    public void Failing_callback_is_logged_and_ends_only_its_own_tween()
    {
        float v = 0;
        var bad = Tweens.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var good = Tweens.To(() => v, x => v = x, 1f, 1f);

        Play(0.5f);

        Assert.False(bad.IsActive());
        Assert.True(good.IsActive());
        // The exception does not reach the caller of Play; its text is found in the log.
        Assert.Contains(Debug.Captured, l => l.Contains("boom"));
    }

    [Fact]
    public void A_callback_that_resets_the_runner_and_then_fails_drops_none_of_the_tweens_started_after_the_reset()
    {
        Tween? fresh = null;
        Tweens.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() =>
        {
            // The reset empties the runner during its own update. Cleaning up after the exception
            // must then not take fresh for the tween that failed.
            Tweens.Reset();
            fresh = Tweens.To(() => 0f, _ => { }, 1f, 1f);
            throw new InvalidOperationException("boom");
        });

        Play(0.1f);

        Assert.True(fresh!.IsActive());
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.Contains(Debug.Captured, l => l.Contains("boom"));
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay()
    {
        int calls = 0;
        Tweens.DelayedCall(0.5f, () => calls++);

        // 0.4 s is short of the 0.5 s delay and 0.6 s is past it. The extra second shows that the
        // call does not repeat.
        Play(0.4f);
        Assert.Equal(0, calls);
        Play(0.2f);
        Play(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Reset_forgets_every_tween_without_callbacks()
    {
        bool called = false;
        var tween = Tweens.To(() => 0f, _ => { }, 1f, 1f).OnKill(() => called = true);

        // Goes through the game loop's reset rather than Tweens.Reset, so it also shows that the
        // loop resets the runner.
        GameLoop.ResetAll();

        Assert.False(tween.IsActive());
        Assert.False(called);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Steady_state_updates_allocate_nothing()
    {
        var t = NewTransform();
        var m = new Material(Color.White);
        float f = 0;
        t.DOMove(new Vector3(1, 2, 3), 10f).SetLoops(-1, LoopType.Yoyo);
        t.DORotate(new Vector3(0, 180, 0), 10f);
        t.DOPunchScale(new Vector3(0.2f), 10f);
        t.DOPath([new(1, 0, 0), new(2, 0, 1), new(3, 0, 0)], 10f).SetFaceTravelDirection();
        m.DOFade(0, 10f).SetUpdate(true);
        Tweens.To(() => f, v => f = v, 1f, 10f);
        // One round lasts 2 s and the loop below plays 3.2 s, so a restart of the sequence is
        // measured too.
        var seq = Tweens.Sequence().Append(NewTransform("s").DOMoveX(3, 1f)).AppendInterval(1f).SetLoops(-1);
        Play(0.01f); // starts: tables and start values are made here

        // The counter belongs to this thread, so tests running on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Tweens.Update(0.016f, 0.016f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(seq.IsActive());
        Assert.Equal(0, allocated);
    }
}
