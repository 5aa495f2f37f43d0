/*
 * Keeps one-shot sounds in a list in call order, while music holds just the latest clip name and
 * volume, so a test can assert on them after the play.
 */
using Cradle.Engine;

namespace Cradle.Game.Tests.Support;

/// <summary>An audio device that writes down what it was asked to play.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    public readonly List<(string clip, float volume, float pitch)> shots = new();
    public string? music;
    public float musicVolume;

    public bool isReady => true;
    public void Play(AudioClip clip, float volume, float pitch) => shots.Add((clip.name, volume, pitch));
    /// <summary>
    /// A null clip sets the name to null, but the volume is still stored.
    /// </summary>
    public void PlayMusic(AudioClip? clip, float volume) { music = clip?.name; musicVolume = volume; }
    public void SetMusicVolume(float volume) => musicVolume = volume;
    public void Update() { }

    public int Count(string clip) => shots.Count(s => s.clip == clip);
}
