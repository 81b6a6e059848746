using Lumora.Platform.Media;
using SkiaSharp;

namespace Lumora.Platform.Android.Simulated;

/// <summary>
/// The maker's Android video utilities, answering for our clip files through the platform's clip decoder:
/// "_GenerateThumbnail" (a "file://" URL: JPEG of the first frame's colour image), "_GetVideoLength" (a path:
/// milliseconds) and "_IsVideoLandscape" (a path: the colour image is wider than high).
/// </summary>
public sealed class SimulatedVideoUtilities(string className, IClipDecoder decoder) : ISimulatedAndroidClass
{
    private const string FileScheme = "file://";
    private const int ThumbnailWidth = 256;
    private const int JpegQuality = 85;

    public string Name => className;

    public object? CallStatic(string method, object?[] args)
    {
        var argument = SimulatedAndroid.Argument<string>(args, 0, Name, method);
        return method switch
        {
            "_GenerateThumbnail" => Thumbnail(argument.StartsWith(FileScheme, StringComparison.Ordinal)
                ? argument[FileScheme.Length..]
                : throw new AndroidJavaException($"java.lang.IllegalArgumentException: not a file URL: {argument}")),
            "_GetVideoLength" => WithClip(argument, clip => (long)Math.Round(clip.FrameCount / clip.FrameRate * 1000.0)),
            "_IsVideoLandscape" => WithClip(argument, clip => clip.Width > ColourHeight(clip)),
            _ => throw SimulatedAndroid.NoMethod(Name, method),
        };
    }

    public object? GetStatic(string field) => throw new AndroidJavaException($"java.lang.NoSuchFieldError: no field \"{field}\" in class {Name}");

    // A clip frame holds the colour image over a depth image of the same size.
    private static int ColourHeight(IClipSource clip) => Math.Max(1, clip.Height / 2);

    private byte[] Thumbnail(string path) => WithClip(path, clip =>
    {
        if (clip.FrameCount == 0)
        {
            throw new AndroidJavaException($"java.lang.RuntimeException: {path} has no frames");
        }
        var frame = new VideoFrame(clip.Width, clip.Height);
        clip.DecodeFrame(0, frame);
        var height = ColourHeight(clip);
        var info = new SKImageInfo(clip.Width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var colour = new SKBitmap(info);
        frame.Pixels.AsSpan(0, clip.Width * height * 4).CopyTo(colour.GetPixelSpan());
        var width = Math.Min(ThumbnailWidth, clip.Width);
        using var scaled = colour.Resize(new SKImageInfo(width, Math.Max(1, height * width / clip.Width), SKColorType.Rgba8888, SKAlphaType.Unpremul), new SKSamplingOptions(SKFilterMode.Linear));
        using var image = SKImage.FromBitmap(scaled);
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return jpeg.ToArray();
    });

    private T WithClip<T>(string path, Func<IClipSource, T> read)
    {
        try
        {
            using var clip = decoder.Open(path);
            return read(clip);
        }
        catch (MediaFormatException exception)
        {
            throw new AndroidJavaException($"java.io.IOException: {exception.Message}", exception);
        }
    }
}
