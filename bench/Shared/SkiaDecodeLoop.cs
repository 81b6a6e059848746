using SkiaSharp;

namespace Lumora.Benchmarks.Shared;

/// <summary>The baseline of the decode benchmarks: SkiaSharp decoding JPEG frames into one reused buffer.</summary>
public static class SkiaDecodeLoop
{
    /// <summary>Decodes every frame of <paramref name="width"/> × <paramref name="height"/>; returns how many succeeded.</summary>
    public static unsafe int DecodeAll(IReadOnlyList<byte[]> jpegs, byte[] pixels, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var decoded = 0;
        fixed (byte* target = pixels)
        {
            foreach (var jpeg in jpegs)
            {
                using var data = SKData.CreateCopy(jpeg);
                using var codec = SKCodec.Create(data);
                if (codec.GetPixels(info, (IntPtr)target) == SKCodecResult.Success)
                {
                    decoded++;
                }
            }
        }
        return decoded;
    }
}
