using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Cradle.Engine;

/// <summary>
/// A part of a <see cref="GameObject"/>. Override the lifecycle steps you need; the world calls them in this order:
/// Awake → OnEnable → Start (before the first update) → FixedUpdate → Update → LateUpdate; OnDisable → OnDestroy.
/// </summary>
// Every derived type keeps its methods in a trimmed build, so the update lookup below finds its overrides.
[DynamicallyAccessedMembers(UpdateFlagsCache.KeptMethods)]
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

    /// <summary>The per-frame steps and contact callbacks this type overrides (the world and physics call only those).</summary>
    internal readonly UpdateFlags updateFlags;

    /// <summary>True when this component's type overrides the given per-frame step.</summary>
    internal bool HasCallback(UpdateFlags step) => (updateFlags & step) == step;

    /// <summary>The phase lists this component is in now (see <see cref="World.SyncPhases(Component)"/>).</summary>
    internal UpdateFlags listedIn;
    /// <summary>Its place in the phase lists: components run in the order they were added.</summary>
    internal long order;

    /// <summary>
    /// True while this component's per-frame steps would do nothing at all, so the phases may leave it out; a
    /// type that says so calls <see cref="World.SyncPhases(Component)"/> when that changes.
    /// </summary>
    internal virtual bool sleeps => false;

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

/// <summary>
/// The per-frame steps and contact callbacks a component type overrides: the world keeps only those in each
/// phase's list, and contacts skip the components that would ignore them.
/// </summary>
[Flags]
internal enum UpdateFlags
{
    None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4, Phases = Update | FixedUpdate | LateUpdate,
    TriggerEnter = 8, TriggerStay = 16, TriggerExit = 32, CollisionEnter = 64,
}

/// <summary>
/// Which per-frame steps each component type overrides, looked up once per type. The lookup is reflection the
/// trimmer and the native compiler can see: <see cref="Component"/> asks them to keep the methods of every
/// derived type, so the answer is the same in a trimmed or natively compiled build as under the JIT.
/// </summary>
internal static class UpdateFlagsCache
{
    internal const DynamicallyAccessedMemberTypes KeptMethods =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    // Read on every component construction (births make dozens): lock-free reads.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, UpdateFlags> Cache = new();

    public static UpdateFlags For([DynamicallyAccessedMembers(KeptMethods)] Type type)
    {
        if (Cache.TryGetValue(type, out var flags)) return flags;
        flags = Compute(type);
        Cache.TryAdd(type, flags);
        return flags;
    }

    private static UpdateFlags Compute([DynamicallyAccessedMembers(KeptMethods)] Type type)
    {
        var f = UpdateFlags.None;
        if (Overrides(type, nameof(Component.Update))) f |= UpdateFlags.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) f |= UpdateFlags.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) f |= UpdateFlags.LateUpdate;
        if (Overrides(type, nameof(Component.OnTriggerEnter), ColliderArg)) f |= UpdateFlags.TriggerEnter;
        if (Overrides(type, nameof(Component.OnTriggerStay), ColliderArg)) f |= UpdateFlags.TriggerStay;
        if (Overrides(type, nameof(Component.OnTriggerExit), ColliderArg)) f |= UpdateFlags.TriggerExit;
        if (Overrides(type, nameof(Component.OnCollisionEnter), CollisionArg)) f |= UpdateFlags.CollisionEnter;
        return f;
    }

    private static readonly Type[] ColliderArg = [typeof(Collider)];
    private static readonly Type[] CollisionArg = [typeof(Collision)];

    private static bool Overrides([DynamicallyAccessedMembers(KeptMethods)] Type type, string method, Type[]? args = null)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, args ?? Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
