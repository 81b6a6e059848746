using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Lumora.Server.Seeding;
using Lumora.Volumetric;
using Lumora.Volumetric.Synthetic;
using SkiaSharp;

namespace Lumora.Server.Tests.Support;

/// <summary>
/// A format-2 clip for the browser: a synthetic performer's frames as H.264 in MP4 (Debian's ffmpeg), each
/// frame W x 2H with colour over grey depth, and its metadata naming the rendition and the depth levels.
/// </summary>
public sealed record BrowserClip(string Folder, string MetaDataPath, string VideoPath, string ThumbnailPath)
{
    public const int BackgroundBelow = 16, Low = 32, High = 255;

    public static bool FfmpegAvailable => Tools.Find("ffmpeg") is not null;

    /// <summary>Writes NAME.json, NAME.SIZE.mp4 and NAME.jpg into a new folder under <paramref name="parent"/>.</summary>
    public static BrowserClip Create(string parent, string name, int size, double seconds = 2, bool withSound = false)
    {
        var folder = Path.Combine(parent, "browser-clip-" + Guid.NewGuid().ToString("N"));
        var source = PerformerGenerator.Write(
            new PerformerOptions { FrameSize = size, FrameRate = 30, DurationSeconds = seconds, WithAudio = withSound, Motion = PerformerMotion.Dancing },
            Path.Combine(folder, "source"), "performer");
        var video = Path.Combine(folder, $"{name}.{size}.mp4");
        Encode(source, video);
        var metadata = JsonNode.Parse(File.ReadAllText(source.MetadataPath))!.AsObject();
        metadata["formatVersion"] = 2;
        metadata["renditions"] = new JsonArray(new JsonObject
        {
            ["file"] = Path.GetFileName(video), ["width"] = size, ["height"] = size, ["bitRate"] = 2_500_000,
        });
        metadata["depthEncoding"] = new JsonObject { ["kind"] = "luma", ["backgroundBelow"] = BackgroundBelow, ["low"] = Low, ["high"] = High };
        metadata.Remove("audio");
        if (withSound)
            metadata["audio"] = new JsonObject { ["sampleRate"] = 48000, ["channels"] = 1 };
        var metaDataPath = Path.Combine(folder, name + ".json");
        File.WriteAllText(metaDataPath, metadata.ToJsonString());
        var thumbnail = Path.Combine(folder, name + ".jpg");
        File.Copy(source.ThumbnailPath, thumbnail);
        Directory.Delete(Path.Combine(folder, "source"), recursive: true);
        return new BrowserClip(folder, metaDataPath, video, thumbnail);
    }

    /// <summary>
    /// The files of a format-2 clip for tests of the page's markup, which never play them: real metadata naming
    /// one rendition, whose video file holds only an MP4 file-type box.
    /// </summary>
    public static BrowserClip Unplayed(string parent, string name)
    {
        var folder = Path.Combine(parent, "page-clip-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var video = Path.Combine(folder, $"{name}.256.mp4");
        File.WriteAllBytes(video, [0, 0, 0, 16, .. "ftypisom"u8, 0, 0, 2, 0]);
        var metaData = Path.Combine(folder, name + ".json");
        File.WriteAllText(metaData, $$$"""
            {"formatVersion":2,"width":256,"height":256,"frameRate":30,"frameCount":1,"depthRange":{"near":2.2,"far":3.6},
             "intrinsics":{"fx":320,"fy":320,"cx":127.5,"cy":127.5},"bounds":{"min":{"x":0,"y":0,"z":0},"max":{"x":0,"y":0,"z":0}},
             "renditions":[{"file":"{{{Path.GetFileName(video)}}}","width":256,"height":256,"bitRate":500000}],
             "depthEncoding":{"kind":"luma","backgroundBelow":{{{BackgroundBelow}}},"low":{{{Low}}},"high":{{{High}}}}}
            """);
        var thumbnail = Path.Combine(folder, name + ".jpg");
        File.WriteAllBytes(thumbnail, DemoImages.Logo(SKColors.Teal));
        return new BrowserClip(folder, metaData, video, thumbnail);
    }

    /// <summary>The grey of depth z: low + round((z - near) / (far - near) * (high - low)); 0 for background.</summary>
    public static byte Grey(float z, DepthRange range) =>
        z <= 0 ? (byte)0 : (byte)(Low + Math.Round(Math.Clamp((z - range.Near) / (range.Far - range.Near), 0, 1) * (High - Low)));

    private static void Encode(GeneratedClip source, string output)
    {
        var metadata = source.Metadata;
        int width = metadata.Width, height = metadata.Height;
        var arguments = new List<string> { "-hide_banner", "-loglevel", "error", "-f", "rawvideo", "-pix_fmt", "rgb24", "-s", $"{width}x{2 * height}",
            "-r", "30", "-i", "-" };
        var sound = metadata.Audio is not null ? output + ".pcm" : null;
        using var reader = ClipReader.Open(source.VideoPath);
        if (sound is not null)
        {
            File.WriteAllBytes(sound, MemoryMarshal.AsBytes(reader.ReadAudio().AsSpan()).ToArray());
            arguments.AddRange(["-f", "s16le", "-ar", $"{metadata.Audio!.SampleRate}", "-ac", $"{metadata.Audio.Channels}", "-i", sound,
                "-c:a", "aac", "-ar", "48000"]);
        }
        arguments.AddRange(["-c:v", "libx264", "-profile:v", "high", "-pix_fmt", "yuv420p", "-preset", "veryfast", "-b:v", "2500k",
            "-g", "60", "-keyint_min", "60", "-sc_threshold", "0", "-movflags", "+faststart", "-y", output]);
        var start = new ProcessStartInfo(Tools.Find("ffmpeg") ?? throw new InvalidOperationException("ffmpeg is not installed"))
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
        };
        arguments.ForEach(start.ArgumentList.Add);
        using var ffmpeg = Process.Start(start)!;
        var errors = ffmpeg.StandardError.ReadToEndAsync();
        var frame = new VolumetricFrame(width, height);
        var jpeg = new byte[reader.MaxFrameJpegLength];
        var rgb = new byte[width * height * 2 * 3];
        using (var input = ffmpeg.StandardInput.BaseStream)
        {
            for (var i = 0; i < reader.FrameCount; i++)
            {
                var length = reader.ReadFrameJpeg(i, jpeg);
                FrameDecoder.Default.Decode(jpeg.AsSpan(0, length), metadata, frame);
                for (var p = 0; p < width * height; p++)
                {
                    var background = frame.Depth[p] == 0;
                    for (var c = 0; c < 3; c++)
                        rgb[p * 3 + c] = background ? (byte)0 : frame.Colour[p * 4 + c];
                    var grey = Grey(frame.Depth[p], metadata.DepthRange);
                    rgb[(width * height + p) * 3] = rgb[(width * height + p) * 3 + 1] = rgb[(width * height + p) * 3 + 2] = grey;
                }
                input.Write(rgb);
            }
        }
        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new InvalidOperationException($"ffmpeg failed ({ffmpeg.ExitCode}): {errors.Result}");
        if (sound is not null)
            File.Delete(sound);
    }
}
