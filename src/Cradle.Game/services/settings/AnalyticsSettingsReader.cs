/*
 * Lays the JSON section over an AnalyticsSettings object in place, so running it for a second file
 * overrides only the keys that file holds. Apply matches names case-sensitively and hands the
 * field by reference to a reader, which writes it only after its checks pass; a false result
 * becomes a warning and the loop goes on.
 */
using System.Text.Json;
using static Cradle.Game.Services.Settings.SettingsValues;

namespace Cradle.Game.Services.Settings;

/// <summary>Copies the values present in a settings file's "analytics" section onto settings; bad values are skipped with a warning.</summary>
internal static class AnalyticsSettingsReader
{
    public static void Apply(JsonElement section, AnalyticsSettings analytics, string path)
    {
        if (section.ValueKind != JsonValueKind.Object) return;
        foreach (var p in section.EnumerateObject())
        {
            var v = p.Value;
            bool ok = true;
            switch (p.Name)
            {
                case "appOpenToken": ok = ReadToken(v, ref analytics.appOpenToken); break;
                case "retentionToken": ok = ReadToken(v, ref analytics.retentionToken); break;
                case "remoteSource": ok = ReadSource(v, ref analytics.remoteSource); break;
                case "remoteFetchLatency": ok = ReadFloat(v, 0f, 60f, ref analytics.remoteFetchLatency); break;
                case "remoteMinimumFetchInterval": ok = ReadFloat(v, 0f, 86400f, ref analytics.remoteMinimumFetchInterval); break;
                default: Debug.LogWarning($"{path}: analytics.{p.Name}: unknown setting"); break;
            }
            if (!ok) Debug.LogWarning($"{path}: analytics.{p.Name}: bad value, default kept");
        }
    }

    /// <summary>
    /// An empty string fails the six-character check, so an overriding file cannot clear a token
    /// set earlier.
    /// </summary>
    private static bool ReadToken(JsonElement v, ref string into)
    {
        if (v.ValueKind != JsonValueKind.String || !AnalyticsSettings.IsToken(v.GetString())) return false;
        into = v.GetString()!;
        return true;
    }

    /// <summary>
    /// Empty is refused because Path.Combine would then give the data folder itself rather than a
    /// file in it. Whether the file exists is not checked here.
    /// </summary>
    private static bool ReadSource(JsonElement v, ref string into)
    {
        if (v.ValueKind != JsonValueKind.String) return false;
        string s = v.GetString() ?? "";
        if (s.Length == 0 || s.IndexOfAny(Path.GetInvalidPathChars()) >= 0) return false;
        into = s;
        return true;
    }
}
