namespace Cradle.Game.Services.Preferences;

/// <summary>
/// The settings the player changes, each one bound value over its preference: the settings screen shows and
/// changes them through these, and hears of a change from anywhere else (F11) through their signals.
/// </summary>
public static class PreferenceValues
{
    public static readonly Bound<bool> sound = new(() => GamePreferences.soundOn, v => GamePreferences.soundOn = v);
    public static readonly Bound<bool> music = new(() => GamePreferences.musicOn, v => GamePreferences.musicOn = v);
    public static readonly Bound<float> volume = new(() => GamePreferences.volume, v => GamePreferences.volume = v);
    public static readonly Bound<int> frameCap = new(() => GamePreferences.frameCap, v => GamePreferences.frameCap = v);
    public static readonly Bound<bool> vSync = new(() => GamePreferences.vSync, v => GamePreferences.vSync = v);
    public static readonly Bound<SceneQuality> sceneQuality = new(() => GamePreferences.sceneQuality, v => GamePreferences.sceneQuality = v);
    /// <summary>What the window is now (F11 switches it too), written to the preference.</summary>
    public static readonly Bound<bool> fullScreen = new(() => Display.fullScreen, v => GamePreferences.fullScreen = v);

    public static readonly Bound<BuyAmount> buyAmount = new(() => GamePreferences.buyAmount, v => GamePreferences.buyAmount = v);

    /// <summary>The interface scale; every screen canvas follows it at once.</summary>
    public static readonly Bound<float> interfaceScale = new(() => GamePreferences.interfaceScale, v => GamePreferences.interfaceScale = v);

    public static readonly Bound<NumberNotation> notation = new(() => GamePreferences.notation, v => GamePreferences.notation = v);
    /// <summary>The interface's language; a change applies at once (see <see cref="Language.GameLanguage.Switch"/>).</summary>
    public static readonly Bound<string> language = new(() => Language.GameLanguage.Current, Language.GameLanguage.Switch);

    /// <summary>Drops every listener (the scenes that listened are gone).</summary>
    public static void Reset()
    {
        sound.Changed.RemoveAllListeners();
        music.Changed.RemoveAllListeners();
        volume.Changed.RemoveAllListeners();
        frameCap.Changed.RemoveAllListeners();
        vSync.Changed.RemoveAllListeners();
        sceneQuality.Changed.RemoveAllListeners();
        fullScreen.Changed.RemoveAllListeners();
        buyAmount.Changed.RemoveAllListeners();
        notation.Changed.RemoveAllListeners();
        interfaceScale.Changed.RemoveAllListeners();
        language.Changed.RemoveAllListeners();
    }
}
