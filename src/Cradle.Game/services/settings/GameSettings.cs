using System.Text.Json;

namespace Cradle.Game.Services.Settings;

/// <summary>
/// The settings file: "settings.json" among the assets (shipped defaults), optionally overridden key by key by a
/// "settings.json" in the data folder. A missing or broken file leaves the defaults in place and says so in the
/// log; the game never stops for it.
/// </summary>
public static class GameSettings
{
    public const string FileName = "settings.json";

    private static AdsSettings? _ads;
    private static AnalyticsSettings? _analytics;
    private static DeveloperSettings? _developer;

    /// <summary>The advertising section; read on first use from the assets beside the program and the data folder.</summary>
    public static AdsSettings ads
    {
        get
        {
            if (_ads is null) LoadMissing();
            return _ads!;
        }
        set => _ads = value;
    }

    /// <summary>The analytics section (tokens, remote configuration source); read with <see cref="ads"/>.</summary>
    public static AnalyticsSettings analytics
    {
        get
        {
            if (_analytics is null) LoadMissing();
            return _analytics!;
        }
        set => _analytics = value;
    }

    /// <summary>The developer section (switches for showing and testing); read with <see cref="ads"/>.</summary>
    public static DeveloperSettings developer
    {
        get
        {
            if (_developer is null) LoadMissing();
            return _developer!;
        }
        set => _developer = value;
    }

    /// <summary>Reads the shipped file, then the data folder's override (either may be missing).</summary>
    public static void Load(string assetsDir, string? dataDir)
    {
        var ads = new AdsSettings();
        var analytics = new AnalyticsSettings();
        var developer = new DeveloperSettings();
        ApplyFile(Path.Combine(assetsDir, FileName), ads, analytics, developer);
        if (!string.IsNullOrEmpty(dataDir)) ApplyFile(Path.Combine(dataDir, FileName), ads, analytics, developer);
        _ads = ads;
        _analytics = analytics;
        _developer = developer;
    }

    /// <summary>Reads the files for the sections not yet set, keeping the ones that are (set by a test or a tool).</summary>
    private static void LoadMissing()
    {
        var ads = _ads;
        var analytics = _analytics;
        var developer = _developer;
        Load(Path.Combine(AppContext.BaseDirectory, "assets"), Application.persistentDataPath);
        _ads = ads ?? _ads;
        _analytics = analytics ?? _analytics;
        _developer = developer ?? _developer;
    }

    /// <summary>Back to the built-in defaults on next use (tests).</summary>
    public static void Reset() { _ads = null; _analytics = null; _developer = null; }

    /// <summary>A settings file is a few hundred bytes; a larger one is not read at all.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private static void ApplyFile(string path, AdsSettings ads, AnalyticsSettings analytics, DeveloperSettings developer)
    {
        if (!GameFiles.TryReadRegular(path, MaxFileBytes, out byte[] bytes, out string problem))
        {
            if (problem.Length > 0) Debug.LogWarning($"Settings file '{path}' ignored: {problem}");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes.AsMemory(Localization.SkipBom(bytes)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { Debug.LogWarning($"Settings file '{path}' ignored: expected an object, found {root.ValueKind.ToString().ToLowerInvariant()}"); return; }
            if (Section(root, "ads", path) is { } adsSection) AdsSettingsReader.Apply(adsSection, ads, path);
            if (Section(root, "analytics", path) is { } analyticsSection) AnalyticsSettingsReader.Apply(analyticsSection, analytics, path);
            if (Section(root, "developer", path) is { } developerSection) DeveloperSettings.Apply(developerSection, developer, path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Settings file '{path}' ignored: {e.Message}");
        }
    }

    /// <summary>A section of the file, or null when it is absent or not an object (which is a warning).</summary>
    private static JsonElement? Section(JsonElement root, string name, string path)
    {
        if (!root.TryGetProperty(name, out var section)) return null;
        if (section.ValueKind == JsonValueKind.Object) return section;
        Debug.LogWarning($"{path}: {name}: expected an object, found {section.ValueKind.ToString().ToLowerInvariant()}; defaults kept");
        return null;
    }
}
