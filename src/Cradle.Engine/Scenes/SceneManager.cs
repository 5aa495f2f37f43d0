namespace Cradle.Engine;

/// <summary>
/// Named scenes. <see cref="LoadScene"/> takes effect at the end of the frame: the old scene's objects are destroyed
/// (all but the persistent ones), then the new scene's builder runs inside one build scope.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = new();
    private static string? _pending;

    public static Scene? ActiveScene { get; private set; }

    /// <summary>Raised after a scene has been built (its creation steps have run).</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Raised before a scene's objects are destroyed (the new scene is not built yet).</summary>
    public static event Action<Scene>? SceneUnloading;

    public static void Register(string sceneName, Action build) => Builders[sceneName] = build;

    public static bool HasScene(string sceneName) => Builders.ContainsKey(sceneName);

    public static IEnumerable<string> SceneNames => Builders.Keys;

    public static void LoadScene(string sceneName)
    {
        if (!Builders.ContainsKey(sceneName))
        {
            Debug.LogError($"Scene '{sceneName}' does not exist.");
            return;
        }
        _pending = sceneName;
    }

    public static bool HasPendingLoad => _pending is not null;

    /// <summary>Loads a scene now (host start-up and tests).</summary>
    public static void LoadSceneImmediate(string sceneName)
    {
        _pending = sceneName;
        ApplyPending();
    }

    internal static void ApplyPending()
    {
        if (_pending is null) return;
        var sceneName = _pending;
        _pending = null;
        if (ActiveScene is not null) SceneUnloading?.Invoke(ActiveScene);
        World.UnloadSceneObjects();
        ActiveScene = new Scene(sceneName);
        using (World.Build()) Builders[sceneName]();
        SceneLoaded?.Invoke(ActiveScene);
    }

    public static void Reset()
    {
        _pending = null;
        ActiveScene = null;
        SceneLoaded = null;
        SceneUnloading = null;
    }

    /// <summary>Forgets the registered builders too (tests that register their own scenes).</summary>
    public static void ClearRegistrations() => Builders.Clear();
}
