using System.Numerics;

namespace Lumora.Volumetric.Tests;

/// <summary>
/// A clip with known content: a disc whose depth slopes across the range and moves each frame, on background,
/// and a saw-tooth sound. Small enough for fast tests.
/// </summary>
public static class PatternClip
{
    public const int Size = 64;
    public const double FrameRate = 10;
    public const int SampleRate = 8000;

    public static readonly DepthRange Range = new(1.0f, 3.0f);

    public static ClipMetadata Metadata(int frames, bool withAudio) => new()
    {
        FormatVersion = ClipMetadata.MotionJpegFormatVersion,
        Width = Size,
        Height = Size,
        FrameRate = FrameRate,
        FrameCount = frames,
        DepthRange = Range,
        Intrinsics = new CameraIntrinsics(80, 80, (Size - 1) / 2f, (Size - 1) / 2f),
        Bounds = new PerformerBounds(new Vector3(-0.5f, -1, 1), new Vector3(0.5f, 1, 3)),
        Audio = withAudio ? new ClipAudioFormat(SampleRate, 1) : null,
    };

    /// <summary>Distance of pixel (x, y) from the disc's edge in frame <paramref name="frame"/>: positive inside.</summary>
    public static float Inside(int frame, int x, int y)
    {
        var cx = 24 + frame % 8 * 2f;
        var dx = x - cx;
        var dy = y - 32f;
        return 20 - MathF.Sqrt(dx * dx + dy * dy);
    }

    public static VolumetricFrame Frame(int frame)
    {
        var result = new VolumetricFrame(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var i = y * Size + x;
                var inside = Inside(frame, x, y) > 0;
                result.Depth[i] = inside ? Range.Near + Range.Span * (0.3f + 0.3f * x / (Size - 1)) : 0;
                result.Colour[i * 4] = (byte)(inside ? 60 + 2 * x : 0);
                result.Colour[i * 4 + 1] = (byte)(inside ? 200 - y : 0);
                result.Colour[i * 4 + 2] = (byte)(inside ? 40 + frame * 10 : 0);
                result.Colour[i * 4 + 3] = 255;
            }
        }

        return result;
    }

    public static short[] Sound(int frame)
    {
        var samples = new short[(int)(SampleRate / FrameRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)((i * 97 + frame * 1000) % 20000 - 10000);
        }

        return samples;
    }

    /// <summary>Writes the clip and returns its metadata as completed by the writer.</summary>
    public static ClipMetadata Write(string path, int frames, bool withAudio)
    {
        using var writer = new ClipWriter(path, Metadata(frames, withAudio));
        for (var f = 0; f < frames; f++)
        {
            writer.WriteFrame(Frame(f));
            if (withAudio)
            {
                writer.WriteAudio(Sound(f));
            }
        }

        return writer.Complete();
    }
}
