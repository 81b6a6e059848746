using System.Diagnostics;
using System.Globalization;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Volumetric.Benchmarks;

/// <summary>
/// Format-2 decoding against ffmpeg's own: a 6 s dancing clip at 1024 px, 30 fps, decoded whole by
/// <c>ffmpeg -threads 2 -i FILE -f null -</c> and by <see cref="Mp4ClipReader"/> (two libavcodec threads) into RGBA
/// frames, as the player's two decode workers ask for them, taking turns round after round. Reports times real time
/// and the ratio of the medians; fails below 12x real time or a ratio under 0.8.
/// </summary>
public static class Mp4DecodeMeasurement
{
    private const double Seconds = 6;
    private const int Size = 1024;
    private const int Workers = 2;

    public static int Run(int rounds)
    {
        if ((FfmpegTool.MissingReason ?? Mp4ClipReader.UnsupportedReason) is { } missing)
        {
            Console.Error.WriteLine($"The decode measurement needs format 2: {missing}");
            return 2;
        }

        var folder = Directory.CreateTempSubdirectory("lumora-mp4-decode-bench-").FullName;
        try
        {
            var clip = PerformerGenerator.Write(new PerformerOptions
            {
                Motion = PerformerMotion.Dancing, DurationSeconds = Seconds, FrameSize = Size, FrameRate = 30, Format = ClipFileFormat.Mp4,
            }, folder, "bench");
            Console.WriteLine($"{clip.VideoPath}: {Size} x {Size * 2}, {clip.Metadata.FrameCount} frames, {new FileInfo(clip.VideoPath).Length} bytes; {rounds} rounds");
            var ffmpeg = new List<double>();
            var reader = new List<double>();
            for (var round = 0; round < rounds; round++)
            {
                // Each round starts with the other one, so that neither always runs first.
                if (round % 2 == 0)
                {
                    ffmpeg.Add(TimeFfmpeg(clip.VideoPath));
                    reader.Add(TimeReader(clip.VideoPath));
                }
                else
                {
                    reader.Add(TimeReader(clip.VideoPath));
                    ffmpeg.Add(TimeFfmpeg(clip.VideoPath));
                }
            }

            ffmpeg.Sort();
            reader.Sort();
            var ffmpegMedian = ffmpeg[rounds / 2];
            var readerMedian = reader[rounds / 2];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"ffmpeg -threads 2 -f null    median {ffmpegMedian:F3} s ({Seconds / ffmpegMedian:F1}x real time), best {ffmpeg[0]:F3} s"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Mp4ClipReader, RGBA, 2 workers median {readerMedian:F3} s ({Seconds / readerMedian:F1}x real time), best {reader[0]:F3} s"));
            var ratio = ffmpegMedian / readerMedian;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"reader speed / ffmpeg speed: {ratio:F3} (medians), {ffmpeg[0] / reader[0]:F3} (best rounds)"));
            return Seconds / readerMedian >= 12 && ratio >= 0.8 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double TimeFfmpeg(string path)
    {
        var started = Stopwatch.GetTimestamp();
        FfmpegTool.Installed!.Run(["-threads", "2", "-i", path, "-an", "-f", "null", "-"]);
        return Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    /// <summary>Opens the file and decodes every frame, the workers claiming frames in order as the player's decode pipeline does.</summary>
    private static double TimeReader(string path)
    {
        var started = Stopwatch.GetTimestamp();
        using var reader = Mp4ClipReader.Open(path, threads: 2);
        var next = -1;
        var threads = Enumerable.Range(0, Workers).Select(_ => new Thread(() =>
        {
            var image = new byte[Size * Size * 2 * 4];
            for (var index = Interlocked.Increment(ref next); index < reader.FrameCount; index = Interlocked.Increment(ref next))
            {
                reader.DecodeImage(index, image);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        return Stopwatch.GetElapsedTime(started).TotalSeconds;
    }
}
