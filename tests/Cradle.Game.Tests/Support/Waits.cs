using Cradle.Engine;

namespace Cradle.Game.Tests.Support;

public static class Waits
{
    /// <summary>Steps until <paramref name="condition"/> holds; fails naming <paramref name="what"/> when time runs out first.</summary>
    public static void WaitFor(this HeadlessHost host, string what, Func<bool> condition, float maxSeconds)
    {
        if (!host.RunUntil(condition, maxSeconds))
            Assert.Fail($"Waited {maxSeconds:0.##} s of game time for {what}; it did not happen.");
    }
}
