namespace Cradle.Engine.Tests.Core;

/// <summary>
/// The world finds a type's per-frame steps through any depth of base classes (a trimmed or natively compiled
/// build once lost an inherited update, and the ads never started).
/// </summary>
public sealed class UpdateCallbackTests : EngineTest
{
    private class OnlyLate : Component { protected override void LateUpdate() => CallLog.Lines.Add("Late"); }
    private class Ticking : Component
    {
        protected override void Update() => CallLog.Lines.Add("Update");
        protected override void FixedUpdate() => CallLog.Lines.Add("Fixed");
    }
    private sealed class InheritsTicking : Ticking { }
    private sealed class TickingAndLate : Ticking { protected override void LateUpdate() => CallLog.Lines.Add("Late"); }
    private sealed class InheritsLate : OnlyLate { protected override void Start() => CallLog.Lines.Add("Start"); }

    [Theory]
    [InlineData(typeof(OnlyLate), "Late")]
    [InlineData(typeof(Ticking), "Fixed Update")]
    [InlineData(typeof(InheritsTicking), "Fixed Update")]
    [InlineData(typeof(TickingAndLate), "Fixed Update Late")]
    [InlineData(typeof(InheritsLate), "Late")]
    public void Every_step_a_type_or_its_base_class_overrides_runs_each_frame(Type type, string frame)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        new GameObject("a").AddComponent(component);
        host.Step(); // the first frame also starts the component
        Log.Clear();

        host.Step(2);

        Assert.Equal(frame + " " + frame, string.Join(' ', Log));
    }
}
