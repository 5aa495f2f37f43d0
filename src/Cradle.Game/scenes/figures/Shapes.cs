/*
 * Creates the objects and materials that the figure and prop builders put together. Every call
 * makes a new one, so parts share a material only when the caller passes the same instance.
 */
namespace Cradle.Game.Scenes.Figures;

/// <summary>Small helpers for building figures out of primitives.</summary>
public static class Shapes
{
    public static GameObject Part(Transform parent, string name, PrimitiveShape shape, Material material,
        Vector3 localPosition, Vector3 scale, Vector3? euler = null, bool shadow = false)
    {
        var go = new GameObject(name);
        // Position, turn and scale count in the parent's space, so a scaled parent also scales the
        // part.
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = localPosition;
        go.transform.localScale = scale;
        if (euler is { } e) go.transform.localEulerAngles = e;
        var r = go.AddComponent(new MeshRenderer(shape, material));
        r.castShadows = shadow;
        return go;
    }

    public static GameObject Empty(Transform? parent, string name, Vector3 localPosition = default)
    {
        var go = new GameObject(name);
        // Without a parent the object stays at the top level, and its local position is its world
        // position.
        if (parent is not null) go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = localPosition;
        return go;
    }

    public static Material Mat(Color c, float gloss = 0f) => new(c) { gloss = gloss };

    public static Material Flat(Color c) => new(c) { unlit = true };
}
