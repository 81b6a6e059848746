using System.Diagnostics;
using Lumora.Adapters.Files;
using Lumora.Adapters.Http;
using Lumora.Media;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Media;
using Lumora.Platform.Services;

namespace Lumora.Streaming.Benchmarks;

/// <summary>What one round measured, in seconds from the tap; the renditions cached, each whole (the same bytes as served) or not.</summary>
public sealed record RoundResult(double ReadyAt, double FirstFrameAt, double DownloadedAt, double EndedAt, int Stalls, int Switches,
    IReadOnlyDictionary<string, bool> Cached)
{
    public bool CachedWhole => Cached.Count > 0 && Cached.Values.All(whole => whole);
}

/// <summary>
/// One tap on an avatar, as on the AR page: a fresh clip cache, the real HTTP service, the clip downloader and the
/// video player, stepped at 60 frames a second of real time. The player starts as soon as the downloader declares the
/// clip ready and plays to the end at 1.0x. With the clip's metadata, the player knows its renditions and switches
/// between them as the link allows.
/// </summary>
public static class StreamingRound
{
    private const double EngineFrame = 1.0 / 60;
    private static readonly TimeSpan _limit = TimeSpan.FromMinutes(3);

    /// <param name="servedFolder">The folder of the files served, to compare the cached ones with.</param>
    /// <param name="metadataPath">The clip's metadata, or null to play it as a clip of one file.</param>
    public static RoundResult Run(string url, string servedFolder, string? metadataPath)
    {
        var data = Directory.CreateTempSubdirectory("lumora-streaming-").FullName;
        var world = new World();
        using var http = new HttpService(world.MainThread);
        try
        {
            world.Services.Register<IAppFiles>(new LocalAppFiles(data)).Register<IHttpService>(http).AddClipPlayback()
                .Register<IAudioOutput>(new SilentAudioOutput());
            var page = world.CreateObject("AR page");
            var video = world.CreateObject("Video", page).AddComponent<VideoPlayer>();
            if (metadataPath is not null)
            {
                var clip = video.SceneObject.AddComponent<VolumetricClipPlayer>();
                clip.MetadataPath = metadataPath;
                clip.RefreshMetadata();
            }
            var downloader = world.CreateObject("Downloader", page).AddComponent<CustomFastDownloader>();
            downloader.videoPlayer = video;
            downloader.Enabled = false;
            downloader.Enabled = true;
            world.Step(0);

            double readyAt = -1, firstFrameAt = -1, downloadedAt = -1;
            var clock = Stopwatch.StartNew();
            downloader.CancelDownload();
            downloader.downloadUrl = url;
            downloader._Initialize();
            var last = 0.0;
            var next = 0.0;
            while (video.State != VideoPlayerState.Ended || downloadedAt < 0)
            {
                var now = clock.Elapsed.TotalSeconds;
                if (clock.Elapsed > _limit)
                {
                    throw new TimeoutException($"Not played and downloaded after {_limit}: ready at {readyAt:F2} s, {video.Time:F1} s played");
                }
                world.Step(now - last);
                last = now;
                if (downloader.ReadyToPlay && readyAt < 0)
                {
                    readyAt = now;
                    video.Play();
                }
                if (firstFrameAt < 0 && video.FramesPresented > 0)
                {
                    firstFrameAt = clock.Elapsed.TotalSeconds;
                }
                if (downloadedAt < 0 && downloader.finished && !downloader.downloading)
                {
                    downloadedAt = now;
                }
                next += EngineFrame;
                while (clock.Elapsed.TotalSeconds < next)
                {
                    Thread.Sleep(1);
                }
            }
            var cached = Directory.GetFiles(Path.Combine(data, downloader.savePath))
                .Where(f => !f.Contains(CustomFastDownloader.TemporarySuffix, StringComparison.Ordinal))
                .ToDictionary(f => Path.GetFileName(f), f => File.ReadAllBytes(f).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(servedFolder, Path.GetFileName(f)))));
            return new RoundResult(readyAt, firstFrameAt, downloadedAt, clock.Elapsed.TotalSeconds, video.Stalls, video.RenditionSwitches, cached);
        }
        finally
        {
            world.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }
}
