using System.Collections.Concurrent;
using System.Numerics;
using Lumora.Volumetric.Synthetic.Animation;
using Lumora.Volumetric.Synthetic.Audio;
using Lumora.Volumetric.Synthetic.Rendering;

namespace Lumora.Volumetric.Synthetic;

/// <summary>
/// Makes synthetic clips: an animated, shaded figure ray-cast to colour and depth from a fixed camera, with a
/// matching sound track. Frames are rendered in parallel and written in order. Thread-safe.
/// </summary>
public static class PerformerGenerator
{
    public const int AudioSampleRate = 22050;

    /// <summary>
    /// Limits how many encoded frames wait in memory; 100 frames run as batches of 32, 32, 32 and
    /// 4.
    /// </summary>
    private const int FramesPerBatch = 32;

    /// <summary>Frame size of the pass that finds the performer's depth range (depth does not depend on it).</summary>
    private const int DepthRangePassSize = 256;

    /// <summary>
    /// Writes the clip's video (<c>baseName.avi</c> in format 1; <c>baseName.WIDTH.mp4</c> per rendition in format 2),
    /// <c>baseName.json</c> and <c>baseName.jpg</c> into <paramref name="folder"/> (created if missing). Each file
    /// appears complete or not at all; the metadata file is the last to appear.
    /// </summary>
    /// <exception cref="InvalidOperationException">Format 2 was asked for where the system's ffmpeg is missing.</exception>
    public static GeneratedClip Write(PerformerOptions options, string folder, string baseName)
    {
        options.Validate();
        CheckBaseName(baseName);
        Directory.CreateDirectory(folder);
        var metadataPath = Path.Combine(folder, baseName + ".json");
        var thumbnail = Path.Combine(folder, baseName + ".jpg");
        var partialThumbnail = thumbnail + ".part";
        try
        {
            var metadata = Describe(options);
            if (options.Format == ClipFileFormat.Mp4)
            {
                metadata = metadata with { DepthRange = PerformerDepthRange(options, metadata) };
            }

            using var sink = options.Format == ClipFileFormat.Mp4
                ? (IClipSink)new Mp4ClipSink(folder, baseName, metadata, options.Mp4Encoding)
                : new AviClipSink(Path.Combine(folder, baseName + ".avi"), metadata, options.JpegQuality);
            var completed = Render(options, metadata, sink, partialThumbnail);
            File.Move(partialThumbnail, thumbnail, overwrite: true);
            completed.Save(metadataPath);
            return new GeneratedClip(sink.VideoPaths[0], metadataPath, thumbnail, completed) { VideoPaths = sink.VideoPaths };
        }
        finally
        {
            File.Delete(partialThumbnail);
        }
    }

    private static ClipMetadata Describe(PerformerOptions options) => new()
    {
        FormatVersion = ClipMetadata.MotionJpegFormatVersion,
        Width = options.FrameSize,
        Height = options.FrameSize,
        FrameRate = options.FrameRate,
        FrameCount = options.FrameCount,
        DepthRange = SceneCamera.DepthRange,
        Intrinsics = new SceneCamera(options.FrameSize).Intrinsics,
        Bounds = new PerformerBounds(Vector3.Zero, Vector3.Zero),
        Audio = options.WithAudio ? new ClipAudioFormat(AudioSampleRate, 1) : null,
    };

    /// <summary>
    /// The clip's frames exactly as rendered (colour and depth in metres, before any encoding), in order: what a
    /// clip of <paramref name="options"/> is measured against. Each frame is a new object.
    /// </summary>
    public static IEnumerable<VolumetricFrame> TrueFrames(PerformerOptions options)
    {
        options.Validate();
        return RenderFrames(options, Describe(options), jpegQuality: null, thumbnailFrame: -1).Select(r => Copy(r.Frame!));
    }

    /// <summary>
    /// The depth range around the performer over the whole clip (one rendering pass at a small size), within the
    /// scene's: format 2's depth has 224 grey levels, so a range that holds only the performer makes each level finer.
    /// </summary>
    private static DepthRange PerformerDepthRange(PerformerOptions options, ClipMetadata metadata)
    {
        var near = float.MaxValue;
        var far = float.MinValue;
        var small = options with { FrameSize = Math.Min(options.FrameSize, DepthRangePassSize) };
        foreach (var rendered in RenderFrames(small, Describe(small), jpegQuality: null, thumbnailFrame: -1))
        {
            if (rendered.Bounds is { } box)
            {
                (near, far) = (MathF.Min(near, box.Min.Z), MathF.Max(far, box.Max.Z));
            }
        }

        return DepthRanges.Around(near, far, metadata.DepthRange);
    }

    /// <summary>The clip's sound track as generated: 16-bit PCM, mono, at <see cref="AudioSampleRate"/>.</summary>
    public static short[] TrueSound(PerformerOptions options)
    {
        options.Validate();
        var look = PerformerLook.ForNumber(options.Look);
        var duration = options.FrameCount / options.FrameRate;
        return AudioMath.ToPcm(PerformanceOf(options, look, duration).Sound(AudioSampleRate, duration));
    }

    private static IPerformance PerformanceOf(PerformerOptions options, PerformerLook look, double duration) =>
        Performances.For(options.Motion, look, duration, seed: options.Look * 31 + (int)options.Motion);

    private static ClipMetadata Render(PerformerOptions options, ClipMetadata metadata, IClipSink sink, string thumbnailPath)
    {
        var sound = options.WithAudio ? TrueSound(options) : null;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var index = 0;
        int? jpegQuality = sink.TakesRawFrames ? null : options.JpegQuality;
        foreach (var rendered in RenderFrames(options, metadata, jpegQuality, thumbnailFrame: options.FrameCount * 2 / 5))
        {
            sink.WriteFrame(rendered);
            if (sound is not null)
            {
                sink.WriteAudio(FrameSound.For(sound, index, options.FrameRate, AudioSampleRate));
            }

            if (rendered.Bounds is { } box)
            {
                min = Vector3.Min(min, box.Min);
                max = Vector3.Max(max, box.Max);
            }

            if (rendered is { IsThumbnail: true, Frame: { } frame })
            {
                Thumbnail.Write(frame, thumbnailPath);
            }

            index++;
        }

        var bounds = min.X <= max.X ? new PerformerBounds(min, max) : new PerformerBounds(Vector3.Zero, Vector3.Zero);
        return sink.Complete() with { Bounds = bounds };
    }

    private static VolumetricFrame Copy(VolumetricFrame frame)
    {
        var copy = new VolumetricFrame(frame.Width, frame.Height);
        frame.Colour.CopyTo(copy.Colour, 0);
        frame.Depth.CopyTo(copy.Depth, 0);
        return copy;
    }

    /// <summary>
    /// Renders the frames in parallel batches and yields them in order. Without a JPEG quality each carries its raw
    /// frame, one of a batch's worth reused from batch to batch: valid until the enumeration moves on.
    /// </summary>
    private static IEnumerable<FrameWorker.Rendered> RenderFrames(PerformerOptions options, ClipMetadata metadata, int? jpegQuality, int thumbnailFrame)
    {
        var look = PerformerLook.ForNumber(options.Look);
        var frameCount = options.FrameCount;
        var performance = PerformanceOf(options, look, frameCount / options.FrameRate);
        var camera = new SceneCamera(options.FrameSize);

        // Raw frames are large: a batch of them is kept to one a thread.
        var threads = options.Threads ?? Environment.ProcessorCount;
        var batchSize = jpegQuality is null ? Math.Clamp(threads, 2, FramesPerBatch) : FramesPerBatch;
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = threads };
        var batch = new FrameWorker.Rendered[batchSize];
        var raw = jpegQuality is null ? Enumerable.Range(0, batchSize).Select(_ => new VolumetricFrame(options.FrameSize, options.FrameSize)).ToArray() : null;
        var idleWorkers = new ConcurrentBag<FrameWorker>(); // reused by the following batches
        for (var first = 0; first < frameCount; first += batchSize)
        {
            var start = first;
            var count = Math.Min(batchSize, frameCount - first);
            Parallel.For(0, count, parallel,
                () => idleWorkers.TryTake(out var idle) ? idle : new FrameWorker(look, camera, metadata, jpegQuality),
                (i, _, worker) =>
                {
                    var index = start + i;
                    batch[i] = worker.Render(performance.PoseAt(index / options.FrameRate), index == thumbnailFrame, raw?[i]);
                    return worker;
                },
                idleWorkers.Add);

            for (var i = 0; i < count; i++)
            {
                yield return batch[i];
                batch[i] = null!;
            }
        }
    }

    /// <summary>Whether <paramref name="baseName"/> names a file inside a folder: no separators, no "." or "..", nothing invalid.</summary>
    public static bool IsPlainBaseName(string baseName) =>
        !string.IsNullOrWhiteSpace(baseName) && baseName is not ("." or "..") && Path.GetFileName(baseName) == baseName
        && baseName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !baseName.Contains('\\');

    private static void CheckBaseName(string baseName)
    {
        if (!IsPlainBaseName(baseName))
        {
            throw new ArgumentException($"'{baseName}' is not a plain file name.", nameof(baseName));
        }
    }
}
