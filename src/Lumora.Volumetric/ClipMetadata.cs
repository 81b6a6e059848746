using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Volumetric.Json;

namespace Lumora.Volumetric;

/// <summary>
/// The metadata file of a clip (see FORMAT.md). <see cref="Width"/> and <see cref="Height"/> are the size of the
/// colour image; each video frame is <see cref="Width"/> x 2 <see cref="Height"/>, colour over depth.
/// </summary>
public sealed record ClipMetadata
{
    public const int CurrentFormatVersion = 1;

    /// <summary>Metadata is a few hundred bytes; anything far larger is refused unread.</summary>
    public const int MaximumFileSize = 1 << 20;

    /// <summary>Largest colour image; the video frame (colour over depth) is twice as high.</summary>
    public const int MaximumWidth = 16384, MaximumHeight = 8192;

    private static readonly JsonSerializerOptions _jsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
        Converters = { new Vector3JsonConverter() },
    };

    public required int FormatVersion { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    public required double FrameRate { get; init; }

    public required int FrameCount { get; init; }

    public required DepthRange DepthRange { get; init; }

    public required CameraIntrinsics Intrinsics { get; init; }

    public required PerformerBounds Bounds { get; init; }

    /// <summary>The sound track's format, or null for a silent clip.</summary>
    public ClipAudioFormat? Audio { get; init; }

    [JsonIgnore]
    public TimeSpan Duration => TimeSpan.FromSeconds(FrameCount / FrameRate);

    public static ClipMetadata Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        ClipMetadata? metadata;
        try
        {
            metadata = JsonSerializer.Deserialize<ClipMetadata>(json, _jsonOptions);
        }
        catch (JsonException exception)
        {
            throw new ClipFormatException($"Clip metadata is not valid JSON of the clip format: {exception.Message}", exception);
        }

        if (metadata is null)
        {
            throw new ClipFormatException("Clip metadata is empty (JSON null).");
        }

        metadata.Validate();
        return metadata;
    }

    public static ClipMetadata Load(string path)
    {
        string json;
        try
        {
            if (new FileInfo(path).Length > MaximumFileSize)
            {
                throw new ClipFormatException($"Clip metadata '{path}' is larger than {MaximumFileSize} bytes: not clip metadata.");
            }

            json = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ClipFormatException($"Clip metadata '{path}' cannot be read: {exception.Message}", exception);
        }

        return Parse(json);
    }

    /// <summary>Writes the metadata as JSON; the file appears whole or not at all.</summary>
    public void Save(string path)
    {
        Validate();
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, ToJson());
        File.Move(temporary, path, overwrite: true);
    }

    public string ToJson() => JsonSerializer.Serialize(this, _jsonOptions);

    /// <summary>Throws <see cref="ClipFormatException"/> naming the first field out of its range.</summary>
    public void Validate()
    {
        Require(FormatVersion == CurrentFormatVersion, $"format version {FormatVersion} is not supported (expected {CurrentFormatVersion})");
        Require(Width is > 0 and <= MaximumWidth && Height is > 0 and <= MaximumHeight,
            $"frame size {Width}x{Height} must be positive and at most {MaximumWidth}x{MaximumHeight}");
        Require(double.IsFinite(FrameRate) && FrameRate > 0, $"frame rate {FrameRate} must be positive");
        Require(FrameCount >= 0, $"frame count {FrameCount} must not be negative");
        Require(float.IsFinite(DepthRange.Near) && float.IsFinite(DepthRange.Far) && DepthRange.Near > 0 && DepthRange.Far > DepthRange.Near,
            $"depth range {DepthRange.Near}..{DepthRange.Far} must have 0 < near < far");
        Require(float.IsFinite(Intrinsics.Fx) && float.IsFinite(Intrinsics.Fy) && Intrinsics.Fx > 0 && Intrinsics.Fy > 0,
            $"focal lengths {Intrinsics.Fx}, {Intrinsics.Fy} must be positive");
        Require(float.IsFinite(Intrinsics.Cx) && float.IsFinite(Intrinsics.Cy), "principal point must be finite");
        Require(Bounds.Min.X <= Bounds.Max.X && Bounds.Min.Y <= Bounds.Max.Y && Bounds.Min.Z <= Bounds.Max.Z,
            "performer bounds must have min <= max on every axis");
        if (Audio is { } audio)
        {
            Require(audio.SampleRate is > 0 and <= 384_000, $"audio sample rate {audio.SampleRate} is out of range");
            Require(audio.Channels is >= 1 and <= 8, $"audio channel count {audio.Channels} is out of range");
            Require(audio.BitsPerSample == ClipAudioFormat.SupportedBitsPerSample,
                $"audio must be {ClipAudioFormat.SupportedBitsPerSample}-bit PCM (was {audio.BitsPerSample}-bit)");
        }
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new ClipFormatException($"Clip metadata is not valid: {problem}.");
        }
    }
}
