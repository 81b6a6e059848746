using Lumora.App.Tests.scenes;

namespace Lumora.App.Tests.widgets;

public sealed class LoadingScreenTests
{
    [Fact]
    public void ShowsLoadingByDefaultAndHidingKeepsTheText()
    {
        using var scene = new MainSceneFixture();
        using var scope = scene.World.Enter();
        var loading = LoadingScreen._instance!;

        loading.SetLoadingScreen(true, "Checking for updates");
        loading.SetLoadingScreen(true);
        Assert.True(loading.m_loadingScreen.ActiveSelf);
        Assert.Equal("Loading...", loading.m_loadingText.Content);

        loading.SetLoadingScreen(true, "Almost there");
        loading.SetLoadingScreen(false);
        Assert.False(loading.m_loadingScreen.ActiveSelf);
        Assert.Equal("Almost there", loading.m_loadingText.Content);
    }
}
