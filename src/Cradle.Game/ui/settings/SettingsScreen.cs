using Cradle.Game.Services.Preferences;

/// <summary>
/// The settings screen: sound, music, volume, frame-rate cap, vsync and full screen, kept in the preference store
/// and applied at once; the save's export and import and the reset of progress, each behind a question. The game
/// is paused while it is open. After an import or a reset the first floor is loaded with the new record.
/// </summary>
public sealed class SettingsScreen : Component
{
    public GameObject _view = null!;
    public ConfirmPanel _confirm = null!;
    public PathPanel _pathPanel = null!;
    public NoticePanel _notice = null!;
    public StatisticsScreen _statistics = null!;
    /// <summary>Where a new or imported record starts.</summary>
    public string _firstFloorScene = "";

    private float _timeScaleBeforeOpen = 1f;
    /// <summary>
    /// The record read by Import, waiting for a yes. After a no it stays until the next Import
    /// overwrites it, but it is used only through the question that Import itself asks.
    /// </summary>
    private GameData? _pendingImport;

    public bool isOpen => _view.activeSelf;

    public void Open()
    {
        if (isOpen) return;
        _timeScaleBeforeOpen = Time.timeScale;
        Time.timeScale = 0f;
        _view.SetActive(true);
    }

    public void Close()
    {
        if (!isOpen) return;
        _confirm.Hide();
        _pathPanel.Hide();
        _notice.Hide();
        _statistics.Close();
        _view.SetActive(false);
        if (Time.timeScale == 0f) Time.timeScale = _timeScaleBeforeOpen;
    }

    /// <summary>
    /// The display version at Update's last refresh. It is not advanced while the screen is closed,
    /// so a change made then is picked up by the first Update after Open.
    /// </summary>
    private int _shownDisplayVersion = -1;

    protected override void Start()
    {
        // The scene was rebuilt for a new language: the player is still choosing in the settings.
        if (!Cradle.Game.Services.Language.GameLanguage.reopenSettings) return;
        Cradle.Game.Services.Language.GameLanguage.reopenSettings = false;
        Open();
    }

    protected override void Update()
    {
        // F11 switches full screen behind the screen's back: keep the row honest.
        if (!isOpen || Display.version == _shownDisplayVersion) return;
        _shownDisplayVersion = Display.version;
        PreferenceValues.fullScreen.Notify();
    }

    public void AskReset() =>
        _confirm.Ask(Localization.Get("Reset progress?"),
            Localization.Get("Everything starts again from the first girl. Your current save is kept as a dated copy beside it."),
            Localization.Get("RESET"), Reset);

    private void Reset() => ReplaceWith(new GameData(), SaveTransfer.ResetSuffix);

    public void AskExport() =>
        _pathPanel.Ask(Localization.Get("Export the save"), Localization.Get("A copy of your progress goes to this file:"),
            SaveTransfer.DefaultExportPath(LocalClock.Now), Localization.Get("EXPORT"), Export);

    private string? Export(string path)
    {
        if (SaveTransfer.Export(path) is { } problem) return problem;
        _notice.Say(Localization.Get("Save exported"), Localization.Get("Your progress was copied to") + "\n" + Path.GetFullPath(SaveTransfer.ExpandHome(path.Trim())));
        return null;
    }

    public void AskImport() =>
        _pathPanel.Ask(Localization.Get("Import a save"), Localization.Get("The save file to load:"), LatestExport() ?? HomeFolder(), Localization.Get("OPEN"), Import);

    private string? Import(string path)
    {
        var record = SaveTransfer.Read(path, out string problem, out string? mended);
        if (record is null) return problem;
        AskReplace(record, mended);
        return null;
    }

    /// <summary>"Copy save": the save as text on the clipboard, to paste into another copy of the game.</summary>
    public void CopySave()
    {
        Clipboard.text = SaveTransfer.ToText();
        _notice.Say(Localization.Get("Save copied"), Localization.Get("Your progress is on the clipboard as text. Paste it in another copy of the game with PASTE."));
    }

    /// <summary>"Paste save": the clipboard's text checked as a save file is, then the same question as an import.</summary>
    public void PasteSave()
    {
        var record = SaveTransfer.ReadText(Clipboard.text, out string problem, out string? mended);
        if (record is null) _notice.Say(Localization.Get("Nothing pasted"), problem);
        else AskReplace(record, mended);
    }

    private void AskReplace(GameData record, string? mended)
    {
        _pendingImport = record;
        var s = SaveTransfer.Describe(record);
        string girls = s.girls == 1 ? Localization.Get("1 girl") : Localization.Format("{0} girls", s.girls);
        string floors = s.floors == 1 ? Localization.Get("1 floor") : Localization.Format("{0} floors", s.floors);
        _confirm.Ask(Localization.Get("Replace your save?"),
            // Both amounts written the way every counter writes them (the player's notation), not one short and one raw.
            Localization.Format("This save holds {0} money, {1} crystals and {2} on {3}.", s.money.GetShortNumber(), ((float)s.crystals).GetShortNumber(), girls, floors) +
            (mended is null ? "" : " " + Localization.Get("Some of its values could not be used and were put right.")) + " " +
            Localization.Get("Your current save is kept as a dated copy."),
            Localization.Get("REPLACE"), ConfirmImport);
    }

    private void ConfirmImport()
    {
        if (_pendingImport is { } record) ReplaceWith(record, SaveTransfer.ReplacedSuffix);
        // Cleared after a failed replacement too, so another try reads the file again.
        _pendingImport = null;
    }

    private void ReplaceWith(GameData record, string suffix)
    {
        if (!SaveTransfer.Replace(record, suffix, out string message))
        {
            _notice.Say(Localization.Get("Nothing changed"), message);
            return;
        }
        Close();
        SceneManager.LoadScene(_firstFloorScene);
    }

    /// <summary>
    /// GetDirectoryName drops the final separator; it is put back so that a file name can be typed
    /// straight after it.
    /// </summary>
    private static string HomeFolder() =>
        Path.GetDirectoryName(SaveTransfer.DefaultExportPath(LocalClock.Now)) + Path.DirectorySeparatorChar;

    /// <summary>The newest exported save in the home folder, to offer for import.</summary>
    private static string? LatestExport()
    {
        try
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home) || !Directory.Exists(home)) return null;
            // Newest by write time, not by name. The files are enumerated lazily, but
            // FirstOrDefault consumes them inside the try, so an unreadable folder costs only the
            // suggestion.
            var newest = new DirectoryInfo(home).EnumerateFiles("CradleRow-save-*.json").OrderByDescending(f => f.LastWriteTimeUtc).FirstOrDefault();
            return newest?.FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
