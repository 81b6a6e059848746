using Lumora.Volumetric.Synthetic.Animation;

namespace Lumora.Volumetric.Synthetic.Audio;

/// <summary>
/// Speech-like sound: syllables of a voiced pulse source through three vowel formants, some opened by a noise
/// burst, grouped in phrases. The same syllables drive the mouth and the gestures, so picture and sound agree.
/// </summary>
internal sealed class SpeechTrack
{
    // F1, F2, F3 in Hz of the vowels a, e, i, o, u.
    private static readonly (float F1, float F2, float F3)[] _vowels =
        [(730, 1090, 2440), (530, 1840, 2480), (270, 2290, 3010), (570, 840, 2410), (300, 870, 2240)];

    private readonly List<Syllable> _syllables;
    private readonly float _pitch;

    private SpeechTrack(List<Syllable> syllables, float pitch)
    {
        _syllables = syllables;
        _pitch = pitch;
    }

    /// <summary>Continuous talk: phrases of 3 to 8 syllables with short pauses.</summary>
    public static SpeechTrack Conversation(double duration, float pitch, int seed)
    {
        var random = new Random(seed);
        var syllables = new List<Syllable>();
        var t = 0.25;
        while (t < duration - 0.3)
        {
            var count = random.Next(3, 9);
            for (var i = 0; i < count && t < duration - 0.3; i++)
            {
                var length = 0.12 + random.NextDouble() * 0.14;
                syllables.Add(new Syllable(t, length, random.Next(_vowels.Length), random.NextDouble() < 0.3 ? 1f : 0.6f,
                    random.NextDouble() < 0.6, (float)i / count));
                t += length + 0.02 + random.NextDouble() * 0.04;
            }

            t += 0.3 + random.NextDouble() * 0.45;
        }

        return new SpeechTrack(syllables, pitch);
    }

    /// <summary>A two-syllable greeting at <paramref name="offset"/> seconds into every period.</summary>
    public static SpeechTrack Greetings(double duration, double period, double offset, float pitch)
    {
        var syllables = new List<Syllable>();
        for (var start = offset; start + 0.52 <= duration; start += period)
        {
            syllables.Add(new Syllable(start, 0.17, 1, 0.7f, true, 0));
            syllables.Add(new Syllable(start + 0.2, 0.32, 3, 1f, false, 0.5f));
        }

        return new SpeechTrack(syllables, pitch);
    }

    /// <summary>Mouth opening, 0 to 1.</summary>
    public float MouthOpen(double t)
    {
        foreach (var s in _syllables)
        {
            if (t >= s.Start && t < s.Start + s.Duration)
            {
                return MathF.Pow(MathF.Sin(MathF.PI * (float)((t - s.Start) / s.Duration)), 0.7f) * s.Stress;
            }
        }

        return 0;
    }

    /// <summary>1 while a phrase is being spoken, easing to 0 in pauses.</summary>
    public float Activity(double t)
    {
        var nearest = double.MaxValue;
        foreach (var s in _syllables)
        {
            var distance = t < s.Start ? s.Start - t : t > s.Start + s.Duration ? t - s.Start - s.Duration : 0;
            nearest = Math.Min(nearest, distance);
        }

        return 1 - Easing.SmoothStep(0.05f, 0.45f, (float)nearest);
    }

    /// <summary>A short pulse on every stressed syllable, for nods and beats of the hands.</summary>
    public float Emphasis(double t)
    {
        var sum = 0.0;
        foreach (var s in _syllables)
        {
            if (s.Stress >= 1)
            {
                var x = (t - s.Start - 0.06) / 0.12;
                sum += Math.Exp(-x * x);
            }
        }

        return (float)Math.Min(1, sum);
    }

    public float[] Synthesise(int sampleRate, double duration)
    {
        var signal = new float[(int)Math.Round(duration * sampleRate)];
        var random = new Random(17);
        foreach (var s in _syllables)
        {
            Voice(signal, s, sampleRate, random);
        }

        AudioMath.Normalise(signal, 0.6f);
        return signal;
    }

    private void Voice(float[] signal, Syllable s, int sampleRate, Random random)
    {
        var (f1, f2, f3) = _vowels[s.Vowel];
        var r1 = new Resonator(f1, 80, sampleRate);
        var r2 = new Resonator(f2, 100, sampleRate);
        var r3 = new Resonator(f3, 150, sampleRate);
        var burst = new Resonator(3800, 900, sampleRate);
        var first = (int)(s.Start * sampleRate);
        var count = (int)(s.Duration * sampleRate);
        var burstLength = s.Plosive ? (int)(0.025 * sampleRate) : (int)(0.012 * sampleRate);
        var phase = 0.0;
        for (var n = 0; n < count && first + n < signal.Length; n++)
        {
            var t = (float)n / count;
            // Pitch falls over a phrase and rises on stress; a little vibrato keeps it from sounding mechanical.
            var pitch = _pitch * (1 + 0.15f * (s.Stress - 0.6f) - 0.12f * s.PhrasePosition - 0.08f * t)
                * (1 + 0.01f * MathF.Sin(n * 2 * MathF.PI * 5.5f / sampleRate));
            phase = (phase + pitch / sampleRate) % 1;
            var source = (float)(phase < 0.6 ? Math.Sin(Math.PI * phase / 0.6) : 0) - 0.38f + 0.03f * (float)(random.NextDouble() - 0.5);
            // The voice fades in after the opening burst and out at the end; both ramps avoid clicks.
            var envelope = Math.Clamp((n - burstLength) / (0.03f * sampleRate), 0, 1) * MathF.Min(1, (count - n) / (0.06f * sampleRate)) * s.Stress;
            var voiced = r3.Next(r2.Next(r1.Next(source))) * envelope;
            var noise = n < burstLength ? burst.Next((float)(random.NextDouble() * 2 - 1)) * 0.3f * MathF.Sin(MathF.PI * n / burstLength) : 0;
            signal[first + n] += voiced + noise;
        }
    }

    private readonly record struct Syllable(double Start, double Duration, int Vowel, float Stress, bool Plosive, float PhrasePosition);
}
