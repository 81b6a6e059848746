/*
 * Exercises SkiaImages in both directions: textures are encoded to JPEG and read back, and encoded
 * pictures are decoded from bytes or from files in a temporary folder removed afterwards. Gradient
 * supplies textures whose pixel values follow from their position, while Halves draws pictures
 * with SkiaSharp itself, so decoding is checked on input the adapter did not make. ClaimedPng
 * alters such a picture so that its header states a size its data does not have. The last test
 * covers sprites, which only wrap a texture.
 */
using System.Numerics;
using Lumora.Adapters.Images;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Testing;
using Lumora.Platform.Rendering;

namespace Lumora.Platform.Tests.Images;

public sealed class SkiaImagesTests : IDisposable
{
    private readonly SkiaImages _images = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-images-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static Texture Gradient(int width, int height)
    {
        var texture = new Texture(width, height, name: "gradient");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Red grows with x and green with y, so the expected colour follows from the
                // position: in a 300 x 200 texture, pixel (150, 100) is 0.5 in both.
                texture.SetPixel(x, y, new Color((float)x / width, (float)y / height, 0.5f, 1));
            }
        }
        return texture;
    }

    [Fact]
    public void A_jpeg_is_encoded_at_the_quality_asked_and_decodes_at_full_size()
    {
        var texture = Gradient(300, 200);
        var low = _images.EncodeJpeg(texture, 25);
        var high = _images.EncodeJpeg(texture, 95);

        // These three bytes begin a JPEG stream.
        Assert.Equal([0xFF, 0xD8, 0xFF], low[..3]);
        Assert.True(low.Length < high.Length);
        var decoded = _images.Decode(low, "low")!;
        Assert.Equal((300, 200), (decoded.Width, decoded.Height));
        var (expected, actual) = (texture.GetPixel(150, 100), decoded.GetPixel(150, 100));
        // JPEG is lossy, and quality 25 markedly so, hence a tolerance instead of equality.
        Assert.InRange(MathF.Abs(expected.R - actual.R), 0, 0.08f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(101)]
    public void A_quality_outside_one_to_a_hundred_is_refused(int quality)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _images.EncodeJpeg(Gradient(4, 4), quality));
    }

    [Fact]
    public void A_file_is_loaded_at_full_size_and_a_missing_or_foreign_one_is_none()
    {
        var path = Path.Combine(_folder, "picture.jpg");
        File.WriteAllBytes(path, _images.EncodeJpeg(Gradient(1920, 1080), 80));
        // The name ends in .png but the content is text, so this file has to be turned down by
        // what it holds.
        File.WriteAllText(Path.Combine(_folder, "notes.png"), "not a picture");

        Assert.Equal((1920, 1080), (_images.Load(path)!.Width, _images.Load(path)!.Height));
        Assert.Null(_images.Load(Path.Combine(_folder, "notes.png")));
        Assert.Null(_images.Load(Path.Combine(_folder, "missing.png")));
    }

    /// <summary>A picture of the given size with a dark left half and a light right half, encoded by SkiaSharp.</summary>
    private static byte[] Halves(int width, int height, SkiaSharp.SKEncodedImageFormat format)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, height);
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
        using (var light = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White })
        {
            canvas.Clear(SkiaSharp.SKColors.Black);
            // The light part starts at the halved width rounded down and takes all that remains,
            // so an odd width is covered to its last column.
            canvas.DrawRect(width / 2, 0, width - width / 2, height, light);
        }
        using var encoded = bitmap.Encode(format, 90);
        return encoded.ToArray();
    }

    /// <summary>
    /// Sizes shrink by a whole divisor and round up: 4800 / 2 = 2400, while 4700 / 3 = 1566.7 gives
    /// 1567 and 1000 / 3 = 333.3 gives 334. The 2000 x 1000 picture keeps its size.
    /// </summary>
    [Theory]
    [InlineData(SkiaSharp.SKEncodedImageFormat.Jpeg, 4800, 2400, 2400, 1200)]
    [InlineData(SkiaSharp.SKEncodedImageFormat.Png, 4700, 1000, 1567, 334)]
    [InlineData(SkiaSharp.SKEncodedImageFormat.Png, 2000, 1000, 2000, 1000)]
    public void A_picture_larger_than_the_screen_is_decoded_at_the_size_shown(
        SkiaSharp.SKEncodedImageFormat format, int width, int height, int shownWidth, int shownHeight)
    {
        var decoded = _images.Decode(Halves(width, height, format), "large")!;

        Assert.Equal((shownWidth, shownHeight), (decoded.Width, decoded.Height));
        // The samples lie in the middle of each half, away from the centre edge where scaling may
        // mix dark and light. They show that the whole picture was shrunk and not cropped.
        Assert.InRange(decoded.GetPixel(shownWidth / 4, shownHeight / 2).R, 0, 0.1f);
        Assert.InRange(decoded.GetPixel(shownWidth * 3 / 4, shownHeight / 2).R, 0.9f, 1);
    }

    /// <summary>
    /// The smallest case has 5000 * 4000 = 20,000,000 pixels, whereas the 4800 x 2400 JPEG above,
    /// with 11,520,000, is still decoded.
    /// </summary>
    [Theory]
    [InlineData(23_000, 23_000)]
    [InlineData(40_001, 1000)]
    [InlineData(5000, 4000)]
    public void A_picture_of_more_pixels_than_the_limit_is_refused_unread_with_an_error(int width, int height)
    {
        using var log = new LogCapture();
        Assert.Null(_images.Decode(ClaimedPng(width, height), "bomb"));
        Assert.Contains(log.Messages, m => m.Kind == LogKind.Error && m.Text.Contains($"{width} x {height}"));
    }

    /// <summary>A PNG whose header claims the size and whose pixel data is one short row.</summary>
    private static byte[] ClaimedPng(int width, int height)
    {
        var real = Halves(8, 1, SkiaSharp.SKEncodedImageFormat.Png);
        // A PNG has an 8-byte signature, then the header chunk's length (4 bytes) and type (4
        // bytes), so width and height are the big-endian integers at offsets 16 and 20.
        var header = real.AsSpan(16, 8);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        // The chunk's checksum covers its type and 13 data bytes, 17 bytes from offset 12, and is
        // stored at 29. It must match the new size, or the picture could be refused as corrupt
        // before its size counts.
        var crc = System.IO.Hashing.Crc32.HashToUInt32(real.AsSpan(12, 17));
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(real.AsSpan(29), crc);
        return real;
    }

    [Fact]
    public void A_sprite_shows_the_whole_texture_with_its_pivot_and_scale()
    {
        var texture = Gradient(64, 32);
        var sprite = _images.CreateSprite(texture, new Vector2(0.5f, 0.5f), 100);

        Assert.Same(texture, sprite.Texture);
        Assert.Equal(new Rect(0, 0, 64, 32), sprite.Region);
        Assert.Equal((new Vector2(0.5f, 0.5f), 100f), (sprite.Pivot, sprite.PixelsPerUnit));
        // Zero pixels per unit would leave the sprite without a finite size, and is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => _images.CreateSprite(texture, Vector2.Zero, 0));
    }
}
