/*
 * Drains an opened sound track frame by frame into one array of interleaved 16-bit samples.
 * DecodeAll owns a single native frame that the track refills on each pass, and Append converts
 * its contents before it is unreferenced. Reading starts at the track's current position, so a
 * track already partly read gives only the rest.
 */
namespace Lumora.Volumetric.Mp4;

/// <summary>Decodes a whole sound track into 16-bit PCM, interleaved by channel, from whichever sample layout the decoder gives.</summary>
internal static unsafe class SoundDecoder
{
    public static short[] DecodeAll(LibAv av, Mp4Track track, int channels)
    {
        var samples = new List<short>();
        var frame = av.FrameAlloc();
        if (frame == 0)
        {
            throw new OutOfMemoryException("libavutil could not allocate a frame.");
        }

        try
        {
            while (track.ReceiveFrame(frame))
            {
                Append(frame, channels, samples);
                av.FrameUnref(frame);
            }
        }
        finally
        {
            av.FrameFree(&frame);
        }

        return [.. samples];
    }

    private static void Append(nint frame, int channels, List<short> samples)
    {
        var count = LibAv.FrameSamples(frame);
        var planes = LibAv.FrameExtendedData(frame);
        var format = LibAv.FrameFormat(frame);
        for (var i = 0; i < count; i++)
        {
            for (var channel = 0; channel < channels; channel++)
            {
                // Planar formats hold one plane per channel, packed ones interleave in plane 0:
                // for stereo, sample 3 of channel 1 is planes[1][3] or planes[0][7].
                samples.Add(format switch
                {
                    LibAv.SampleFormatFltP => FromFloat(((float*)planes[channel])[i]),
                    LibAv.SampleFormatFlt => FromFloat(((float*)planes[0])[i * channels + channel]),
                    LibAv.SampleFormatS16P => ((short*)planes[channel])[i],
                    LibAv.SampleFormatS16 => ((short*)planes[0])[i * channels + channel],
                    _ => throw new ClipFormatException($"The sound track decodes to sample format {format}, which is not read."),
                });
            }
        }
    }

    /// <summary>
    /// Full scale 1.0 becomes 32767 and -1.0 becomes -32767; louder values such as 1.5 are clamped
    /// instead of wrapping round.
    /// </summary>
    private static short FromFloat(float value) => (short)Math.Clamp((int)MathF.Round(value * 32767), short.MinValue, short.MaxValue);
}
