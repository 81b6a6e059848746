/*
 * Synthesises the tune sample by sample: each instrument is a waveform times an exponential decay
 * that restarts on its beat or eighth note, and the mix is normalised to a peak of 0.7. The seed
 * picks only the melody; drums, bass and noise do not depend on it. Beat exposes the clock that
 * Synthesise uses, so motion can keep time with the sound.
 */
namespace Lumora.Volumetric.Synthetic.Audio;

/// <summary>
/// A short dance tune at <see cref="BeatsPerSecond"/>: kick on every beat, snare on two and four, off-beat hats,
/// a bass line over four chords and a repeating pentatonic melody in eighth notes.
/// </summary>
internal sealed class MusicTrack
{
    public const double BeatsPerSecond = 2;

    private static readonly float[] _bassRoots = [110f, 87.31f, 130.81f, 98f];
    private static readonly float[] _scale = [440f, 523.25f, 587.33f, 659.26f, 783.99f, 880f];

    private readonly int[] _melody;

    public MusicTrack(int seed)
    {
        var random = new Random(seed);
        // Values run from -1, a rest, to 5, the last scale index, as Next excludes its upper
        // bound.
        _melody = Enumerable.Range(0, 16).Select(_ => random.Next(-1, _scale.Length)).ToArray();
    }

    public static double Beat(double seconds) => seconds * BeatsPerSecond;

    public float[] Synthesise(int sampleRate, double duration)
    {
        var signal = new float[(int)Math.Round(duration * sampleRate)];
        var random = new Random(5);
        var previousNoise = 0f;
        var softLead = 0f;
        for (var n = 0; n < signal.Length; n++)
        {
            var t = (double)n / sampleRate;
            var beat = Beat(t);
            var beatIndex = (int)beat;
            var sinceBeat = (beat - beatIndex) / BeatsPerSecond;
            var eighth = beat * 2;
            var sinceEighth = (eighth - Math.Floor(eighth)) / (BeatsPerSecond * 2);
            var noise = (float)(random.NextDouble() * 2 - 1);
            // The difference of successive noise samples favours high frequencies, which gives the
            // hat its hiss.
            var hiss = noise - previousNoise;
            previousNoise = noise;

            // Integral of a frequency falling from 120 Hz to 45 Hz with a 0.04 s decay;
            // integrating keeps the phase continuous during the sweep.
            var kickPhase = 2 * Math.PI * (45 * sinceBeat + 75 * 0.04 * (1 - Math.Exp(-sinceBeat / 0.04)));
            var kick = (float)(Math.Sin(kickPhase) * Math.Exp(-sinceBeat / 0.09));
            var snare = beatIndex % 2 == 1 ? (float)((0.5 * noise + 0.5 * Math.Sin(2 * Math.PI * 185 * t)) * Math.Exp(-sinceBeat / 0.07)) : 0;
            var hat = (int)eighth % 2 == 1 ? (float)(hiss * Math.Exp(-sinceEighth / 0.015)) : 0;

            // Each root lasts four beats and the line repeats after 16 (8 s); odd beats play an
            // octave higher.
            var root = _bassRoots[beatIndex / 4 % _bassRoots.Length] * (beatIndex % 2 == 1 ? 2 : 1);
            var bass = (float)(Math.Tanh(2 * Math.Sin(2 * Math.PI * root * t)) * Math.Exp(-sinceBeat / 0.35));

            var note = _melody[(int)eighth % _melody.Length];
            var lead = 0f;
            if (note >= 0)
            {
                var phase = _scale[note] * t % 1;
                var triangle = (float)(4 * Math.Abs(phase - 0.5) - 1);
                // The 5 ms rise avoids a click at the note's start.
                lead = triangle * (float)(Math.Min(1, sinceEighth / 0.005) * Math.Exp(-sinceEighth / 0.18));
            }

            softLead += 0.25f * (lead - softLead); // one-pole low-pass takes the edge off the triangle
            signal[n] = 0.9f * kick + 0.35f * snare + 0.12f * hat + 0.45f * bass + 0.35f * softLead;
        }

        AudioMath.Normalise(signal, 0.7f);
        return signal;
    }
}
