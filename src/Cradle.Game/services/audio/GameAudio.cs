using Cradle.Game.Services.Preferences;

namespace Cradle.Game.Services.Audio;

/// <summary>
/// What the game hears: effects by name and one tune per scene, through <see cref="Engine.Audio.device"/>. Effects
/// never stack into noise: a kind plays at most <see cref="MaxPerWindow"/> times in <see cref="Window"/> seconds,
/// each shot a little higher or lower than the last. Nothing plays while the sound is off or the window is in the
/// background; the music goes quiet then and comes back. The sounds are made once, on first use.
/// </summary>
public static class GameAudio
{
    public const int MaxPerWindow = 2;
    public const float Window = 0.08f;
    /// <summary>Each shot's pitch is within this fraction of normal.</summary>
    public const float PitchSpread = 0.06f;
    /// <summary>The music sits under the effects.</summary>
    public const float MusicLevel = 0.45f;

    // Every sound the game has, each made once on first use, by whichever thread asks first; a second asker waits
    // for that one. Made in the background at start, so a tap finds its sound ready.
    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = MakeClips();
    private static readonly Dictionary<string, double[]> LastPlays = new();
    // Its own random numbers: sounds must not move the game's seeded sequence.
    private static System.Random _pitchRandom = new(17);
    private static string? _theme;
    private static Func<double> _clock = static () => Time.unscaledTimeAsDouble;

    /// <summary>The tune of the current scene, or null.</summary>
    public static string? theme => _theme;

    /// <summary>Plays one shot of <paramref name="kind"/> at <paramref name="volume"/> (of the player's volume); false when it was held back.</summary>
    public static bool Play(string kind, float volume = 1f)
    {
        if (!GamePreferences.soundOn || Application.isPaused) return false;
        double now = _clock();
        if (!LastPlays.TryGetValue(kind, out var plays)) LastPlays[kind] = plays = new double[MaxPerWindow];
        // plays[] holds the last shots' times, oldest first; a full window holds this one back.
        if (plays[0] > 0 && now - plays[0] < Window) return false;
        Array.Copy(plays, 1, plays, 0, plays.Length - 1);
        plays[^1] = Math.Max(now, 1e-9);
        float pitch = 1f + ((float)_pitchRandom.NextDouble() * 2 - 1) * PitchSpread;
        Engine.Audio.device.Play(Clip(kind), Math.Clamp(volume, 0, 1) * GamePreferences.volume, pitch);
        return true;
    }

    /// <summary>Starts the scene's tune (once per theme: a scene that keeps the tune does not restart it).</summary>
    public static void PlayMusic(string theme)
    {
        if (_theme == theme) { RefreshMusic(); return; }
        _theme = theme;
        Engine.Audio.device.PlayMusic(Clip(theme), MusicVolume());
    }

    public static void StopMusic()
    {
        _theme = null;
        Engine.Audio.device.PlayMusic(null, 0);
    }

    /// <summary>Applies the music switch, the volume and the window's focus to the playing tune.</summary>
    public static void RefreshMusic() => Engine.Audio.device.SetMusicVolume(MusicVolume());

    public static float MusicVolume() =>
        GamePreferences.musicOn && !Application.isPaused ? GamePreferences.volume * MusicLevel : 0f;

    /// <summary>
    /// Makes every sound on worker threads, side by side (a host does it at start, so that neither the window nor
    /// the first tap waits for them). A sound asked for before it is made is made, or waited for, by the asker.
    /// </summary>
    public static Task Prepare()
    {
        var work = new Task[Clips.Count];
        int i = 0;
        foreach (var clip in Clips.Values) work[i++] = Task.Run(() => _ = clip.Value);
        return Task.WhenAll(work);
    }

    private static AudioClip Clip(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip.Value : throw new ArgumentException($"No sound '{name}'", nameof(name));

    private static Dictionary<string, Lazy<AudioClip>> MakeClips()
    {
        var clips = new Dictionary<string, Lazy<AudioClip>>();
        foreach (var kind in SoundKind.All) clips[kind] = new Lazy<AudioClip>(() => SoundSynth.Effect(kind), LazyThreadSafetyMode.ExecutionAndPublication);
        foreach (var t in MusicTheme.All) clips[t] = new Lazy<AudioClip>(() => SoundSynth.Tune(t), LazyThreadSafetyMode.ExecutionAndPublication);
        return clips;
    }

    /// <summary>Tests: a clock of their own.</summary>
    public static void UseClock(Func<double> clock) => _clock = clock;

    /// <summary>Forgets the plays and the tune (the made sounds are kept: they never change).</summary>
    public static void Reset()
    {
        LastPlays.Clear();
        _theme = null;
        _pitchRandom = new System.Random(17);
        _clock = static () => Time.unscaledTimeAsDouble;
    }
}
