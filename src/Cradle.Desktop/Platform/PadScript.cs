using System.Globalization;
using System.Numerics;
using System.Text;
using Key = Cradle.Engine.Key;

namespace Cradle.Desktop;

/// <summary>
/// A developer's stand-in gamepad: a text file of timed steps that the window reads as if a pad were plugged in,
/// so the game can be driven by pad where no pad can be connected (a virtual screen, a build machine).
/// One step a line, frames counted from 1 like --frames; '#' starts a comment:
/// <code>
/// frame 30 press dpad_down     held for this one frame
/// frame 40 hold a              held from this frame...
/// frame 55 release a           ...until this one
/// frame 60 stick 0.5 1         the left stick, x right, y up, each -1..1 (0 0 lets go)
/// frame 90 screenshot a.png    a picture of this frame (beside the script unless the path is absolute)
/// </code>
/// </summary>
public sealed class PadScript
{
    public const int MaxBytes = 256 * 1024;

    /// <summary>The buttons a script may name, and the engine keys they stand for.</summary>
    public static readonly (string name, Key key)[] Buttons =
    {
        ("a", Key.PadSouth), ("b", Key.PadEast), ("x", Key.PadWest), ("y", Key.PadNorth),
        ("dpad_up", Key.PadUp), ("dpad_down", Key.PadDown), ("dpad_left", Key.PadLeft), ("dpad_right", Key.PadRight),
    };

    private enum Action { Press, Hold, Release, Stick, Screenshot }

    private readonly record struct Step(int Frame, Action Action, Key Key, Vector2 Stick, string? Path);

    private readonly Step[] _steps;
    private int _next;
    private readonly HashSet<Key> _held = new();
    private readonly List<Key> _pressedThisFrame = new();

    private PadScript(Step[] steps) { _steps = steps; }

    public Vector2 stick { get; private set; }

    /// <summary>The last frame the script names (a run shorter than that leaves steps unplayed).</summary>
    public int lastFrame => _steps.Length == 0 ? 0 : _steps[^1].Frame;

    /// <summary>Whether the script holds <paramref name="key"/> in the frame last advanced to.</summary>
    public bool Holds(Key key) => _held.Contains(key) || _pressedThisFrame.Contains(key);

    /// <summary>Plays the steps of <paramref name="frame"/>; a screenshot step hands its path to <paramref name="screenshot"/>.</summary>
    public void Advance(int frame, Action<string> screenshot)
    {
        _pressedThisFrame.Clear();
        for (; _next < _steps.Length && _steps[_next].Frame <= frame; _next++)
        {
            var s = _steps[_next];
            switch (s.Action)
            {
                case Action.Press: _pressedThisFrame.Add(s.Key); break;
                case Action.Hold: _held.Add(s.Key); break;
                case Action.Release: _held.Remove(s.Key); break;
                case Action.Stick: stick = s.Stick; break;
                case Action.Screenshot: screenshot(s.Path!); break;
            }
        }
    }

    /// <summary>Reads the script at <paramref name="path"/>; null with <paramref name="problem"/> naming the file and the line.</summary>
    public static PadScript? Load(string path, out string problem)
    {
        if (!Engine.GameFiles.TryReadRegular(path, MaxBytes, out byte[] bytes, out string why))
        {
            problem = $"The pad script '{path}' cannot be read: {(why.Length == 0 ? "there is no such file" : why)}";
            return null;
        }
        string text;
        try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (DecoderFallbackException) { problem = $"The pad script '{path}' is not UTF-8 text"; return null; }
        var script = Parse(text, Path.GetDirectoryName(Path.GetFullPath(path)) ?? "", out string? error);
        problem = error is null ? "" : $"The pad script '{path}': {error}";
        return script;
    }

    /// <summary>The script in <paramref name="text"/>, or null with <paramref name="error"/> naming the first bad line.</summary>
    public static PadScript? Parse(string text, string baseDir, out string? error)
    {
        var steps = new List<Step>();
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            string? problem = ParseLine(words, baseDir, out var step);
            if (problem is null && steps.Count > 0 && step.Frame < steps[^1].Frame)
                problem = $"frame {step.Frame} comes after frame {steps[^1].Frame}; the steps go in the order they are played";
            if (problem is not null)
            {
                error = $"line {n + 1}: {problem}";
                return null;
            }
            steps.Add(step);
        }
        error = null;
        return new PadScript(steps.ToArray());
    }

    private static string? ParseLine(string[] w, string baseDir, out Step step)
    {
        step = default;
        if (w[0] != "frame" || w.Length < 3) return "a step reads 'frame N press|hold|release BUTTON', 'frame N stick X Y' or 'frame N screenshot FILE.png'";
        if (!int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            return $"the frame must be a whole number of at least 1, not '{w[1]}'";
        switch (w[2])
        {
            case "press" or "hold" or "release":
                if (w.Length != 4) return $"'{w[2]}' needs one button ({ButtonNames()})";
                if (!TryButton(w[3], out Key key)) return $"unknown button '{w[3]}' ({ButtonNames()})";
                step = new Step(frame, w[2] switch { "press" => Action.Press, "hold" => Action.Hold, _ => Action.Release }, key, default, null);
                return null;
            case "stick":
                if (w.Length != 5) return "'stick' needs two numbers, x and y, each from -1 to 1";
                if (!TryAxis(w[3], out float x) || !TryAxis(w[4], out float y)) return $"'stick {w[3]} {w[4]}': each must be a number from -1 to 1";
                step = new Step(frame, Action.Stick, Key.None, new Vector2(x, y), null);
                return null;
            case "screenshot":
                if (w.Length != 4) return "'screenshot' needs one file name ending in .png (no spaces)";
                if (!w[3].EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"the screenshot '{w[3]}' must end in .png";
                step = new Step(frame, Action.Screenshot, Key.None, default, Path.GetFullPath(w[3], baseDir.Length == 0 ? Environment.CurrentDirectory : baseDir));
                return null;
            default:
                return $"unknown step '{w[2]}' (press, hold, release, stick, screenshot)";
        }
    }

    private static bool TryButton(string name, out Key key)
    {
        foreach (var (n, k) in Buttons)
            if (n == name) { key = k; return true; }
        key = Key.None;
        return false;
    }

    private static bool TryAxis(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v) && v >= -1f && v <= 1f;

    private static string ButtonNames()
    {
        var names = new string[Buttons.Length];
        for (int i = 0; i < Buttons.Length; i++) names[i] = Buttons[i].name;
        return string.Join(", ", names);
    }
}
