namespace Lumora.Volumetric.Mp4;

/// <summary>
/// Turns a decoded 4:2:0 frame (colour over luma-encoded depth) into RGBA32 in the caller's buffer: the colour half
/// through libswscale (BT.601, limited range, as the writer encodes), the depth half straight from the luma plane
/// (grey, expanded from limited range), which needs neither chroma nor a matrix. Scaler contexts are pooled, one per
/// thread at a time. Thread-safe.
/// </summary>
internal sealed unsafe class FrameConverter : IDisposable
{
    private static readonly uint[] _greyFromLuma = BuildGreyTable();

    private readonly LibAv _av;
    private readonly int _width;
    private readonly int _height;
    private readonly Stack<nint> _idle = new();
    private readonly Lock _lock = new();

    public FrameConverter(LibAv av, int width, int height)
    {
        _av = av;
        _width = width;
        _height = height;
    }

    /// <summary>Writes the frame's <c>width x 2 height</c> pixels into <paramref name="rgba"/>.</summary>
    public void Convert(nint frame, Span<byte> rgba)
    {
        var data = LibAv.FrameData(frame);
        var linesizes = LibAv.FrameLinesizes(frame);
        var scaler = Take();
        try
        {
            fixed (byte* pixels = rgba)
            {
                var destination = stackalloc byte*[4] { pixels, null, null, null };
                var stride = stackalloc int[4] { _width * 4, 0, 0, 0 };
                _av.Scale(scaler, data, linesizes, 0, _height, destination, stride);
                var luma = data[0];
                var lumaStride = linesizes[0];
                var depth = (uint*)(pixels + _width * _height * 4);
                for (var y = 0; y < _height; y++)
                {
                    GreyRow(new ReadOnlySpan<byte>(luma + (long)(_height + y) * lumaStride, _width), new Span<uint>(depth + (long)y * _width, _width));
                }
            }
        }
        finally
        {
            GiveBack(scaler);
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            while (_idle.TryPop(out var scaler))
            {
                _av.ScaleFreeContext(scaler);
            }
        }
    }

    private static void GreyRow(ReadOnlySpan<byte> luma, Span<uint> rgba)
    {
        var table = _greyFromLuma;
        for (var x = 0; x < luma.Length; x++)
        {
            rgba[x] = table[luma[x]];
        }
    }

    private static uint[] BuildGreyTable()
    {
        var table = new uint[256];
        for (var y = 0; y < 256; y++)
        {
            uint grey = (byte)Math.Clamp((int)Math.Round((y - 16) * 255.0 / 219), 0, 255);
            table[y] = 0xFF000000u | grey << 16 | grey << 8 | grey;
        }

        return table;
    }

    private nint Take()
    {
        lock (_lock)
        {
            if (_idle.TryPop(out var idle))
            {
                return idle;
            }
        }

        var scaler = _av.ScaleGetContext(_width, _height, LibAv.PixelFormatYuv420P, _width, _height, LibAv.PixelFormatRgba,
            LibAv.ScaleBilinear, 0, 0, 0);
        return scaler != 0 ? scaler : throw new OutOfMemoryException("libswscale could not make a scaler.");
    }

    private void GiveBack(nint scaler)
    {
        lock (_lock)
        {
            _idle.Push(scaler);
        }
    }
}
