using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// A template is code that builds a fresh object tree and returns its root component. Instantiating it builds the
/// tree inside one build scope, so every field is set before the creation steps run; they have run when the call
/// returns. The template's name becomes the root object's name.
/// </summary>
public sealed class Template<T> where T : Component
{
    public readonly string name;
    private readonly Func<T> _build;
    private Pool<T>? _pool;

    public Template(string name, Func<T> build)
    {
        this.name = name;
        _build = build;
    }

    /// <summary>Objects of this template kept for reuse (made on first use).</summary>
    public Pool<T> pool => _pool ??= new Pool<T>(this);

    public T Instantiate(Transform? parent = null) => Instantiate(parent, null, null, worldSpace: false);

    public T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(parent, position, rotation, worldSpace: true);

    private T Instantiate(Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace)
    {
        using (World.Build())
        {
            var root = _build();
            root.gameObject.name = name;
            if (parent is not null) root.transform.SetParent(parent, worldPositionStays: false);
            if (worldSpace)
            {
                root.transform.position = position!.Value;
                root.transform.rotation = rotation!.Value;
            }
            return root;
        }
    }

    public override string ToString() => name;
}
