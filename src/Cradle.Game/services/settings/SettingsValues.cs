using System.Text.Json;

namespace Cradle.Game.Services.Settings;

/// <summary>The value checks the settings sections share: each copies a value only when it is of the right kind and in range.</summary>
internal static class SettingsValues
{
    public static bool ReadBool(JsonElement v, ref bool into)
    {
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        into = v.GetBoolean();
        return true;
    }

    public static bool ReadFloat(JsonElement v, float min, float max, ref float into)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out float f) || !float.IsFinite(f) || f < min || f > max) return false;
        into = f;
        return true;
    }
}
