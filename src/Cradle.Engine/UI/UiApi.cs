namespace Cradle.Engine;

// CONTRACT (filled in by the interface module).

/// <summary>The interface's event system: routes presses to buttons, answers "is the pointer over the interface".</summary>
public static partial class EventSystem
{
}

public static partial class EventSystem
{
    internal static void Process() { ProcessCore(); }
    static partial void ProcessCore();
    public static void Reset() { ResetCore(); }
    static partial void ResetCore();

    /// <summary>Whether the pointer is over an interface element that takes pointer input.</summary>
    public static bool IsPointerOverGameObject() => false;
}
