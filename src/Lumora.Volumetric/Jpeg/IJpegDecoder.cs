namespace Lumora.Volumetric.Jpeg;

/// <summary>One JPEG library decoding a whole image into RGBA32 pixels; safe to call from several threads at once.</summary>
internal interface IJpegDecoder
{
    JpegBackend Backend { get; }

    /// <summary>
    /// Decodes <paramref name="jpeg"/>, which must be a JPEG of exactly <paramref name="width"/> x <paramref name="height"/>,
    /// into <paramref name="rgba"/> (rows top-down, 4 bytes a pixel, at least width x height x 4 bytes).
    /// </summary>
    /// <exception cref="ClipFormatException">Not a JPEG, of another size, damaged or incomplete.</exception>
    void Decode(ReadOnlySpan<byte> jpeg, int width, int height, Span<byte> rgba);
}
