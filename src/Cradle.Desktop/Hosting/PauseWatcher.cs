using Cradle.Engine;

namespace Cradle.Desktop;

/// <summary>Turns window focus and minimising into application pause notices, reporting only changes.</summary>
public sealed class PauseWatcher
{
    private bool _paused;

    /// <summary>Feeds this frame's window state; true when it changed the pause state.</summary>
    public bool Update(bool focused, bool minimized)
    {
        bool paused = !focused || minimized;
        if (paused == _paused) return false;
        _paused = paused;
        Application.NotifyPause(paused);
        return true;
    }
}
