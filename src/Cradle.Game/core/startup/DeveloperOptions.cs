using Cradle.Game.Services.Settings;

/// <summary>
/// The developer option that plays the stars and the first-baby mini game, which a normal run keeps switched off:
/// on from the command line or from the settings file's "developer" section. The two switches are not saved, so
/// the option turns them on again after every load of the record.
/// </summary>
public static class DeveloperOptions
{
    /// <summary>Set at start from the host's options (<see cref="Cradle.Game.GameStartOptions.StarsAndMiniGame"/>).</summary>
    internal static bool starsAndMiniGameFromCommandLine;

    public static bool starsAndMiniGame => starsAndMiniGameFromCommandLine || GameSettings.developer.starsAndMiniGame;

    /// <summary>Set by the host from --developer.</summary>
    public static bool debugKeysFromCommandLine;

    /// <summary>The F1–F5 debug keys: a developer's run only, never a player's.</summary>
    public static bool debugKeys => debugKeysFromCommandLine || GameSettings.developer.debugKeys;

    public static void ApplyTo(GameData data)
    {
        if (!starsAndMiniGame) return;
        data.enableStars = true;
        data.enableMiniGame = true;
    }
}
