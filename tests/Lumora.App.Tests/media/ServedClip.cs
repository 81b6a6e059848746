using System.Numerics;
using Lumora.Volumetric;

namespace Lumora.App.Tests.Media;

/// <summary>Whole clips to serve in download tests: frames of noise at 10 per second, different for every seed, about 100 KB for the default 8.</summary>
public static class ServedClip
{
    private const int Size = 48;
    private const int DefaultFrames = 8;

    /// <summary>The metadata of the served clips, as its JSON file holds it.</summary>
    public static string MetadataJson() => Metadata(DefaultFrames).ToJson();

    /// <summary>
    /// Format-2 metadata naming two renditions, "NAME.48.mp4" (the served clips' size) and "NAME.24.mp4", with these
    /// bit rates; the served bytes of either may be any clip, as only the choice between them is looked at.
    /// </summary>
    public static string RenditionsMetadataJson(string name, int largeBitRate, int smallBitRate, int frames = DefaultFrames) => (Metadata(frames) with
    {
        FormatVersion = ClipMetadata.Mp4FormatVersion,
        Renditions = [new ClipRendition($"{name}.{Size}.mp4", Size, Size, largeBitRate), new ClipRendition($"{name}.{Size / 2}.mp4", Size / 2, Size / 2, smallBitRate)],
        DepthEncoding = LumaDepthEncoding.Default,
    }).ToJson();

    /// <param name="size">The colour image's width and height; the served clips' <see cref="Size"/>, or half of it for the smaller rendition.</param>
    public static byte[] Bytes(int seed, int frames = DefaultFrames, int size = Size)
    {
        var path = Path.Combine(Path.GetTempPath(), $"lumora-served-{Guid.NewGuid():N}.avi");
        var metadata = Metadata(frames, size);
        try
        {
            var random = new Random(seed);
            using (var writer = new ClipWriter(path, metadata))
            {
                for (var f = 0; f < frames; f++)
                {
                    var frame = new VolumetricFrame(size, size);
                    random.NextBytes(frame.Colour);
                    Array.Fill(frame.Depth, 2f);
                    writer.WriteFrame(frame);
                }
                writer.Complete();
            }
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static ClipMetadata Metadata(int frames, int size = Size) => new()
    {
        FormatVersion = ClipMetadata.MotionJpegFormatVersion,
        Width = size,
        Height = size,
        FrameRate = 10,
        FrameCount = frames,
        DepthRange = new DepthRange(1f, 3f),
        Intrinsics = new CameraIntrinsics(40f * size / Size, 40f * size / Size, (size - 1) / 2f, (size - 1) / 2f),
        Bounds = new PerformerBounds(new Vector3(-0.5f), new Vector3(0.5f)),
    };
}
