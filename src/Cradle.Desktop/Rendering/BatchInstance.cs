using Cradle.Engine;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// One marked subtree after baking: which batch it is, and the baked mesh it draws. Kept in the batch's and in each
/// baked renderer's draw cache, so that the renderer skips a baked renderer with one type test.
/// </summary>
public sealed class BatchInstance
{
    public readonly StaticBatch owner;
    public readonly BakedBatch baked;
    /// <summary>The cache generation the baked meshes belong to (they are gone once the renderer unloads).</summary>
    public readonly int generation;

    public BatchInstance(StaticBatch owner, BakedBatch baked, int generation)
    {
        this.owner = owner;
        this.baked = baked;
        this.generation = generation;
    }

    /// <summary>
    /// Whether the batch draws this renderer: the batch is on and the renderer still sits under it (a part moved
    /// elsewhere draws itself again).
    /// </summary>
    public bool Covers(MeshRenderer renderer)
    {
        if (owner.IsDestroyed || !owner.enabled) return false;
        var root = owner.transform;
        for (var t = renderer.transform; t is not null; t = t.parent)
            if (ReferenceEquals(t, root)) return true;
        return false;
    }
}
