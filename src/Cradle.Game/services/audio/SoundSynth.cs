namespace Cradle.Game.Services.Audio;

/// <summary>
/// Makes every sound of the game from tones and noise, so that no sound files ship. Pure: the same name gives the
/// same samples. Each effect fades in over a millisecond and out over a few at its end, so that none of them clicks.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>How long each effect lasts, in seconds.</summary>
    public static readonly IReadOnlyDictionary<string, float> EffectLengths = new Dictionary<string, float>
    {
        [SoundKind.Tap] = 0.09f,
        [SoundKind.Birth] = 0.9f,
        [SoundKind.Coins] = 0.32f,
        [SoundKind.Whoosh] = 0.45f,
        [SoundKind.Fanfare] = 1.0f,
        [SoundKind.Click] = 0.04f,
        [SoundKind.Splash] = 0.55f,
        [SoundKind.Step] = 0.1f,
    };

    /// <summary>
    /// One tune's score: its tempo and bars (<see cref="BeatsPerBar"/> beats a bar), the root it is played on, a
    /// melody of one note a beat (semitones above the root, <see cref="Rest"/> a rest) and the bass's chord roots,
    /// one a bar, going round.
    /// </summary>
    public sealed record TuneScore(int bpm, int bars, float root, int[] melody, int[] bass);

    public const int BeatsPerBar = 4;
    public const int Rest = int.MaxValue;
    private const int R = Rest;

    /// <summary>
    /// Every tune: major-pentatonic melodies over a walking bass, all gentle; each floor in a key and pace of its
    /// own (a bright C on the pink floor, a lilting F on the sky-blue one, a slow lullaby in D in the night
    /// nursery), and the resort slower and lower in G.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, TuneScore> Tunes = new Dictionary<string, TuneScore>
    {
        [MusicTheme.Floor1] = new(104, 8, 523.25f, // C5, I-vi-IV-V
            new[] { 0, 2, 4, 7, 9, 7, 4, 2, 4, 4, 2, 0, 2, 4, 7, 4, 9, 7, 9, 12, 9, 7, 4, 7, 4, 2, 4, 7, 4, 2, 0, R },
            new[] { 0, 9, 5, 7 }),
        [MusicTheme.Floor2] = new(96, 8, 349.23f, // F4, I-IV-ii-V
            new[] { 7, R, 9, 7, 4, 2, 4, R, 5, R, 9, 12, 9, 7, 5, R, 4, 7, 9, 7, 2, R, 4, 2, 0, 2, 4, 7, 4, R, 0, R },
            new[] { 0, 5, 2, 7 }),
        [MusicTheme.Floor3] = new(80, 8, 587.33f, // D5, I-IV-I-V
            new[] { 4, R, 2, 0, 2, R, 4, R, 7, R, 4, 2, 0, R, R, R, -3, R, 0, 2, 4, R, 2, 0, 2, R, -5, -3, 0, R, R, R },
            new[] { 0, 5, 0, 7 }),
        [MusicTheme.Resort] = new(88, 8, 392f, // G4, I-vi-IV-V
            new[] { 4, R, 7, 4, 2, R, 0, 2, 4, R, 9, 7, 4, R, 2, R, 0, R, 4, 2, 0, R, -3, 0, 2, R, 4, 7, 4, R, 0, R },
            new[] { 0, 9, 5, 7 }),
    };

    public static float TuneLength(string theme) => Tunes[theme].bars * BeatsPerBar * 60f / Tunes[theme].bpm;

    public static AudioClip Effect(string kind)
    {
        if (!EffectLengths.TryGetValue(kind, out float length)) throw new ArgumentException($"No sound '{kind}'", nameof(kind));
        var buffer = new float[(int)MathF.Round(length * SampleRate)];
        var noise = new System.Random(kind.Length * 7919 + kind[0]);
        switch (kind)
        {
            case SoundKind.Tap: Pop(buffer); break;
            case SoundKind.Birth: Chime(buffer); break;
            case SoundKind.Coins: Clinks(buffer); break;
            case SoundKind.Whoosh: Whoosh(buffer, noise); break;
            case SoundKind.Fanfare: Fanfare(buffer); break;
            case SoundKind.Click: ClickTone(buffer); break;
            case SoundKind.Splash: Splash(buffer, noise); break;
            case SoundKind.Step: Step(buffer, noise); break;
        }
        return new AudioClip(kind, ToPcm(buffer, 0.8f, fadeOutSeconds: 0.006f), SampleRate);
    }

    public static AudioClip Tune(string theme)
    {
        if (!Tunes.TryGetValue(theme, out var t)) throw new ArgumentException($"No tune '{theme}'", nameof(theme));
        var buffer = new float[(int)MathF.Round(TuneLength(theme) * SampleRate)];
        float beat = 60f / t.bpm;
        // Notes longer than the tune would be cut at the loop point: the melody is never played past its bars.
        int beats = Math.Min(t.melody.Length, t.bars * BeatsPerBar);
        for (int i = 0; i < beats; i++)
        {
            if (t.melody[i] == Rest) continue;
            Note(buffer, i * beat, beat * 0.9f, t.root * Semitones(t.melody[i]), 0.22f, Triangle, decay: 3f);
        }
        for (int bar = 0; bar < t.bars; bar++)
        {
            float f = t.root / 4 * Semitones(t.bass[bar % t.bass.Length]);
            for (int b = 0; b < BeatsPerBar; b += 2)
                Note(buffer, (bar * BeatsPerBar + b) * beat, beat * 1.8f, f, 0.2f, Sine, decay: 1.5f);
            // A soft tick on the off-beats keeps the tune moving.
            for (int b = 1; b < BeatsPerBar; b += 2)
                Note(buffer, (bar * BeatsPerBar + b) * beat, 0.05f, 3000f, 0.03f, Sine, decay: 60f);
        }
        // Music loops: no fade at the ends beyond the notes' own, which all finish inside the tune.
        return new AudioClip(theme, ToPcm(buffer, 0.7f, fadeOutSeconds: 0.002f), SampleRate);
    }

    private static float Semitones(int n) => MathF.Pow(2f, n / 12f);

    private static float Sine(float phase) => MathF.Sin(2 * MathF.PI * phase);

    private static float Triangle(float phase)
    {
        float p = phase - MathF.Floor(phase);
        return 4 * MathF.Abs(p - 0.5f) - 1;
    }

    /// <summary>Adds one note with a 5 ms attack and an exponential decay, cut off at its length.</summary>
    private static void Note(float[] buffer, float start, float length, float frequency, float amplitude, Func<float, float> wave, float decay)
    {
        int from = (int)(start * SampleRate), count = (int)(length * SampleRate);
        for (int i = 0; i < count && from + i < buffer.Length; i++)
        {
            float t = i / (float)SampleRate;
            float env = MathF.Min(1, t / 0.005f) * MathF.Exp(-decay * t) * MathF.Min(1, (count - i) / (0.01f * SampleRate));
            buffer[from + i] += amplitude * env * wave(frequency * t);
        }
    }

    private static void Pop(float[] b)
    {
        // A sine whose pitch falls quickly: a soft "pop".
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            float f = 320 + 520 * MathF.Exp(-t * 40);
            phase += f / SampleRate;
            b[i] = MathF.Exp(-t * 32) * MathF.Sin((float)(2 * Math.PI * phase));
        }
    }

    private static void Chime(float[] b)
    {
        // A bell arpeggio: C6, E6, G6 with a quiet octave partial each.
        float[] notes = { 1046.5f, 1318.5f, 1568f };
        for (int n = 0; n < notes.Length; n++)
        {
            Note(b, n * 0.11f, 0.9f - n * 0.11f, notes[n], 0.45f, Sine, decay: 4.5f);
            Note(b, n * 0.11f, 0.5f, notes[n] * 2.01f, 0.12f, Sine, decay: 9f);
        }
    }

    private static void Clinks(float[] b)
    {
        // Two small coins touching: bright inharmonic partials, the second a little higher.
        for (int k = 0; k < 2; k++)
        {
            float start = k * 0.09f, f = 2300 + k * 400;
            Note(b, start, 0.22f, f, 0.4f, Sine, decay: 22f);
            Note(b, start, 0.18f, f * 1.47f, 0.25f, Sine, decay: 30f);
            Note(b, start, 0.12f, f * 2.09f, 0.15f, Sine, decay: 40f);
        }
    }

    private static void Whoosh(float[] b, System.Random noise)
    {
        // Noise through a low-pass whose cut-off sweeps up and back, under a smooth swell.
        float y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float s = i / (float)b.Length;
            float swell = MathF.Sin(MathF.PI * s);
            float cutoff = 0.02f + 0.18f * swell;
            y += cutoff * ((float)noise.NextDouble() * 2 - 1 - y);
            b[i] = 2.2f * swell * swell * y;
        }
    }

    private static void Fanfare(float[] b)
    {
        // G5, C6, E6, then a held G6 with a fifth under it.
        float[] notes = { 783.99f, 1046.5f, 1318.5f };
        for (int n = 0; n < notes.Length; n++)
        {
            Note(b, n * 0.12f, 0.16f, notes[n], 0.35f, Triangle, decay: 4f);
            Note(b, n * 0.12f, 0.16f, notes[n] / 2, 0.15f, Sine, decay: 4f);
        }
        Note(b, 0.36f, 0.64f, 1568f, 0.4f, Triangle, decay: 3f);
        Note(b, 0.36f, 0.64f, 1046.5f, 0.25f, Triangle, decay: 3f);
        Note(b, 0.36f, 0.64f, 523.25f, 0.2f, Sine, decay: 2.5f);
    }

    private static void ClickTone(float[] b)
    {
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            b[i] = MathF.Exp(-t * 140) * Sine(1400 * t) + 0.3f * MathF.Exp(-t * 200) * Sine(2900 * t);
        }
    }

    private static void Splash(float[] b, System.Random noise)
    {
        // A bright burst of noise that darkens as it dies, and a few droplets.
        float y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            float cutoff = 0.5f * MathF.Exp(-t * 6) + 0.03f;
            y += cutoff * ((float)noise.NextDouble() * 2 - 1 - y);
            b[i] = MathF.Min(1, t / 0.01f) * MathF.Exp(-t * 7) * y * 1.6f;
        }
        Note(b, 0.12f, 0.08f, 1400, 0.15f, Sine, decay: 40f);
        Note(b, 0.22f, 0.08f, 1750, 0.12f, Sine, decay: 40f);
    }

    private static void Step(float[] b, System.Random noise)
    {
        // A soft low thud on sand: dark noise and a falling low tone.
        float y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            y += 0.06f * ((float)noise.NextDouble() * 2 - 1 - y);
            b[i] = MathF.Exp(-t * 45) * (3f * y + 0.5f * Sine((140 - 300 * t) * t));
        }
    }

    /// <summary>
    /// Fades the ends (a millisecond in, <paramref name="fadeOutSeconds"/> out), then scales the mix so that its
    /// loudest sample is <paramref name="peak"/> of full scale, in 16 bits.
    /// </summary>
    private static short[] ToPcm(float[] buffer, float peak, float fadeOutSeconds)
    {
        int fadeIn = Math.Max(1, SampleRate / 1000), fadeOut = Math.Max(1, (int)(fadeOutSeconds * SampleRate));
        float max = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= MathF.Min(1, MathF.Min(i / (float)fadeIn, (buffer.Length - 1 - i) / (float)fadeOut));
            max = MathF.Max(max, MathF.Abs(buffer[i]));
        }
        float gain = max > 0 ? peak / max : 0;
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(buffer[i] * gain * short.MaxValue), short.MinValue + 1, short.MaxValue);
        return pcm;
    }
}
