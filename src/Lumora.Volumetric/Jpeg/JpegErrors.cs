namespace Lumora.Volumetric.Jpeg;

/// <summary>The errors a frame JPEG ends in, worded alike whichever library decodes it.</summary>
internal static class JpegErrors
{
    public static ClipFormatException NotJpeg() => new("The frame is not a readable JPEG image.");

    public static ClipFormatException WrongSize(int width, int height, int expectedWidth, int expectedHeight) =>
        new($"The frame image is {width}x{height}; the clip needs {expectedWidth}x{expectedHeight}.");

    public static ClipFormatException Damaged(string detail) => new($"The frame's image data is damaged or incomplete ({detail}).");
}
