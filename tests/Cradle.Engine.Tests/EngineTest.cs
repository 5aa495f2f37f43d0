namespace Cradle.Engine.Tests;

/// <summary>Base of the engine tests: a fresh headless host per test (50 frames a second) and an empty call log.</summary>
public abstract class EngineTest
{
    protected readonly HeadlessHost host;

    protected static List<string> Log => CallLog.Lines;

    protected EngineTest()
    {
        host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "cradle-engine-tests")) { frameTime = 0.02f };
        SceneManager.ClearRegistrations();
        CallLog.Lines.Clear();
    }

    protected static Probe AddProbe(GameObject go, string? id = null) => go.AddComponent(new Probe { id = id ?? go.name });

    /// <summary>The log without per-frame steps, to read creation and teardown order.</summary>
    protected static List<string> Steps(params string[] except)
    {
        var list = new List<string>();
        foreach (var line in Log)
        {
            bool skip = false;
            foreach (var e in except) skip |= line.EndsWith("." + e, StringComparison.Ordinal);
            if (!skip) list.Add(line);
        }
        return list;
    }
}

public static class CallLog
{
    public static readonly List<string> Lines = new();
}

/// <summary>Writes every lifecycle call to <see cref="CallLog"/> as "id.Step".</summary>
public sealed class Probe : Component
{
    public string id = "";
    public Action? onUpdate;

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");
    protected override void FixedUpdate() => Write("FixedUpdate");
    protected override void Update() { Write("Update"); onUpdate?.Invoke(); }
    protected override void LateUpdate() => Write("LateUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");

    private void Write(string step) => CallLog.Lines.Add($"{id}.{step}");
}
