using System.Runtime.InteropServices;

namespace Lumora.Benchmarks.Shared;

/// <summary>
/// The baseline of the decode benchmarks: the system's libjpeg-turbo called through its TurboJPEG API in a plain
/// loop, one decompressor and one reused buffer, with tjbench's default decompression settings.
/// </summary>
public static unsafe partial class TurboJpegLoop
{
    private const string Library = "libturbojpeg.so.0";
    private const int PixelFormatRgba = 7;

    /// <summary>Decodes every frame of <paramref name="width"/> x <paramref name="height"/>; returns how many succeeded.</summary>
    public static int DecodeAll(IReadOnlyList<byte[]> jpegs, byte[] pixels, int width, int height)
    {
        var handle = InitDecompress();
        if (handle == 0)
        {
            throw new InvalidOperationException("libturbojpeg could not make a decompressor.");
        }

        try
        {
            var decoded = 0;
            fixed (byte* target = pixels)
            {
                foreach (var jpeg in jpegs)
                {
                    fixed (byte* source = jpeg)
                    {
                        if (Decompress2(handle, source, new CULong((nuint)jpeg.Length), target, width, width * 4, height, PixelFormatRgba, 0) == 0)
                        {
                            decoded++;
                        }
                    }
                }
            }

            return decoded;
        }
        finally
        {
            _ = Destroy(handle);
        }
    }

    [LibraryImport(Library, EntryPoint = "tjInitDecompress")]
    private static partial nint InitDecompress();

    [LibraryImport(Library, EntryPoint = "tjDecompress2")]
    private static partial int Decompress2(nint handle, byte* jpeg, CULong length, byte* pixels, int width, int pitch, int height, int pixelFormat, int flags);

    [LibraryImport(Library, EntryPoint = "tjDestroy")]
    private static partial int Destroy(nint handle);
}
