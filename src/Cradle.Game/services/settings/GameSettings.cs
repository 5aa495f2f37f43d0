using System.Text.Json;
using Cradle.Engine;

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

    /// <summary>The advertising section; read on first use from the assets beside the program and the data folder.</summary>
    public static AdsSettings ads
    {
        get
        {
            if (_ads is null) Load(Path.Combine(AppContext.BaseDirectory, "assets"), Application.persistentDataPath);
            return _ads!;
        }
        set => _ads = value;
    }

    /// <summary>Reads the shipped file, then the data folder's override (either may be missing).</summary>
    public static void Load(string assetsDir, string? dataDir)
    {
        var ads = new AdsSettings();
        ApplyFile(Path.Combine(assetsDir, FileName), ads);
        if (!string.IsNullOrEmpty(dataDir)) ApplyFile(Path.Combine(dataDir, FileName), ads);
        _ads = ads;
    }

    /// <summary>Back to the built-in defaults on next use (tests).</summary>
    public static void Reset() => _ads = null;

    private static void ApplyFile(string path, AdsSettings ads)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("ads", out var section))
                AdsSettingsReader.Apply(section, ads, path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Settings file '{path}' ignored: {e.Message}");
        }
    }
}
