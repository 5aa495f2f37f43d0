using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// Baked batch meshes by batch key. A key is baked by the first batch drawn with it and shared by every later one;
/// the meshes outlive the objects (a destroyed truck's key still draws the next truck) and go when the renderer
/// unloads. A batch without a key bakes a mesh of its own.
/// </summary>
public sealed class BatchCache
{
    private readonly Dictionary<string, BakedBatch> _byKey = new(StringComparer.Ordinal);
    private readonly List<Mesh> _owned = new();
    private readonly List<MeshRenderer> _parts = new();

    public int BakedCount => _byKey.Count;

    /// <summary>Rises on every unload, so that batches baked before it bake again.</summary>
    public int Generation { get; private set; }

    /// <summary>Whether attaching the batch would bake (its key is new, or it has none): the costly case.</summary>
    public bool NeedsBake(StaticBatch batch) => batch.batchKey is not { Length: > 0 } key || !_byKey.ContainsKey(key);

    /// <summary>The batch's baked state, baking its key (or its own mesh) when this is the first time.</summary>
    public BatchInstance Attach(StaticBatch batch, PrimitiveMeshes shapes, MeshTable table)
    {
        BatchBaker.Collect(batch, _parts);
        string key = batch.batchKey ?? "";
        if (key.Length == 0 || !_byKey.TryGetValue(key, out var baked))
        {
            baked = BatchBaker.Bake(key, batch.transform, _parts, shapes, table, _owned);
            if (key.Length > 0) _byKey.Add(key, baked);
            Engine.Debug.Log($"Baked static batch '{key}': {_parts.Count} meshes into {baked.variants[0].Length} ({baked.VertexCount(table)} vertices).");
        }
        var instance = new BatchInstance(batch, baked, Generation);
        batch.drawCache = instance;
        foreach (var r in _parts) r.drawCache = instance;
        _parts.Clear();
        return instance;
    }

    public void Unload()
    {
        foreach (var m in _owned) Raylib.UnloadMesh(m);
        _owned.Clear();
        _byKey.Clear();
        Generation++;
    }
}
