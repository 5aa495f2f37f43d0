using System.Numerics;

namespace Cradle.Engine;

/// <summary>Draws one primitive shape at the object's transform with its materials (the first is the main one).</summary>
public class MeshRenderer : Component
{
    public PrimitiveShape shape = PrimitiveShape.Cube;
    public readonly List<Material> materials = new();

    /// <summary>Extra scale of the mesh inside the object (the object's scale still applies).</summary>
    public Vector3 meshScale = Vector3.One;

    public bool castShadows = true;

    /// <summary>
    /// False for a part that moves, turns, scales or changes colour on its own under a <see cref="StaticBatch"/>
    /// (a growing belly, a blushing cheek): the batch leaves it out and it is drawn by itself.
    /// </summary>
    public bool bakeable = true;

    /// <summary>The renderer's state for this mesh (the static batch that draws it, say); game code leaves it alone.</summary>
    public object? drawCache;

    public MeshRenderer() { }

    public MeshRenderer(PrimitiveShape shape, Material material)
    {
        this.shape = shape;
        materials.Add(material);
    }

    public Material material
    {
        get => materials[0];
        set { if (materials.Count == 0) materials.Add(value); else materials[0] = value; }
    }
}

/// <summary>
/// A mesh with blend-shape weights (0..100). The renderer draws the primitive; figures read the weights and move
/// their parts to match (a belly that grows, eyes that widen).
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    private readonly float[] _weights;

    public SkinnedMeshRenderer() : this(4) { }

    public SkinnedMeshRenderer(int blendShapeCount)
    {
        _weights = new float[Math.Max(1, blendShapeCount)];
    }

    public int blendShapeCount => _weights.Length;

    public float GetBlendShapeWeight(int index) => index >= 0 && index < _weights.Length ? _weights[index] : 0f;

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index >= 0 && index < _weights.Length) _weights[index] = weight;
    }
}
