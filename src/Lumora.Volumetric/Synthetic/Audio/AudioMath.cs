namespace Lumora.Volumetric.Synthetic.Audio;

/// <summary>Converting synthesised sound to 16-bit PCM.</summary>
internal static class AudioMath
{
    /// <summary>Scales the signal so its peak reaches <paramref name="peak"/> (of full scale), in place.</summary>
    public static void Normalise(Span<float> signal, float peak)
    {
        var max = 0f;
        foreach (var s in signal)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max > 0)
        {
            var gain = peak / max;
            for (var i = 0; i < signal.Length; i++)
            {
                signal[i] *= gain;
            }
        }
    }

    public static short[] ToPcm(ReadOnlySpan<float> signal)
    {
        var pcm = new short[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(signal[i] * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
