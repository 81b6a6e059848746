namespace Lumora.Platform.Http;

/// <summary>An image decoded into 8-bit RGBA pixels, rows from the top, not premultiplied.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Pixels);
