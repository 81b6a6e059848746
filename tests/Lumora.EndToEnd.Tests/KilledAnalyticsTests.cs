/*
 * Checks that queued analytics events survive the death of their process, using a separate helper
 * process that the test can really kill. The helper queues events for an address whose backend has
 * stopped, is killed, and is then started twice more against a running backend. All helper runs
 * share one profile folder, where the queue file lives, and the test keeps pace with them through
 * the lines they print. The backend's database gives the final verdict.
 */
using System.Diagnostics;
using Lumora.Server;
using Lumora.Server.Data;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.EndToEnd.Tests;

/// <summary>A process killed while its events wait for a stopped backend loses none, and none arrives twice.</summary>
public sealed class KilledAnalyticsTests : IDisposable
{
    private const int Events = 60;

    private readonly string _root = Directory.CreateTempSubdirectory("lumora-killed-analytics-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Profile => Path.Combine(_root, "profile");

    [Fact]
    public async Task Events_queued_while_the_backend_is_down_reach_the_intake_exactly_once_after_a_kill_and_a_restart()
    {
        var backendData = Path.Combine(_root, "backend");
        var settings = new Dictionary<string, string?> { ["SeedDemoContent"] = "false" };
        // Started and stopped only to get an address that no longer answers.
        var stopped = await EmbeddedBackend.StartAsync(backendData, settings, CancellationToken.None);
        var deadUrl = stopped.BaseUrl;
        await stopped.DisposeAsync();

        using (var first = StartHelper(deadUrl, Events))
        {
            Assert.Equal($"queued {Events}", await ReadLineAsync(first));
            // Let it try the stopped backend and fail before it is killed.
            await Task.Delay(500);
            first.Kill(entireProcessTree: true);
            // The process must be gone before its queue file is read.
            Assert.True(first.WaitForExit(10_000));
        }
        var queue = Path.Combine(Profile, Lumora.Adapters.Analytics.QueuedAnalytics.QueueFileName);
        // The queue holds one line per event, so 60 lines mean the kill lost none.
        Assert.Equal(Events, File.ReadAllLines(queue).Length);

        await using var backend = await EmbeddedBackend.StartAsync(backendData, settings, CancellationToken.None);
        // The restart finds the whole queue and sends it; the run after that has nothing left to send.
        foreach (var pending in new[] { Events, 0 })
        {
            // A count of 0 adds no events, so the number printed is what the helper found on disk:
            // 60 in the first run, 0 in the second.
            using var next = StartHelper(backend.BaseUrl, 0);
            Assert.Equal($"queued {pending}", await ReadLineAsync(next));
            Assert.Equal("sent", await ReadLineAsync(next));
            Assert.True(next.WaitForExit(10_000));
        }
        Assert.Empty(File.ReadAllText(queue));

        using var scope = backend.Services.CreateScope();
        var stored = await scope.ServiceProvider.GetRequiredService<LumoraDbContext>().AnalyticsEvents
            .Where(e => e.Name == "HelperEvent").Select(e => e.ParametersJson).ToListAsync();
        Assert.Equal(Events, stored.Count);
        // Arrival order does not matter, as both sides are sorted alike. Ordinal order puts index
        // 10 before index 1, because "0" sorts before "}".
        Assert.Equal(Enumerable.Range(0, Events).Select(i => $"{{\"index\":{i}}}").Order(StringComparer.Ordinal), stored.Order(StringComparer.Ordinal));
    }

    private Process StartHelper(string backendUrl, int count)
    {
        // The helper is built beside this test project, with the same configuration and framework.
        var helper = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory.Replace("Lumora.EndToEnd.Tests", "Lumora.AnalyticsHelper"),
            "Lumora.AnalyticsHelper.dll"));
        Assert.True(File.Exists(helper), $"{helper} is not built");
        // Redirecting the output needs UseShellExecute off, and ReadLineAsync depends on the
        // redirection.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(helper);
        start.ArgumentList.Add(Profile);
        start.ArgumentList.Add(backendUrl);
        start.ArgumentList.Add(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }

    /// <summary>
    /// Gives null when the helper ends without another line, which fails the caller's comparison; a
    /// silent helper that keeps running causes a TimeoutException after 60 seconds.
    /// </summary>
    private static async Task<string?> ReadLineAsync(Process process) =>
        await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
}
