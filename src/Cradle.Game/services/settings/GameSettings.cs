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

    /// <summary>A settings file is a few hundred bytes; a larger one is not read at all.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private static void ApplyFile(string path, AdsSettings ads)
    {
        if (Directory.Exists(path)) { Debug.LogWarning($"Settings file '{path}' ignored: it is a folder"); return; }
        if (!File.Exists(path)) return;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxFileBytes) { Debug.LogWarning($"Settings file '{path}' ignored: {length} bytes, more than {MaxFileBytes}"); return; }
            byte[] bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes.AsMemory(Localization.SkipBom(bytes)), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { Debug.LogWarning($"Settings file '{path}' ignored: expected an object, found {root.ValueKind.ToString().ToLowerInvariant()}"); return; }
            if (!root.TryGetProperty("ads", out var section)) return;
            if (section.ValueKind != JsonValueKind.Object) { Debug.LogWarning($"{path}: ads: expected an object, found {section.ValueKind.ToString().ToLowerInvariant()}; defaults kept"); return; }
            AdsSettingsReader.Apply(section, ads, path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Settings file '{path}' ignored: {e.Message}");
        }
    }
}
