/// <summary>
/// The statistics card: time played, babies born, money earned, prestiges, videos, bonuses and quests, for the
/// whole game or one floor (the scope button goes round "all floors" and each floor reached). The game is paused
/// behind it, so it reads the record when it opens and when the scope changes.
/// </summary>
public sealed class StatisticsScreen : Component
{
    public const int AllFloors = -1;

    public GameObject _view = null!;
    public Text _timePlayed = null!;
    public Text _babiesBorn = null!;
    public Text _moneyEarned = null!;
    public Text _prestiges = null!;
    public Text _videosWatched = null!;
    public Text _bonusesTaken = null!;
    public Text _questsDone = null!;

    /// <summary>The floor shown (its index), or <see cref="AllFloors"/>.</summary>
    public readonly Bound<int> scope = new(AllFloors);

    public bool isOpen => _view.activeSelf;

    protected override void Awake() => scope.Changed.AddListener(OnScopeChanged, this);

    public void Open()
    {
        scope.Value = AllFloors;
        _view.SetActive(true);
        Show();
    }

    public void Close() => _view.SetActive(false);

    /// <summary>The scopes the button offers: all floors, then every floor the player has reached.</summary>
    public static int[] Scopes(GameData data)
    {
        int reached = 1;
        while (reached < data.levelsDatas.Length && data.levelsDatas[reached - 1].nextLevelOpened) reached++;
        var scopes = new int[reached + 1];
        scopes[0] = AllFloors;
        for (int i = 0; i < reached; i++) scopes[i + 1] = i;
        return scopes;
    }

    public static string ScopeName(int scope) =>
        scope == AllFloors ? Localization.Get("ALL FLOORS") : Localization.Format("LEVEL {0}", scope + 1);

    private void OnScopeChanged(int _) { if (isOpen) Show(); }

    private void Show()
    {
        var data = SaveLoad.GameData;
        int at = scope.Value;
        var stats = at == AllFloors || at >= data.levelsDatas.Length ? data.stats : data.levelsDatas[at].stats;
        // The whole game's time is the play clock every save has kept; a floor's is counted since statistics began.
        _timePlayed.text = Duration(at == AllFloors ? data.secondsInGame : stats.secondsPlayed);
        _babiesBorn.text = Whole(stats.babiesBorn);
        _moneyEarned.text = stats.moneyEarned.GetShortNumber();
        _prestiges.text = Whole(stats.prestiges);
        _videosWatched.text = Whole(stats.videosWatched);
        _bonusesTaken.text = Whole(stats.bonusesTaken);
        _questsDone.text = Whole(at == AllFloors ? Math.Max(stats.questsDone, data.completedQuests) : stats.questsDone);
    }

    private static string Whole(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>"42 s", "7 min 05 s", "3 h 12 min".</summary>
    public static string Duration(float seconds)
    {
        long s = (long)MathF.Max(0, seconds);
        if (s < 60) return s.ToString(CultureInfo.InvariantCulture) + " s";
        if (s < 3600) return (s / 60).ToString(CultureInfo.InvariantCulture) + " min " + (s % 60).ToString("00", CultureInfo.InvariantCulture) + " s";
        return (s / 3600).ToString(CultureInfo.InvariantCulture) + " h " + (s % 3600 / 60).ToString("00", CultureInfo.InvariantCulture) + " min";
    }
}
