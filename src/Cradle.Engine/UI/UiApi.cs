namespace Cradle.Engine;

/// <summary>
/// The interface's event system: routes a press to the top-most element under the pointer and clicks a button
/// when the press is released over it; answers "is the pointer over an interface element".
/// </summary>
public static partial class EventSystem
{
    /// <summary>Once a frame, before the updates: the pointer's press and release this frame.</summary>
    internal static void Process() { ProcessCore(); }
    static partial void ProcessCore();

    public static void Reset() { ResetCore(); }
    static partial void ResetCore();

    /// <summary>Whether the pointer is over an interface element that takes pointer input.</summary>
    public static bool IsPointerOverGameObject() => Raycast(Input.mousePosition) is not null;

    /// <summary>The same for one touch; the desktop's only pointer is the mouse, whatever the finger.</summary>
    public static bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();
}
