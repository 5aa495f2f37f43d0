namespace Cradle.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares as gone:
/// use <see cref="IsAlive"/> (or the implicit bool) wherever a reference may have been destroyed.
/// </summary>
public abstract class EngineObject
{
    public string name = "";

    /// <summary>True once destruction has been carried out (end of the frame it was requested in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment destruction is requested until it is carried out.</summary>
    public bool IsDestroyRequested { get; internal set; }

    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    /// <summary>Deferred destroy: carried out after this frame's updates.</summary>
    public static void Destroy(EngineObject? o)
    {
        if (o is null || o.IsDestroyed || o.IsDestroyRequested) return;
        o.IsDestroyRequested = true;
        World.QueueDestroy(o);
    }

    public static void DontDestroyOnLoad(GameObject go) => World.MarkPersistent(go.transform.root.gameObject);

    public override string ToString() => name;
}
