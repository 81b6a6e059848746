using System.Diagnostics;
using Lumora.Adapters.Http;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;

namespace Lumora.Client.Benchmarks;

/// <summary>
/// Times one file transfer through the HTTP service, stepping a world as the app does (a frame per millisecond).
/// With a warm-up URL the service first fetches that, as the app has fetched its catalogue before any clip download,
/// so the time leaves out the process's first-request start-up (about 90 ms on .NET, which curl does not pay).
/// </summary>
public static class TransferTimer
{
    public static int Run(string url, string file, string? warmUpUrl)
    {
        using var world = new World();
        using var http = new HttpService(world.MainThread);
        if (warmUpUrl is not null)
        {
            var warmUp = http.Get(warmUpUrl);
            Step(world, () => warmUp.IsDone);
            if (warmUp.Result != HttpResult.Success)
            {
                Console.Error.WriteLine($"warm-up request failed: {warmUp.Result} {warmUp.Error}");
                return 1;
            }
        }

        var clock = Stopwatch.StartNew();
        var transfer = http.DownloadFile(url, file);
        Step(world, () => transfer.IsDone);
        var seconds = clock.Elapsed.TotalSeconds;
        if (transfer.Result != HttpResult.Success)
        {
            Console.Error.WriteLine($"transfer failed: {transfer.Result} {transfer.Error}");
            return 1;
        }
        Console.WriteLine(seconds.ToString("F4", System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    private static void Step(World world, Func<bool> done)
    {
        while (!done())
        {
            Thread.Sleep(1);
            world.Step(0.001);
        }
    }
}
