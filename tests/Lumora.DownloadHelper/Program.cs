using System.Globalization;
using Lumora.Adapters.Files;
using Lumora.Adapters.Http;
using Lumora.Media;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Services;

// Downloads one clip (and its metadata, when given) with the app's downloaders in a process of its own, so that a
// test can kill it midway or trace it. Usage: Lumora.DownloadHelper DATA_FOLDER CLIP_URL [METADATA_URL].
// Prints "progress N" as the transfer advances and "ready" at the end.
if (args.Length is not (2 or 3))
{
    Console.Error.WriteLine("usage: Lumora.DownloadHelper DATA_FOLDER CLIP_URL [METADATA_URL]");
    return 2;
}

using var world = new World();
using var http = new HttpService(world.MainThread);
world.Services.Register<IAppFiles>(new LocalAppFiles(args[0])).Register<IHttpService>(http).AddClipPlayback();
var downloader = world.CreateObject("Downloader").AddComponent<CustomFastDownloader>();
downloader.downloadUrl = args[1];
downloader._Initialize();
var metadataDone = args.Length == 2;
if (!metadataDone)
{
    downloader.StartRoutine(FetchMetadata(world, args[2]));
}

var shown = -1f;
// Ready and no longer downloading: the clip is in the cache (a clip may be ready to play while it still arrives).
while (!downloader.ReadyToPlay || downloader.downloading || !metadataDone)
{
    world.Step(1.0 / 60);
    if (downloader.progress != shown)
    {
        shown = downloader.progress;
        Console.WriteLine("progress " + shown.ToString(CultureInfo.InvariantCulture));
    }
    Thread.Sleep(5);
}
Console.WriteLine("ready");
return 0;

System.Collections.IEnumerator FetchMetadata(World world, string url)
{
    yield return MetaDataDownloader.Run(world, url, MetaDataDownloader.DefaultFolder, clip: null, refreshClip: false);
    metadataDone = true;
}
