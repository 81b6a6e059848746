using Lumora.Server.Seeding;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;
using SkiaSharp;

namespace Lumora.Server.Tests.Support;

/// <summary>Format-2 clips (H.264 in MP4, grey depth under colour) for the web avatar page's tests.</summary>
public static class BrowserClip
{
    /// <summary>Why format-2 clips cannot be written here (no ffmpeg with libx264), or null when they can.</summary>
    public static string? MissingReason => FfmpegTool.MissingReason;

    /// <summary>A synthetic dancer written by the clip writer in format 2 (its size and 512 px), in a new folder to import.</summary>
    public static string Create(string parent, int size, double seconds, bool withSound)
    {
        var folder = Path.Combine(parent, "browser-clip-" + Guid.NewGuid().ToString("N"));
        PerformerGenerator.Write(new PerformerOptions
        {
            Format = ClipFileFormat.Mp4, FrameSize = size, FrameRate = 30, DurationSeconds = seconds, WithAudio = withSound,
            Motion = PerformerMotion.Dancing,
            // The fast preset: the tests look at the player, not at the encoder's compression.
            Mp4Encoding = new Mp4EncodingOptions { Preset = "veryfast" },
        }, folder, "performer");
        return folder;
    }

    /// <summary>
    /// The files of a format-2 clip for tests of the page's markup and of a clip no browser decodes: real metadata
    /// naming one rendition, whose video file holds only an MP4 file-type box.
    /// </summary>
    public static UnplayedClip Unplayed(string parent, string name)
    {
        var folder = Path.Combine(parent, "page-clip-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var video = Path.Combine(folder, ClipRendition.FileNameFor(name, 256));
        File.WriteAllBytes(video, [0, 0, 0, 16, .. "ftypisom"u8, 0, 0, 2, 0]);
        var metaData = Path.Combine(folder, name + ".json");
        File.WriteAllText(metaData, $$$"""
            {"formatVersion":2,"width":256,"height":256,"frameRate":30,"frameCount":1,"depthRange":{"near":2.2,"far":3.6},
             "intrinsics":{"fx":320,"fy":320,"cx":127.5,"cy":127.5},"bounds":{"min":{"x":0,"y":0,"z":0},"max":{"x":0,"y":0,"z":0}},
             "renditions":[{"file":"{{{Path.GetFileName(video)}}}","width":256,"height":256,"bitRate":500000}],
             "depthEncoding":{"kind":"luma","backgroundBelow":16,"low":32,"high":255}}
            """);
        var thumbnail = Path.Combine(folder, name + ".jpg");
        File.WriteAllBytes(thumbnail, DemoImages.Logo(SKColors.Teal));
        return new UnplayedClip(metaData, video, thumbnail);
    }
}

/// <summary>The files <see cref="BrowserClip.Unplayed"/> writes.</summary>
public sealed record UnplayedClip(string MetaDataPath, string VideoPath, string ThumbnailPath);
