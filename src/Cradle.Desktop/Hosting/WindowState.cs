using System.Numerics;
using Cradle.Engine;
using Cradle.Game;
using Cradle.Game.Services.Preferences;
using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>
/// Keeps the window as the player left it and as the settings ask: the size and place it had out of full screen
/// and whether it was full screen are remembered at quit and given back at start; full screen, the frame-rate cap
/// and vsync follow <see cref="Display"/> whenever the game changes them. F11 switches full screen.
/// </summary>
public sealed class WindowState
{
    private readonly HostOptions _options;
    private readonly GameRun _game;
    private int _appliedVersion = -1;
    private bool _fullScreen;
    private WindowRect? _windowed;

    public WindowState(HostOptions options, GameRun game)
    {
        _options = options;
        _game = game;
    }

    /// <summary>The size to open the window at: the command line's, else the remembered one, else the default.</summary>
    public (int width, int height) OpeningSize()
    {
        if (!_options.SizeGiven && _game.KeptWindow is { } r) return (r.width, r.height);
        return (_options.Width, _options.Height);
    }

    /// <summary>After the window opened: back to its remembered place (when that is on a monitor), then the display choices.</summary>
    public void Restore()
    {
        if (!_options.SizeGiven && _game.KeptWindow is { } r && OnAMonitor(r)) Raylib.SetWindowPosition(r.x, r.y);
        _game.ApplyDisplay();
        Apply();
    }

    /// <summary>Once a frame, after the input is read: F11, changes asked for by the game, and the windowed place to remember.</summary>
    public void Update()
    {
        if (Input.GetKeyDown(Key.F11)) _game.ToggleFullScreen();
        if (Display.version != _appliedVersion) Apply();
        if (!_fullScreen && !Raylib.IsWindowMinimized())
        {
            var p = Raylib.GetWindowPosition();
            _windowed = new WindowRect((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>At quit: remembers the windowed place and size (full screen is remembered as it is switched).</summary>
    public void Remember()
    {
        if (_windowed is { } r && WindowRect.Parse(r.ToString()) is not null) _game.KeptWindow = r;
    }

    private void Apply()
    {
        _appliedVersion = Display.version;
        // A benchmark run asks for no cap and no vsync; the player's choices apply to play.
        bool measuring = _options.TargetFps == 0;
        Raylib.SetTargetFPS(measuring ? 0 : Display.targetFrameRate);
        bool vsync = Display.vSync && _options.VSync;
        if (vsync != Raylib.IsWindowState(ConfigFlags.VSyncHint))
        {
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (Display.fullScreen != _fullScreen)
        {
            // Borderless full screen: no video-mode switch, and the way back restores the window's place.
            Raylib.ToggleBorderlessWindowed();
            _fullScreen = Display.fullScreen;
            Debug.Log(_fullScreen ? $"Full screen {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}." : "Windowed.");
        }
    }

    private static bool OnAMonitor(WindowRect r)
    {
        int n = Raylib.GetMonitorCount();
        var corner = new Vector2(r.x + 40, r.y + 40);
        for (int i = 0; i < n; i++)
        {
            var m = Raylib.GetMonitorPosition(i);
            if (corner.X >= m.X && corner.Y >= m.Y && corner.X < m.X + Raylib.GetMonitorWidth(i) && corner.Y < m.Y + Raylib.GetMonitorHeight(i)) return true;
        }
        return false;
    }
}
