using System.Collections;
using System.Reflection;
using Cradle.Engine;

namespace Cradle.Game.Tests.Scenes;

/// <summary>
/// Finds the wiring a scene builder forgot. A game component declares what it expects to be set by its public
/// fields: one of a non-nullable reference type must hold an object once the scene is built (a field that may stay
/// empty says so with '?'), and so must every entry of a non-nullable array or list of them.
/// </summary>
public static class SceneCheck
{
    private static readonly NullabilityInfoContext Nullability = new();
    private static readonly Assembly Game = typeof(LevelController).Assembly;

    /// <summary>Every expected field of the current scene's game components that is empty, as "object path: Type.field".</summary>
    public static List<string> EmptyReferences()
    {
        var found = new List<string>();
        foreach (var go in World.Objects)
        {
            if (go.IsDestroyed || go.IsDestroyRequested) continue;
            foreach (var component in go.Components)
            {
                var type = component.GetType();
                if (type.Assembly != Game) continue;
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                    Check(component, field, found);
            }
        }
        return found;
    }

    private static void Check(Component component, FieldInfo field, List<string> found)
    {
        if (field.FieldType.IsValueType || field.FieldType == typeof(string)) return;
        var info = Nullability.Create(field);
        if (info.ReadState != NullabilityState.NotNull) return;
        string where = $"{PathOf(component.gameObject)}: {component.GetType().Name}.{field.Name}";
        var value = field.GetValue(component);
        if (value is null)
        {
            found.Add(where);
            return;
        }
        var element = info.ElementType ?? (info.GenericTypeArguments.Length == 1 && value is IList ? info.GenericTypeArguments[0] : null);
        if (element is null || element.Type.IsValueType || element.ReadState != NullabilityState.NotNull || value is not IList list) return;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is null) found.Add($"{where}[{i}]");
    }

    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t is not null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
