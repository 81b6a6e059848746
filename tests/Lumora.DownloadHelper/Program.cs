using System.Globalization;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Services;

// Downloads one clip with the app's downloader in a process of its own, so that a test can kill it midway.
// Usage: Lumora.DownloadHelper DATA_FOLDER CLIP_URL. Prints "progress N" as the transfer advances and "ready" at the end.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Lumora.DownloadHelper DATA_FOLDER CLIP_URL");
    return 2;
}

using var world = new World();
using var http = new HttpService(world.MainThread);
world.Services.Register<IAppFiles>(new LocalAppFiles(args[0])).Register<IHttpService>(http);
var downloader = world.CreateObject("Downloader").AddComponent<CustomFastDownloader>();
downloader.downloadUrl = args[1];
downloader._Initialize();

var shown = -1f;
while (!downloader.ReadyToPlay)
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
