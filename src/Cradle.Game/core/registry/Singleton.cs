namespace Tarsk.Systems;

/// <summary>
/// One static instance per derived class. A destroyed instance counts as none, so a scene's singleton is replaced
/// by the next scene's as soon as the old scene is gone.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>Keep the instance across scene changes and destroy later copies.</summary>
    public bool isDontDestroyOnLoad;

    public static T? Instance
    {
        // The object is checked too: a world reset marks objects destroyed, not their components.
        get => _instance is not null && IsAlive(_instance) && IsAlive(_instance.gameObject) ? _instance : null;
        set => _instance = value;
    }

    protected override void Awake()
    {
        var current = Instance;
        if (current is null)
        {
            _instance = (T)this;
            if (isDontDestroyOnLoad) DontDestroyOnLoad(gameObject);
        }
        else if (current != this)
        {
            // A later copy: a persistent singleton removes it; otherwise it lives on without being the instance.
            if (isDontDestroyOnLoad) Destroy(gameObject);
        }
        else if (isDontDestroyOnLoad)
        {
            DontDestroyOnLoad(gameObject);
        }
    }
}
