/*
 * Checks how signals treat their listeners: call order, listeners tied to destroyed engine
 * objects, and changes or nested raises made while a raise is running. Listeners append to the
 * shared call log, which each test compares with the expected order. Destruction counts only after
 * host.Step, so tests step the frame before the raise they check.
 */
namespace Cradle.Engine.Tests.Signals;

public sealed class SignalTests : EngineTest
{
    /// <summary>
    /// Heard and HeardValue are instance methods, so a delegate to them carries the component as
    /// its target; destroying the component is enough to silence it without an owner argument.
    /// </summary>
    private sealed class Listener : Component
    {
        public string id = "";
        public void Heard() => CallLog.Lines.Add(id);
        public void HeardValue(int v) => CallLog.Lines.Add($"{id}:{v}");
    }

    private static Listener NewListener(string id) => new GameObject(id).AddComponent(new Listener { id = id });

    [Fact]
    public void Listeners_run_in_the_order_added_and_destroyed_owners_are_skipped()
    {
        var signal = new Signal();
        var a = NewListener("a");
        var b = NewListener("b");
        var c = NewListener("c");
        signal.AddListener(a.Heard);
        signal.AddListener(b.Heard);
        // A lambda does not have the component as its target, so the owner is named explicitly and
        // the listener goes when c's object does.
        signal.AddListener(() => CallLog.Lines.Add("lambda"), owner: c.gameObject);
        signal.AddListener(c.Heard);
        signal.Invoke();
        Assert.Equal(["a", "b", "lambda", "c"], Log);

        // Only the component b is destroyed here, while c goes with its whole object, which
        // silences both the lambda and c.Heard. One listener of four is left.
        EngineObject.Destroy(b);
        EngineObject.Destroy(c.gameObject);
        signal.Invoke(); // not destroyed before the end of the frame
        host.Step();
        Log.Clear();
        signal.Invoke();

        Assert.Equal(["a"], Log);
        Assert.Equal(1, signal.ListenerCount);
    }

    [Fact]
    public void Typed_signal_passes_its_value_with_the_same_rules()
    {
        var signal = new Signal<int>();
        var a = NewListener("a");
        var b = NewListener("b");
        signal.AddListener(a.HeardValue);
        signal.AddListener(b.HeardValue);
        EngineObject.Destroy(a);
        host.Step();

        signal.Invoke(7);

        Assert.Equal(["b:7"], Log);
    }

    /// <summary>
    /// Removal already takes effect within the running raise: in RemoveLater and RemoveAll,
    /// listener 3 is gone before its turn, giving "1 2". An added listener waits for the next
    /// raise. RemoveEarlier drops an entry that was already called, and 3 must still run exactly
    /// once.
    /// </summary>
    public enum Change { RemoveSelf, RemoveEarlier, RemoveLater, AddOne, RemoveAll }

    [Theory]
    [InlineData(Change.RemoveSelf, "1 2 3", "1 3")]
    [InlineData(Change.RemoveEarlier, "1 2 3", "2 3")]
    [InlineData(Change.RemoveLater, "1 2", "1 2")]
    [InlineData(Change.AddOne, "1 2 3", "1 2 3 new")]
    [InlineData(Change.RemoveAll, "1 2", "")]
    public void Listener_changing_the_list_while_it_runs_affects_the_next_raise_only(Change change, string first, string second)
    {
        var signal = new Signal();
        Action one = () => CallLog.Lines.Add("1");
        Action three = () => CallLog.Lines.Add("3");
        Action two = null!;
        two = () =>
        {
            CallLog.Lines.Add("2");
            if (Log.Count > 3) return;
            switch (change)
            {
                case Change.RemoveSelf: signal.RemoveListener(two); break;
                case Change.RemoveEarlier: signal.RemoveListener(one); break;
                case Change.RemoveLater: signal.RemoveListener(three); break;
                case Change.AddOne: signal.AddListener(() => CallLog.Lines.Add("new")); break;
                case Change.RemoveAll: signal.RemoveAllListeners(); break;
            }
        };
        signal.AddListener(one);
        signal.AddListener(two);
        signal.AddListener(three);

        signal.Invoke();
        var firstRaise = string.Join(" ", Log);
        Log.Clear();
        signal.Invoke();

        Assert.Equal(first, firstRaise);
        Assert.Equal(second, string.Join(" ", Log));
    }

    [Fact]
    public void Listener_may_raise_the_same_signal_again()
    {
        var signal = new Signal<int>();
        // Only the value 0 raises again, which ends the recursion. The nested raise runs to its
        // end, a1 then b1, before the outer one goes on to b0.
        signal.AddListener(v => { CallLog.Lines.Add($"a{v}"); if (v == 0) signal.Invoke(1); });
        signal.AddListener(v => CallLog.Lines.Add($"b{v}"));

        signal.Invoke(0);

        Assert.Equal(["a0", "a1", "b1", "b0"], Log);
    }
}
