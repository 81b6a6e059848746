/*
 * Follows catalogue links from the received text to the view they open, and the studio button that
 * leads to the same scene. The first two tests hand links straight to CatalogueDeeplinks inside a
 * CatalogueFixture. The others start the main scene in a bare HeadlessHost, where a
 * DeepLinkService, if the test needs one, has to be registered before the scene is loaded. Opening
 * a view or scene takes effect in a later frame, so each action is followed by steps before
 * anything is asserted.
 */
using Lumora.Adapters.Links;
using Lumora.Platform.Links;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;
using Lumora.Testing;

namespace Lumora.App.Tests.Browse.SceneCatalogue;

public sealed class CatalogueLinkTests
{
    /// <summary>
    /// A known channel and avatar open AR, in either order and among other parameters. A known
    /// channel with no avatar or an unknown one falls back to its avatar list. Without a known
    /// channel the home view stays, even if the avatar exists. Parameter names are case-sensitive,
    /// so "Channel=Greetings" counts as no channel, and so does "channel" without a value.
    /// </summary>
    [Theory]
    [InlineData("app://lumora.app/catalogue?channel=Greetings&avatar=Chloe", LMKey.S03_AR, "Chloe")]
    [InlineData("https://lumora.app/c?x=1&avatar=Finn&channel=Talks", LMKey.S03_AR, "Finn")]
    [InlineData("app://lumora.app/catalogue?channel=Greetings", LMKey.S02_AvatarList, null)]
    [InlineData("app://lumora.app/catalogue?channel=Greetings&avatar=Nobody", LMKey.S02_AvatarList, null)]
    [InlineData("app://lumora.app/catalogue?avatar=Ava", LMKey.S04_HomeView, null)]
    [InlineData("app://lumora.app/catalogue?Channel=Greetings&avatar=Ava", LMKey.S04_HomeView, null)]
    [InlineData("app://lumora.app/catalogue?channel&avatar=Ava", LMKey.S04_HomeView, null)]
    [InlineData("app://lumora.app/catalogue?channel=Nowhere", LMKey.S04_HomeView, null)]
    public void A_link_opens_the_named_avatar_in_AR_or_the_channel_s_avatar_list(string link, LMKey view, string? avatar)
    {
        using var catalogue = new CatalogueFixture();
        catalogue.Host.Step();

        // The link only requests a view; the step below is the frame that enters it.
        catalogue.Do(() => catalogue.Find(SceneCatalogueObjects.Deeplinks).GetComponent<CatalogueDeeplinks>()!.onDeeplink(link));
        catalogue.Host.Step();

        Assert.Equal(view, catalogue.Manager.m_currentView!.Key);
        // The avatar is compared only in AR. In the other views the actual value becomes null, to
        // match the null in the row.
        Assert.Equal(avatar, catalogue.Manager.m_currentView.Key == LMKey.S03_AR ? catalogue.Manager.CurrentAvatar!.Name : null);
        Assert.True(catalogue.Host.LogCapture.Contains(LogKind.Log, "~~~~~onDeeplink " + link));
    }

    [Fact]
    public void Names_stay_from_one_link_to_the_next()
    {
        using var catalogue = new CatalogueFixture();
        catalogue.Host.Step();
        var deeplinks = catalogue.Find(SceneCatalogueObjects.Deeplinks).GetComponent<CatalogueDeeplinks>()!;
        catalogue.Do(() => deeplinks.onDeeplink("app://x?channel=Greetings&avatar=Ben"));
        catalogue.Host.Step();
        // Going home first makes the second link do real work: were AR still the current view, the
        // assertions below would hold even if that link did nothing.
        catalogue.Go(LMKey.S04_HomeView);

        // This link names no avatar, so Ben can only come from the link before. Without the kept
        // name it would open the avatar list, as in the theory above.
        catalogue.Do(() => deeplinks.onDeeplink("app://x?channel=Greetings"));
        catalogue.Host.Step();

        Assert.Same(catalogue.AR, catalogue.Manager.m_currentView);
        Assert.Equal("Ben", catalogue.Manager.CurrentAvatar!.Name);
        Assert.True(catalogue.Host.LogCapture.Contains(LogKind.Log, "GOING TO AR VIA DEEPLINK: Ben"));
    }

    [Fact]
    public void The_main_app_opened_with_a_catalogue_link_loads_the_catalogue_on_the_named_avatar_once()
    {
        using var host = new HeadlessHost();
        // The link is given to the constructor, as the one the app was launched with, whereas the
        // next test passes null and delivers its links later through Receive.
        var links = new DeepLinkService(SimulatedPlatform.Android, "app://lumora.app/catalogue?channel=Dance&avatar=Eve", host.World.MainThread);
        host.World.Services.Register<IDeepLinks>(links);
        MainScene.Register(host.World);
        host.World.LoadScene(MainScene.Name);

        host.StepUntil(() => host.World.FindComponent<LumoraManager>() is { m_currentView: ARViewManager });
        var manager = host.World.FindComponent<LumoraManager>()!;
        Assert.Equal(("Dance", "Eve"), (manager.CurrentChannel!.Name, manager.CurrentAvatar!.Name));

        // Loading the main scene a second time shows that the launch link is used up: if it were
        // still pending, the ten frames would lead back to the catalogue.
        host.World.LoadScene(MainScene.Name);
        host.Step(10);
        Assert.Equal(MainScene.Name, host.World.CurrentSceneName);
    }

    [Fact]
    public void A_catalogue_link_opened_while_the_main_app_runs_opens_the_catalogue_and_other_links_do_not()
    {
        using var host = new HeadlessHost();
        var links = new DeepLinkService(SimulatedPlatform.Android, null, host.World.MainThread);
        host.World.Services.Register<IDeepLinks>(links);
        MainScene.Register(host.World);
        host.World.LoadScene(MainScene.Name);
        host.Step(2);

        // The link without the catalogue path comes first, while the main scene is still loaded,
        // so that staying there for ten frames proves it was ignored.
        links.Receive("app://lumora.app?5f0c8a4b2e1d3c4b5a697887?me@lumora.app");
        host.Step(10);
        Assert.Equal(MainScene.Name, host.World.CurrentSceneName);
        links.Receive("app://lumora.app/catalogue?channel=Showcase");

        host.StepUntil(() => host.World.FindComponent<LumoraManager>() is { m_currentView: AvatarListViewManager });
        Assert.Equal("Showcase", host.World.FindComponent<AvatarListViewManager>()!.m_currentChannel!.Name);
    }

    [Fact]
    public void The_studio_control_on_the_avatars_page_opens_the_catalogue_and_its_close_button_returns()
    {
        using var host = new HeadlessHost();
        MainScene.Register(host.World);
        host.World.LoadScene(MainScene.Name);
        host.Step();
        host.World.Find(MainSceneObjects.LogInSignupPage)!.SetActive(false);
        host.Step();

        // Button handlers are app code and must run inside the world, which CatalogueFixture.Do
        // arranges for the other tests.
        using (host.World.Enter())
        {
            host.World.Find(SceneCatalogueEntryBuilder.StudioButton)!.GetComponent<Platform.UI.Button>()!.Press();
        }
        host.StepUntil(() => host.World.CurrentSceneName == global::Lumora.App.Scenes.SceneCatalogue.Name);
        // The scene name changes before a view is current; the start view is entered in a frame
        // after loading.
        host.Step(2);
        Assert.IsType<HomeViewManager>(host.World.FindComponent<LumoraManager>()!.m_currentView);
        using (host.World.Enter())
        {
            host.World.Find(SceneCatalogueObjects.CloseButton)!.GetComponent<Platform.UI.Button>()!.Press();
        }

        host.StepUntil(() => host.World.CurrentSceneName == MainScene.Name);
    }
}
