/*
 * Runs the MetaDataDownloader routine on a component in a headless world, with a real HTTP service
 * talking to a local clip server. Each test starts the routine, steps the host until it is done
 * and then looks at three things: the files in the cache folder, the path held by the clip and the
 * number of refreshes. The cached case needs only one frame; the others wait in real time for the
 * network. The failing cases also read the captured error log.
 */
using System.Text;
using Lumora.Adapters.Http;
using Lumora.Media;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Logging;
using Lumora.Platform.Media;
using Lumora.Testing;

namespace Lumora.App.Tests.Media;

/// <summary>The metadata routine: the cache folder first, the network otherwise, and a refresh of the shared clip.</summary>
public sealed class MetaDataDownloaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ClipServer _server = new();
    private readonly HttpService _http;
    private readonly VolumetricClipPlayer _clip;
    private readonly Tile _tile;
    /// <summary>
    /// Counts the clip's LoadingStarted events, which is how the tests see a refresh.
    /// </summary>
    private int _refreshes;

    public MetaDataDownloaderTests()
    {
        // The service is given the world's main thread, so requests make progress for the routine
        // while the host is stepped.
        _http = new HttpService(_host.World.MainThread);
        _host.World.Services.Register<IHttpService>(_http).AddClipPlayback();
        _clip = _host.World.CreateObject("Clip").AddComponent<VolumetricClipPlayer>();
        _clip.LoadingStarted += _ => _refreshes++;
        _tile = _host.World.CreateObject("Tile").AddComponent<Tile>();
    }

    private string Folder => Path.Combine(_host.DataFolder, MetaDataDownloader.DefaultFolder);

    public void Dispose()
    {
        _host.Dispose();
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_cached_file_is_not_requested_and_the_clip_refreshes_one_frame_later()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "avatar.json"), "{}");

        _tile.StartRoutine(MetaDataDownloader.Run(_host.World, _server.BaseUrl + "/media/avatar.json", MetaDataDownloader.DefaultFolder, _clip, refreshClip: true));

        // Checked before any step: with the file cached, the path is set during StartRoutine
        // itself, and just the refresh waits for the next frame.
        Assert.Equal(Path.Combine(Folder, "avatar.json"), _clip.MetadataPath);
        Assert.Equal(0, _refreshes);
        _host.Step();
        Assert.Equal(1, _refreshes);
        // The server was given nothing to serve, and the empty list shows it was not even asked.
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_missing_file_is_fetched_stored_whole_and_handed_to_the_clip()
    {
        var metadata = ServedClip.MetadataJson();
        var url = _server.Serve("/media/new.json", Encoding.UTF8.GetBytes(metadata));

        var routine = _tile.StartRoutine(MetaDataDownloader.Run(_host.World, url, MetaDataDownloader.DefaultFolder, _clip, refreshClip: true));
        _host.StepUntilReal(() => routine.IsDone);

        Assert.Equal(metadata, File.ReadAllText(Path.Combine(Folder, "new.json")));
        // A lone file under the final name means no temporary file stays behind in the cache.
        Assert.Equal(["new.json"], Directory.GetFiles(Folder).Select(Path.GetFileName));
        Assert.Equal(Path.Combine(Folder, "new.json"), _clip.MetadataPath);
        Assert.Equal(1, _refreshes);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_failed_fetch_keeps_the_clips_path_and_refreshes_only_when_asked(bool refresh, int refreshes)
    {
        using var log = new LogCapture();
        // A recognisable old value, so that clearing the path on failure would show as well as
        // replacing it.
        _clip.MetadataPath = "previous.json";

        // Nothing is served at this path, so the server answers 404. With refresh true the clip is
        // still refreshed once, on its old path.
        var routine = _tile.StartRoutine(MetaDataDownloader.Run(_host.World, _server.BaseUrl + "/media/absent.json", MetaDataDownloader.DefaultFolder, _clip, refresh));
        _host.StepUntilReal(() => routine.IsDone);

        Assert.Equal("previous.json", _clip.MetadataPath);
        Assert.Equal(refreshes, _refreshes);
        Assert.Contains(log.Texts(LogKind.Error), t => t.Contains("404", StringComparison.Ordinal));
        // The folder may or may not have been created by the failed attempt; what matters is that
        // it holds no file.
        Assert.False(Directory.Exists(Folder) && Directory.GetFiles(Folder).Length > 0);
    }

    [Fact]
    public void An_answer_cut_short_or_not_clip_metadata_is_not_cached_and_the_clip_keeps_its_path()
    {
        using var log = new LogCapture();
        _clip.MetadataPath = "previous.json";
        var metadata = Encoding.UTF8.GetBytes(ServedClip.MetadataJson());
        // Half the metadata arrives as a 200 without a length, so the status cannot reveal the cut
        // and the content itself has to be checked.
        using var closing = new EarlyClosingServer(metadata, metadata.Length / 2);
        var page = _server.Serve("/media/page.json", Encoding.UTF8.GetBytes("<html>maintenance</html>"));

        // One answer is truncated metadata, the other a complete page that is not metadata. They
        // run one after the other, and each must log its own error, hence the count of 2 below.
        foreach (var url in new[] { closing.BaseUrl + "/media/cut.json", page })
        {
            var routine = _tile.StartRoutine(MetaDataDownloader.Run(_host.World, url, MetaDataDownloader.DefaultFolder, _clip, refreshClip: false));
            _host.StepUntilReal(() => routine.IsDone);
        }

        Assert.Equal("previous.json", _clip.MetadataPath);
        Assert.Empty(Directory.Exists(Folder) ? Directory.GetFiles(Folder) : []);
        Assert.Equal(2, log.Texts(LogKind.Error).Count(t => t.StartsWith("Clip metadata from the server is not usable", StringComparison.Ordinal)));
    }

    /// <summary>The component that runs the routine, as an avatar tile does.</summary>
    private sealed class Tile : Component
    {
    }
}
