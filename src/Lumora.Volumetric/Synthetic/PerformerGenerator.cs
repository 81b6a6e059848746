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

    private const int FramesPerBatch = 32;

    /// <summary>
    /// Writes <c>baseName.avi</c>, <c>baseName.json</c> and <c>baseName.jpg</c> into <paramref name="folder"/>
    /// (created if missing). Each file appears complete or not at all; the metadata file is the last to appear.
    /// </summary>
    public static GeneratedClip Write(PerformerOptions options, string folder, string baseName)
    {
        options.Validate();
        CheckBaseName(baseName);
        Directory.CreateDirectory(folder);
        var video = Path.Combine(folder, baseName + ".avi");
        var metadataPath = Path.Combine(folder, baseName + ".json");
        var thumbnail = Path.Combine(folder, baseName + ".jpg");
        var partialVideo = video + ".part";
        var partialThumbnail = thumbnail + ".part";
        try
        {
            var metadata = Render(options, partialVideo, partialThumbnail);
            File.Move(partialVideo, video, overwrite: true);
            File.Move(partialThumbnail, thumbnail, overwrite: true);
            metadata.Save(metadataPath);
            return new GeneratedClip(video, metadataPath, thumbnail, metadata);
        }
        finally
        {
            File.Delete(partialVideo);
            File.Delete(partialThumbnail);
        }
    }

    private static ClipMetadata Render(PerformerOptions options, string videoPath, string thumbnailPath)
    {
        var look = PerformerLook.ForNumber(options.Look);
        var frameCount = options.FrameCount;
        var duration = frameCount / options.FrameRate;
        var performance = Performances.For(options.Motion, look, duration, seed: options.Look * 31 + (int)options.Motion);
        var camera = new SceneCamera(options.FrameSize);
        var metadata = new ClipMetadata
        {
            FormatVersion = ClipMetadata.CurrentFormatVersion,
            Width = options.FrameSize,
            Height = options.FrameSize,
            FrameRate = options.FrameRate,
            FrameCount = frameCount,
            DepthRange = SceneCamera.DepthRange,
            Intrinsics = camera.Intrinsics,
            Bounds = new PerformerBounds(Vector3.Zero, Vector3.Zero),
            Audio = options.WithAudio ? new ClipAudioFormat(AudioSampleRate, 1) : null,
        };
        var sound = options.WithAudio ? AudioMath.ToPcm(performance.Sound(AudioSampleRate, duration)) : null;
        var thumbnailFrame = frameCount * 2 / 5;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);

        using var writer = new ClipWriter(videoPath, metadata, options.JpegQuality);
        var batch = new FrameWorker.Rendered[FramesPerBatch];
        var idleWorkers = new ConcurrentBag<FrameWorker>(); // reused by the following batches
        for (var first = 0; first < frameCount; first += FramesPerBatch)
        {
            var start = first;
            var count = Math.Min(FramesPerBatch, frameCount - first);
            Parallel.For(0, count,
                () => idleWorkers.TryTake(out var idle) ? idle : new FrameWorker(look, camera, metadata, options.JpegQuality),
                (i, _, worker) =>
                {
                    var index = start + i;
                    batch[i] = worker.Render(performance.PoseAt(index / options.FrameRate), index == thumbnailFrame);
                    return worker;
                },
                idleWorkers.Add);

            for (var i = 0; i < count; i++)
            {
                var index = start + i;
                var rendered = batch[i];
                writer.WriteFrameJpeg(rendered.Jpeg);
                if (sound is not null)
                {
                    writer.WriteAudio(SoundForFrame(sound, index, options.FrameRate));
                }

                if (rendered.Bounds is { } box)
                {
                    min = Vector3.Min(min, box.Min);
                    max = Vector3.Max(max, box.Max);
                }

                if (rendered.Frame is { } frame)
                {
                    Thumbnail.Write(frame, thumbnailPath);
                }
            }
        }

        var bounds = min.X <= max.X ? new PerformerBounds(min, max) : new PerformerBounds(Vector3.Zero, Vector3.Zero);
        return writer.Complete() with { Bounds = bounds };
    }

    /// <summary>The samples played during frame <paramref name="index"/>.</summary>
    private static ReadOnlySpan<short> SoundForFrame(short[] sound, int index, double frameRate)
    {
        var from = (int)Math.Min(sound.Length, Math.Round(index * AudioSampleRate / frameRate));
        var to = (int)Math.Min(sound.Length, Math.Round((index + 1) * AudioSampleRate / frameRate));
        return sound.AsSpan(from, to - from);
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
