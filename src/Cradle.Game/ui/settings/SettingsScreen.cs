using Cradle.Engine;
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
    /// <summary>Where a new or imported record starts.</summary>
    public string _firstFloorScene = "";

    private float _timeScaleBeforeOpen = 1f;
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
        _view.SetActive(false);
        if (Time.timeScale == 0f) Time.timeScale = _timeScaleBeforeOpen;
    }

    private int _shownDisplayVersion = -1;

    protected override void Update()
    {
        // F11 switches full screen behind the screen's back: keep the row honest.
        if (!isOpen || Display.version == _shownDisplayVersion) return;
        _shownDisplayVersion = Display.version;
        PreferenceValues.fullScreen.Notify();
    }

    public void AskReset() =>
        _confirm.Ask("Reset progress?",
            "Everything starts again from the first girl. Your current save is kept as a dated copy beside it.",
            "RESET", Reset);

    private void Reset() => ReplaceWith(new GameData(), SaveTransfer.ResetSuffix);

    public void AskExport() =>
        _pathPanel.Ask("Export the save", "A copy of your progress goes to this file:",
            SaveTransfer.DefaultExportPath(LocalClock.Now), "EXPORT", Export);

    private string? Export(string path)
    {
        if (SaveTransfer.Export(path) is { } problem) return problem;
        _notice.Say("Save exported", "Your progress was copied to\n" + Path.GetFullPath(SaveTransfer.ExpandHome(path.Trim())));
        return null;
    }

    public void AskImport() =>
        _pathPanel.Ask("Import a save", "The save file to load:", LatestExport() ?? HomeFolder(), "OPEN", Import);

    private string? Import(string path)
    {
        var record = SaveTransfer.Read(path, out string problem, out string? mended);
        if (record is null) return problem;
        _pendingImport = record;
        var s = SaveTransfer.Describe(record);
        string girls = s.girls == 1 ? "1 girl" : $"{s.girls} girls";
        string floors = s.floors == 1 ? "1 floor" : $"{s.floors} floors";
        _confirm.Ask("Replace your save?",
            $"This save holds {s.money.GetShortNumber()} money, {s.crystals} crystals and {girls} on {floors}." +
            (mended is null ? "" : " Some of its values could not be used and were put right.") + " Your current save is kept as a dated copy.",
            "REPLACE", ConfirmImport);
        return null;
    }

    private void ConfirmImport()
    {
        if (_pendingImport is { } record) ReplaceWith(record, SaveTransfer.ReplacedSuffix);
        _pendingImport = null;
    }

    private void ReplaceWith(GameData record, string suffix)
    {
        if (!SaveTransfer.Replace(record, suffix, out string message))
        {
            _notice.Say("Nothing changed", message);
            return;
        }
        Close();
        SceneManager.LoadScene(_firstFloorScene);
    }

    private static string HomeFolder() =>
        Path.GetDirectoryName(SaveTransfer.DefaultExportPath(LocalClock.Now)) + Path.DirectorySeparatorChar;

    /// <summary>The newest exported save in the home folder, to offer for import.</summary>
    private static string? LatestExport()
    {
        try
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home) || !Directory.Exists(home)) return null;
            var newest = new DirectoryInfo(home).EnumerateFiles("CradleRow-save-*.json").OrderByDescending(f => f.LastWriteTimeUtc).FirstOrDefault();
            return newest?.FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
