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
        loading.SetLoadingScreen(true);
        Assert.True(loading.m_loadingScreen.ActiveSelf);
        Assert.Equal("Loading...", loading.m_loadingText.Content);

        loading.SetLoadingScreen(true, "Almost there");
        loading.SetLoadingScreen(false);
        Assert.False(loading.m_loadingScreen.ActiveSelf);
        Assert.Equal("Almost there", loading.m_loadingText.Content);
    }
}
