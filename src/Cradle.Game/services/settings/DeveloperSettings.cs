using System.Text.Json;

namespace Cradle.Game.Services.Settings;

/// <summary>The settings file's "developer" section: switches for showing and testing, all off when shipped.</summary>
public sealed class DeveloperSettings
{
    /// <summary>Turns the stars and the first-baby mini game on after every load of the record.</summary>
    public bool starsAndMiniGame;

    /// <summary>The F1–F5 debug keys on the production floor (money, stars, finger cursor, waits, HUD).</summary>
    public bool debugKeys;

    /// <summary>Copies the values present in <paramref name="section"/>; a bad or unknown value is skipped with a warning.</summary>
    internal static void Apply(JsonElement section, DeveloperSettings into, string path)
    {
        if (section.ValueKind != JsonValueKind.Object) return;
        foreach (var p in section.EnumerateObject())
        {
            bool ok;
            switch (p.Name)
            {
                case "starsAndMiniGame": ok = SettingsValues.ReadBool(p.Value, ref into.starsAndMiniGame); break;
                case "debugKeys": ok = SettingsValues.ReadBool(p.Value, ref into.debugKeys); break;
                default: Debug.LogWarning($"{path}: developer.{p.Name}: unknown setting"); continue;
            }
            if (!ok) Debug.LogWarning($"{path}: developer.{p.Name}: bad value, default kept");
        }
    }
}
