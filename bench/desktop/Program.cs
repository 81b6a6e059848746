using System.Globalization;
using Lumora.Desktop.Bench;
using Lumora.Desktop.Hosting;
using Lumora.Platform.Services;

// Frame time of the desktop host drawing a scroll view of many tiles while a finger flicks it on down the whole
// list, against a plain Raylib window drawing a page of twelve cards every frame (CardPageBaseline), both
// unthrottled at the default window size. Options: --tiles N,
// --frames N, --warmup N, --screenshot FILE (the last frame). With --ar: the AR page's frame with 40 tracked
// planes and a playing avatar (--clip-size N, default 1024, at 30 fps), the start of its playback and the CPU it
// costs (with --playback, apart: --cpu-seconds N), and the cost of plane updates and raycasts (ArPageBench). With --catalogue N: the
// app's all-avatars list filled with N avatars from the loopback backend (CatalogueFill; --screenshot FILE: the
// list back at two fifths of its length, its thumbnails shown again). With --fidelity: each
// motion's clip drawn from the capture position and turned 30 degrees, against the clip itself (FidelityBench;
// --clip-size N, --density N, --no-multisampling, --screenshot PREFIX). With --look ROOM --screenshot FILE: a
// picture of the avatar playing in a room.
// The process's C heap set up as the app's.
NativeHeap.MapLargeBlocksApart();
if (args.Contains("--fidelity"))
{
    return FidelityBench.Run(Option("--clip-size", 256), Option("--density", HostSettings.DefaultVolumetricMeshDensity), !args.Contains("--no-multisampling"),
        Array.IndexOf(args, "--screenshot") is var shot and >= 0 && shot + 1 < args.Length ? Path.GetFullPath(args[shot + 1]) : null);
}
if (Array.IndexOf(args, "--catalogue") >= 0)
{
    return CatalogueFill.Run(Option("--catalogue", 1000), Option("--frames", 900),
        Array.IndexOf(args, "--screenshot") is var picture and >= 0 && picture + 1 < args.Length ? Path.GetFullPath(args[picture + 1]) : null);
}
var tiles = Option("--tiles", 1000);
var frames = Option("--frames", 900);
var warmup = Option("--warmup", 120);
var screenshotIndex = Array.IndexOf(args, "--screenshot");
var screenshot = screenshotIndex >= 0 && screenshotIndex + 1 < args.Length ? Path.GetFullPath(args[screenshotIndex + 1]) : null;
var window = new DesktopSettings { VSync = false, TargetFrameRate = 0, Sound = false };
if (Array.IndexOf(args, "--look") is var look and >= 0 && look + 1 < args.Length && screenshot is not null)
{
    return ArPageBench.Look(window, args[look + 1], Option("--clip-size", 1024), screenshot);
}
if (args.Contains("--ar"))
{
    if (!args.Contains("--playback"))
    {
        return ArPageBench.Run(window, warmup, frames, screenshot, Option("--clip-size", 1024));
    }
    var seconds = Option("--cpu-seconds", 10);
    using var memory = new ResidentMemorySampler(TimeSpan.FromSeconds(0.5));
    var played = ArPageBench.RunPlayback(window, Option("--clip-size", 1024), seconds, screenshot);
    // The run ends with the seconds of playback whose CPU it measures; the last second is left out for the host's closing.
    var end = memory.Elapsed - TimeSpan.FromSeconds(1);
    var readings = memory.Between(end - TimeSpan.FromSeconds(seconds - 1), end);
    Console.WriteLine($"resident memory while the avatar plays ({readings.Count} readings 0.5 s apart), the median reading: {readings.OrderBy(r => r.ResidentMegabytes).ElementAt(readings.Count / 2)}");
    Console.WriteLine($"  resident over those readings: min {readings.Min(r => r.ResidentMegabytes):F0}, max {readings.Max(r => r.ResidentMegabytes):F0} MB");
    return played;
}
var data = Directory.CreateTempSubdirectory("lumora-bench-").FullName;
try
{
    var baseline = CardPageBaseline.Time(window, frames, warmup);
    using var host = new DesktopHost(new HostSettings(), new AppSettings(), window, _ => { }, dataFolder: data);
    var scroll = ScrollBenchScene.Build(host.World, tiles);
    host.World.InputSource = new ScrollGesture(new(window.WindowWidth, window.WindowHeight), onward: true);
    FrameTimer.Time(host, 0, warmup);
    var length = scroll.Content!.Size.Y - scroll.RectTransform.Size.Y;
    // Flicked on until the end of the list is in view.
    var scrolling = FrameTimer.TimeUntil(host, () => scroll.Content.AnchoredPosition.Y >= length - 1, 20 * frames);
    var travelled = scroll.Content.AnchoredPosition.Y;
    if (screenshot is not null)
    {
        host.RunFrame(screenshot);
    }
    Console.WriteLine($"window {window.WindowWidth}x{window.WindowHeight}, unthrottled, display {Environment.GetEnvironmentVariable("DISPLAY")}");
    Console.WriteLine($"baseline, a Raylib page of {CardPageBaseline.Cards} cards drawn every frame: {baseline}");
    Console.WriteLine($"scroll view, {tiles} tiles:   {scrolling}");
    Console.WriteLine($"ratio to the baseline: median {scrolling.Median / baseline.Median:F2}, p99 {scrolling.Percentile99 / baseline.Percentile99:F2}; " +
        $"content moved to {travelled:F0} of {length:F0} units ({travelled / length:P0} of the list)");
    var holds = scrolling.Percentile99 <= 1000.0 / 60.0;
    Console.WriteLine(holds ? "holds 60 frames per second at the 99th percentile" : "does NOT hold 60 frames per second at the 99th percentile");
    return holds ? 0 : 1;
}
finally
{
    Directory.Delete(data, recursive: true);
}

// Accepts plain digits above zero: "0", "-5" and "1,000" all give the fallback, so frames is at
// least 1, as FrameStatistics needs.
int Option(string name, int fallback)
{
    var index = Array.IndexOf(args, name);
    return index >= 0 && index + 1 < args.Length && int.TryParse(args[index + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
        ? value
        : fallback;
}
