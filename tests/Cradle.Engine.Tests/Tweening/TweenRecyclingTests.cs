using System.Numerics;

namespace Cradle.Engine.Tests.Tweening;

/// <summary>A recyclable tween's object is reused once it has ended, and the reused one plays exactly as a new one.</summary>
public sealed class TweenRecyclingTests : TweenTest
{
    public enum Kind { Move, Rotate, ShortPath, LongPath }

    private static Tween Make(Kind kind, Transform t, float scale) => kind switch
    {
        Kind.Move => t.DOMove(new Vector3(3, 1, 0) * scale, 0.5f),
        Kind.Rotate => t.DOLocalRotate(new Vector3(0, 200, 0) * scale, 0.5f),
        Kind.ShortPath => t.DOPath([new Vector3(1, 0, 0) * scale, new Vector3(1, 2, 0) * scale], 0.5f).SetFaceTravelDirection(),
        _ => t.DOPath([new Vector3(1, 0, 0) * scale, new Vector3(1, 2, 0), new Vector3(3, 2, 1), new Vector3(4, 0, 2) * scale], 0.5f),
    };

    [Theory]
    [InlineData(Kind.Move)]
    [InlineData(Kind.Rotate)]
    [InlineData(Kind.ShortPath)]
    [InlineData(Kind.LongPath)]
    public void A_recycled_tween_plays_like_a_fresh_one_and_keeps_nothing_of_its_last_run(Kind kind)
    {
        // A first run with every setting changed and callbacks set, then completed: its object goes spare.
        int oldCallbacks = 0;
        var first = Make(kind, NewTransform("first"), 2f)
            .SetDelay(0.3f).SetLoops(3, LoopType.Yoyo).SetEase(Ease.Linear).SetRelative().SetUpdate(true)
            .OnComplete(() => oldCallbacks++).OnUpdate(() => oldCallbacks++).OnKill(() => oldCallbacks++).SetRecyclable();
        PlayFrames(0.2f);
        first.Complete();
        Play(0.01f);
        oldCallbacks = 0;

        var reusedOn = NewTransform("reused");
        var freshOn = NewTransform("fresh");
        reusedOn.position = freshOn.position = new Vector3(0.5f, 0, 0);
        var reused = Make(kind, reusedOn, 1f);
        var fresh = Make(kind, freshOn, 1f); // the spare is taken: this one is new
        Assert.Same(first, reused);
        Assert.NotSame(first, fresh);
        Assert.Same(reusedOn, reused.target);

        for (int frame = 0; frame < 40; frame++)
        {
            Tweens.Update(0.02f, 0.5f); // game time and real time differ: a real-time setting left over would show
            Near(freshOn.position, reusedOn.position);
            Assert.True(Quaternion.Dot(freshOn.rotation, reusedOn.rotation) > 0.9999f);
            Assert.Equal(fresh.IsActive(), reused.IsActive());
        }
        Assert.False(reused.IsActive());
        Assert.Equal(0, oldCallbacks);
    }

    [Fact]
    public void Only_tweens_marked_recyclable_are_reused_and_only_once_they_have_ended()
    {
        var t = NewTransform();
        var kept = t.DOMove(Vector3.One, 0.1f);
        var running = t.DOScale(2f, 1f).SetRecyclable();
        PlayFrames(0.2f);
        Assert.False(kept.IsActive());

        var next = t.DOMove(Vector3.Zero, 0.1f);
        var another = t.DOScale(1f, 0.1f);

        Assert.NotSame(kept, next);        // a reference someone keeps is never handed out again
        Assert.NotSame(running, another);  // nor one still playing
        Assert.True(running.IsActive());
    }

    [Fact]
    public void A_killed_recyclable_tween_is_reused_without_its_kill_callback_running_again()
    {
        var t = NewTransform();
        int kills = 0;
        var first = t.DOMove(Vector3.One, 1f).OnKill(() => kills++).SetRecyclable();
        Play(0.1f);
        Tweens.Kill(t);
        Play(0.01f);

        var second = t.DOMove(new Vector3(0, 5, 0), 0.2f);
        PlayFrames(0.3f);

        Assert.Same(first, second);
        Assert.Equal(1, kills);
        Near(new Vector3(0, 5, 0), t.position);
    }
}
