using System.Numerics;

namespace Cradle.Engine.Tests.Tweening;

/// <summary>
/// A local rotation tween on a hidden object leaves its rotation to be worked out when something reads it. Whatever
/// happens in between, a transform read only at the end shows exactly, bit for bit, what one read after every frame
/// shows.
/// </summary>
public sealed class LaterRotationTests : TweenTest
{
    public enum Meanwhile { Nothing, ChildMoves, Killed, Completed, WrittenOver, EaseChanged, RecycledElsewhere, Reparented, Shown }

    [Theory]
    [InlineData(Meanwhile.Nothing)]
    [InlineData(Meanwhile.ChildMoves)]
    [InlineData(Meanwhile.Killed)]
    [InlineData(Meanwhile.Completed)]
    [InlineData(Meanwhile.WrittenOver)]
    [InlineData(Meanwhile.EaseChanged)]
    [InlineData(Meanwhile.RecycledElsewhere)]
    [InlineData(Meanwhile.Reparented)]
    [InlineData(Meanwhile.Shown)]
    public void A_rotation_read_late_is_the_one_read_at_once(Meanwhile meanwhile)
    {
        var late = Play(meanwhile, readEveryFrame: false);
        var atOnce = Play(meanwhile, readEveryFrame: true);
        for (int i = 0; i < late.Length; i++) Assert.Equal(Bits(atOnce[i]), Bits(late[i]));
    }

    /// <summary>
    /// A swaying figure with a child, on a hidden holder; returns the figure's local rotation just after the event and, at the end, its
    /// local and world rotation and the child's world position.
    /// </summary>
    private static Quaternion[] Play(Meanwhile meanwhile, bool readEveryFrame)
    {
        Tweens.Reset();
        var holder = new GameObject("holder", active: false).transform;
        holder.localRotation = MathUtil.FromEuler(0, 40, 0);
        var figure = NewTransform("figure");
        figure.SetParent(holder, worldPositionStays: false);
        var hand = NewTransform("hand");
        hand.SetParent(figure, worldPositionStays: false);
        hand.localPosition = new Vector3(0.3f, 1f, 0.1f);
        figure.localEulerAngles = new Vector3(0, -22, 0);
        var sway = figure.DOLocalRotate(new Vector3(5, 22, 0), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        if (meanwhile == Meanwhile.RecycledElsewhere) sway.SetRecyclable();

        var afterEvent = Quaternion.Identity;
        for (int frame = 1; frame <= 50; frame++)
        {
            Tweens.Update(0.0173f, 0.0173f);
            if (readEveryFrame) _ = figure.localRotation;
            if (frame != 25) continue;
            switch (meanwhile)
            {
                case Meanwhile.ChildMoves: hand.position += new Vector3(0, 0.5f, 0); break;
                case Meanwhile.Killed: sway.Kill(); break;
                case Meanwhile.Completed: sway.Complete(); break;
                case Meanwhile.WrittenOver: figure.localRotation = MathUtil.FromEuler(0, 3, 0); break;
                case Meanwhile.EaseChanged: sway.SetEase(Ease.Linear); break;
                case Meanwhile.Reparented: figure.SetParent(null); break;
                case Meanwhile.Shown: holder.gameObject.SetActive(true); break;
                case Meanwhile.RecycledElsewhere:
                    sway.Complete();
                    Tweens.Update(0.01f, 0.01f); // the ended tween goes spare...
                    var other = NewTransform("other");
                    Assert.Same(sway, other.DOLocalRotate(new Vector3(0, 90, 0), 0.5f)); // ...and turns another transform
                    break;
            }
            afterEvent = figure.localRotation;
        }
        return [afterEvent, figure.localRotation, figure.rotation, new Quaternion(hand.position, 0)];
    }

    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));
}
