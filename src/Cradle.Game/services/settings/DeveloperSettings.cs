using System.Text.Json;
using Cradle.Engine;

namespace Cradle.Game.Services.Settings;

/// <summary>The settings file's "developer" section: switches for showing and testing, all off when shipped.</summary>
public sealed class DeveloperSettings
{
    /// <summary>Turns the stars and the first-baby mini game on after every load of the record.</summary>
    public bool starsAndMiniGame;

    /// <summary>Copies the values present in <paramref name="section"/>; a bad or unknown value is skipped with a warning.</summary>
    internal static void Apply(JsonElement section, DeveloperSettings into, string path)
    {
        if (section.ValueKind != JsonValueKind.Object) return;
        foreach (var p in section.EnumerateObject())
        {
            if (p.Name != "starsAndMiniGame") { Debug.LogWarning($"{path}: developer.{p.Name}: unknown setting"); continue; }
            if (!SettingsValues.ReadBool(p.Value, ref into.starsAndMiniGame)) Debug.LogWarning($"{path}: developer.{p.Name}: bad value, default kept");
        }
    }
}
