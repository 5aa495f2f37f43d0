/// <summary>
/// Keeps the save file close behind play, so a crash or a killed process loses seconds, not the session: a save
/// <see cref="CoalesceSeconds"/> after a purchase, unlock, prestige or reward (every change inside that window rides
/// on the same write), and one every <see cref="PeriodSeconds"/> while the scene runs. Both count the device's
/// monotonic clock, not frame time: a paused game (the interstitial card) still gets its saves, so does a slow
/// machine whose long frames the frame clock cuts short, and a simulation run faster than real time writes no more
/// often than a played game. Sits beside the scene's state owner and adds to its save points; it never loads.
/// </summary>
public sealed class AutoSave : Component
{
    public const float CoalesceSeconds = 3f;
    public const float PeriodSeconds = 30f;

    public float coalesceSeconds = CoalesceSeconds;
    public float periodSeconds = PeriodSeconds;

    private GameData? _watched;
    private bool _pending;
    private long _savedStamp, _pendingStamp;

    /// <summary>The girls' signals are static; hooked once per component, they skip it after it is destroyed.</summary>
    protected override void Awake()
    {
        Girl.upgradeEvent.AddListener(SaveSoon, this);
        Girl.openEvent.AddListener(SaveSoon, this);
    }

    protected override void Update()
    {
        // The state owner replaces the record (and its signals) when it loads: follow it.
        var data = SaveLoad.GameData;
        if (!ReferenceEquals(data, _watched)) Watch(data);
        if (data is null) return;

        // One reading of the clock serves both checks (a busy floor has a save pending most of the time).
        long now = LocalClock.Provider.GetTimestamp();
        bool due = _pending && Since(_pendingStamp, now) >= coalesceSeconds;
        if (due || Since(_savedStamp, now) >= periodSeconds) SaveNow();
    }

    /// <summary>Asks for a save within <see cref="coalesceSeconds"/>; asking again meanwhile adds nothing.</summary>
    public void SaveSoon()
    {
        if (_pending) return;
        _pending = true;
        _pendingStamp = LocalClock.Provider.GetTimestamp();
    }

    private void SaveNow()
    {
        _pending = false;
        _savedStamp = LocalClock.Provider.GetTimestamp();
        SaveLoad.Save();
    }

    private static float Since(long stamp, long now) => (float)LocalClock.Provider.GetElapsedTime(stamp, now).TotalSeconds;

    private void Watch(GameData? data)
    {
        _watched = data;
        if (data is null) return;
        // Money moves on every purchase and every banked reward; the other balances only through rewards and buys.
        data.onMoneyChangedEvent.AddListener(SaveSoon, this);
        data.onCrystalsChangedEvent.AddListener(SaveSoon, this);
        data.onCoinsChangedEvent.AddListener(SaveSoon, this);
        data.onStarsChangedEvent.AddListener(SaveSoon, this);
        // A fresh record has not been written yet: the periodic clock starts from its load.
        _savedStamp = LocalClock.Provider.GetTimestamp();
    }
}
