using Cradle.Game.Services.Audio;

namespace Cradle.Game.Services.Preferences;

/// <summary>
/// The player's choices on the settings screen and the window's place, kept in the preference store (never in
/// the save record, so that a reset or an imported save keeps them). Every value read is checked: a hand-edited
/// or damaged store gives the default for that one value.
/// </summary>
public static class GamePreferences
{
    public const string SoundKey = "settings.sound";
    public const string MusicKey = "settings.music";
    public const string VolumeKey = "settings.volume";
    public const string FrameCapKey = "settings.frameCap";
    public const string VSyncKey = "settings.vsync";
    public const string SceneQualityKey = "settings.sceneQuality";
    public const string FullScreenKey = "window.fullScreen";
    public const string WindowKey = "window.rect";
    public const string BuyAmountKey = "settings.buyAmount";
    public const string NotationKey = "settings.notation";
    public const string InterfaceScaleKey = "settings.interfaceScale";

    /// <summary>The notations the settings screen offers, in its order.</summary>
    public static readonly NumberNotation[] Notations = { NumberNotation.Letters, NumberNotation.Scientific, NumberNotation.Engineering };

    /// <summary>The frame-rate caps the settings screen offers; 0 is unlimited.</summary>
    public static readonly int[] FrameCaps = { 60, 0 };

    public const float VolumeStep = 0.1f;

    /// <summary>The interface scale the settings offer, in tenths from <see cref="SmallestInterfaceScale"/> up.</summary>
    public const float SmallestInterfaceScale = 0.8f, LargestInterfaceScale = 1.5f, InterfaceScaleStep = 0.1f;

    /// <summary>The 3D qualities the settings screen offers, in the order a press goes through them.</summary>
    public static readonly SceneQuality[] SceneQualities = { SceneQuality.Auto, SceneQuality.Full, SceneQuality.Fast };

    public static bool soundOn
    {
        get => GetBool(SoundKey, true);
        set { SetBool(SoundKey, value); }
    }

    public static bool musicOn
    {
        get => GetBool(MusicKey, true);
        set { SetBool(MusicKey, value); GameAudio.RefreshMusic(); }
    }

    /// <summary>Master volume, 0 to 1 in tenths.</summary>
    public static float volume
    {
        get
        {
            float v = PlayerPrefs.GetFloat(VolumeKey, 0.8f);
            return float.IsFinite(v) ? ToVolumeStep(v) : 0.8f;
        }
        set
        {
            PlayerPrefs.SetFloat(VolumeKey, ToVolumeStep(float.IsFinite(value) ? value : 0.8f));
            GameAudio.RefreshMusic();
        }
    }

    /// <summary>60 or 0 (unlimited); anything else stored reads as 60.</summary>
    public static int frameCap
    {
        get => OfferedFrameCap(PlayerPrefs.GetInt(FrameCapKey, 60));
        set { PlayerPrefs.SetInt(FrameCapKey, OfferedFrameCap(value)); Display.targetFrameRate = frameCap; }
    }

    public static bool vSync
    {
        get => GetBool(VSyncKey, true);
        set { SetBool(VSyncKey, value); Display.vSync = value; }
    }

    /// <summary>The 3D scene's resolution; anything else stored reads as automatic.</summary>
    public static SceneQuality sceneQuality
    {
        get
        {
            int v = PlayerPrefs.GetInt(SceneQualityKey, (int)SceneQuality.Auto);
            return Enum.IsDefined((SceneQuality)v) ? (SceneQuality)v : SceneQuality.Auto;
        }
        set { PlayerPrefs.SetInt(SceneQualityKey, (int)value); Display.sceneQuality = sceneQuality; }
    }

    public static bool fullScreen
    {
        get => GetBool(FullScreenKey, false);
        set { SetBool(FullScreenKey, value); Display.fullScreen = value; }
    }

    /// <summary>How many levels a level button buys: the floor's switch and the upgrade screens' share it.</summary>
    public static BuyAmount buyAmount
    {
        get { int v = PlayerPrefs.GetInt(BuyAmountKey, 0); return v >= 0 && v < BuyAmounts.All.Length ? (BuyAmount)v : BuyAmount.One; }
        set => PlayerPrefs.SetInt(BuyAmountKey, (int)value);
    }

    /// <summary>How amounts are written; the formatter keeps its own copy, read on every amount shown.</summary>
    public static NumberNotation notation
    {
        get { int v = PlayerPrefs.GetInt(NotationKey, 0); return v >= 0 && v < Notations.Length ? (NumberNotation)v : NumberNotation.Letters; }
        set { PlayerPrefs.SetInt(NotationKey, (int)value); Extensions.notation = notation; }
    }

    /// <summary>How big the interface is drawn (1 is as designed); kept in whole percent, read back on its steps.</summary>
    public static float interfaceScale
    {
        get => ToInterfaceScaleStep(PlayerPrefs.GetInt(InterfaceScaleKey, 100) / 100f);
        set { PlayerPrefs.SetInt(InterfaceScaleKey, (int)MathF.Round(ToInterfaceScaleStep(value) * 100)); Canvas.interfaceScale = interfaceScale; }
    }

    /// <summary>The window's last place and size out of full screen, or null when none is kept or it is nonsense.</summary>
    public static WindowRect? window
    {
        get => WindowRect.Parse(PlayerPrefs.GetString(WindowKey, ""));
        set { if (value is { } r) PlayerPrefs.SetString(WindowKey, r.ToString()); else PlayerPrefs.DeleteKey(WindowKey); }
    }

    /// <summary>Puts the kept display choices where the host reads them (at start).</summary>
    public static void ApplyDisplay()
    {
        Display.targetFrameRate = frameCap;
        Display.vSync = vSync;
        Display.fullScreen = fullScreen;
        Display.sceneQuality = sceneQuality;
    }

    private static float ToInterfaceScaleStep(float v) => float.IsFinite(v)
        ? Math.Clamp(MathF.Round(v / InterfaceScaleStep) * InterfaceScaleStep, SmallestInterfaceScale, LargestInterfaceScale)
        : 1f;

    private static float ToVolumeStep(float v) => Math.Clamp(MathF.Round(v / VolumeStep) * VolumeStep, 0, 1);

    private static int OfferedFrameCap(int cap) => Array.IndexOf(FrameCaps, cap) >= 0 ? cap : 60;

    internal static bool GetBool(string key, bool fallback)
    {
        int v = PlayerPrefs.GetInt(key, fallback ? 1 : 0);
        return v is 0 or 1 ? v == 1 : fallback;
    }

    internal static void SetBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);
}

/// <summary>A window's position and size in screen pixels.</summary>
public readonly record struct WindowRect(int x, int y, int width, int height)
{
    public const int MinSize = 64, MaxSize = 8192, MaxOffset = 100_000;

    public override string ToString() => FormattableString.Invariant($"{x},{y},{width},{height}");

    public static WindowRect? Parse(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 4) return null;
        var v = new int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out v[i])) return null;
        var r = new WindowRect(v[0], v[1], v[2], v[3]);
        bool sane = r.width is >= MinSize and <= MaxSize && r.height is >= MinSize and <= MaxSize
            && Math.Abs(r.x) <= MaxOffset && Math.Abs(r.y) <= MaxOffset;
        return sane ? r : null;
    }
}
