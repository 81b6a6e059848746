using System.Text.Json;

namespace Lumora.Volumetric.Recording;

/// <summary>
/// A depth camera recording's <c>intrinsics.json</c>: the image size, the pinhole intrinsics in pixels, the metres per
/// unit of the 16-bit depth images and the recording's frame rate.
/// </summary>
public sealed record RecordingCamera(int Width, int Height, float Fx, float Fy, float Cx, float Cy, double FrameRate, float DepthScale = 0.001f)
{
    public const string FileName = "intrinsics.json";

    private static readonly JsonSerializerOptions _json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectRequiredConstructorParameters = false,
        WriteIndented = true,
    };

    public CameraIntrinsics Intrinsics => new(Fx, Fy, Cx, Cy);

    /// <exception cref="ClipFormatException">The file is missing, not JSON, or holds a value out of range.</exception>
    public static RecordingCamera Load(string path)
    {
        RecordingCamera? camera;
        try
        {
            camera = JsonSerializer.Deserialize<RecordingCamera>(File.ReadAllText(path), _json);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new ClipFormatException($"Recording camera '{path}' cannot be read: {exception.Message}", exception);
        }

        if (camera is null || camera.Width is <= 0 or > ClipMetadata.MaximumWidth || camera.Height is <= 0 or > ClipMetadata.MaximumHeight
            || !(camera.Fx > 0 && camera.Fy > 0 && float.IsFinite(camera.Cx) && float.IsFinite(camera.Cy))
            || !(camera.FrameRate is > 0 and <= 240) || !(camera.DepthScale > 0 && float.IsFinite(camera.DepthScale)))
        {
            throw new ClipFormatException(
                $"Recording camera '{path}' needs width and height, positive fx and fy, finite cx and cy, frameRate 0 to 240 and a positive depthScale.");
        }

        return camera;
    }

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, _json));
}
