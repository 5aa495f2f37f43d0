/// <summary>
/// Keeps the screens the game opens by itself (not in answer to a tap) away from the player's finger. It watches
/// the finger for the whole scene, and a screen sent through <see cref="Open"/> waits until no finger is down and a
/// short pause has followed the release, the pause the break-time card settles for. A screen that opened under a
/// tap would take the tap's release, and the button the player was pressing would never click. Waiting screens open
/// one a frame, in the order they asked.
/// </summary>
public sealed class QuietOpener : Component
{
    /// <summary>The short pause (<see cref="AdsConfig.interShortPause"/>); unset, only a held finger holds a screen back.</summary>
    public AdsConfig? _adsConfig;

    private readonly Queue<Action> _waiting = new();
    private float _lastPressTime = float.NegativeInfinity;

    /// <summary>How many screens wait for the finger.</summary>
    public int waitingCount => _waiting.Count;

    /// <summary>Whether the finger is up and has been for <paramref name="seconds"/> of real time.</summary>
    public bool QuietFor(float seconds)
    {
        if (Input.GetMouseButton(0)) return false;
        return Time.unscaledTime - _lastPressTime >= seconds;
    }

    private bool quiet => QuietFor(_adsConfig?.interShortPause ?? 0f);

    /// <summary>Opens a screen now if the finger lets it, else once it does.</summary>
    public void Open(Action open)
    {
        if (_waiting.Count == 0 && quiet) open();
        else _waiting.Enqueue(open);
    }

    /// <summary>Opens through the scene's opener, or at once in a scene without one.</summary>
    public static void OpenQuietly(Action open)
    {
        var opener = GlobalReferencesManager.Instance?.GetReference<QuietOpener>();
        if (opener is not null && IsAlive(opener)) opener.Open(open);
        else open();
    }

    protected override void Update()
    {
        if (Input.GetMouseButton(0)) _lastPressTime = Time.unscaledTime;
        else if (_waiting.Count > 0 && quiet) _waiting.Dequeue()();
    }
}
