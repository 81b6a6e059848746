using System.Diagnostics;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;

namespace Lumora.Client.Benchmarks;

/// <summary>Times one file transfer through the HTTP service, stepping a world as the app does (a frame per millisecond).</summary>
public static class TransferTimer
{
    public static int Run(string url, string file)
    {
        using var world = new World();
        using var http = new HttpService(world.MainThread);
        var clock = Stopwatch.StartNew();
        var transfer = http.DownloadFile(url, file);
        while (!transfer.IsDone)
        {
            Thread.Sleep(1);
            world.Step(0.001);
        }
        var seconds = clock.Elapsed.TotalSeconds;
        if (transfer.Result != HttpResult.Success)
        {
            Console.Error.WriteLine($"transfer failed: {transfer.Result} {transfer.Error}");
            return 1;
        }
        Console.WriteLine(seconds.ToString("F4", System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }
}
