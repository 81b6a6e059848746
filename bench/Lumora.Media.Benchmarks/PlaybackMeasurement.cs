/*
 * Checks that decoding and mesh building keep up with the clip at real speed. Run writes a
 * temporary clip, waits for its first frame, then steps the world against a stopwatch until the
 * player leaves the Playing state. It collects step times and missed frame indices on the way,
 * prints them, and returns 0 only when the presented count equals the due count.
 */
using System.Diagnostics;
using Lumora.Platform.Media;

namespace Lumora.Media.Benchmarks;

/// <summary>
/// Plays the clip in real time at 60 engine frames a second, with a volumetric clip player building the mesh of
/// every new frame, and counts the frames that fell due against those presented: any difference is a dropped frame.
/// </summary>
public static class PlaybackMeasurement
{
    private const double EngineFrame = 1.0 / 60;

    public static int Run(double seconds, int density)
    {
        Console.WriteLine($"Writing a {seconds} s clip of {BenchClip.FrameSize} x {BenchClip.FrameSize} over depth at {BenchClip.FrameRate} fps ...");
        var clip = BenchClip.Write(seconds);
        try
        {
            // Disposed at the end of the try block, before the finally block deletes the clip it
            // plays.
            using var world = new PlayerWorld(clip.VideoPath, decodeThreads: 2);
            var player = world.Player;
            var volumetric = player.SceneObject.AddComponent<VolumetricClipPlayer>();
            volumetric.MetadataPath = clip.MetadataPath;
            volumetric.MeshDensity = density;
            volumetric.StartLoading();
            // As on the AR page: the paused player shows its first frame before playback starts.
            player.Pause();
            // Steps of zero seconds let the world pick up a decoded frame without moving time on.
            while (player.CurrentFrame is null)
            {
                Thread.Sleep(1);
                world.World.Step(0);
            }
            player.Play();

            var missed = new List<int>();
            // Starts at 0 because the first frame is on screen already; only higher indices count
            // as new.
            var shown = 0;
            var clock = Stopwatch.StartNew();
            var updates = new List<double>();
            var last = 0.0;
            var next = EngineFrame;
            while (player.State == VideoPlayerState.Playing)
            {
                while (clock.Elapsed.TotalSeconds < next)
                {
                    Thread.Sleep(1);
                }
                var now = clock.Elapsed.TotalSeconds;
                var started = Stopwatch.GetTimestamp();
                // Passes the measured time, not a fixed 1/60 s, so the clip follows the stopwatch
                // even after a late step.
                world.World.Step(now - last);
                updates.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                if (player.CurrentFrame is { } frame && frame.Index > shown)
                {
                    // With frame 4 shown and frame 7 arriving, Range(5, 2) records 5 and 6.
                    missed.AddRange(Enumerable.Range(shown + 1, frame.Index - shown - 1));
                    shown = frame.Index;
                }
                last = now;
                // Moves on from the planned time, not from now, so after a slow step the next ones
                // start without waiting until the schedule is met again.
                next += EngineFrame;
            }

            // The figures below index into sorted times: of 600 updates, the median is entry 300
            // and the 99th percentile entry 594.
            updates.Sort();
            Console.WriteLine($"Played {player.Length:F1} s in {clock.Elapsed.TotalSeconds:F2} s of real time");
            Console.WriteLine($"Frames due {player.FramesDue}, presented {player.FramesPresented}, skipped as damaged {player.FramesSkipped}, " +
                $"dropped {player.FramesDue - player.FramesPresented}" + (missed.Count > 0 ? $" (frames {string.Join(", ", missed)})" : ""));
            Console.WriteLine($"Main-thread frame time (update, decode hand-over, mesh of {density} x {density}): " +
                $"median {updates[updates.Count / 2]:F2} ms, 99th percentile {updates[(int)(updates.Count * 0.99)]:F2} ms, max {updates[^1]:F2} ms");
            return player.FramesDue == player.FramesPresented ? 0 : 1;
        }
        finally
        {
            BenchClip.Delete(clip);
        }
    }
}
