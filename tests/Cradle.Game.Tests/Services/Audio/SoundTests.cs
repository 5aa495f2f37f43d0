/*
 * Checks the synthesised sounds and the layer that decides whether and how loudly they play.
 * SoundSynthTests works on the sample arrays and the tune table directly, with no device or host.
 * GameAudioTests puts a recording device in place of the engine's and gives GameAudio a clock that
 * moves only when a test adds to _now, so a thinning window never runs out by itself. xUnit builds
 * a new instance for each test, which gives each its own host and recorder.
 */
using Cradle.Engine;
using Cradle.Game.Services.Audio;
using Cradle.Game.Services.Preferences;

namespace Cradle.Game.Tests.Services;

public class SoundSynthTests
{
    /// <summary>
    /// One case per name in the list, so a newly added kind is tested without a change here.
    /// </summary>
    public static TheoryData<string> Effects() => new(SoundKind.All);
    public static TheoryData<string> Themes() => new(MusicTheme.All);

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_is_heard_for_its_length_and_starts_and_ends_in_silence(string kind)
    {
        var clip = SoundSynth.Effect(kind);

        Assert.Equal(SoundSynth.EffectLengths[kind], clip.length, 2);
        Assert.Equal(SoundSynth.SampleRate, clip.sampleRate);
        // The peak alone would pass with a single loud sample, so the RMS also asks for energy
        // across the whole clip. The limits are about 16383 and 983 of 32767.
        Assert.True(Peak(clip.samples) > 0.5f * short.MaxValue, $"{kind} peaks at {Peak(clip.samples)}");
        Assert.True(Rms(clip.samples) > 0.03f * short.MaxValue, $"{kind} is too quiet: rms {Rms(clip.samples)}");
        // A clip that starts or stops away from zero clicks.
        Assert.Equal(0, clip.samples[0]);
        Assert.Equal(0, clip.samples[^1]);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Each_tune_lasts_its_bars_and_is_the_same_every_time(string theme)
    {
        var tune = SoundSynth.Tune(theme);
        var (bpm, bars) = (SoundSynth.Tunes[theme].bpm, SoundSynth.Tunes[theme].bars);

        // Beats times seconds per beat: with four beats to a bar, 8 bars at 120 bpm would last 32
        // * 60 / 120 = 16 s.
        Assert.Equal(bars * SoundSynth.BeatsPerBar * 60f / bpm, tune.length, 2);
        Assert.True(Rms(tune.samples) > 0.03f * short.MaxValue);
        // The loop point: both ends quiet, so the tune comes round without a knock.
        Assert.True(Math.Abs((int)tune.samples[^1]) < 200 && Math.Abs((int)tune.samples[0]) < 200);
        // Compared sample by sample. The background test below relies on this, as it makes each
        // tune anew to compare with what was played.
        Assert.Equal(tune.samples, SoundSynth.Tune(theme).samples);
    }

    [Fact]
    public void Every_scene_has_a_tune_and_no_two_floors_share_one()
    {
        // Both sides are sorted because a dictionary promises no order. A theme without a tune
        // fails, and so does a tune without a theme.
        Assert.Equal(MusicTheme.All.Order(), SoundSynth.Tunes.Keys.Order());
        Assert.Equal(MusicTheme.Floors.Length, MusicTheme.Floors.Distinct().Count());
        var floors = MusicTheme.Floors.Select(SoundSynth.Tune).ToArray();
        // Starting b at a + 1 takes each pair once and never a floor with itself: three floors
        // give 0-1, 0-2 and 1-2.
        for (int a = 0; a < floors.Length; a++)
            for (int b = a + 1; b < floors.Length; b++)
            {
                var (x, y) = (SoundSynth.Tunes[MusicTheme.Floors[a]], SoundSynth.Tunes[MusicTheme.Floors[b]]);
                // Its own melody or key, not the same notes again.
                Assert.False(x.melody.SequenceEqual(y.melody) && x.root == y.root, $"{MusicTheme.Floors[a]} and {MusicTheme.Floors[b]} play the same notes");
                Assert.NotEqual(floors[a].samples, floors[b].samples);
            }
    }

    [Fact]
    public void Unknown_names_are_refused()
    {
        Assert.Throws<ArgumentException>(() => SoundSynth.Effect("boing"));
        Assert.Throws<ArgumentException>(() => SoundSynth.Tune("disco"));
    }

    /// <summary>
    /// Widened to int first, because Math.Abs on the short -32768 would overflow and throw.
    /// </summary>
    private static float Peak(short[] s) => s.Max(v => Math.Abs((int)v));

    /// <summary>
    /// Root of the mean square: samples alternating between 0 and 1000 give about 707. An empty
    /// array makes Average throw.
    /// </summary>
    private static float Rms(short[] s) => MathF.Sqrt((float)s.Average(v => (double)v * v));
}

public class GameAudioTests : IDisposable
{
    private readonly GameTestHost _t = new();
    private readonly RecordingAudio _audio = new();
    private double _now = 10;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the device and the
    /// clock are replaced.
    /// </summary>
    public GameAudioTests()
    {
        Engine.Audio.device = _audio;
        GameAudio.UseClock(() => _now);
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_burst_of_one_kind_is_thinned_and_each_shot_pitched_a_little_apart()
    {
        // The clock stands still during the loop, so all 20 requests fall into one window.
        for (int i = 0; i < 20; i++) GameAudio.Play(SoundKind.Coins);
        GameAudio.Play(SoundKind.Birth);
        Assert.Equal(GameAudio.MaxPerWindow, _audio.Count(SoundKind.Coins));
        Assert.Equal(1, _audio.Count(SoundKind.Birth)); // other kinds are not held back by it

        _now += GameAudio.Window + 0.001;
        Assert.True(GameAudio.Play(SoundKind.Coins));

        var pitches = _audio.shots.Select(s => s.pitch).ToArray();
        Assert.All(pitches, p => Assert.InRange(p, 1 - GameAudio.PitchSpread, 1 + GameAudio.PitchSpread));
        // Pitches all equal to 1 would pass the range check, so at least two must differ.
        Assert.True(pitches.Distinct().Count() > 1);
    }

    [Fact]
    public void Nothing_is_heard_with_the_sound_off_or_the_window_in_the_background_and_the_music_goes_quiet()
    {
        GamePreferences.volume = 0.5f;
        GameAudio.PlayMusic(MusicTheme.Floor1);
        Assert.Equal((MusicTheme.Floor1, 0.5f * GameAudio.MusicLevel), (_audio.music, _audio.musicVolume));

        GamePreferences.soundOn = false;
        Assert.False(GameAudio.Play(SoundKind.Tap));
        GamePreferences.soundOn = true;

        _t.host.Pause(true);
        // After each change of the pause the music is refreshed before its volume is read. The
        // musicOn switch further down reaches the device without such a call.
        GameAudio.RefreshMusic();
        Assert.False(GameAudio.Play(SoundKind.Tap));
        Assert.Equal(0f, _audio.musicVolume);
        _t.host.Pause(false);
        GameAudio.RefreshMusic();
        Assert.Equal(0.5f * GameAudio.MusicLevel, _audio.musicVolume, 4);

        GamePreferences.musicOn = false;
        Assert.Equal(0f, _audio.musicVolume);
        Assert.Empty(_audio.shots);
    }

    [Fact]
    public async Task Sounds_asked_for_while_the_background_makes_them_are_the_right_ones_and_made_once()
    {
        var device = new ClipCatcher();
        Engine.Audio.device = device;
        // Not awaited yet, so the requests below compete with the background work and must get the
        // right clips whoever makes them first.
        var making = GameAudio.Prepare();
        foreach (var kind in SoundKind.All)
        {
            Assert.True(GameAudio.Play(kind));
            // Moves past the window, so that the second round at the end is not thinned either.
            _now += GameAudio.Window + 0.001;
        }
        foreach (var theme in MusicTheme.All) GameAudio.PlayMusic(theme);
        await making.WaitAsync(TimeSpan.FromSeconds(30));
        foreach (var kind in SoundKind.All) GameAudio.Play(kind);

        var first = device.clips.Take(SoundKind.All.Length).ToArray();
        Assert.Equal(SoundKind.All, first.Select(c => c.name));
        for (int i = 0; i < first.Length; i++)
        {
            Assert.Equal(SoundSynth.Effect(SoundKind.All[i]).samples, first[i].samples);
            // The second round follows the first in the list, so clip i must be the same object as
            // clip Length + i. Equal samples alone would not show that it was made only once.
            Assert.Same(first[i], device.clips[first.Length + i]);
        }
        Assert.Equal(MusicTheme.All, device.tunes.Select(c => c.name));
        Assert.All(device.tunes, t => Assert.Equal(SoundSynth.Tune(t.name).samples, t.samples));
    }

    /// <summary>
    /// Keeps the clip objects themselves, so that a test can compare identity as well as samples. A
    /// null tune is not recorded.
    /// </summary>
    private sealed class ClipCatcher : IAudioDevice
    {
        public readonly List<AudioClip> clips = new(), tunes = new();
        public bool isReady => true;
        public void Play(AudioClip clip, float volume, float pitch) => clips.Add(clip);
        public void PlayMusic(AudioClip? clip, float volume) { if (clip is not null) tunes.Add(clip); }
        public void SetMusicVolume(float volume) { }
        public void Update() { }
    }

    [Fact]
    public void Without_a_device_everything_plays_into_silence()
    {
        Engine.Audio.Reset();
        Assert.False(Engine.Audio.device.isReady);
        // Play reports success and the theme is remembered even without a ready device, so callers
        // need no check of their own.
        Assert.True(GameAudio.Play(SoundKind.Fanfare));
        GameAudio.PlayMusic(MusicTheme.Resort);
        Assert.Equal(MusicTheme.Resort, GameAudio.theme);
    }
}
