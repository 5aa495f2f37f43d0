/*
 * Pins down the order in which components receive their lifecycle calls as objects are created,
 * activated, disabled and destroyed. Each test attaches probes that append "id.Step" to the shared
 * Log, advances the host by whole frames, and compares the log with an exact list. Awake and
 * OnEnable come as soon as a component is live, Start waits for the next frame, and destruction
 * waits for the end of the current one. Where per-frame calls are beside the point, Steps filters
 * them out.
 */
namespace Cradle.Engine.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void Creation_then_start_before_first_update_then_update_and_late_update()
    {
        var go = new GameObject("a");
        AddProbe(go);
        Assert.Equal(["a.Awake", "a.OnEnable"], Log);

        // Host frames last 0.02 s, and each brings exactly one FixedUpdate here. Start shows up in
        // the first frame only.
        host.Step(2);

        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"],
            Log);
    }

    [Fact]
    public void Object_created_during_an_update_wakes_at_once_and_starts_before_its_first_update_next_frame()
    {
        var a = AddProbe(new GameObject("a"));
        host.Step();
        // The Find guard makes b just once, although this callback runs in both frames below.
        a.onUpdate = () => { if (World.Find("b") is null) AddProbe(new GameObject("b")); };
        Log.Clear();

        host.Step(2);

        // b is created in the middle of the first frame and gets neither Update nor LateUpdate in
        // it; its Start opens the second frame, ahead of a.Update.
        Assert.Equal(
            ["a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"],
            Steps("FixedUpdate"));
    }

    [Fact]
    public void Inactive_object_gets_no_creation_step_until_activated_and_only_once()
    {
        var go = new GameObject("a", active: false);
        AddProbe(go);
        host.Step();
        Assert.Empty(Log);

        // Three switches with no frame between them: Awake runs at the first activation only,
        // OnEnable at both, and Start still waits for the step.
        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);
        host.Step();

        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start"], Steps("FixedUpdate", "Update", "LateUpdate"));
    }

    [Fact]
    public void Child_of_inactive_parent_wakes_when_the_parent_is_activated()
    {
        var parent = new GameObject("p", active: false);
        var child = new GameObject("c");
        // The parent must be set before the probe is added. The child is active by itself, so a
        // probe added earlier would wake at once.
        child.transform.SetParent(parent.transform);
        AddProbe(child);
        Assert.Empty(Log);

        parent.SetActive(true);

        Assert.Equal(["c.Awake", "c.OnEnable"], Log);
    }

    [Fact]
    public void Build_scope_defers_creation_steps_and_runs_them_in_add_order()
    {
        Probe b;
        using (World.Build())
        {
            var first = new GameObject("a");
            AddProbe(first);
            var second = new GameObject("b");
            b = AddProbe(second);
            // Added last but to the first object, so the expected log shows that order follows the
            // adding of components, not the grouping by object.
            AddProbe(first, "a2");
            b.id = "b"; // fields set inside the scope are seen by the creation step
            Assert.Empty(Log);
        }

        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a2.Awake", "a2.OnEnable"], Log);
    }

    [Fact]
    public void Template_instantiate_runs_creation_and_enable_before_returning_and_start_next_frame()
    {
        // The factory names its object "x", but the instance carries the template's name. The
        // probe gets the explicit id "t", so the log does not depend on either name.
        var template = new Template<Probe>("thing", () => AddProbe(new GameObject("x"), "t"));

        var made = template.Instantiate();

        Assert.Equal("thing", made.gameObject.name);
        Assert.Equal(["t.Awake", "t.OnEnable"], Log);
        host.Step();
        Assert.Equal(["t.Awake", "t.OnEnable", "t.Start", "t.FixedUpdate", "t.Update", "t.LateUpdate"], Log);
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_start_waits_until_it_is_enabled()
    {
        var p = AddProbe(new GameObject("a"));
        // Disabled before any frame has run, so Start is still owed; it comes once, in the first
        // frame after the component is enabled again.
        p.enabled = false;
        host.Step(2);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable"], Log);

        p.enabled = true;
        host.Step();

        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], Log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var pp = AddProbe(parent);
        AddProbe(child);
        host.Step();
        Log.Clear();

        bool aliveDuringFrame = false;
        pp.onUpdate = () =>
        {
            if (Log.Contains("p.OnDestroy")) return;
            EngineObject.Destroy(parent);
            // An engine object converts to true while it is alive. Both still do right after
            // Destroy, because the removal happens only when the frame ends.
            aliveDuringFrame = parent && child;
        };
        host.Step();

        Assert.True(aliveDuringFrame);
        Assert.False(parent);
        Assert.False(child);
        Assert.True(child.transform.IsDestroyed);
        Assert.Null(World.Find("c"));
        // Late updates of the frame still ran; teardown is disable, then destroy.
        Assert.Equal(["p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "c.OnDestroy", "p.OnDestroy"],
            Steps("FixedUpdate"));

        Log.Clear();
        host.Step();
        Assert.Empty(Log);
    }

    [Fact]
    public void Destroyed_component_leaves_its_object_alive()
    {
        var go = new GameObject("a");
        var p = AddProbe(go);
        EngineObject.Destroy(p);
        // Still alive here, as no frame has ended since Destroy was called.
        Assert.True(p);

        host.Step();

        Assert.False(p);
        Assert.True(go);
        Assert.Null(go.GetComponent<Probe>());
        // Start and the per-frame steps are left out, so this checks only creation and teardown.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnDestroy"], Steps("Start", "FixedUpdate", "Update", "LateUpdate"));
    }
}
