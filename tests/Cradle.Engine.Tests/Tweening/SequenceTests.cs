/*
 * Checks how a sequence places tweens, intervals and callbacks on one timeline and plays them as a
 * single tween. X and Y build linear tweens over the fields _x and _y, callbacks write to _calls,
 * and Timeline joins them into a schedule that two of the tests share. Time moves in one jump with
 * Play or in small steps with PlayFrames.
 */
using System.Numerics;

namespace Cradle.Engine.Tests.Tweening;

public sealed class SequenceTests : TweenTest
{
    private float _x, _y;
    private readonly List<string> _calls = new();

    private ValueTween<float> X(float end, float duration) => Tweens.To(() => _x, v => _x = v, end, duration).SetEase(Ease.Linear);
    private ValueTween<float> Y(float end, float duration) => Tweens.To(() => _y, v => _y = v, end, duration).SetEase(Ease.Linear);

    // x: 0→1 over 0..1, then 1→3 over 1..2; y: 0→2 over 0..0.5 (joined), then from 3.5 (inserted at 3 with a
    // 0.5 s delay) 2→3 until 4.5; a pause until 2.5, where the callback runs.
    private Sequence Timeline() => Tweens.Sequence()
        .Append(X(1, 1f))
        .Join(Y(2, 0.5f))
        .Append(X(3, 1f))
        .AppendInterval(0.5f)
        .AppendCallback(() => _calls.Add("c"))
        .Insert(3f, Y(3, 1f).SetDelay(0.5f));

    [Theory]
    [InlineData(0.25f, 0.25f, 1f, "")]
    [InlineData(0.5f, 0.5f, 2f, "")]
    [InlineData(1.5f, 2f, 2f, "")]
    [InlineData(2.25f, 3f, 2f, "")]
    [InlineData(2.5f, 3f, 2f, "c")]
    [InlineData(4f, 3f, 2.5f, "c")]
    [InlineData(4.5f, 3f, 3f, "c")]
    public void Timeline_places_appends_joins_intervals_callbacks_and_inserts(float at, float x, float y, string calls)
    {
        // One big step must give the same state as many small ones. A jump to 1.5 has to finish
        // the first X at 1 before the second reads its start: 1 + (3 - 1) × 0.5 = 2.
        foreach (bool inFrames in new[] { false, true })
        {
            // Drops the first pass's sequence, which could otherwise still be writing to _x and
            // _y.
            GameLoop.ResetAll();
            _x = _y = 0;
            _calls.Clear();
            var seq = Timeline();
            Assert.Equal(4.5f, seq.duration, 4);

            // 0.0625 is a power of two, so the frame times add up without rounding and land
            // exactly on times such as 2.5.
            if (inFrames) PlayFrames(at, 0.0625f); else Play(at);

            Assert.Equal(x, _x, 3);
            Assert.Equal(y, _y, 3);
            Assert.Equal(calls, string.Join(" ", _calls));
            Assert.Equal(at < 4.5f, seq.IsActive());
        }
    }

    [Fact]
    public void Completing_a_sequence_plays_everything_to_the_end_in_order()
    {
        var seq = Timeline().OnComplete(() => _calls.Add("done"));
        Play(0.2f);

        // The jump from 0.2 s to the end still runs the callback placed at 2.5 s, and does so
        // before the sequence's own OnComplete.
        seq.Complete();

        Assert.Equal(3f, _x);
        Assert.Equal(3f, _y);
        Assert.Equal(["c", "done"], _calls);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_where_they_are()
    {
        var inner = X(1, 1f);
        var seq = Tweens.Sequence().Append(inner);
        Play(0.5f);

        seq.Kill();
        Play(1f);

        Assert.Equal(0.5f, _x, 4);
        Assert.False(inner.IsActive());
    }

    [Fact]
    public void Tweens_in_a_sequence_are_played_only_by_it()
    {
        var t = NewTransform();
        var inner = t.DOMoveX(1, 1f);
        var seq = Tweens.Sequence().Append(inner);

        // Neither of these kills reaches a tween that belongs to a sequence: it still arrives at 1
        // when the sequence has run.
        Tweens.Kill(t);
        inner.Kill();
        Play(1f);

        Assert.False(seq.IsActive());
        Assert.Equal(1f, t.position.X, 4);
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(seq));
    }

    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 0.5f, 2)]
    [InlineData(LoopType.Restart, 2.5f, 0.5f, 3)]
    [InlineData(LoopType.Yoyo, 1.5f, 0.5f, 1)]
    [InlineData(LoopType.Yoyo, 2.5f, 0.5f, 2)]
    public void Looping_sequence_replays_its_tweens_and_callbacks(LoopType type, float at, float x, int callbacks)
    {
        Tweens.Sequence()
            .AppendCallback(() => _calls.Add("start"))
            .Append(X(1, 1f))
            .SetLoops(3, type);

        // At 1.5 s the second pass is half done. Restart runs the callback in each pass, so 2 by
        // then. With Yoyo that pass plays backwards and adds no call; the second one comes with
        // the third, forward pass.
        PlayFrames(at, 0.0625f);

        Assert.Equal(x, _x, 3);
        Assert.Equal(callbacks, _calls.Count);
    }

    [Fact]
    public void Sequence_in_a_sequence()
    {
        var inner = Tweens.Sequence().Append(X(1, 1f)).AppendCallback(() => _calls.Add("inner"));
        Tweens.Sequence().Append(Y(1, 1f)).Append(inner).AppendCallback(() => _calls.Add("outer"));

        PlayFrames(1.5f, 0.0625f);
        Assert.Equal(1f, _y, 4);
        Assert.Equal(0.5f, _x, 3);
        // Both callbacks fall at 2 s, where the inner sequence ends, and the inner one must run
        // first.
        PlayFrames(1f, 0.0625f);

        Assert.Equal(1f, _x, 4);
        Assert.Equal(["inner", "outer"], _calls);
    }

    [Fact]
    public void Sequence_of_transform_tweens_chains_positions_in_game_or_real_time()
    {
        var t = NewTransform();
        Tweens.Sequence()
            .Append(t.DOMove(new Vector3(1, 0, 0), 0.5f))
            .Append(t.DOMove(new Vector3(1, 1, 0), 0.5f))
            .SetUpdate(true);
        // With game time stopped, the children can move only because the sequence's
        // SetUpdate(true) applies to them; they have no such setting of their own.
        Time.timeScale = 0;

        host.Advance(1.05f);

        Near(new Vector3(1, 1, 0), t.position);
    }
}
