namespace Cradle.Engine;

/// <summary>The audio device the host opened; silent until a host puts a real one here.</summary>
public static class Audio
{
    public static IAudioDevice device { get; set; } = SilentAudioDevice.Instance;

    public static void Reset() => device = SilentAudioDevice.Instance;
}
