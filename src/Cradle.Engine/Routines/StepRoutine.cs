namespace Cradle.Engine;

/// <summary>
/// A kept routine body written as steps instead of an iterator method: step 0 runs when it starts, and each step
/// returns what to wait for (as an iterator would yield it: null for the next frame, a <see cref="WaitForSeconds"/>...)
/// before the next one runs. The routine ends after its last step, or when a step returns <see cref="End"/>. Made
/// once with steps bound to their owner, it runs again and again without allocating.
/// </summary>
public sealed class StepRoutine : ReusableRoutine
{
    /// <summary>Returned by a step to end the routine there (an iterator's <c>yield break</c>).</summary>
    public static readonly object End = new();

    private readonly Func<object?>[] _steps;
    private int _next;

    public StepRoutine(params Func<object?>[] steps) { _steps = steps; }

    /// <summary>This body, or a new one with the same steps while this one is still in use (a run overlapping the last).</summary>
    public StepRoutine Free() => InUse ? new StepRoutine(_steps) : this;

    protected override void Restart() => _next = 0;

    public override bool MoveNext()
    {
        if (_next >= _steps.Length) return false;
        var wait = _steps[_next++]();
        if (_next >= _steps.Length || ReferenceEquals(wait, End)) return false;
        Current = wait;
        return true;
    }
}
