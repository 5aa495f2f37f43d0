using System.Runtime.InteropServices;
using Cradle.Engine;
using Raylib_cs;

namespace Cradle.Desktop;

/// <summary>
/// The sound card through Raylib. Each effect gets a few voices (the sound and aliases of it) played in turn, so
/// that quick repeats overlap instead of cutting each other off; the music streams from an in-memory WAV and
/// loops without a gap. Opened only when a device answers; otherwise the host keeps the silent device.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int VoicesPerClip = 3;

    private readonly Dictionary<AudioClip, Voices> _voices = new();
    private Music _music;
    private IntPtr _musicBytes;
    private AudioClip? _musicClip;
    private bool _open;

    private RaylibAudioDevice() => _open = true;

    public bool isReady => _open;

    /// <summary>The device, or null (with the reason) when no sound card can be opened.</summary>
    public static RaylibAudioDevice? TryOpen(out string problem)
    {
        problem = "";
        // The game says in one line of its own whether there is sound.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (new QuietStderr()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        problem = "no audio device could be opened";
        return null;
    }

    public void Play(AudioClip clip, float volume, float pitch)
    {
        if (!_open || volume <= 0) return;
        var voices = VoicesOf(clip);
        var sound = voices.Next();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }

    public void PlayMusic(AudioClip? clip, float volume)
    {
        if (!_open) return;
        StopMusic();
        if (clip is null) return;
        byte[] wav = Wav.Encode(clip);
        _musicBytes = Marshal.AllocHGlobal(wav.Length);
        Marshal.Copy(wav, 0, _musicBytes, wav.Length);
        // The stream reads from this memory while it plays: it is freed only when the music stops.
        fixed (byte* type = ".wav\0"u8) _music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)_musicBytes, wav.Length);
        if (!Raylib.IsMusicValid(_music))
        {
            Debug.LogWarning($"The tune '{clip.name}' could not be streamed; playing without music.");
            StopMusic();
            return;
        }
        _music.Looping = true;
        _musicClip = clip;
        Raylib.SetMusicVolume(_music, volume);
        Raylib.PlayMusicStream(_music);
    }

    public void SetMusicVolume(float volume)
    {
        if (_musicClip is not null) Raylib.SetMusicVolume(_music, volume);
    }

    public void Update()
    {
        if (_musicClip is not null) Raylib.UpdateMusicStream(_music);
    }

    private void StopMusic()
    {
        if (_musicClip is not null)
        {
            Raylib.StopMusicStream(_music);
            Raylib.UnloadMusicStream(_music);
        }
        _musicClip = null;
        if (_musicBytes != IntPtr.Zero) Marshal.FreeHGlobal(_musicBytes);
        _musicBytes = IntPtr.Zero;
    }

    private Voices VoicesOf(AudioClip clip)
    {
        if (_voices.TryGetValue(clip, out var v)) return v;
        Sound sound;
        fixed (short* data = clip.samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.samples.Length, SampleRate = (uint)clip.sampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        var all = new Sound[VoicesPerClip];
        all[0] = sound;
        for (int i = 1; i < all.Length; i++) all[i] = Raylib.LoadSoundAlias(sound);
        v = new Voices(all);
        _voices[clip] = v;
        return v;
    }

    public void Dispose()
    {
        if (!_open) return;
        StopMusic();
        foreach (var v in _voices.Values)
        {
            for (int i = 1; i < v.sounds.Length; i++) Raylib.UnloadSoundAlias(v.sounds[i]);
            Raylib.UnloadSound(v.sounds[0]);
        }
        _voices.Clear();
        Raylib.CloseAudioDevice();
        _open = false;
    }

    private sealed class Voices(Sound[] sounds)
    {
        public readonly Sound[] sounds = sounds;
        private int _next;

        public Sound Next()
        {
            var s = sounds[_next];
            _next = (_next + 1) % sounds.Length;
            return s;
        }
    }
}

/// <summary>A clip as the bytes of a mono 16-bit WAV file.</summary>
public static class Wav
{
    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.sampleRate); w.Write(clip.sampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (short s in clip.samples) w.Write(s);
        return bytes;
    }
}
