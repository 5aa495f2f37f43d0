namespace Cradle.Game.Services.Preferences;

/// <summary>
/// The settings the player changes, each one bound value over its preference: the settings screen shows and
/// changes them through these, and hears of a change from anywhere else (F11) through their signals.
/// </summary>
public static class PreferenceValues
{
    // The listener lists of every value below, so that a reset drops them all without a list kept by hand.
    private static readonly List<Action> Drops = new();

    public static readonly Bound<bool> sound = Switch(GamePreferences.SoundKey, true);
    public static readonly Bound<bool> music = Kept(new Bound<bool>(() => GamePreferences.musicOn, v => GamePreferences.musicOn = v));
    public static readonly Bound<float> volume = Kept(new Bound<float>(() => GamePreferences.volume, v => GamePreferences.volume = v));
    public static readonly Bound<int> frameCap = Kept(new Bound<int>(() => GamePreferences.frameCap, v => GamePreferences.frameCap = v));
    public static readonly Bound<bool> vSync = Kept(new Bound<bool>(() => GamePreferences.vSync, v => GamePreferences.vSync = v));
    public static readonly Bound<SceneQuality> sceneQuality = Kept(new Bound<SceneQuality>(() => GamePreferences.sceneQuality, v => GamePreferences.sceneQuality = v));
    /// <summary>What the window is now (F11 switches it too), written to the preference.</summary>
    public static readonly Bound<bool> fullScreen = Kept(new Bound<bool>(() => Display.fullScreen, v => GamePreferences.fullScreen = v));

    public static readonly Bound<BuyAmount> buyAmount = Kept(new Bound<BuyAmount>(() => GamePreferences.buyAmount, v => GamePreferences.buyAmount = v));

    /// <summary>The interface scale; every screen canvas follows it at once.</summary>
    public static readonly Bound<float> interfaceScale = Kept(new Bound<float>(() => GamePreferences.interfaceScale, v => GamePreferences.interfaceScale = v));

    public static readonly Bound<NumberNotation> notation = Kept(new Bound<NumberNotation>(() => GamePreferences.notation, v => GamePreferences.notation = v));
    /// <summary>The interface's language; a change applies at once (see <see cref="Language.GameLanguage.Switch"/>).</summary>
    public static readonly Bound<string> language = Kept(new Bound<string>(() => Language.GameLanguage.Current, Language.GameLanguage.Switch));

    /// <summary>
    /// An on/off setting kept under its own preference key (a damaged value reads as the default): a new switch is
    /// this one line and its row on the settings screen.
    /// </summary>
    private static Bound<bool> Switch(string key, bool fallback) =>
        Kept(new Bound<bool>(() => GamePreferences.GetBool(key, fallback), v => GamePreferences.SetBool(key, v)));

    private static Bound<T> Kept<T>(Bound<T> bound)
    {
        Drops.Add(bound.Changed.RemoveAllListeners);
        return bound;
    }

    /// <summary>Drops every listener (the scenes that listened are gone).</summary>
    public static void Reset()
    {
        foreach (var drop in Drops) drop();
    }
}
