/*
 * Checks which update window the main scene shows for a given app version and remote
 * configuration. Start publishes the configuration on a headless host, builds the scene on it and
 * runs three frames; Shown then turns the state of the two window panels into one Outcome. The
 * remaining tests cover the windows' texts and buttons, a failed fetch and the fetch settings of
 * debug builds.
 */
using Lumora.App.Tests.Scenes;
using Lumora.Platform.Logging;
using Lumora.Platform.RemoteConfig;
using Lumora.Platform.Services;
using Lumora.Testing;

namespace Lumora.App.Tests.Services;

public sealed class VersionCheckTests
{
    /// <summary>
    /// Publishes the values before the fixture is built, so the scene finds them when it starts. A
    /// null version leaves its key unpublished. The prepare callback runs last and can add to or
    /// override the standard keys, or make the fetch fail.
    /// </summary>
    private static MainSceneFixture Start(string local, string? remote, string? minimum = null, bool debug = false,
        Action<HeadlessHost>? prepare = null)
    {
        var host = new HeadlessHost(new HostSettings { AppVersion = local, DebugBuild = debug });
        if (remote is not null)
        {
            host.RemoteConfig.Published["remote_version"] = remote;
        }
        if (minimum is not null)
        {
            host.RemoteConfig.Published["min_version"] = minimum;
        }
        host.RemoteConfig.Published["store_url"] = "https://store.example/lumora";
        prepare?.Invoke(host);
        var scene = new MainSceneFixture(host);
        host.Step(3);
        return scene;
    }

    /// <summary>
    /// Offer stands for the two-option window, which can be dismissed, and Demand for the
    /// one-option window.
    /// </summary>
    public enum Outcome
    {
        Nothing,
        Offer,
        Demand,
    }

    /// <summary>
    /// Reads the panels' own active flags and fails if both windows are up, so an Outcome always
    /// describes a single window or none.
    /// </summary>
    private static Outcome Shown(MainSceneFixture scene)
    {
        var offer = WindowPanel.Panel(scene.Get<TwoOptionWindow>(MainSceneObjects.TwoOptionWindow))!.ActiveSelf;
        var demand = WindowPanel.Panel(scene.Get<OneOptionWindow>(MainSceneObjects.OneOptionWindow))!.ActiveSelf;
        Assert.False(offer && demand);
        return offer ? Outcome.Offer : demand ? Outcome.Demand : Outcome.Nothing;
    }

    /// <summary>
    /// The minimum matters only once the app is behind the remote version: 1.1.0 against 1.2.0 is
    /// an offer with minimum 1.0.0 but a demand with 1.1.5, while 1.3.0 shows nothing even with
    /// minimum 2.0.0. A missing part counts as older than a zero, so 1.2 is behind 1.2.0. Versions
    /// that do not parse, such as 1.2.x, one with five parts or the word one, show nothing.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.2.0", null, Outcome.Nothing)]
    [InlineData("1.2", "1.2.0", null, Outcome.Offer)]
    [InlineData("1.1.0", "1.2.0", "1.0.0", Outcome.Offer)]
    [InlineData("1.1.0", "1.2.0", "1.1.5", Outcome.Demand)]
    [InlineData("1.3.0", "1.2.0", "2.0.0", Outcome.Nothing)]
    [InlineData("1.0.0", "0.0.0", "5.0.0", Outcome.Nothing)]
    [InlineData("1.0.0", "1.2.x", null, Outcome.Nothing)]
    [InlineData("1.0.0", "1.2.3.4.5", null, Outcome.Nothing)]
    [InlineData("one", "2.0.0", null, Outcome.Nothing)]
    public void The_app_version_against_the_remote_and_minimum_versions(string local, string remote, string? minimum, Outcome expected)
    {
        using var scene = Start(local, remote, minimum);
        Assert.Equal(expected, Shown(scene));
        Assert.False(scene.Get<LoadingScreen>(MainSceneObjects.LoadingScreen).m_loadingScreen.ActiveSelf);
    }

    [Fact]
    public void The_demand_names_its_message_and_its_button_opens_the_store_after_closing_the_window()
    {
        // 1.0.0 lies below the minimum 1.5.0, which selects the demand over the offer.
        using var scene = Start("1.0.0", "2.0.0", "1.5.0", prepare: h => h.RemoteConfig.Published["update_required_msg"] = "Please update now.");
        var window = scene.Get<OneOptionWindow>(MainSceneObjects.OneOptionWindow);
        Assert.Equal("UPDATE REQUIRED", window.m_Heading.Content);
        Assert.Equal("Please update now.", window.m_description.Content);

        scene.Tap(window.m_windowButton);
        Assert.Equal(["https://store.example/lumora"], scene.Host.Browser.Opened);
        Assert.Equal(Outcome.Nothing, Shown(scene));
    }

    /// <summary>
    /// With no minimum published, 1.0.0 against 1.1.0 gives an offer. Its primary button opens the
    /// store and leaves the window up; only the secondary button closes it.
    /// </summary>
    [Fact]
    public void The_offer_stays_after_update_now_and_closes_on_continue()
    {
        using var scene = Start("1.0.0", "1.1.0");
        var offer = scene.Get<TwoOptionWindow>(MainSceneObjects.TwoOptionWindow);
        Assert.Equal(("Update Available", "Update available."), (offer.m_Heading.Content, offer.m_description.Content));
        Assert.Equal(("Update Now", "Continue"), (offer.m_mainButtonTxt.Content, offer.m_secondaryButtonTxt.Content));

        scene.Tap(offer.m_primaryWindowButton);
        Assert.Single(scene.Host.Browser.Opened);
        Assert.Equal(Outcome.Offer, Shown(scene));
        scene.Tap(offer.m_secondaryWindowButton);
        Assert.Equal(Outcome.Nothing, Shown(scene));
    }

    /// <summary>
    /// The published 9.0.0 values would demand an update from 1.0.0 if they were used, so an
    /// outcome of Nothing shows that the check ran on the defaults instead.
    /// </summary>
    [Fact]
    public void A_failed_fetch_still_hides_the_loading_screen_and_checks_the_defaults()
    {
        using var scene = Start("1.0.0", "9.0.0", "9.0.0", prepare: h => h.RemoteConfig.FailWith = RemoteFetchFailureReason.Error);
        Assert.Equal(Outcome.Nothing, Shown(scene));
        Assert.False(scene.Get<LoadingScreen>(MainSceneObjects.LoadingScreen).m_loadingScreen.ActiveSelf);
        Assert.Contains("Fetch Tast Faulted: scripted failure", scene.Host.LogCapture.Texts(LogKind.Log));
        Assert.Contains("Last Remote Config Fetch: Failure\nError", scene.Host.LogCapture.Texts(LogKind.Log));
        Assert.Contains("'remote_version' set to default", scene.Host.LogCapture.Texts(LogKind.Log));
    }

    /// <summary>
    /// A cache expiration of zero hours makes every start fetch again, while other builds may reuse
    /// fetched values for 12 hours.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0, true)]
    [InlineData(false, 12.0, false)]
    public void A_debug_build_fetches_anew_at_every_start_in_developer_mode(bool debug, double expiryHours, bool developerMode)
    {
        using var scene = Start("1.0.0", "1.0.0", debug: debug);
        Assert.Equal(TimeSpan.FromHours(expiryHours), scene.Host.RemoteConfig.LastCacheExpiration);
        Assert.Equal(developerMode, scene.Host.RemoteConfig.DeveloperMode);
    }
}
