using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric;

/// <summary>
/// Rewrites a clip in the other format, frame by frame through colour and depth in metres, with its sound. Format 1
/// becomes format 2 at its own size (its depth range fitted to the performer's bounds); format 2 becomes format 1
/// from its smallest rendition, for players without an H.264 decoder. The thumbnail is not part of it.
/// </summary>
public static class ClipConverter
{
    /// <summary>Writes <paramref name="name"/> in <paramref name="folder"/> from the clip whose metadata and (largest or only) video are given.</summary>
    /// <exception cref="ClipFormatException">The source clip cannot be read.</exception>
    /// <exception cref="InvalidOperationException">The conversion needs ffmpeg or libavcodec, which are missing.</exception>
    public static (ClipMetadata Metadata, IReadOnlyList<string> VideoPaths) Convert(
        string metadataPath, string videoPath, string folder, string name, Mp4EncodingOptions? encoding = null)
    {
        var source = ClipMetadata.Load(metadataPath);
        Directory.CreateDirectory(folder);
        return source.IsMp4 ? ToMotionJpeg(source, videoPath, folder, name) : ToMp4(source, videoPath, folder, name, encoding);
    }

    private static (ClipMetadata, IReadOnlyList<string>) ToMp4(ClipMetadata source, string videoPath, string folder, string name, Mp4EncodingOptions? encoding)
    {
        using var reader = ClipReader.Open(videoPath);
        var target = source with
        {
            DepthRange = DepthRanges.Around(source.Bounds.Min.Z, source.Bounds.Max.Z, source.DepthRange),
            Width = reader.Width,
            Height = reader.Height,
            FrameCount = reader.FrameCount,
        };
        using var sink = new Mp4ClipSink(folder, name, target, encoding);
        var frame = new VolumetricFrame(reader.Width, reader.Height);
        var frameMetadata = target with { DepthRange = source.DepthRange };
        var sound = reader.HasAudio ? reader.ReadAudio() : null;
        for (var i = 0; i < reader.FrameCount; i++)
        {
            FrameDecoder.Default.Decode(reader.ReadFrameJpeg(i), frameMetadata, frame);
            sink.WriteFrame(new FrameWorker.Rendered(null, null, frame, false));
            if (sound is not null)
            {
                sink.WriteAudio(FrameSound.For(sound, i, reader.FrameRate, reader.AudioSampleRate, reader.AudioChannels));
            }
        }

        var completed = sink.Complete();
        return (completed, sink.VideoPaths);
    }

    private static (ClipMetadata, IReadOnlyList<string>) ToMotionJpeg(ClipMetadata source, string videoPath, string folder, string name)
    {
        var smallest = source.Renditions![^1];
        var rendition = source.ForRendition(smallest);
        var smallestPath = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(videoPath))!, smallest.File);
        using var reader = Mp4ClipReader.Open(File.Exists(smallestPath) ? smallestPath : videoPath);
        if (reader.Width != rendition.Width)
        {
            rendition = source.ForRendition(source.Renditions![0]);
        }

        var target = rendition with
        {
            FormatVersion = ClipMetadata.MotionJpegFormatVersion,
            Renditions = null,
            DepthEncoding = null,
            FrameCount = reader.FrameCount,
            Audio = reader.HasAudio ? new ClipAudioFormat(reader.AudioSampleRate, reader.AudioChannels) : null,
        };
        var path = Path.Combine(folder, name + ".avi");
        using var sink = new AviClipSink(path, target, FrameEncoder.DefaultQuality);
        var image = new byte[reader.Width * reader.Height * 2 * 4];
        var frame = new VolumetricFrame(reader.Width, reader.Height);
        var sound = reader.HasAudio ? reader.ReadAudio() : null;
        for (var i = 0; i < reader.FrameCount; i++)
        {
            reader.DecodeImage(i, image);
            image.AsSpan(0, frame.Colour.Length).CopyTo(frame.Colour);
            source.DepthEncoding!.DecodeRow(image.AsSpan(frame.Colour.Length), frame.Depth, source.DepthRange);
            sink.WriteFrame(new FrameWorker.Rendered(null, null, frame, false));
            if (sound is not null)
            {
                sink.WriteAudio(FrameSound.For(sound, i, reader.FrameRate, reader.AudioSampleRate, reader.AudioChannels));
            }
        }

        var completed = sink.Complete();
        return (completed, [path]);
    }
}
