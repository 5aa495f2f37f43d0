using System.Numerics;

namespace Cradle.Engine;

public enum Key
{
    None, F1, F2, F3, F4, F5, W, A, S, D, Up, Down, Left, Right, Space, Escape, F11, Enter, Backspace, U, R,
    /// <summary>
    /// A gamepad's buttons: the bottom face button presses, the right one closes, the left one collects, the top
    /// one taps a girl; the d-pad moves the focus.
    /// </summary>
    PadSouth, PadEast, PadWest, PadUp, PadDown, PadLeft, PadRight, PadNorth
}

/// <summary>
/// Pointer and keys as the host saw them at the start of this frame. Screen positions are in pixels, origin at the
/// top-left corner. The mouse stands for the first touch.
/// </summary>
public static class Input
{
    private static readonly bool[] KeysHeld = new bool[Enum.GetValues<Key>().Length];
    private static readonly bool[] KeysDown = new bool[KeysHeld.Length];
    private static readonly bool[] KeysUp = new bool[KeysHeld.Length];

    public static Vector2 mousePosition { get; private set; }
    public static bool pointerHeld { get; private set; }
    public static bool pointerDown { get; private set; }
    public static bool pointerUp { get; private set; }
    public static float scrollDelta { get; private set; }

    /// <summary>Characters typed this frame, in order (for text fields).</summary>
    public static string inputString { get; private set; } = "";

    /// <summary>Touches on a touch screen; the desktop has none (the mouse is the pointer).</summary>
    public static int touchCount => 0;

    public static bool GetMouseButtonDown(int button) => button == 0 && pointerDown;
    public static bool GetMouseButton(int button) => button == 0 && pointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && pointerUp;

    public static bool GetKey(Key k) => KeysHeld[(int)k];
    public static bool GetKeyDown(Key k) => KeysDown[(int)k];
    public static bool GetKeyUp(Key k) => KeysUp[(int)k];

    /// <summary>Host: the pointer state for the coming frame. Down and up are derived from the change in held.</summary>
    public static void SetPointer(Vector2 position, bool held, float scroll = 0)
    {
        pointerDown = held && !pointerHeld;
        pointerUp = !held && pointerHeld;
        pointerHeld = held;
        mousePosition = position;
        scrollDelta = scroll;
    }

    /// <summary>Host: whether each key is held for the coming frame.</summary>
    public static void SetKey(Key k, bool held)
    {
        int i = (int)k;
        KeysDown[i] = held && !KeysHeld[i];
        KeysUp[i] = !held && KeysHeld[i];
        KeysHeld[i] = held;
    }

    /// <summary>A gamepad's left stick, each axis -1..1 with up positive; zero when there is no gamepad.</summary>
    public static Vector2 padStick { get; private set; }

    /// <summary>Host: the left stick for the coming frame (a small dead zone is the host's to apply).</summary>
    public static void SetPadStick(Vector2 stick) => padStick = stick;

    /// <summary>Host: the characters typed since the last frame.</summary>
    public static void SetTyped(string typed) => inputString = typed;

    /// <summary>The interface took this frame's press: world input does not see it go down.</summary>
    public static void ConsumePress() => pointerDown = false;

    /// <summary>Clears this frame's press and release edges (a headless host holds the pointer across frames).</summary>
    public static void ClearEdges()
    {
        pointerDown = pointerUp = false;
        scrollDelta = 0;
        inputString = "";
        Array.Clear(KeysDown); Array.Clear(KeysUp);
    }

    public static void Reset()
    {
        Array.Clear(KeysHeld); Array.Clear(KeysDown); Array.Clear(KeysUp);
        pointerDown = pointerUp = pointerHeld = false;
        mousePosition = default; scrollDelta = 0; inputString = "";
        padStick = default;
    }
}
