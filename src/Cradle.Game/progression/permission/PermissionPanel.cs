using Cradle.Engine;

/// <summary>
/// The paid real-time wait in front of some girls' unlock. Stand-in: it keeps its girl and its open signal; the
/// timer itself is not here yet.
/// </summary>
public class PermissionPanel : Component
{
    /// <summary>Raised when the girl's permission has already been passed (editor-wired listeners).</summary>
    public readonly Signal onOpenEvent = new();

    private Girl? _girl;

    public Girl? girl => _girl;

    public void Initialize(Girl girl) => _girl = girl;

    /// <summary>Resumes the timer if it had been started.</summary>
    public void Activate() { }
}
