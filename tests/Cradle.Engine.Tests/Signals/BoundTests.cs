/*
 * Checks when a Bound value tells its listeners, both when it holds the value itself and when it
 * works through a getter and setter.
 */
using Cradle.Engine;

namespace Cradle.Engine.Tests.Signals;

public class BoundTests
{
    [Fact]
    public void Changed_rises_once_per_real_change_with_the_new_value()
    {
        var seen = new List<int>();
        var b = new Bound<int>(3);
        b.Changed.AddListener(seen.Add);
        b.Value = 3;
        b.Value = 5;
        b.Value = 5;
        b.Value = 7;
        Assert.Equal(new[] { 5, 7 }, seen);
    }

    [Fact]
    public void A_value_kept_in_a_store_reads_and_writes_through_it_and_notify_tells_of_outside_changes()
    {
        bool store = false;
        var seen = new List<bool>();
        var b = new Bound<bool>(() => store, v => store = v);
        b.Show(seen.Add, new GameObject("Shower"));
        b.Value = true;
        Assert.True(store);
        store = false; // changed behind the value's back (a key press)
        b.Notify();
        // Show passes on the current value at once, giving the first false; the write gives true
        // and Notify the last false.
        Assert.Equal(new[] { false, true, false }, seen);
    }
}
