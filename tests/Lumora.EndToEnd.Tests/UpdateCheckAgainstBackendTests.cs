/*
 * Checks how a starting phone reacts to version settings stored on the backend. SetAsync writes a
 * value into the backend's configuration store, and StartPhone then builds a phone that reads it
 * over HTTP. The order matters: each value is stored before its phone starts, and the minimum is
 * raised only after the optional offer has been seen.
 */
using Lumora.Adapters.RemoteConfig;
using Lumora.Platform.Http;
using Lumora.Platform.RemoteConfig;
using Lumora.Server.RemoteConfig;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.EndToEnd.Tests;

/// <summary>The version check at start against the backend's remote configuration, as its operator changes it.</summary>
public sealed class UpdateCheckAgainstBackendTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    [Fact]
    public async Task A_raised_remote_version_offers_an_update_and_a_raised_minimum_demands_one()
    {
        await SetAsync(RemoteConfigStore.RemoteVersion, "1.2.0");
        // The block disposes the first phone before the settings change, so the second starts on
        // its own.
        using (var offered = StartPhone())
        {
            offered.Until(() => offered.Question.m_Heading.Content == "Update Available");
            Assert.Equal("Update available.", offered.Question.m_description.Content);
        }

        // The remote version is still 1.2.0, so the demand must take precedence over the offer.
        await SetAsync(RemoteConfigStore.MinVersion, "1.1.0");
        using var demanded = StartPhone();
        demanded.Until(() => demanded.Window.m_Heading.Content == "UPDATE REQUIRED");
        Assert.Equal("Update required.", demanded.Window.m_description.Content);
    }

    /// <summary>A phone whose remote configuration is fetched from the backend, as the desktop's is.</summary>
    private Phone StartPhone() => new(fixture.Backend.BaseUrl, host => host.World.Services.Register<IRemoteConfig>(
        new RemoteConfigService(host.World.Services.Get<IHttpService>(), fixture.Backend.BaseUrl + "/config", host.Files)));

    private async Task SetAsync(string key, string value)
    {
        // The store is resolved from a scope of its own, which is disposed after the awaited
        // write.
        await using var scope = fixture.Backend.Services.CreateAsyncScope();
        await scope.ServiceProvider.GetRequiredService<RemoteConfigStore>().SetAsync(key, value, CancellationToken.None);
    }
}
