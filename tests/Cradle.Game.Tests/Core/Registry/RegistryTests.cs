/*
 * Exercises GlobalReferencesManager: lookups by type, which registry counts as the Instance when
 * there are several, and what scene changes and destruction do to it. Each test opens a
 * GameTestHost, builds its objects and, where a change needs a frame to take effect, steps the
 * host before checking. References reach the registry through the links of a
 * ReferencesRegistrator.
 */
using Cradle.Engine;

namespace Cradle.Game.Tests.Core;

public class RegistryTests
{
    /// <summary>
    /// SpecialService derives from Service, so a lookup by the base type has two candidates; Other
    /// matches neither and shows that unrelated links are skipped.
    /// </summary>
    private class Service : Component { }
    private sealed class SpecialService : Service { }
    private sealed class Other : Component { }

    private static GlobalReferencesManager NewRegistry(string name = "Registry", bool persistent = false)
    {
        // The scope closes when the method returns, so the persistence flag is already set by
        // then. Setting it after the scope could be too late for the registry to act on it.
        using var scope = World.Build();
        var registry = new GameObject(name).AddComponent<GlobalReferencesManager>();
        registry.isDontDestroyOnLoad = persistent;
        return registry;
    }

    [Fact]
    public void Lookups_return_the_first_match_in_registration_order_and_accept_derived_types()
    {
        using var t = new GameTestHost();
        var registry = NewRegistry();
        var special = new GameObject("Special").AddComponent<SpecialService>();
        var plain = new GameObject("Plain").AddComponent<Service>();
        var other = new GameObject("Other").AddComponent<Other>();
        using (World.Build())
        {
            var registrator = new GameObject("Links").AddComponent<ReferencesRegistrator>();
            // The order of this array is what the asserts rely on: special stands first and so
            // answers a lookup for Service, although plain has exactly that type. No step follows,
            // so the links must be registered by the time the scope closes.
            registrator._links = new EngineObject[] { special, other, plain };
        }

        Assert.Same(registry, GlobalReferencesManager.Instance);
        Assert.Same(special, registry.GetReference<Service>());
        Assert.Same(special, registry.GetReference<SpecialService>());
        Assert.Same(other, registry.GetReference<Other>());
        Assert.Equal(new Service[] { special, plain }, registry.GetReferences<Service>());
        // For a type nobody registered, the single lookup gives null and the plural one an empty
        // result; neither throws.
        Assert.Null(registry.GetReference<AppInit>());
        Assert.Empty(registry.GetReferences<AppInit>());
    }

    [Fact]
    public void Second_registry_in_a_scene_stays_alive_but_is_not_the_instance()
    {
        using var t = new GameTestHost();
        var first = NewRegistry("First");
        var second = NewRegistry("Second");
        // Stepping gives a requested destruction the time to happen; without it the alive check
        // would prove little.
        t.host.Step(2);

        Assert.Same(first, GlobalReferencesManager.Instance);
        Assert.True(EngineObject.IsAlive(second));
    }

    [Fact]
    public void Persistent_registry_survives_scene_changes_and_destroys_later_copies()
    {
        using var t = new GameTestHost();
        // The builders run when their scene is loaded, so the copy is created while the first
        // registry is still alive.
        SceneManager.Register("A", () => NewRegistry("First", persistent: true));
        SceneManager.Register("B", () => NewRegistry("Copy", persistent: true));
        t.host.LoadScene("A");
        var first = GlobalReferencesManager.Instance!;
        Assert.True(World.IsPersistent(first.gameObject));

        t.host.LoadScene("B");
        // The copy is only marked during the load and can still be found by name; it is gone after
        // the next step.
        Assert.True(World.Find("Copy")!.IsDestroyRequested);
        t.host.Step();

        Assert.Same(first, GlobalReferencesManager.Instance);
        Assert.True(EngineObject.IsAlive(first));
        Assert.Null(World.Find("Copy"));
        Assert.Single(World.FindObjectsOfType<GlobalReferencesManager>());
    }

    [Fact]
    public void After_a_scene_change_the_instance_is_the_new_scene_registry()
    {
        using var t = new GameTestHost();
        SceneManager.Register("A", () => NewRegistry("A registry"));
        SceneManager.Register("B", () => NewRegistry("B registry"));
        t.host.LoadScene("A");
        var a = GlobalReferencesManager.Instance!;

        // Here the change is requested through SceneManager and checked after one step, by which
        // time the old registry is destroyed and the new one has taken its place.
        SceneManager.LoadScene("B");
        t.host.Step();

        var b = GlobalReferencesManager.Instance!;
        Assert.NotSame(a, b);
        Assert.Equal("B registry", b.gameObject.name);
        Assert.False(EngineObject.IsAlive(a));
    }

    [Fact]
    public void Instance_counts_a_destroyed_registry_as_none()
    {
        using var t = new GameTestHost();
        var registry = NewRegistry();
        // Destroy takes effect during the step, so Instance still returns the registry right after
        // the call and null only afterwards.
        EngineObject.Destroy(registry.gameObject);
        Assert.Same(registry, GlobalReferencesManager.Instance);
        t.host.Step();
        Assert.Null(GlobalReferencesManager.Instance);
    }

    [Fact]
    public void Registrator_without_a_registry_reports_the_scene_fault()
    {
        using var t = new GameTestHost();
        using (World.Build())
            new GameObject("Links").AddComponent<ReferencesRegistrator>()._links = new EngineObject[] { new GameObject("X").transform };
        // Assert.Single returns the only captured line, so the fault must be logged exactly once,
        // and the registrator must not throw.
        Assert.Contains("no registry", Assert.Single(Debug.Captured));
    }
}
