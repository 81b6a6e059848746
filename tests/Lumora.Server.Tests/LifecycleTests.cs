/*
 * Checks the health answer and the stop from two sides. Over HTTP, a running backend must report
 * its database and itself as well; the failing cases call the two health check classes directly,
 * which needs no broken or half-stopped server. The last test stops a whole backend while topic
 * streams are open and measures that the stop does not wait for them.
 */
using System.Net;
using Lumora.Server.Data;
using Lumora.Server.Hosting;
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Microsoft.Extensions.Hosting.Internal;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lumora.Server.Tests;

/// <summary>What a load balancer relies on: the health answer and a graceful stop.</summary>
public sealed class LifecycleTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Health_answers_ok_while_the_database_is_reachable(string store)
    {
        var backend = await fixture.GetAsync(store);
        var answer = await backend.NewPhone().GetAsync("/health");
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal("reachable", answer.Json.GetProperty("database").GetString());
        Assert.Equal("running", answer.Json.GetProperty("server").GetString());
    }

    [Fact]
    public async Task The_database_check_fails_when_the_database_does_not_answer()
    {
        // A loopback port nothing listens on: the connection is refused.
        var options = new DbContextOptionsBuilder<PostgresLumoraDbContext>()
            .UseNpgsql("Host=127.0.0.1;Port=1;Database=none;Username=none;Password=none;Timeout=2").Options;
        await using var db = new PostgresLumoraDbContext(options);

        // The refused connection has to come back as an Unhealthy result; an exception escaping
        // the check would fail the test here.
        var result = await new DatabaseHealthCheck(db).CheckHealthAsync(new HealthCheckContext());

        Assert.Equal((HealthStatus.Unhealthy, "unreachable"), (result.Status, result.Description));
    }

    [Fact]
    public async Task The_server_check_fails_once_the_stop_has_begun()
    {
        // A lifetime made by hand lets the test begin a stop without a host around it.
        var lifetime = new ApplicationLifetime(NullLogger<ApplicationLifetime>.Instance);
        var check = new StoppingHealthCheck(lifetime);
        Assert.Equal(HealthStatus.Healthy, (await check.CheckHealthAsync(new HealthCheckContext())).Status);

        // Signals the stop before it returns, so the next check can expect "stopping" at once,
        // without polling.
        lifetime.StopApplication();

        Assert.Equal((HealthStatus.Unhealthy, "stopping"), ((await check.CheckHealthAsync(new HealthCheckContext())).Status,
            (await check.CheckHealthAsync(new HealthCheckContext())).Description));
    }

    [Fact]
    public async Task Stopping_ends_the_topic_streams_instead_of_waiting_out_the_shutdown_time()
    {
        // This test stops its backend, so it starts one of its own rather than taking the
        // fixture's, which other tests still use. With 600 seconds allowed, a stop that waited for
        // the streams would run far past the 60-second limits below.
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite,
            extraSettings: new Dictionary<string, string?> { ["ShutdownSeconds"] = "600" });
        using var http = new HttpClient();
        var streams = new[] { await TopicStream.SubscribeAsync(http, backend.BaseUrl), await TopicStream.SubscribeAsync(http, backend.BaseUrl) };

        // Not awaited yet: the streams have to be read while the stop is under way.
        var stopping = backend.Backend.StopAsync();

        // Far below the ten minutes the stop would otherwise give the open streams.
        foreach (var stream in streams)
        {
            // Reading to the end completes only when the server closes the stream; otherwise
            // WaitAsync throws after 60 seconds. The text read must hold no "data:" line, so the
            // stream ends without a last message.
            var rest = await stream.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.DoesNotContain("data:", rest);
            stream.Dispose();
        }
        await stopping.WaitAsync(TimeSpan.FromSeconds(60));
    }
}
