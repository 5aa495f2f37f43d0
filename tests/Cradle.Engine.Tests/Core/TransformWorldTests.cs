using System.Numerics;

namespace Cradle.Engine.Tests.Core;

/// <summary>
/// A transform keeps its world placement once worked out. Whatever order changes and reads come in, what it gives
/// back is what working it out from the local values gives, bit for bit, and its version moves with every change
/// that can move it.
/// </summary>
public sealed class TransformWorldTests : EngineTest
{
    // root ─ a ─ b ─ c
    //        └ d
    private static (Transform[] all, Transform root) Tree()
    {
        var root = new GameObject("root").transform;
        var a = Child(root, "a");
        var b = Child(a, "b");
        var c = Child(b, "c");
        var d = Child(a, "d");
        return (new[] { root, a, b, c, d }, root);
    }

    private static Transform Child(Transform parent, string name)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, worldPositionStays: false);
        return t;
    }

    [Fact]
    public void Kept_world_placement_and_versions_follow_every_change_in_any_order()
    {
        var (all, _) = Tree();
        var rng = new System.Random(7);
        var versions = new int[all.Length];
        for (int step = 0; step < 3_000; step++)
        {
            // Read a random part of the world state (or nothing), so changes meet every mix of kept and stale parts.
            for (int i = 0; i < all.Length; i++)
            {
                switch (rng.Next(6))
                {
                    case 0: AssertFresh(all[i]); break;
                    case 1: _ = all[i].position; break;
                    case 2: _ = all[i].rotation; break;
                    case 3: _ = all[i].localToWorldMatrix; break;
                }
                versions[i] = all[i].worldVersion;
            }

            var t = all[rng.Next(all.Length)];
            var moved = Change(t, rng);
            for (int i = 0; i < all.Length; i++)
            {
                bool below = moved && IsUnder(all[i], t);
                if (below) Assert.NotEqual(versions[i], all[i].worldVersion);
                else Assert.Equal(versions[i], all[i].worldVersion);
            }
            if (rng.Next(4) == 0)
                foreach (var x in all) AssertFresh(x);
        }
    }

    /// <summary>One random change of a local value or of the parent; false when it changes nothing.</summary>
    private static bool Change(Transform t, System.Random rng)
    {
        float F() => (float)(rng.NextDouble() * 4 - 2);
        switch (rng.Next(5))
        {
            case 0: t.localPosition = new Vector3(F(), F(), F()); return true;
            case 1: t.localRotation = Quaternion.Normalize(new Quaternion(F(), F(), F(), F())); return true;
            case 2: t.localScale = new Vector3(F(), F(), F()); return true;
            case 3: t.localPosition = t.localPosition; return false;
            default:
                if (t.parent is null || t.parent.parent is null) return false;
                // Hop up a level, then later ones may come back down: the tree reshapes over the run.
                var up = t.parent.parent;
                t.SetParent(up, worldPositionStays: rng.Next(2) == 0);
                return true;
        }
    }

    private static bool IsUnder(Transform x, Transform top)
    {
        for (var p = x; p is not null; p = p.parent)
            if (p == top) return true;
        return false;
    }

    /// <summary>The world placement worked out from the local values alone, as the engine always has.</summary>
    private static void AssertFresh(Transform t)
    {
        var p = t.localPosition;
        for (var u = t.parent; u is not null; u = u.parent) p = Vector3.Transform(p * u.localScale, u.localRotation) + u.localPosition;
        var s = t.localScale;
        for (var u = t.parent; u is not null; u = u.parent) s *= u.localScale;
        Assert.Equal(Bits(p), Bits(t.position));
        Assert.Equal(Bits(s), Bits(t.lossyScale));
        Assert.Equal(Bits(FreshRotation(t)), Bits(t.rotation));
        Assert.Equal(FreshMatrix(t), t.localToWorldMatrix);
    }

    private static Quaternion FreshRotation(Transform t) =>
        t.parent is null ? t.localRotation : Quaternion.Normalize(FreshRotation(t.parent) * t.localRotation);

    private static Matrix4x4 FreshMatrix(Transform t)
    {
        var m = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
        return t.parent is null ? m : m * FreshMatrix(t.parent);
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));

    [Fact]
    public void A_world_write_lands_where_the_parents_say_and_reads_back_through_them()
    {
        var (all, _) = Tree();
        all[1].localRotation = MathUtil.FromEuler(0, 90, 0);
        all[1].localScale = new Vector3(2);
        all[2].localPosition = new Vector3(1, 0, 0);
        var c = all[3];
        c.position = new Vector3(3, 4, 5);
        Assert.True(Vector3.Distance(new Vector3(3, 4, 5), c.position) < 1e-5f);
        int v = c.worldVersion;
        all[0].localPosition += new Vector3(0, 1, 0);
        Assert.NotEqual(v, c.worldVersion);
        Assert.True(Vector3.Distance(new Vector3(3, 5, 5), c.position) < 1e-5f);
    }
}
