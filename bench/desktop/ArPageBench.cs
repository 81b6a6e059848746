using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Lumora.Desktop.Hosting;
using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Room;
using Lumora.Platform.Services;
using Lumora.Platform.UI;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Desktop.Bench;

/// <summary>
/// The AR page's frame with 40 and more tracked planes shown and a 1024-px, 30-fps avatar playing: a room of many
/// stools is scanned on the simulated clock, the avatar is placed with one tap (planes stay shown and detection
/// stays on while it plays) and the frames are timed while the phone sways, against the same page before anything
/// is tracked (the camera image and the scan panel) measured first in the same run; then plane updates and
/// raycasts are timed alone, per frame, over the same room. Apart (<see cref="RunPlayback"/>, a process of its own:
/// one window a process), in a host paced as the app is: the start of playback, the first 45 frames after the tap
/// and the clip's frames due and presented, and the share of a core the whole process uses while the avatar plays
/// and the phone is held still. The profile is a returning one: the phone's help and the welcome were seen before.
/// </summary>
public static class ArPageBench
{
    private const string ClipFolderUrl = "http://127.0.0.1:9/content/clips/";
    private const int StoolRows = 6;
    private const int StartFrames = 45;
    private const double FrameBudget = 1000.0 / 60.0;

    /// <summary>The frame times, unthrottled, before tracking and with the avatar playing, and plane detection alone.</summary>
    public static int Run(DesktopSettings window, int warmup, int frames, string? screenshot, int clipSize)
    {
        var data = Directory.CreateTempSubdirectory("lumora-ar-bench-").FullName;
        try
        {
            var (roomPath, clip) = Prepare(data, clipSize);
            using var host = Open(window, roomPath, clip, data);
            var planes = host.World.FindComponent<ARPlaneManager>(includeInactive: true)!;
            planes.Enabled = false;
            var baseline = Measure(host, warmup, frames, 0);
            planes.Enabled = true;
            Scan(host, planes);
            var video = Video(host);
            // Loops so that it plays all through the measurement.
            video.IsLooping = true;
            Place(host, drawn: false);
            var page = Measure(host, warmup, frames, 30);
            if (screenshot is not null)
            {
                host.RunFrame(screenshot);
            }
            var shown = planes.Trackables.Count(p => p.SceneObject.ActiveInHierarchy);
            var playing = video.IsPlaying && Avatar(host).IsVisible;
            var (updates, raycasts) = TimeDetection(roomPath);
            Console.WriteLine($"window {window.WindowWidth}x{window.WindowHeight}, unthrottled, display {Environment.GetEnvironmentVariable("DISPLAY")}, clip {clipSize} px at 30 fps ({FormatName(clip)})");
            Console.WriteLine($"AR page before tracking (camera image and scan panel): {baseline}");
            Console.WriteLine($"AR page, {shown} planes shown, avatar {(playing ? "playing" : "NOT playing")}: {page}");
            Console.WriteLine($"ratio to the page before tracking (median): {page.Median / baseline.Median:F2}, p99: {page.Percentile99 / baseline.Percentile99:F2}");
            Console.WriteLine($"plane updates per frame: {updates}");
            Console.WriteLine($"raycasts per frame (screen centre, polygons and bounds): {raycasts}");
            var holds = page.Percentile99 <= FrameBudget && updates.Percentile99 < 1 && raycasts.Percentile99 < 1 && shown >= 40 && playing;
            Console.WriteLine(holds ? "holds: frame p99 within 16.7 ms, updates and raycasts under 1 ms" : "does NOT hold the frame, update or raycast budget");
            return holds ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// In a host paced as the app's (60 frames a second, sleeping between them): the tap and the frames after it,
    /// the clip frames due and presented over them, then the process's CPU share over <paramref name="seconds"/> of
    /// playback with the phone still, and how many frames a second were drawn.
    /// </summary>
    public static int RunPlayback(DesktopSettings window, int clipSize, int seconds, string? screenshot)
    {
        var data = Directory.CreateTempSubdirectory("lumora-ar-bench-").FullName;
        try
        {
            var (roomPath, clip) = Prepare(data, clipSize);
            using var host = Open(window with { VSync = false, TargetFrameRate = 60 }, roomPath, clip, data);
            var planes = host.World.FindComponent<ARPlaneManager>(includeInactive: true)!;
            Scan(host, planes);
            var video = Video(host);
            video.IsLooping = true;
            var start = new double[StartFrames];
            start[0] = Place(host, drawn: true);
            var (due, presented) = (video.FramesDue, video.FramesPresented);
            var clock = new Stopwatch();
            for (var i = 1; i < StartFrames; i++)
            {
                clock.Restart();
                host.RunFrame();
                start[i] = clock.Elapsed.TotalMilliseconds;
            }
            (due, presented) = (video.FramesDue - due, video.FramesPresented - presented);
            Console.WriteLine($"measuring the CPU over {seconds} s of playback (process {Environment.ProcessId})");
            var process = Process.GetCurrentProcess();
            process.Refresh();
            var (cpuBefore, drawnBefore) = (process.TotalProcessorTime, host.DrawnFrameCount);
            clock.Restart();
            host.Run(frames: host.FrameCount + (seconds * 60));
            process.Refresh();
            var cpu = 100 * (process.TotalProcessorTime - cpuBefore).TotalSeconds / clock.Elapsed.TotalSeconds;
            var drawnPerSecond = (host.DrawnFrameCount - drawnBefore) / clock.Elapsed.TotalSeconds;
            if (screenshot is not null)
            {
                host.RunFrame(screenshot);
            }
            // Paced frames last a slot each, waits included: one that misses its slot takes two.
            var late = start.Count(t => t > FrameBudget * 1.5);
            Console.WriteLine($"frame times from the tap on, ms: {string.Join(" ", start.Select(t => t.ToString("F0", CultureInfo.InvariantCulture)))}");
            Console.WriteLine($"window {window.WindowWidth}x{window.WindowHeight} at 60 fps, display {Environment.GetEnvironmentVariable("DISPLAY")}, clip {clipSize} px at 30 fps ({FormatName(clip)}), avatar {(video.IsPlaying ? "playing" : "NOT playing")}");
            Console.WriteLine($"playback start, the tap and {StartFrames - 1} frames after it: {late} missed their slot (took over {FrameBudget * 1.5:F0} ms; {new FrameStatistics(start)}); clip frames due {due}, presented {presented}, dropped {Math.Max(0, due - presented)}");
            Console.WriteLine($"CPU while the avatar plays and the phone is still: {cpu:F1} % of one core over {seconds} s, {drawnPerSecond:F1} frames drawn a second");
            var holds = late == 0 && presented >= due && cpu <= 40 && video.IsPlaying;
            Console.WriteLine(holds ? "holds: no frame dropped at the start, at most 40 % of a core" : "does NOT hold the start (no frame dropped) or the CPU budget (40 % of a core)");
            return holds ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// A picture of the avatar playing in <paramref name="room"/> (a built-in room's name or a room file), placed
    /// from where the phone starts, with the app's own window and settings.
    /// </summary>
    public static int Look(DesktopSettings window, string room, int clipSize, string screenshot)
    {
        var data = Directory.CreateTempSubdirectory("lumora-ar-look-").FullName;
        try
        {
            var clip = WriteClip(data, clipSize);
            using var host = Open(window, room, clip, data);
            var start = host.Pose.Position;
            var planes = host.World.FindComponent<ARPlaneManager>(includeInactive: true)!;
            for (var turn = 0; turn < 24 && planes.Trackables.Count < 3; turn++)
            {
                host.Pose.Place(start, (turn % 6 * 20f) - 50f, 40);
                for (var i = 0; i < 150; i++)
                {
                    host.World.Step(1.0 / 60);
                }
            }
            var video = Video(host);
            video.IsLooping = true;
            Place(host, drawn: false, start, 35);
            // Looks at the avatar from a step behind where it was placed, standing.
            host.Pose.Place(start - new Vector3(0, 0, 0.6f), 0, 14);
            for (var i = 0; i < 90; i++)
            {
                host.RunFrame();
            }
            host.RunFrame(Path.GetFullPath(screenshot));
            Console.WriteLine($"{screenshot}: avatar {(video.IsPlaying && Avatar(host).IsVisible ? "playing" : "NOT playing")} in {room}");
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Writes the stool room and the bench's clip, its video in the clip cache.</summary>
    private static (string RoomPath, GeneratedClip Clip) Prepare(string data, int clipSize)
    {
        var roomPath = Path.Combine(data, "stools.json");
        File.WriteAllText(roomPath, StoolRoom());
        return (roomPath, WriteClip(data, clipSize));
    }

    /// <summary>
    /// A 6-second 30-fps clip in format 2 where ffmpeg and libavcodec are installed, else in format 1; its video in the clip cache.
    /// Written on two threads, as the app's own backend does, so that the generator's garbage does not swell the memory read later.
    /// </summary>
    private static GeneratedClip WriteClip(string data, int clipSize)
    {
        var format = FfmpegTool.MissingReason is null && Mp4ClipReader.IsSupported ? ClipFileFormat.Mp4 : ClipFileFormat.MotionJpeg;
        var clip = PerformerGenerator.Write(new PerformerOptions { DurationSeconds = 6, FrameSize = clipSize, FrameRate = 30, WithAudio = false, Format = format, Threads = 2 }, data, "bench-avatar");
        Directory.CreateDirectory(Path.Combine(data, "Videos"));
        File.Copy(clip.VideoPath, Path.Combine(data, "Videos", Path.GetFileName(clip.VideoPath)));
        return clip;
    }

    private static string FormatName(GeneratedClip clip) =>
        ClipFileKind.Of(clip.VideoPath) == ClipFileFormat.Mp4 ? "format v2, H.264" : "format v1, Motion-JPEG";

    /// <summary>The app on the AR page over the stool room, its clip in the cache and its metadata read, pitched up at the walls.</summary>
    private static DesktopHost Open(DesktopSettings window, string roomPath, GeneratedClip clip, string data)
    {
        // A profile past its first visit, as one watching avatars is: the phone's help was offered and the welcome read.
        File.WriteAllText(Path.Combine(data, PhoneHelpOffer.MarkerFileName), "");
        var host = new DesktopHost(new HostSettings(), new AppSettings { TapToPlace = true }, window with { RoomFile = roomPath }, MainScene.Register, MainScene.Name, data);
        host.World.Services.Get<IPreferences>().SetInt(ProcessDeepLinkMngr.WelcomeShownKey, 1);
        host.RunFrame();
        var world = host.World;
        world.Find(MainSceneObjects.LogInSignupPage)!.SetActive(false);
        var player = Avatar(host);
        player.MetadataPath = clip.MetadataPath;
        player.StartLoading();
        var downloader = world.FindComponent<CustomFastDownloader>(includeInactive: true)!;
        downloader.downloadUrl = ClipFolderUrl + Path.GetFileName(clip.VideoPath);
        downloader._Initialize();
        world.Find(MainSceneObjects.MainPageView)!.GetComponent<PageView>()!.JumpToPage(MainViewBuilder.ARPage);
        // Before anything is tracked: the room pitched up at the walls, where nothing is found for a while.
        host.Pose.Place(new Vector3(0, 1.45f, -0.1f), 0, -20);
        return host;
    }

    private static Lumora.Platform.Media.VolumetricClipPlayer Avatar(DesktopHost host) =>
        host.World.Find(ArPageObjects.Avatar, includeInactive: true)!.GetComponent<Lumora.Platform.Media.VolumetricClipPlayer>()!;

    private static Lumora.Platform.Media.VideoPlayer Video(DesktopHost host) =>
        host.World.Find(ArPageObjects.Avatar, includeInactive: true)!.GetComponent<Lumora.Platform.Media.VideoPlayer>()!;

    /// <summary>Times frames while the phone sways a little about its heading at <paramref name="pitch"/>.</summary>
    private static FrameStatistics Measure(DesktopHost host, int warmup, int frames, float pitch)
    {
        var position = host.Pose.Position;
        return FrameTimer.Time(host, frames, warmup, i => host.Pose.Place(position, 5f * MathF.Sin(i / 40f), pitch));
    }

    /// <summary>Turns the phone around the room on the simulated clock, drawing nothing, until 40 planes are tracked.</summary>
    private static void Scan(DesktopHost host, ARPlaneManager planes)
    {
        for (var turn = 0; turn < 48 && planes.Trackables.Count < 40; turn++)
        {
            host.Pose.Place(new Vector3(0, 1.45f, -0.1f), turn * 30f, turn / 12 % 2 == 0 ? 40 : 58);
            for (var i = 0; i < 150; i++)
            {
                host.World.Step(1.0 / 60);
            }
        }
        if (planes.Trackables.Count < 40)
        {
            throw new InvalidOperationException($"Only {planes.Trackables.Count} planes tracked");
        }
    }

    /// <summary>
    /// Aims at the floor between the stools ahead and taps there, on the simulated clock or in frames drawn as the
    /// host runs them; the time of the frame with the tap in milliseconds.
    /// </summary>
    private static double Place(DesktopHost host, bool drawn) => Place(host, drawn, new Vector3(0, 1.45f, -0.1f), 30);

    private static double Place(DesktopHost host, bool drawn, Vector3 from, float pitch)
    {
        host.Pose.Place(from, 0, pitch);
        var tap = host.World.FindComponent<TapToPlaceObject>(includeInactive: true)!;
        var clock = new Stopwatch();
        for (var i = 0; i < 600; i++)
        {
            var placing = tap.placementPoseIsValidDist && !(tap.objectToPlace?.ActiveSelf ?? false);
            if (placing)
            {
                tap.PlaceObject();
            }
            clock.Restart();
            if (drawn)
            {
                host.RunFrame();
            }
            else
            {
                host.World.Step(1.0 / 60);
            }
            if (placing)
            {
                return clock.Elapsed.TotalMilliseconds;
            }
        }
        throw new InvalidOperationException("The avatar could not be placed");
    }

    /// <summary>Plane detection and two raycasts a frame over the room, timed apart from drawing.</summary>
    private static (FrameStatistics Updates, FrameStatistics Raycasts) TimeDetection(string roomPath)
    {
        using var world = new World();
        var pose = new SimulatedPhonePose();
        world.Services.Register(pose).Register(new RoomGeometry(RoomLoader.Load(roomPath)));
        var session = world.CreateObject("Session").AddComponent<ARSession>();
        var originObject = world.CreateObject("Origin");
        var origin = originObject.AddComponent<ARSessionOrigin>();
        origin.Session = session;
        origin.Camera = world.CreateObject("Camera", originObject).AddComponent<Lumora.Platform.Rendering.Camera>();
        var planes = originObject.AddComponent<ARPlaneManager>();
        var raycasts = originObject.AddComponent<ARRaycastManager>();
        var detector = new PlaneDetector(new RoomGeometry(RoomLoader.Load(roomPath)));
        var hits = new List<ARRaycastHit>();
        var updateTimes = new List<double>();
        var raycastTimes = new List<double>();
        var clock = new Stopwatch();
        for (var frame = 0; frame < 2400; frame++)
        {
            var yaw = frame * 0.3f;
            pose.Place(new Vector3(0, 1.45f, -0.1f), yaw, 45 + (10 * MathF.Sin(frame / 50f)));
            world.Step(1.0 / 60);
            var camera = new Pose(pose.Position, pose.Rotation);
            clock.Restart();
            detector.Update(camera, pose.VerticalFieldOfView, 1080f / 2340f, 1.0 / 60);
            updateTimes.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            raycasts.Raycast(new Vector2(540, 1170), hits, TrackableType.PlaneWithinPolygon);
            raycasts.Raycast(new Vector2(540, 1170), hits, TrackableType.Planes);
            raycastTimes.Add(clock.Elapsed.TotalMilliseconds);
        }
        // The second half: most of the room tracked, as on the AR page after scanning.
        return (new FrameStatistics(updateTimes[1200..]), new FrameStatistics(raycastTimes[1200..]));
    }

    /// <summary>An 8 m square room with a grid of stools whose tops are seats, and a floor and walls.</summary>
    private static string StoolRoom()
    {
        var boxes = new StringBuilder();
        for (var row = 0; row < StoolRows; row++)
        {
            for (var column = 0; column < StoolRows; column++)
            {
                var (x, z) = (-3.0 + (column * 1.2), -3.0 + (row * 1.2));
                if (boxes.Length > 0)
                {
                    boxes.Append(',');
                }
                boxes.Append(CultureInfo.InvariantCulture, $$"""{ "name": "Stool {{row}}-{{column}}", "classification": "Seat", "center": [{{x:0.0##}}, 0.22, {{z:0.0##}}], "size": [0.4, 0.44, 0.4], "color": "#6A4E36" }""");
            }
        }
        return $$"""{ "name": "Stools", "size": [8, 2.6, 8], "startPosition": [0, 1.45, -0.1], "boxes": [{{boxes}}] }""";
    }
}
