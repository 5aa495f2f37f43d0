using Raylib_cs;
using EngineInput = Cradle.Engine.Input;
using Key = Cradle.Engine.Key;

namespace Cradle.Desktop;

/// <summary>Copies the mouse (the left button is the pointer) and the game's keys into the engine's input.</summary>
public static class InputReader
{
    private static readonly (Key key, KeyboardKey raylib)[] Keys =
    {
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3),
        (Key.F4, KeyboardKey.F4), (Key.F5, KeyboardKey.F5),
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.F11, KeyboardKey.F11),
        (Key.Enter, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace),
        (Key.U, KeyboardKey.U), (Key.R, KeyboardKey.R),
    };

    private static readonly System.Text.StringBuilder Typed = new();
    private static readonly HashSet<KeyboardKey> Pressed = new();

    /// <summary>Reads this frame's input; a developer's <paramref name="script"/> presses pad buttons beside a real pad.</summary>
    public static void Poll(PadScript? script = null)
    {
        ReadGamepad(script);
        EngineInput.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove());
        // A key pressed and released between two frames is only in the queue of presses: it counts as held for
        // this frame, so that the game sees it go down.
        Pressed.Clear();
        int backspaces = 0;
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            Pressed.Add(k);
            if (k == KeyboardKey.Backspace) backspaces++;
        }
        for (int i = 0; i < Keys.Length; i++)
            EngineInput.SetKey(Keys[i].key, Raylib.IsKeyDown(Keys[i].raylib) || Pressed.Contains(Keys[i].raylib));
        // Typed characters for text fields; a held Backspace repeats like in any text box.
        Typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c <= 0x10FFFF && !(c >= 0xD800 && c <= 0xDFFF)) Typed.Append(char.ConvertFromUtf32(c));
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) backspaces++;
        Typed.Append('\b', backspaces);
        EngineInput.SetTyped(Typed.Length == 0 ? "" : Typed.ToString());
    }

    private const float StickDeadZone = 0.2f;

    private static readonly (Key key, GamepadButton raylib)[] PadButtons =
    {
        (Key.PadSouth, GamepadButton.RightFaceDown), (Key.PadEast, GamepadButton.RightFaceRight), (Key.PadWest, GamepadButton.RightFaceLeft),
        (Key.PadNorth, GamepadButton.RightFaceUp),
        (Key.PadUp, GamepadButton.LeftFaceUp), (Key.PadDown, GamepadButton.LeftFaceDown),
        (Key.PadLeft, GamepadButton.LeftFaceLeft), (Key.PadRight, GamepadButton.LeftFaceRight),
    };

    /// <summary>The first gamepad raylib sees (any system's): its left stick and the buttons the game uses.</summary>
    private static void ReadGamepad(PadScript? script)
    {
        bool pad = Raylib.IsGamepadAvailable(0);
        for (int i = 0; i < PadButtons.Length; i++)
        {
            var key = PadButtons[i].key;
            EngineInput.SetKey(key, (pad && Raylib.IsGamepadButtonDown(0, PadButtons[i].raylib)) || (script is not null && script.Holds(key)));
        }
        var stick = pad
            ? new System.Numerics.Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : System.Numerics.Vector2.Zero;
        if (stick.Length() < StickDeadZone) stick = script?.stick ?? System.Numerics.Vector2.Zero;
        EngineInput.SetPadStick(stick.Length() < StickDeadZone ? System.Numerics.Vector2.Zero : stick);
    }
}
