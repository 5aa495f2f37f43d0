namespace Cradle.Engine;

/// <summary>
/// Where sounds are heard: the host's sound card, or nothing. The game decides what plays and how loud; a device
/// only plays it. Every call is safe on a device that is not ready (it does nothing).
/// </summary>
public interface IAudioDevice
{
    /// <summary>True when sounds are actually heard.</summary>
    bool isReady { get; }

    /// <summary>Starts one shot of <paramref name="clip"/>; overlapping shots of one clip are allowed.</summary>
    void Play(AudioClip clip, float volume, float pitch);

    /// <summary>Loops <paramref name="clip"/> as the music, replacing the one playing; null stops the music.</summary>
    void PlayMusic(AudioClip? clip, float volume);

    /// <summary>Changes the music's volume without restarting it.</summary>
    void SetMusicVolume(float volume);

    /// <summary>Once a frame: keeps the music looping.</summary>
    void Update();
}

/// <summary>No sound card (a server, a virtual screen, the tests): everything is accepted and nothing is heard.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public static readonly SilentAudioDevice Instance = new();

    public bool isReady => false;
    public void Play(AudioClip clip, float volume, float pitch) { }
    public void PlayMusic(AudioClip? clip, float volume) { }
    public void SetMusicVolume(float volume) { }
    public void Update() { }
}
