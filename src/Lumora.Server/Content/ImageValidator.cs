/*
 * Turns uploaded bytes into an ImageUpload or throws a WireException: 413 for too many bytes, 400
 * for a wrong format or too many pixels. ValidateAsync refuses on the declared length before it
 * copies the file into memory, then hands the bytes to Validate, which can also be called
 * directly. The decoded pixels serve only as proof; the result carries the bytes as they came.
 */
using Lumora.Server.Hosting;
using Lumora.Server.Wire;
using SkiaSharp;

namespace Lumora.Server.Content;

/// <summary>Accepts only real JPEG or PNG pictures within the size limits: magic bytes, then a full decode.</summary>
public sealed class ImageValidator(ServerSettings settings)
{
    /// <summary>Largest accepted picture in pixels (width times height), so a small file cannot unpack into gigabytes.</summary>
    public const long MaxPixels = 40_000_000;

    private static ReadOnlySpan<byte> JpegMagic => [0xFF, 0xD8, 0xFF];
    private static ReadOnlySpan<byte> PngMagic => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public long MaxBytes => settings.MaxImageBytes;

    public async Task<ImageUpload> ValidateAsync(IFormFile file, CancellationToken ct)
    {
        if (file.Length > MaxBytes)
            throw TooLarge();
        using var buffer = new MemoryStream((int)file.Length);
        await file.CopyToAsync(buffer, ct);
        return Validate(buffer.ToArray());
    }

    public ImageUpload Validate(byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
            throw TooLarge();
        // The leading bytes choose both the stored extension and the format the codec must confirm
        // below, so the client's file name plays no part.
        var (extension, format) = bytes.AsSpan().StartsWith(JpegMagic) ? (".jpg", SKEncodedImageFormat.Jpeg)
            : bytes.AsSpan().StartsWith(PngMagic) ? (".png", SKEncodedImageFormat.Png)
            : throw NotAPicture();
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw NotAPicture();
        var info = codec.Info;
        if (codec.EncodedFormat != format || info.Width <= 0 || info.Height <= 0)
            throw NotAPicture();
        // Widening to long first matters: 50,000 x 50,000 is 2,500,000,000, which overflows an
        // int. The check must stay ahead of the bitmap, which allocates memory for the full size.
        if ((long)info.Width * info.Height > MaxPixels)
            throw new WireException(StatusCodes.Status400BadRequest, "The picture has too many pixels");
        using var bitmap = new SKBitmap(info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        // A readable header is not enough: a picture cut off halfway gives a result other than
        // Success and is refused.
        var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
            throw NotAPicture();
        return new ImageUpload(bytes, extension);
    }

    private WireException TooLarge() =>
        new(StatusCodes.Status413PayloadTooLarge, $"The picture is too large (at most {MaxBytes / (1024 * 1024)} MB)");

    private static WireException NotAPicture() =>
        new(StatusCodes.Status400BadRequest, "The file is not a JPEG or PNG picture");
}
