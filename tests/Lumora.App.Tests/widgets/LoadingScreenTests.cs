/*
 * Checks when the loading overlay is up, given that two sources control it: explicit
 * SetLoadingScreen calls and a count of running requests kept by BeginRequest and EndRequest. Each
 * test builds the main scene, enters its world and works on the shared LoadingScreen instance.
 */
using Lumora.App.Tests.Scenes;

namespace Lumora.App.Tests.Widgets;

public sealed class LoadingScreenTests
{
    [Fact]
    public void Shows_loading_by_default_and_hiding_keeps_the_text()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var loading = LoadingScreen._instance!;

        loading.SetLoadingScreen(true, "Checking for updates");
        // Omitting the text brings back the default instead of keeping the previous message.
        loading.SetLoadingScreen(true);
        Assert.True(loading.m_loadingScreen.ActiveSelf);
        Assert.Equal("Loading...", loading.m_loadingText.Content);

        loading.SetLoadingScreen(true, "Almost there");
        loading.SetLoadingScreen(false);
        Assert.False(loading.m_loadingScreen.ActiveSelf);
        Assert.Equal("Almost there", loading.m_loadingText.Content);
    }

    [Fact]
    public void A_running_request_keeps_the_overlay_up_through_the_start_up_hide_and_the_last_request_takes_it_down()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var loading = LoadingScreen._instance!;
        loading.SetLoadingScreen(true, "Checking for updates");
        loading.BeginRequest();
        loading.BeginRequest();

        // Switches the object off directly, bypassing SetLoadingScreen; with two requests running,
        // the next frame puts the overlay back up.
        loading.m_loadingScreen.SetActive(false);
        scene.Host.Step();
        Assert.True(loading.m_loadingScreen.ActiveSelf);
        loading.EndRequest();
        Assert.True(loading.m_loadingScreen.ActiveSelf);
        loading.EndRequest();
        Assert.False(loading.m_loadingScreen.ActiveSelf);
        // One EndRequest more than there were BeginRequest calls must neither fail nor bring the
        // overlay back.
        loading.EndRequest();
        scene.Host.Step();
        Assert.False(loading.m_loadingScreen.ActiveSelf);
    }

    /// <summary>
    /// Here nothing hides the overlay in between, so the explicit showing still holds when the
    /// request count returns to zero, and only SetLoadingScreen(false) ends it.
    /// </summary>
    [Fact]
    public void The_start_up_showing_outlasts_a_request_that_ends_first()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var loading = LoadingScreen._instance!;
        loading.SetLoadingScreen(true, "Checking for updates");
        loading.BeginRequest();
        loading.EndRequest();

        Assert.True(loading.m_loadingScreen.ActiveSelf);
        loading.SetLoadingScreen(false);
        Assert.False(loading.m_loadingScreen.ActiveSelf);
    }
}
