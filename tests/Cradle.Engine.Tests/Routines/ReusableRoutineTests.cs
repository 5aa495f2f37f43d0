/*
 * Checks that a routine object can be started, ended or stopped, and started again without
 * leftovers from its earlier run. TwoWaits is the body under test: For sets its inputs, Restart
 * rewinds it, and MoveNext writes each step to CallLog.Lines, which the tests read back through
 * Log. Frames pass when a test calls host.Step, so the expected lines show both the order of steps
 * and when they ran.
 */
namespace Cradle.Engine.Tests.Routines;

/// <summary>A kept routine body started again runs as a new iterator would; a pool covers runs that overlap.</summary>
public sealed class ReusableRoutineTests : EngineTest
{
    private sealed class Owner : Component { }

    /// <summary>Logs "id0", waits, "id1", waits, then "id.end": the same steps as a three-line iterator.</summary>
    private sealed class TwoWaits : ReusableRoutine
    {
        private string _id = "";
        private object? _wait;
        private int _step;

        public TwoWaits For(string id, object? wait)
        {
            // Leaves _step alone: rewinding is left to Restart, so For on its own does not make an
            // ended body run again.
            _id = id;
            _wait = wait;
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            // With id "a" the calls log a0, a1 and a.end. _step then goes to 3, so a further call
            // returns false and logs nothing.
            if (_step == 2) { CallLog.Lines.Add(_id + ".end"); _step++; return false; }
            if (_step > 2) return false;
            CallLog.Lines.Add(_id + _step++);
            Current = _wait;
            return true;
        }
    }

    private static Owner NewOwner() => new GameObject("o").AddComponent<Owner>();

    [Fact]
    public void A_body_started_again_after_it_ended_runs_from_its_first_step_with_the_same_record()
    {
        var owner = NewOwner();
        var body = new TwoWaits();
        var first = owner.StartCoroutine(body.For("a", new WaitForSeconds(0.03f)));
        // 0.03 s takes two frames at 1/60 s, so the two waits are over within four steps.
        host.Step(4);
        Assert.False(first.IsRunning);
        Assert.False(body.InUse);

        Log.Clear();
        var second = owner.StartCoroutine(body.For("b", null));
        Assert.Same(first, second);
        Assert.True(second.IsRunning);
        // The first step runs inside StartCoroutine, before a frame passes.
        Assert.Equal(["b0"], Log);
        host.Step(2);
        Assert.Equal(["b0", "b1", "b.end"], Log);
    }

    [Fact]
    public void A_nested_body_is_waited_for_like_a_nested_iterator()
    {
        var owner = NewOwner();
        var inner = new TwoWaits();
        IEnumerator<object?> Outer()
        {
            CallLog.Lines.Add("outer");
            yield return inner.For("i", null);
            CallLog.Lines.Add("outer.end");
        }
        owner.StartCoroutine(Outer());
        host.Step(3);

        Assert.Equal(["outer", "i0", "i1", "i.end", "outer.end"], Log);
    }

    [Fact]
    public void A_body_still_in_use_cannot_start_again_and_a_pool_hands_out_another()
    {
        var owner = NewOwner();
        var pool = new RoutinePool<TwoWaits>();
        var a = pool.Take();
        owner.StartCoroutine(a.For("a", null));
        // For runs before the start is refused, so it passes the values the running body already
        // holds.
        Assert.Throws<InvalidOperationException>(() => owner.StartCoroutine(a.For("a", null)));

        var b = pool.Take();
        Assert.NotSame(a, b);
        owner.StartCoroutine(b.For("b", null));
        host.Step(3); // both end, and the tick after lets them go
        Assert.Same(a, pool.Take());
    }

    [Fact]
    public void Stopping_the_owner_frees_the_body_for_its_next_start()
    {
        var owner = NewOwner();
        var body = new TwoWaits();
        owner.StartCoroutine(body.For("a", null));
        owner.gameObject.SetActive(false);
        host.Step();
        owner.gameObject.SetActive(true);

        Log.Clear();
        owner.StartCoroutine(body.For("b", null));
        host.Step(2);
        Assert.Equal(["b0", "b1", "b.end"], Log);
    }
}
