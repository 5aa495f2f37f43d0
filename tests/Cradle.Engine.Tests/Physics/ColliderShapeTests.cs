/*
 * Checks that a box collider's cached bounds are rebuilt after a change to the box, to its
 * transform or to a parent. The single theory builds a parent chain, reads the bounds once to fill
 * the cache, makes one change and reads again. The expected value comes from Fresh, which builds a
 * second collider with the same parent, local transform and settings, and so has no earlier shape
 * to reuse. No frame is stepped, so the new bounds must come from the read itself.
 */
using System.Numerics;

namespace Cradle.Engine.Tests.Physics;

/// <summary>
/// A collider's world shape follows every change it is built from, on itself or on any parent, even though a
/// collider that stands still keeps the shape it built last time.
/// </summary>
public sealed class ColliderShapeTests : EngineTest
{
    /// <summary>
    /// Each value is one way to make the cached shape stale, and needs both an InlineData row and a
    /// case in the switch; without a case the theory would compare unchanged bounds and pass.
    /// </summary>
    public enum Change { ParentMoved, ParentTurned, ParentScaled, OwnScale, Size, Center, Reparented, Unparented, DeepAncestorMoved }

    [Theory]
    [InlineData(Change.ParentMoved)]
    [InlineData(Change.ParentTurned)]
    [InlineData(Change.ParentScaled)]
    [InlineData(Change.OwnScale)]
    [InlineData(Change.Size)]
    [InlineData(Change.Center)]
    [InlineData(Change.Reparented)]
    [InlineData(Change.Unparented)]
    [InlineData(Change.DeepAncestorMoved)]
    public void The_bounds_follow_a_change_made_after_they_were_last_read(Change change)
    {
        // Six levels above the box in one case: deeper than the few every collider keeps inside itself.
        var top = new GameObject("top");
        var root = new GameObject("root");
        // Only this case hangs root below top through four more levels; in the others root has no
        // parent and top stands alone.
        if (change == Change.DeepAncestorMoved)
        {
            var up = top.transform;
            for (int i = 0; i < 4; i++)
            {
                var level = new GameObject("level " + i);
                level.transform.SetParent(up, worldPositionStays: false);
                level.transform.localPosition = new Vector3(0, 0.5f, 0);
                up = level.transform;
            }
            root.transform.SetParent(up, worldPositionStays: false);
        }
        var other = new GameObject("other");
        other.transform.localPosition = new Vector3(5, 0, 0);
        var holder = new GameObject("holder");
        holder.transform.SetParent(root.transform, worldPositionStays: false);
        holder.transform.localPosition = new Vector3(1, 0, 0);
        var go = new GameObject("box");
        go.transform.SetParent(holder.transform, worldPositionStays: false);
        var box = go.AddComponent<BoxCollider>();
        // Three different lengths make a turn visible: a quarter turn about y swaps the 1 along x
        // with the 4 along z, where a cube would keep its bounds.
        box.size = new Vector3(1, 2, 4);
        // Without this read the first build would come after the change, and a stale cache could
        // not show up.
        _ = box.bounds; // built once

        switch (change)
        {
            case Change.ParentMoved: root.transform.localPosition = new Vector3(0, 3, 0); break;
            case Change.ParentTurned: root.transform.localRotation = MathUtil.FromEuler(0, 90, 0); break;
            // The box is centred at x = 1 with width 1, so doubling the holder's x scale takes its
            // x range from 0.5..1.5 to 0..2.
            case Change.ParentScaled: holder.transform.localScale = new Vector3(2, 1, 1); break;
            case Change.OwnScale: go.transform.localScale = new Vector3(1, 3, 1); break;
            case Change.Size: box.size = new Vector3(1, 2, 8); break;
            case Change.Center: box.center = new Vector3(0, 0, 1); break;
            // Keeping the local position is what moves the box, from x = 1 to x = 5; keeping the
            // world position would leave the bounds as they were.
            case Change.Reparented: go.transform.SetParent(other.transform, worldPositionStays: false); break;
            case Change.Unparented: go.transform.SetParent(null, worldPositionStays: false); break;
            case Change.DeepAncestorMoved: top.transform.localPosition = new Vector3(0, 0, 2); break;
        }

        var expected = Fresh(go, box);
        var got = box.bounds;
        // Exact equality is fair because both colliders are computed from the same inputs.
        Assert.Equal(expected.min, got.min);
        Assert.Equal(expected.max, got.max);
    }

    /// <summary>The bounds a new collider at the same place and of the same settings gets.</summary>
    private static Bounds Fresh(GameObject like, BoxCollider settings)
    {
        // Taken after the change, so the copy gets the parent the box has now, which is null in
        // the unparented case. Size and centre are set before the bounds are first read.
        var copy = new GameObject("copy");
        copy.transform.SetParent(like.transform.parent, worldPositionStays: false);
        copy.transform.localPosition = like.transform.localPosition;
        copy.transform.localRotation = like.transform.localRotation;
        copy.transform.localScale = like.transform.localScale;
        var c = copy.AddComponent<BoxCollider>();
        c.size = settings.size;
        c.center = settings.center;
        return c.bounds;
    }
}
