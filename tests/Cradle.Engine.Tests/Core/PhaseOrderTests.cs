namespace Cradle.Engine.Tests.Core;

/// <summary>
/// Each phase runs its components in the order they were added, whatever was switched off and on in between,
/// and a switch made while a phase runs counts from that moment: a component switched on runs this frame if its
/// place is still to come, one switched off is not reached, and nobody runs twice or is skipped.
/// </summary>
public sealed class PhaseOrderTests : EngineTest
{
    public enum Switch { EnableEarlier, EnableLater, DisableLater, DisableSelf, DisableEarlier, DeactivateLater, ActivateLater, DestroyLater }

    [Theory]
    [InlineData(Switch.EnableEarlier, "b c d", "a b c d")]
    [InlineData(Switch.EnableLater, "a b c d", "a b c d")]
    [InlineData(Switch.DisableLater, "a b d", "a b d")]
    [InlineData(Switch.DisableSelf, "a b c d", "a c d")]
    [InlineData(Switch.DisableEarlier, "a b c d", "b c d")]
    [InlineData(Switch.DeactivateLater, "a b d", "a b d")]
    [InlineData(Switch.ActivateLater, "a b c d", "a b c d")]
    [InlineData(Switch.DestroyLater, "a b c d", "a b d")]
    public void A_switch_made_during_the_updates_counts_from_that_moment(Switch what, string thisFrame, string nextFrame)
    {
        var objects = new[] { new GameObject("a"), new GameObject("b"), new GameObject("c"), new GameObject("d") };
        var probes = objects.Select(o => AddProbe(o)).ToArray();
        host.Step(); // all started
        Probe a = probes[0], b = probes[1], c = probes[2], d = probes[3];
        // The state before the frame: what the switch changes starts the other way.
        if (what == Switch.EnableEarlier) a.enabled = false;
        if (what == Switch.EnableLater) d.enabled = false;
        if (what == Switch.ActivateLater) objects[2].SetActive(false);
        bool done = false;
        b.onUpdate = () =>
        {
            if (done) return;
            done = true;
            switch (what)
            {
                case Switch.EnableEarlier: a.enabled = true; break;
                case Switch.EnableLater: d.enabled = true; break;
                case Switch.DisableLater: c.enabled = false; break;
                case Switch.DisableSelf: b.enabled = false; break;
                case Switch.DisableEarlier: a.enabled = false; break;
                case Switch.DeactivateLater: objects[2].SetActive(false); break;
                case Switch.ActivateLater: objects[2].SetActive(true); break;
                case Switch.DestroyLater: EngineObject.Destroy(objects[2]); break;
            }
        };

        Log.Clear();
        host.Step();
        Assert.Equal(thisFrame, Updated());
        Log.Clear();
        host.Step();
        Assert.Equal(nextFrame, Updated());
    }

    [Fact]
    public void Components_switched_off_and_on_again_keep_their_place_in_every_phase()
    {
        var objects = Enumerable.Range(0, 5).Select(i => new GameObject(((char)('a' + i)).ToString())).ToArray();
        var probes = objects.Select(o => AddProbe(o)).ToArray();
        host.Step();
        objects[3].SetActive(false);
        probes[1].enabled = false;
        host.Step();
        objects[3].SetActive(true);
        probes[1].enabled = true;
        Log.Clear();

        host.Step();

        Assert.Equal("a b c d e", Updated());
        Assert.Equal("a b c d e", string.Join(' ', Log.Where(l => l.EndsWith(".LateUpdate")).Select(l => l[..l.IndexOf('.')])));
    }

    private sealed class ReadsAnimator : Component
    {
        public Animator animator = null!;
        public string id = "";
        protected override void LateUpdate() => CallLog.Lines.Add($"{id} {animator.stateTime:0.00}");
    }

    [Fact]
    public void An_animator_given_its_controller_late_advances_at_its_own_place_among_the_late_updates()
    {
        var go = new GameObject("figure");
        var before = go.AddComponent<ReadsAnimator>();
        var animator = go.AddComponent<Animator>(); // no controller yet: it has nothing to advance
        var after = go.AddComponent<ReadsAnimator>();
        before.animator = after.animator = animator;
        before.id = "before"; after.id = "after";
        host.Step(3);
        var controller = new AnimatorController("c");
        controller.AddState("Idle");
        animator.controller = controller;
        Log.Clear();

        host.Step(2);

        Assert.Equal(new[] { "before 0.00", "after 0.02", "before 0.02", "after 0.04" }, Log);
    }

    private static string Updated() =>
        string.Join(' ', Log.Where(l => l.EndsWith(".Update")).Select(l => l[..l.IndexOf('.')]));
}
