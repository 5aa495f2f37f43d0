namespace Cradle.Engine;

/// <summary>
/// A part of a <see cref="GameObject"/>. Override the lifecycle steps you need; the world calls them in this order:
/// Awake → OnEnable → Start (before the first update) → FixedUpdate → Update → LateUpdate; OnDisable → OnDestroy.
/// </summary>
public abstract class Component : EngineObject
{
    internal bool awakeCalled;
    internal bool startCalled;
    internal bool startQueued;
    internal bool enabledCallbackState;
    private bool _enabled = true;

    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;

    /// <summary>Disabling a component stops its updates, not its routines.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    // Lifecycle steps. Kept virtual and empty so that the world can call them without reflection.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    // Physics contacts (sent to every component on the objects involved).
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>True when this type overrides Update, FixedUpdate or LateUpdate (so the world need not call it).</summary>
    internal readonly UpdateFlags updateFlags;

    protected Component()
    {
        updateFlags = UpdateFlagsCache.For(GetType());
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    // Routines ---------------------------------------------------------------

    public Routine StartCoroutine(System.Collections.IEnumerator body) => Routines.Start(this, body);
    public void StopCoroutine(Routine? routine) { routine?.Stop(); }
    public void StopAllCoroutines() => Routines.StopAll(this);
}

[Flags]
internal enum UpdateFlags { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

internal static class UpdateFlagsCache
{
    // Read on every component construction (births make dozens): lock-free reads.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, UpdateFlags> Cache = new();

    public static UpdateFlags For(Type type) => Cache.GetOrAdd(type, static t => Compute(t));

    private static UpdateFlags Compute(Type type)
    {
        var f = UpdateFlags.None;
        if (Overrides(type, "Update")) f |= UpdateFlags.Update;
        if (Overrides(type, "FixedUpdate")) f |= UpdateFlags.FixedUpdate;
        if (Overrides(type, "LateUpdate")) f |= UpdateFlags.LateUpdate;
        return f;
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
