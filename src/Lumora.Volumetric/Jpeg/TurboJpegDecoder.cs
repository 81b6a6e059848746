namespace Lumora.Volumetric.Jpeg;

/// <summary>
/// Decoding through the system's libjpeg-turbo. Decompressors are pooled: a thread takes one for a frame and gives
/// it back, so decoding allocates nothing once each worker thread has had its first frame. A decompressor that
/// failed is destroyed, not pooled: after a failed header read libturbojpeg 2 leaves it half-way through the old image.
/// </summary>
internal sealed class TurboJpegDecoder : IJpegDecoder
{
    private readonly TurboJpegLibrary _library;
    private readonly Stack<TurboJpegHandle> _idle = new();
    private readonly Lock _lock = new();

    private TurboJpegDecoder(TurboJpegLibrary library) => _library = library;

    public JpegBackend Backend => JpegBackend.TurboJpeg;

    /// <summary>A decoder over the installed library, or null where it is missing or cannot make a decompressor.</summary>
    public static TurboJpegDecoder? TryCreate()
    {
        if (TurboJpegLibrary.Installed is not { } library)
        {
            return null;
        }

        var first = new TurboJpegHandle(library);
        if (first.IsInvalid)
        {
            first.Dispose();
            return null;
        }

        var decoder = new TurboJpegDecoder(library);
        decoder.GiveBack(first);
        return decoder;
    }

    public unsafe void Decode(ReadOnlySpan<byte> jpeg, int width, int height, Span<byte> rgba)
    {
        var handle = Take();
        var referenced = false;
        var succeeded = false;
        try
        {
            handle.DangerousAddRef(ref referenced);
            var native = handle.DangerousGetHandle();
            fixed (byte* bytes = jpeg)
            fixed (byte* pixels = rgba)
            {
                if (!_library.ReadSize(native, bytes, jpeg.Length, out var actualWidth, out var actualHeight))
                {
                    throw JpegErrors.NotJpeg();
                }

                if (actualWidth != width || actualHeight != height)
                {
                    throw JpegErrors.WrongSize(actualWidth, actualHeight, width, height);
                }

                if (!_library.DecompressRgba(native, bytes, jpeg.Length, pixels, width, height))
                {
                    throw JpegErrors.Damaged(_library.ErrorText(native));
                }
            }

            succeeded = true;
        }
        finally
        {
            if (referenced)
            {
                handle.DangerousRelease();
            }

            if (succeeded)
            {
                GiveBack(handle);
            }
            else
            {
                handle.Dispose();
            }
        }
    }

    private TurboJpegHandle Take()
    {
        lock (_lock)
        {
            if (_idle.TryPop(out var idle))
            {
                return idle;
            }
        }

        var handle = new TurboJpegHandle(_library);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            throw new InvalidOperationException("libturbojpeg could not make a decompressor.");
        }

        return handle;
    }

    private void GiveBack(TurboJpegHandle handle)
    {
        lock (_lock)
        {
            _idle.Push(handle);
        }
    }
}
