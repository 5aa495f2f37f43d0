/*
 * Checks what a scene change does to live objects and in which order the engine wakes and tears
 * them down. The constructor registers two scenes as builder callbacks. Tests load them through
 * host.LoadScene, whose effect they read at once, or through SceneManager.LoadScene, which waits
 * for host.Step. Order is read from the shared call log that the probes write to.
 */
namespace Cradle.Engine.Tests.Scenes;

public sealed class SceneTests : EngineTest
{
    public SceneTests()
    {
        SceneManager.Register("first", () => AddProbe(new GameObject("one")));
        SceneManager.Register("second", () => AddProbe(new GameObject("two")));
    }

    [Fact]
    public void Scene_change_destroys_the_scene_objects_but_keeps_the_persistent_ones()
    {
        host.LoadScene("first");
        var one = World.Find("one")!;
        var kept = new GameObject("kept");
        var keptChild = new GameObject("keptChild");
        keptChild.transform.SetParent(kept.transform);
        EngineObject.DontDestroyOnLoad(keptChild); // keeps its whole tree
        var loose = new GameObject("loose");

        host.LoadScene("second");

        Assert.False(one);
        Assert.False(loose);
        Assert.True(kept);
        Assert.True(keptChild);
        Assert.True(World.Find("two"));
        Assert.Equal("second", SceneManager.ActiveScene!.name);
        Assert.Equal("second", World.Find("two")!.scene!.name);
        Assert.Null(kept.scene);
    }

    [Fact]
    public void Load_scene_is_carried_out_at_the_end_of_the_frame()
    {
        host.LoadScene("first");
        var one = World.Find("one")!;
        var probe = one.GetComponent<Probe>()!;
        // This frame gets the probe's first-frame calls out of the way, so that after Log.Clear
        // the log holds one ordinary frame plus the scene change.
        host.Step();
        probe.onUpdate = () => SceneManager.LoadScene("second");
        Log.Clear();

        // The probe asks for the same scene again during Update, yet the log shows a single
        // two.Awake: two requests in one frame end in one load.
        SceneManager.LoadScene("second");
        Assert.True(one);
        Assert.True(SceneManager.HasPendingLoad);
        host.Step();

        Assert.False(one);
        Assert.False(SceneManager.HasPendingLoad);
        // The old scene finishes its frame; the new scene is built (and woken) after its teardown.
        Assert.Equal(["one.Update", "one.LateUpdate", "one.OnDisable", "one.OnDestroy", "two.Awake", "two.OnEnable"], Steps("FixedUpdate"));
    }

    [Fact]
    public void Unknown_scene_is_refused_and_nothing_changes()
    {
        host.LoadScene("first");

        SceneManager.LoadScene("missing");
        host.Step();

        Assert.True(World.Find("one"));
        Assert.Contains(Debug.Captured, l => l.Contains("missing"));
    }

    [Fact]
    public void Scene_objects_get_their_creation_steps_after_the_whole_scene_is_built()
    {
        SceneManager.Register("built", () =>
        {
            AddProbe(new GameObject("a"));
            // Logged between the two AddProbe calls, yet expected first: Awake and OnEnable wait
            // until the builder has returned, then run object by object.
            CallLog.Lines.Add("built b");
            AddProbe(new GameObject("b"));
        });

        host.LoadScene("built");

        Assert.Equal(["built b", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], Log);
    }
}
