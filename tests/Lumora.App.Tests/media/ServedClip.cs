using System.Numerics;
using Lumora.Volumetric;

namespace Lumora.App.Tests.Media;

/// <summary>Whole clips to serve in download tests: a few frames of noise, different for every seed, about 100 KB.</summary>
public static class ServedClip
{
    private const int Size = 48;
    private const int Frames = 8;

    /// <summary>The metadata of the served clips, as its JSON file holds it.</summary>
    public static string MetadataJson() => Metadata().ToJson();

    public static byte[] Bytes(int seed)
    {
        var path = Path.Combine(Path.GetTempPath(), $"lumora-served-{Guid.NewGuid():N}.avi");
        var metadata = Metadata();
        try
        {
            var random = new Random(seed);
            using (var writer = new ClipWriter(path, metadata))
            {
                for (var f = 0; f < Frames; f++)
                {
                    var frame = new VolumetricFrame(Size, Size);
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

    private static ClipMetadata Metadata() => new()
    {
        FormatVersion = ClipMetadata.MotionJpegFormatVersion,
        Width = Size,
        Height = Size,
        FrameRate = 10,
        FrameCount = Frames,
        DepthRange = new DepthRange(1f, 3f),
        Intrinsics = new CameraIntrinsics(40, 40, (Size - 1) / 2f, (Size - 1) / 2f),
        Bounds = new PerformerBounds(new Vector3(-0.5f), new Vector3(0.5f)),
    };
}
