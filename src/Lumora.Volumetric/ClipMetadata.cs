using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Volumetric.Json;

namespace Lumora.Volumetric;

/// <summary>
/// The metadata file of a clip (see FORMAT.md). <see cref="Width"/> and <see cref="Height"/> are the size of the
/// colour image; each video frame is <see cref="Width"/> x 2 <see cref="Height"/>, colour over depth. Format 1 is
/// one Motion-JPEG AVI with hue-encoded depth; format 2 is one H.264 MP4 per rendition with luma-encoded depth.
/// </summary>
public sealed record ClipMetadata
{
    public const int MotionJpegFormatVersion = 1;

    public const int Mp4FormatVersion = 2;

    /// <summary>Renditions a format-2 clip may list.</summary>
    public const int MaximumRenditions = 8;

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

    /// <summary>The sound track's format (as decoded), or null for a silent clip.</summary>
    public ClipAudioFormat? Audio { get; init; }

    /// <summary>Format 2: the video files, largest first; null in format 1.</summary>
    public IReadOnlyList<ClipRendition>? Renditions { get; init; }

    /// <summary>Format 2: how the depth half's grey maps to depth; null in format 1 (hue, see <see cref="DepthCodec"/>).</summary>
    public LumaDepthEncoding? DepthEncoding { get; init; }

    /// <summary>
    /// Derived from two stored fields, so it is kept out of the JSON: 90 frames at 30 per second
    /// give 3 seconds. Validate's demand for a positive rate keeps the divisor from being zero.
    /// </summary>
    [JsonIgnore]
    public TimeSpan Duration => TimeSpan.FromSeconds(FrameCount / FrameRate);

    [JsonIgnore]
    public bool IsMp4 => FormatVersion == Mp4FormatVersion;

    /// <summary>
    /// The metadata of one rendition of a format-2 clip: its size, with the intrinsics scaled by its width ratio.
    /// </summary>
    public ClipMetadata ForRendition(ClipRendition rendition)
    {
        var scale = (float)rendition.Width / Width;
        return this with
        {
            Width = rendition.Width,
            Height = rendition.Height,
            Intrinsics = new CameraIntrinsics(Intrinsics.Fx * scale, Intrinsics.Fy * scale,
                (Intrinsics.Cx + 0.5f) * scale - 0.5f, (Intrinsics.Cy + 0.5f) * scale - 0.5f),
        };
    }

    /// <summary>The rendition stored in <paramref name="fileName"/>, or null when the clip lists no such file.</summary>
    public ClipRendition? RenditionIn(string fileName) =>
        Renditions?.FirstOrDefault(r => string.Equals(r.File, fileName, StringComparison.Ordinal));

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
            // The length is checked before the text is read, so an oversized file is never loaded
            // into memory. A missing file throws here as an IOException and is wrapped below,
            // while the size error passes the exception filter unchanged.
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
        // Validating first means that invalid metadata leaves an existing file untouched.
        Validate();
        // The temporary file sits beside the target, which keeps the final move a rename within
        // one directory. If writing fails, the previous file at the path is still intact. I/O
        // errors are not wrapped here, unlike in Load.
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, ToJson());
        File.Move(temporary, path, overwrite: true);
    }

    public string ToJson() => JsonSerializer.Serialize(this, _jsonOptions);

    /// <summary>Throws <see cref="ClipFormatException"/> naming the first field out of its range.</summary>
    public void Validate()
    {
        Require(FormatVersion is MotionJpegFormatVersion or Mp4FormatVersion,
            $"format version {FormatVersion} is not supported (expected {MotionJpegFormatVersion} or {Mp4FormatVersion})");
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

        if (IsMp4)
        {
            ValidateMp4();
        }
        else
        {
            Require(Renditions is null && DepthEncoding is null, "renditions and depthEncoding belong to format 2 only");
        }
    }

    private void ValidateMp4()
    {
        Require(Renditions is { Count: > 0 and <= MaximumRenditions }, $"format 2 needs 1 to {MaximumRenditions} renditions");
        var renditions = Renditions!;
        Require(renditions.All(r => r is not null), "a rendition is null");
        Require(renditions[0].Width == Width && renditions[0].Height == Height,
            $"the first rendition ({renditions[0].Width}x{renditions[0].Height}) must be the clip's size {Width}x{Height}");
        for (var i = 0; i < renditions.Count; i++)
        {
            var rendition = renditions[i];
            Require(ClipRendition.IsPlainFileName(rendition.File), $"rendition file '{rendition.File}' must be a plain file name");
            Require(rendition.Width is > 0 and <= MaximumWidth && rendition.Height is > 0 and <= MaximumHeight && rendition.Height % 2 == 0
                && rendition.Width % 2 == 0, $"rendition size {rendition.Width}x{rendition.Height} must be even, positive and at most {MaximumWidth}x{MaximumHeight}");
            Require(rendition.BitRate > 0, $"rendition bit rate {rendition.BitRate} must be positive");
            Require(i == 0 || rendition.Width < renditions[i - 1].Width, "renditions must be listed largest first");
        }

        Require(DepthEncoding is not null, "format 2 needs depthEncoding");
        var problem = DepthEncoding!.FindProblem();
        Require(problem is null, problem ?? "");
    }

    private static void Require([DoesNotReturnIf(false)] bool condition, string problem)
    {
        if (!condition)
        {
            throw new ClipFormatException($"Clip metadata is not valid: {problem}.");
        }
    }
}
