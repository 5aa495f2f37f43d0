using Tarsk.Systems;

/// <summary>
/// The scene's registry: a flat list of registered objects, looked up by type. It lives and dies with its scene,
/// because lookups return the first match and must never find an earlier scene's objects.
/// </summary>
public sealed class GlobalReferencesManager : Singleton<GlobalReferencesManager>
{
    private readonly List<object> _references = new();

    public void AddReference(object value) => _references.Add(value);

    /// <summary>The first registered object that is a <typeparamref name="T"/> (derived classes count), or null.</summary>
    public T? GetReference<T>() where T : class
    {
        for (int i = 0; i < _references.Count; i++)
            if (_references[i] is T match) return match;
        return null;
    }

    /// <summary>Every registered <typeparamref name="T"/>, in registration order.</summary>
    public T[] GetReferences<T>() where T : class
    {
        var found = new List<T>();
        for (int i = 0; i < _references.Count; i++)
            if (_references[i] is T match) found.Add(match);
        return found.ToArray();
    }
}
