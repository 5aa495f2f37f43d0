/*
 * Overlays one parsed JSON section on an AdsSettings object that the caller owns, changing its
 * fields in place. GameSettings runs it on the shipped file and then on the data folder's file
 * with the same object, so a key absent from the second keeps what the first set. Apply picks a
 * reader by property name; the readers take the field by reference and report success as a bool,
 * which Apply turns into a warning.
 */
using System.Text.Json;
using static Cradle.Game.Services.Settings.SettingsValues;

namespace Cradle.Game.Services.Settings;

/// <summary>Copies the values present in a settings file's "ads" section onto settings; bad values are skipped with a warning.</summary>
internal static class AdsSettingsReader
{
    public static void Apply(JsonElement section, AdsSettings ads, string path)
    {
        if (section.ValueKind != JsonValueKind.Object) return;
        foreach (var p in section.EnumerateObject())
        {
            var v = p.Value;
            bool ok = true;
            switch (p.Name)
            {
                case "appKey": ok = ReadString(v, ref ads.appKey); break;
                case "androidKeys": ok = ReadKeys(v, ref ads.androidKeys); break;
                case "iosKeys": ok = ReadKeys(v, ref ads.iosKeys); break;
                case "disableAds": ok = ReadBool(v, ref ads.disableAds); break;
                case "fillRate": ok = ReadFloat(v, 0f, 1f, ref ads.fillRate); break;
                case "loadLatency": ok = ReadFloat(v, 0f, 600f, ref ads.loadLatency); break;
                case "adLength": ok = ReadFloat(v, 0f, 120f, ref ads.adLength); break;
                case "randomSeed": ok = v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out ads.randomSeed); break;
                case "showBanner": ok = ReadBool(v, ref ads.showBanner); break;
                // Leaves ok true, so an unknown name gets this warning only.
                default: Debug.LogWarning($"{path}: ads.{Shorten(p.Name)}: unknown setting"); break;
            }
            // The value itself is not echoed: it may be a key.
            if (!ok) Debug.LogWarning($"{path}: ads.{p.Name}: bad value (of the wrong kind, out of range or longer than {MaxTextLength} characters), default kept");
        }
    }

    /// <summary>Keys are tens of characters; a longer value is not a key and would only fill the log.</summary>
    public const int MaxTextLength = 256;

    /// <summary>
    /// An empty string is accepted, and so are 256 characters; 257 are refused.
    /// </summary>
    private static bool ReadString(JsonElement v, ref string into)
    {
        if (v.ValueKind != JsonValueKind.String) return false;
        string s = v.GetString() ?? "";
        if (s.Length > MaxTextLength) return false;
        into = s;
        return true;
    }

    private static string Shorten(string name) => name.Length <= 40 ? name : name[..40] + "…";

    /// <summary>
    /// All or nothing: the names are gathered in locals and stored only once the whole object has
    /// passed. {"rvKey": "a"} replaces that key and keeps the other two, while {"rvKey": "a",
    /// "other": "b"} changes none.
    /// </summary>
    private static bool ReadKeys(JsonElement v, ref Keys into)
    {
        if (v.ValueKind != JsonValueKind.Object) return false;
        string rv = into.rvKey, inter = into.interKey, banner = into.bannerKey;
        foreach (var p in v.EnumerateObject())
        {
            bool ok = p.Name switch
            {
                "rvKey" => ReadString(p.Value, ref rv),
                "interKey" => ReadString(p.Value, ref inter),
                "bannerKey" => ReadString(p.Value, ref banner),
                _ => false,
            };
            if (!ok) return false;
        }
        into = new Keys(rv, inter, banner);
        return true;
    }
}
