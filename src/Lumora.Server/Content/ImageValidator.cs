using Lumora.Server.Hosting;
using Lumora.Server.Wire;
using SkiaSharp;

namespace Lumora.Server.Content;

/// <summary>
/// Accepts only real JPEG or PNG pictures within the size limits: magic bytes, the dimensions from the header,
/// then a check of every pixel that never holds the picture whole (<see cref="PixelCheck"/>), a few at a time.
/// </summary>
public sealed class ImageValidator(ServerSettings settings)
{
    /// <summary>Largest accepted picture in pixels (width times height).</summary>
    public const long MaxPixels = 40_000_000;

    /// <summary>
    /// Most memory one decode may hold for a JPEG that comes in several scans (a progressive one): 16 megapixels
    /// of 4:2:0 colour, 8 of 4:4:4. Such a picture's decoder keeps all its coefficients, however small the check
    /// decodes it.
    /// </summary>
    public const long MaxJpegCoefficientBytes = 48L * 1024 * 1024;

    /// <summary>Decodes at once; more uploads wait their turn, so a burst costs time, not memory.</summary>
    public const int MaxConcurrentDecodes = 4;

    private static ReadOnlySpan<byte> JpegMagic => [0xFF, 0xD8, 0xFF];
    private static ReadOnlySpan<byte> PngMagic => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly SemaphoreSlim _decodes = new(MaxConcurrentDecodes, MaxConcurrentDecodes);

    public long MaxBytes => settings.MaxImageBytes;

    public async Task<ImageUpload> ValidateAsync(IFormFile file, CancellationToken ct)
    {
        if (file.Length > MaxBytes)
            throw TooLarge();
        using var buffer = new MemoryStream((int)file.Length);
        await file.CopyToAsync(buffer, ct);
        await _decodes.WaitAsync(ct);
        try
        {
            return Validate(buffer.ToArray());
        }
        finally
        {
            _decodes.Release();
        }
    }

    public ImageUpload Validate(byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
            throw TooLarge();
        var (extension, format) = bytes.AsSpan().StartsWith(JpegMagic) ? (".jpg", SKEncodedImageFormat.Jpeg)
            : bytes.AsSpan().StartsWith(PngMagic) ? (".png", SKEncodedImageFormat.Png)
            : throw NotAPicture();
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw NotAPicture();
        var info = codec.Info;
        if (codec.EncodedFormat != format || info.Width <= 0 || info.Height <= 0)
            throw NotAPicture();
        if ((long)info.Width * info.Height > MaxPixels)
            throw TooManyPixels();
        if (format == SKEncodedImageFormat.Jpeg && (JpegFrame.Read(bytes) ?? throw NotAPicture()).CoefficientBytes > MaxJpegCoefficientBytes)
            throw TooManyPixels();
        return PixelCheck.DecodesWhole(codec, bytes) ? new ImageUpload(bytes, extension) : throw NotAPicture();
    }

    private WireException TooLarge() =>
        new(StatusCodes.Status413PayloadTooLarge, $"The picture is too large (at most {MaxBytes / (1024 * 1024)} MB)");

    private static WireException TooManyPixels() => new(StatusCodes.Status400BadRequest, "The picture has too many pixels");

    private static WireException NotAPicture() =>
        new(StatusCodes.Status400BadRequest, "The file is not a JPEG or PNG picture");
}
