using System.Globalization;
using System.Net;
using Lumora.Platform.Media;
using Lumora.Streaming.Benchmarks;
using Lumora.Volumetric;
using Lumora.Volumetric.Synthetic;

// "write DIR SECONDS avi|mp4" writes the avatar to stream: format 1 as the app's generator makes it (256 px, 15 fps),
// or format 2 (1024 px and 512 px renditions, 30 fps); prints the largest video file's path.
if (args is ["write", var folder, var length, var kind])
{
    var mp4 = kind == "mp4";
    var written = PerformerGenerator.Write(new PerformerOptions
    {
        Motion = PerformerMotion.Dancing,
        DurationSeconds = double.Parse(length, CultureInfo.InvariantCulture),
        FrameSize = mp4 ? 1024 : 256,
        FrameRate = mp4 ? 30 : 15,
        Format = mp4 ? ClipFileFormat.Mp4 : ClipFileFormat.MotionJpeg,
    }, folder, "avatar");
    Console.WriteLine(written.VideoPaths[0]);
    return 0;
}

// Usage: Lumora.Streaming.Benchmarks CLIP-URL SERVED-FILE [ROUNDS]
// Taps the avatar whose clip is at CLIP-URL through a throttling proxy (10 Mbit/s, 50 ms round trips) ROUNDS times,
// then once more with the connection cut at 40 % of the clip. Passes when every first frame comes within 0.5 s of the
// tap, playback never stalls once started, and the cut download resumed by range into a whole cached clip. A clip in
// renditions (format 2) plays two more rounds, reported apart, whose link drops 1 s after the tap and comes back 12 s
// later: to a rate between what the largest and the smallest rendition need, and to just what the smallest needs;
// they count the stalls and the switches of rendition.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Lumora.Streaming.Benchmarks CLIP-URL SERVED-FILE [ROUNDS]");
    return 2;
}
var clip = new Uri(args[0]);
var servedFolder = Path.GetDirectoryName(Path.GetFullPath(args[1]))!;
var servedLength = new FileInfo(args[1]).Length;
var rounds = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3;
const double linkBits = 10e6;
var roundTrip = TimeSpan.FromMilliseconds(50);
var server = new IPEndPoint(IPAddress.Loopback, clip.Port);
Console.WriteLine($"Clip {clip.AbsolutePath}: {servedLength / 1e6:F2} MB; link {linkBits / 1e6:F0} Mbit/s, {roundTrip.TotalMilliseconds:F0} ms round trips");

var passed = true;
for (var round = 0; round <= rounds; round++)
{
    var cutAt = round == rounds ? (long?)(servedLength * 4 / 10) : null;
    await using var proxy = new ThrottlingProxy(server, [(0, linkBits)], roundTrip, cutAt);
    var result = StreamingRound.Run($"http://127.0.0.1:{proxy.Port}{clip.PathAndQuery}", servedFolder, metadataPath: null);
    var ranges = proxy.Ranges;
    var resumed = ranges.Count > 1 && ranges.Skip(1).All(r => r.StartsWith("bytes=", StringComparison.Ordinal) && r != "bytes=0-");
    Console.WriteLine((cutAt is null ? $"round {round + 1}: " : $"cut at {cutAt} bytes: ")
        + $"ready {result.ReadyAt:F3} s, first frame {result.FirstFrameAt:F3} s after the tap; downloaded {result.DownloadedAt:F2} s, "
        + $"played to the end {result.EndedAt:F2} s; stalls {result.Stalls}; cached whole: {result.CachedWhole}; "
        + $"requests: {string.Join(", ", ranges.Select(r => r.Length == 0 ? "whole" : r))}");
    passed &= result.FirstFrameAt <= 0.5 && result.Stalls == 0 && result.CachedWhole && (cutAt is null ? ranges.Count == 1 : resumed);
}
Console.WriteLine(passed ? "pass: first frame <= 0.5 s, 0 stalls, the cut download resumed by range" : "FAIL");

var metadataPath = Path.Combine(servedFolder, "avatar.json");
if (File.Exists(metadataPath) && ClipMetadata.Load(metadataPath).Renditions is [var largest, .., var smallest] renditions)
{
    // Between what the two renditions need (their bit rates over the margin playing through counts on), and just what the smallest needs.
    foreach (var dropped in new[] { Math.Sqrt(largest.BitRate * (double)smallest.BitRate) / PlayThrough.RateMargin, smallest.BitRate / PlayThrough.RateMargin * 1.05 })
    {
        await using var proxy = new ThrottlingProxy(server, [(0, linkBits), (1, dropped), (13, linkBits)], roundTrip, cutFirstAfter: null);
        var result = StreamingRound.Run($"http://127.0.0.1:{proxy.Port}{clip.PathAndQuery}", servedFolder, metadataPath);
        Console.WriteLine($"rate drop to {dropped / 1e6:F2} Mbit/s from 1 s to 13 s (renditions {string.Join(", ", renditions.Select(r => $"{r.Width} px {r.BitRate / 1e6:F2} Mbit/s"))}): "
            + $"first frame {result.FirstFrameAt:F3} s; played to the end {result.EndedAt:F2} s; stalls {result.Stalls}; rendition switches {result.Switches}; "
            + $"cached: {string.Join(", ", result.Cached.Select(c => $"{c.Key} {(c.Value ? "whole" : "DIFFERENT")}"))}; "
            + $"requests: {string.Join(", ", proxy.Ranges.Select(r => r.Length == 0 ? "whole" : r))}");
    }
}
return passed ? 0 : 1;
