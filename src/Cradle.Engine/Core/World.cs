namespace Cradle.Engine;

/// <summary>
/// The running game's object world: lifecycle dispatch, the update lists, deferred destruction.
/// One world per process; <see cref="Reset"/> clears it (tests, host start).
/// </summary>
public static class World
{
    private static readonly List<GameObject> AllObjects = new();
    // One list per phase, holding only the components that would run in it now (see PhaseList).
    private static readonly PhaseList FixedUpdaters = new();
    private static readonly PhaseList Updaters = new();
    private static readonly PhaseList LateUpdaters = new();
    private static long _nextOrder;
    private static readonly List<Component> StartQueue = new();
    private static readonly List<Component> PendingAwake = new();
    private static readonly List<EngineObject> DestroyQueue = new();
    private static readonly List<PoolMember> ReturnQueue = new();
    private static readonly HashSet<GameObject> Persistent = new();
    private static readonly List<GameObject> Scratch = new();
    private static int _buildDepth;

    public static IReadOnlyList<GameObject> Objects => AllObjects;

    /// <summary>Clears every object without running teardown callbacks.</summary>
    public static void Reset()
    {
        foreach (var go in AllObjects)
        {
            foreach (var c in go.components)
            {
                c.IsDestroyed = true;
                c.listedIn = UpdateFlags.None; // the lists are cleared below
            }
            go.MarkDestroyed();
        }
        AllObjects.Clear(); FixedUpdaters.Clear(); Updaters.Clear(); LateUpdaters.Clear(); StartQueue.Clear(); PendingAwake.Clear();
        DestroyQueue.Clear(); ReturnQueue.Clear(); Persistent.Clear(); _buildDepth = 0;
        PhysicsRegistry.BodyLayoutChanged();
        Routines.Clear();
    }

    // Building ------------------------------------------------------------------

    /// <summary>
    /// Defers creation steps until the returned scope is disposed; they then run in the order the components were
    /// added. Scene builders and templates build inside one so that every field is set before anything wakes up.
    /// </summary>
    public static BuildScope Build() { _buildDepth++; return new BuildScope(); }

    public readonly struct BuildScope : IDisposable
    {
        public void Dispose()
        {
            // Every Build must be matched by exactly one Dispose, as the scope itself holds no
            // state. The depth is already 0 while the loop below runs, so a component added by an
            // Awake wakes at once unless a new scope is open.
            if (--_buildDepth > 0) return;
            // Components woken here may add more (and those wake in turn, in order).
            for (int i = 0; i < PendingAwake.Count; i++)
            {
                var c = PendingAwake[i];
                // An inactive component is dropped here without waking; ActivateTree reaches it
                // when its object becomes active.
                if (!c.IsDestroyed && c.gameObject.activeInHierarchy) Wake(c);
            }
            PendingAwake.Clear();
        }
    }

    public static bool IsBuilding => _buildDepth > 0;

    // Registration --------------------------------------------------------------

    internal static void Register(GameObject go)
    {
        AllObjects.Add(go);
        go.scene = SceneManager.ActiveScene;
    }

    internal static void OnComponentAdded(Component c)
    {
        c.order = _nextOrder++;
        if (_buildDepth > 0) { PendingAwake.Add(c); return; }
        if (c.gameObject.activeInHierarchy) Wake(c);
    }

    private static void Wake(Component c)
    {
        // Can be called repeatedly: the flag is set before Awake, so a re-entrant call does not
        // run it again.
        if (!c.awakeCalled)
        {
            c.awakeCalled = true;
            c.gameObject.awakened = true;
            c.Awake();
        }
        // Checked after Awake, which may have disabled the component or deactivated its object.
        // enabledCallbackState pairs each OnEnable with one later OnDisable.
        if (c.enabled && !c.IsDestroyed && c.gameObject.activeInHierarchy && !c.enabledCallbackState)
        {
            c.enabledCallbackState = true;
            c.OnEnable();
            if (!c.startQueued) { c.startQueued = true; StartQueue.Add(c); }
        }
    }

    internal static void OnComponentEnabledChanged(Component c)
    {
        SyncPhases(c);
        if (!c.gameObject.activeInHierarchy || c.IsDestroyed) return;
        if (c.enabled)
        {
            if (_buildDepth > 0 && !c.awakeCalled) return;
            Wake(c);
        }
        else if (c.enabledCallbackState)
        {
            c.enabledCallbackState = false;
            c.OnDisable();
        }
    }

    internal static void OnHierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (nowActive) ActivateTree(go);
        else DeactivateTree(go);
    }

    internal static void OnReparented(GameObject go, bool wasActive)
    {
        // A moved interface element lays out against its new parent (a plain object holding interface elements too).
        if (UiLayout.HoldsInterface(go)) UiLayout.epoch++;
        bool now = go.activeInHierarchy;
        if (wasActive != now) OnHierarchyActiveChanged(go, now);
    }

    private static void ActivateTree(GameObject go)
    {
        // Tested again for each child, because a callback on the parent may have switched the tree
        // off in the meantime.
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        if (_buildDepth > 0)
        {
            // woken when the build scope closes
            QueueTree(go);
            return;
        }
        // Indexed because Awake may add components here. Those have usually woken already, and
        // Wake then does nothing more.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Transform) continue;
            if (!c.IsDestroyed) Wake(c);
        }
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].gameObject.activeSelf) ActivateTree(kids[i].gameObject);
    }

    private static void QueueTree(GameObject go)
    {
        foreach (var c in go.components)
            if (c is not Transform && !c.enabledCallbackState) PendingAwake.Add(c);
        foreach (var k in go.transform.children)
            if (k.gameObject.activeSelf) QueueTree(k.gameObject);
    }

    /// <summary>
    /// Children are chosen by activeSelf, since after SetActive(false) activeInHierarchy is already
    /// false all the way down. Children with their own flag off were inactive before and are
    /// skipped.
    /// </summary>
    private static void DeactivateTree(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.enabledCallbackState)
            {
                c.enabledCallbackState = false;
                c.OnDisable();
            }
        }
        Routines.StopAllOn(go);
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].gameObject.activeSelf) DeactivateTree(kids[i].gameObject);
    }

    // Frame phases ----------------------------------------------------------------

    internal static void RunStarts()
    {
        for (int i = 0; i < StartQueue.Count; i++)
        {
            var c = StartQueue[i];
            if (c.IsDestroyed || c.startCalled) continue;
            if (!c.isActiveAndEnabled) { c.startQueued = false; continue; }
            c.startCalled = true;
            SyncPhases(c);
            c.Start();
        }
        StartQueue.Clear();
    }

    // Each phase runs straight down its list: components join it when they can run (started, enabled, active,
    // not asleep) and leave when they no longer can, at their place in the order they were added. A component
    // switched on while its phase runs therefore runs this frame if its place is still to come, as it would in a
    // list of every component checked one by one; one switched off is not reached.

    /// <summary>Puts the component into, or takes it out of, each phase list as it now can or cannot run.</summary>
    internal static void SyncPhases(Component c)
    {
        var wants = c.updateFlags & UpdateFlags.Phases;
        if (wants == UpdateFlags.None) return;
        if (!(c.startCalled && c.isActiveAndEnabled) || c.sleeps) wants = UpdateFlags.None;
        var change = wants ^ c.listedIn;
        if (change == UpdateFlags.None) return;
        c.listedIn = wants;
        if ((change & UpdateFlags.FixedUpdate) != 0) FixedUpdaters.Toggle(c, (wants & UpdateFlags.FixedUpdate) != 0);
        if ((change & UpdateFlags.Update) != 0) Updaters.Toggle(c, (wants & UpdateFlags.Update) != 0);
        if ((change & UpdateFlags.LateUpdate) != 0) LateUpdaters.Toggle(c, (wants & UpdateFlags.LateUpdate) != 0);
    }

    /// <summary>Every component of the object, after its active state has changed.</summary>
    internal static void SyncPhases(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if ((comps[i].updateFlags & UpdateFlags.Phases) != 0) SyncPhases(comps[i]);
    }

    internal static void RunFixedUpdates()
    {
        var list = FixedUpdaters;
        try
        {
            for (list.at = 0; list.at < list.count; list.at++) list.items[list.at].FixedUpdate();
        }
        finally { list.at = -1; }
    }

    internal static void RunUpdates()
    {
        var list = Updaters;
        try
        {
            for (list.at = 0; list.at < list.count; list.at++) list.items[list.at].Update();
        }
        finally { list.at = -1; }
    }

    internal static void RunLateUpdates()
    {
        var list = LateUpdaters;
        try
        {
            for (list.at = 0; list.at < list.count; list.at++) list.items[list.at].LateUpdate();
        }
        finally { list.at = -1; }
    }

    /// <summary>
    /// The components that run in one phase, in the order they were added. While the phase runs, <see cref="at"/>
    /// is the place being run, moved along with joins and leaves before it so that nobody runs twice or is skipped.
    /// </summary>
    private sealed class PhaseList
    {
        // An array and a count rather than a list: the phase loops read one field and index it, nothing more.
        public Component[] items = new Component[64];
        public int count;
        public int at = -1;

        public void Toggle(Component c, bool join)
        {
            int i = Find(c.order);
            if (join)
            {
                if (count == items.Length) Array.Resize(ref items, count * 2);
                if (i < count) Array.Copy(items, i, items, i + 1, count - i);
                items[i] = c;
                count++;
                if (at >= 0 && i <= at) at++;
            }
            else
            {
                count--;
                if (i < count) Array.Copy(items, i + 1, items, i, count - i);
                items[count] = null!;
                if (at >= 0 && i <= at) at--;
            }
        }

        /// <summary>The place of the component with that order, or where one would go.</summary>
        private int Find(long order)
        {
            int lo = 0, hi = count;
            // Most joins are the newest component or a recent one: look at the end first.
            if (hi > 0 && items[hi - 1].order < order) return hi;
            while (lo < hi)
            {
                int mid = (lo + hi) >>> 1;
                if (items[mid].order < order) lo = mid + 1;
                else hi = mid;
            }
            return lo;
        }

        public void Clear()
        {
            Array.Clear(items, 0, count);
            count = 0;
            at = -1;
        }
    }

    // Destruction -------------------------------------------------------------------

    internal static void QueueDestroy(EngineObject o) => DestroyQueue.Add(o);

    internal static void QueueReturn(PoolMember m) => ReturnQueue.Add(m);

    internal static void FlushDestroys()
    {
        // Pooled objects go back when destroyed ones go; what they had under them that is not pooled is destroyed below.
        for (int i = 0; i < ReturnQueue.Count; i++) ReturnQueue[i].Park();
        ReturnQueue.Clear();
        // Destroys requested by OnDestroy callbacks are carried out in the same pass.
        for (int i = 0; i < DestroyQueue.Count; i++)
        {
            switch (DestroyQueue[i])
            {
                case GameObject go: DestroyTree(go, detach: true); break;
                case Component c: DestroyComponent(c); break;
            }
        }
        DestroyQueue.Clear();
        if (_removedSinceCompact > 0) Compact();
    }

    /// <summary>
    /// Only zero or not matters: one sweep of the lists serves all removals of a flush.
    /// </summary>
    private static int _removedSinceCompact;

    private static void DestroyTree(GameObject go, bool detach)
    {
        if (go.IsDestroyed) return;
        if (detach && go.activeInHierarchy) DeactivateTree(go);
        var kids = go.transform.children;
        for (int i = kids.Count - 1; i >= 0; i--) DestroyTree(kids[i].gameObject, detach: false);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (c.awakeCalled) c.OnDestroy();
            c.IsDestroyed = true;
        }
        PhysicsRegistry.BodyLayoutChanged();
        Routines.StopAllOn(go);
        go.MarkDestroyed();
        if (go.scene is null) Persistent.Remove(go); // only persistent trees (and objects made before any scene) have none
        if (detach && go.transform.parent is { } parent)
        {
            go.transform.DetachDestroyed();
            // One fewer child of an interface element: the stacks and clearances that count children look again.
            if (parent.gameObject.rect is not null) UiLayout.epoch++;
        }
        _removedSinceCompact++;
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed || c is Transform) return;
        if (c.enabledCallbackState) { c.enabledCallbackState = false; c.OnDisable(); }
        Routines.StopAll(c);
        if (c.awakeCalled) c.OnDestroy();
        c.IsDestroyed = true;
        SyncPhases(c);
        c.gameObject.components.Remove(c);
        PhysicsRegistry.BodyLayoutChanged();
        _removedSinceCompact++;
    }

    private static void Compact()
    {
        AllObjects.RemoveAll(static g => g.IsDestroyed); // destroyed components have already left the phase lists
        _removedSinceCompact = 0;
    }

    // Scenes -------------------------------------------------------------------------

    internal static void MarkPersistent(GameObject root)
    {
        // Only roots are stored, so persistence is looked up through the root and an object moved
        // under a persistent tree counts too.
        Persistent.Add(root);
        MarkScene(root, null);
    }

    private static void MarkScene(GameObject go, Scene? s)
    {
        go.scene = s;
        foreach (var c in go.transform.children) MarkScene(c.gameObject, s);
    }

    public static bool IsPersistent(GameObject go) => Persistent.Contains(go.transform.root.gameObject);

    /// <summary>Destroys every object of the outgoing scene at once (not the persistent ones).</summary>
    internal static void UnloadSceneObjects()
    {
        // Roots are gathered first, since DestroyTree runs callbacks that may alter AllObjects;
        // children go with their roots.
        Scratch.Clear();
        foreach (var go in AllObjects)
            if (!go.IsDestroyed && go.transform.parent is null && !Persistent.Contains(go)) Scratch.Add(go);
        foreach (var go in Scratch) DestroyTree(go, detach: true);
        Scratch.Clear();
        StartQueue.RemoveAll(static c => c.IsDestroyed);
        Compact();
    }

    /// <summary>Sends a message to every awake, enabled component (application pause, resume, quit).</summary>
    internal static void Broadcast(Action<Component> message)
    {
        Scratch.Clear();
        Scratch.AddRange(AllObjects);
        foreach (var go in Scratch)
        {
            // Rechecked for each object, because an earlier message may have destroyed or
            // deactivated it.
            if (go.IsDestroyed || !go.activeInHierarchy) continue;
            for (int i = 0; i < go.components.Count; i++)
            {
                var c = go.components[i];
                if (c.awakeCalled && c.isActiveAndEnabled) message(c);
            }
        }
        Scratch.Clear();
    }

    /// <summary>Finds the first live component of a type in the world (slow; for set-up and tests).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in AllObjects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in AllObjects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    public static GameObject? Find(string name)
    {
        foreach (var go in AllObjects)
            if (!go.IsDestroyed && go.activeInHierarchy && go.name == name) return go;
        return null;
    }
}
