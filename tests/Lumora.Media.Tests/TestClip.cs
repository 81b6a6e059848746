using System.Numerics;
using Lumora.Volumetric;

namespace Lumora.Media.Tests;

/// <summary>
/// Clips with known content: every frame shows a box at 2 m whose red channel tells the frame index, on background,
/// with a quiet saw-tooth sound. Small, so tests write them in milliseconds.
/// </summary>
public static class TestClip
{
    public const int Size = 32;
    public const int SampleRate = 8000;
    public const float BoxDepth = 2f;

    /// <summary>Pixels of the box, inclusive.</summary>
    public const int BoxLeft = 8, BoxRight = 23, BoxTop = 4, BoxBottom = 27;

    public static ClipMetadata Metadata(int frames, double frameRate, bool withAudio) => new()
    {
        FormatVersion = ClipMetadata.MotionJpegFormatVersion,
        Width = Size,
        Height = Size,
        FrameRate = frameRate,
        FrameCount = frames,
        DepthRange = new DepthRange(1f, 3f),
        Intrinsics = new CameraIntrinsics(40, 40, (Size - 1) / 2f, (Size - 1) / 2f),
        Bounds = new PerformerBounds(new Vector3(-0.4f, -0.6f, 1.9f), new Vector3(0.4f, 0.6f, 2.1f)),
        Audio = withAudio ? new ClipAudioFormat(SampleRate, 1) : null,
    };

    /// <summary>The red level of the box in frame <paramref name="frame"/>.</summary>
    public static byte Red(int frame) => (byte)(20 + frame * 37 % 220);

    public static bool InBox(int x, int y) => x is >= BoxLeft and <= BoxRight && y is >= BoxTop and <= BoxBottom;

    /// <summary>Writes the video to <paramref name="videoPath"/> and its metadata beside it as ".json".</summary>
    public static ClipMetadata Write(string videoPath, int frames, double frameRate = 10, bool withAudio = false)
    {
        var metadata = Metadata(frames, frameRate, withAudio);
        using (var writer = new ClipWriter(videoPath, metadata))
        {
            var samplesPerFrame = (int)(SampleRate / frameRate);
            for (var f = 0; f < frames; f++)
            {
                writer.WriteFrame(Frame(f));
                if (withAudio)
                {
                    writer.WriteAudio(Enumerable.Range(0, samplesPerFrame).Select(i => (short)(i % 100 * 50)).ToArray());
                }
            }
            metadata = writer.Complete();
        }
        metadata.Save(Path.ChangeExtension(videoPath, ".json"));
        return metadata;
    }

    private static VolumetricFrame Frame(int index)
    {
        var frame = new VolumetricFrame(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var i = y * Size + x;
                var inside = InBox(x, y);
                frame.Depth[i] = inside ? BoxDepth : 0;
                frame.Colour[i * 4] = inside ? Red(index) : (byte)0;
                frame.Colour[i * 4 + 1] = inside ? (byte)120 : (byte)0;
                frame.Colour[i * 4 + 2] = inside ? (byte)60 : (byte)0;
                frame.Colour[i * 4 + 3] = 255;
            }
        }
        return frame;
    }
}
