using Microsoft.Win32.SafeHandles;

namespace Lumora.Volumetric.Jpeg;

/// <summary>One TurboJPEG decompressor; used by one thread at a time, destroyed when released.</summary>
internal sealed class TurboJpegHandle : SafeHandleZeroOrMinusOneIsInvalid
{
    private readonly TurboJpegLibrary _library;

    public TurboJpegHandle(TurboJpegLibrary library)
        : base(ownsHandle: true)
    {
        _library = library;
        SetHandle(library.InitDecompress());
    }

    protected override bool ReleaseHandle() => _library.Destroy(handle);
}
