using System.Runtime.InteropServices;

namespace Lumora.Volumetric.Jpeg;

/// <summary>
/// The decompression functions of the system's TurboJPEG library (libjpeg-turbo's libturbojpeg), looked up once
/// when the library loads. The calls are those of the TurboJPEG 2 API, which libturbojpeg 3 keeps.
/// </summary>
internal sealed unsafe class TurboJpegLibrary
{
    /// <summary>TJPF_RGBA: red, green, blue, alpha bytes; alpha comes out opaque.</summary>
    public const int PixelFormatRgba = 7;

    /// <summary>TJFLAG_STOPONWARNING: a damaged or truncated image fails at once instead of decoding with grey filler.</summary>
    public const int StopOnWarning = 8192;

    private static readonly string[] _names = ["libturbojpeg.so.0", "libturbojpeg.0.dylib", "turbojpeg"];

    private readonly delegate* unmanaged<nint> _initDecompress;
    private readonly delegate* unmanaged<nint, byte*, CULong, int*, int*, int*, int*, int> _decompressHeader3;
    private readonly delegate* unmanaged<nint, byte*, CULong, byte*, int, int, int, int, int, int> _decompress2;
    private readonly delegate* unmanaged<nint, byte*> _getErrorStr2;
    private readonly delegate* unmanaged<nint, int> _destroy;

    private TurboJpegLibrary(nint library)
    {
        _initDecompress = (delegate* unmanaged<nint>)NativeLibrary.GetExport(library, "tjInitDecompress");
        _decompressHeader3 = (delegate* unmanaged<nint, byte*, CULong, int*, int*, int*, int*, int>)NativeLibrary.GetExport(library, "tjDecompressHeader3");
        _decompress2 = (delegate* unmanaged<nint, byte*, CULong, byte*, int, int, int, int, int, int>)NativeLibrary.GetExport(library, "tjDecompress2");
        _getErrorStr2 = (delegate* unmanaged<nint, byte*>)NativeLibrary.GetExport(library, "tjGetErrorStr2");
        _destroy = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "tjDestroy");
    }

    /// <summary>The library as installed on this machine, or null where it is missing or lacks a function.</summary>
    public static TurboJpegLibrary? Installed { get; } = Load();

    public nint InitDecompress() => _initDecompress();

    /// <summary>Reads the image size from the JPEG's headers; false when they cannot be read.</summary>
    public bool ReadSize(nint handle, byte* jpeg, int length, out int width, out int height)
    {
        int w, h, subsampling, colourSpace;
        var failed = _decompressHeader3(handle, jpeg, new CULong((nuint)length), &w, &h, &subsampling, &colourSpace) != 0;
        (width, height) = (w, h);
        return !failed;
    }

    /// <summary>Decodes the whole image at its own size into RGBA rows of <paramref name="width"/> x 4 bytes; false on any error.</summary>
    public bool DecompressRgba(nint handle, byte* jpeg, int length, byte* rgba, int width, int height) =>
        _decompress2(handle, jpeg, new CULong((nuint)length), rgba, width, width * 4, height, PixelFormatRgba, StopOnWarning) == 0;

    /// <summary>What went wrong in the last call on <paramref name="handle"/>.</summary>
    public string ErrorText(nint handle) => Marshal.PtrToStringUTF8((nint)_getErrorStr2(handle)) ?? "unknown error";

    public bool Destroy(nint handle) => _destroy(handle) == 0;

    private static TurboJpegLibrary? Load()
    {
        foreach (var name in _names)
        {
            if (!NativeLibrary.TryLoad(name, typeof(TurboJpegLibrary).Assembly, null, out var library))
            {
                continue;
            }

            try
            {
                return new TurboJpegLibrary(library);
            }
            catch (EntryPointNotFoundException)
            {
                NativeLibrary.Free(library);
            }
        }

        return null;
    }
}
