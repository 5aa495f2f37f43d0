namespace Cradle.Engine;

/// <summary>
/// Marks a subtree whose meshes keep their places and looks (a baby, a cradle, a truck's body). The renderer bakes
/// the subtree's mesh renderers once, in this object's space, and from then on draws them all with one call at this
/// object's transform: moving, scaling or rotating this object is free, moving a baked part inside it is not seen.
/// Every batch with the same <see cref="batchKey"/> shares one baked mesh, so give one key to copies of one prop
/// built alike (say "baby/3"), and different keys to props that differ in shape or colour.
/// Baked: enabled mesh renderers present under this object the first time it is drawn, except skinned ones,
/// see-through or patterned ones, those marked not <see cref="MeshRenderer.bakeable"/> and those under a nested
/// batch (a nested batch is how a jointed part, a head say, moves as one piece inside a figure). Renderers added
/// later are drawn one by one. Disabling this component draws the baked renderers one by one again.
/// </summary>
public sealed class StaticBatch : Component
{
    public string batchKey = "";

    /// <summary>The renderer's state for this batch; game code leaves it alone.</summary>
    public object? drawCache;

    public StaticBatch() { }

    public StaticBatch(string batchKey) { this.batchKey = batchKey; }
}
