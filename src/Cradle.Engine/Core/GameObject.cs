namespace Cradle.Engine;

/// <summary>A named node of the scene: an active flag, a layer, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    private bool _activeSelf = true;
    /// <summary>Active here and in every parent; kept up to date on activation and reparenting, read every frame.</summary>
    private bool _activeInTree;
    internal bool awakened;
    /// <summary>Routines of this object's components still in the runner's list (so most objects skip its scan).</summary>
    internal int routineCount;

    /// <summary>Every callback any component ever added here overrides (never narrowed: a filter, not a list).</summary>
    internal UpdateFlags callbacksOfComponents;

    // The first rect transform and canvas here, as GetComponent finds them: the layout asks for them at every level of
    // every query, many times a frame. Refound only when the kept one has been destroyed.
    private RectTransform? _rect;
    private Canvas? _canvas;

    public int layer;
    public string tag = "";
    public Transform transform { get; }
    public Scene? scene { get; internal set; }

    public GameObject(string name = "GameObject") : this(name, true) { }

    /// <summary>Creates an object, optionally inactive (it then gets no creation step until activated).</summary>
    public GameObject(string name, bool active)
    {
        this.name = name;
        _activeSelf = active;
        _activeInTree = active;
        transform = new Transform(this);
        components.Add(transform);
        World.Register(this);
    }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => _activeInTree && !IsDestroyed;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        // Interface stacks arrange again when one of their children shows or hides.
        if (_rect is not null || transform.parent?.gameObject.rect is not null) UiLayout.shown++;
        RefreshActiveInTree();
        bool nowActive = activeInHierarchy;
        if (wasActive != nowActive) World.OnHierarchyActiveChanged(this, nowActive);
    }

    /// <summary>
    /// Recomputes the cached state from the parent's, and the children's where it changed; called before any
    /// enable or disable runs, so every callback sees the new state of the whole tree.
    /// </summary>
    internal void RefreshActiveInTree()
    {
        var parent = transform.parent;
        bool now = _activeSelf && (parent is null || parent.gameObject.activeInHierarchy);
        if (now == _activeInTree) return;
        _activeInTree = now;
        // Most parts of a figure or a cradle have nothing that updates: their components need no look.
        if ((callbacksOfComponents & UpdateFlags.Phases) != 0) World.SyncPhases(this);
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.RefreshActiveInTree();
    }

    /// <summary>A destroyed object is inactive for any child that is later put under it.</summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        _activeInTree = false;
        if ((callbacksOfComponents & UpdateFlags.Phases) != 0) World.SyncPhases(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component built by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        if (c.gameObject is not null) throw new InvalidOperationException("Component already attached.");
        c.gameObject = this;
        c.name = name;
        components.Add(c);
        callbacksOfComponents |= c.updateFlags;
        if (c is RectTransform r && (_rect is null || _rect.IsDestroyed)) _rect = r;
        else if (c is Canvas cv && (_canvas is null || _canvas.IsDestroyed)) _canvas = cv;
        if (c is Rigidbody) PhysicsRegistry.BodyLayoutChanged();
        World.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>The same as <c>GetComponent&lt;RectTransform&gt;()</c>, without the scan.</summary>
    internal RectTransform? rect
    {
        get
        {
            if (_rect is not null && _rect.IsDestroyed) _rect = GetComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>The same as <c>GetComponent&lt;Canvas&gt;()</c>, without the scan.</summary>
    internal Canvas? canvas
    {
        get
        {
            if (_canvas is not null && _canvas.IsDestroyed) _canvas = GetComponent<Canvas>();
            return _canvas;
        }
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself, and ignores active flags on the way up.
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        // The recursion passes the same list down, so results come parent first, then each child's
        // subtree. A list given by the caller is appended to, not cleared.
        into ??= new List<T>();
        if (!includeInactive && !activeInHierarchy) return into;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in transform.children)
            child.gameObject.GetComponentsInChildren(includeInactive, into);
        return into;
    }
}
