using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Adds the ways into the app from outside to the main scene: the link processor with the iOS side's receiver,
/// the notification receiver with the push component, and the version label. The link processor is attached to an
/// inactive object whose fields are set before it is activated, so that it is created with its controls in place.
/// </summary>
public static class LinksBuilder
{
    public static void Build(World world)
    {
        var scene = new SceneLookup(world);
        var links = world.CreateObject(MainSceneObjects.DeepLinks);
        links.SetActive(false);
        var processor = links.AddComponent<ProcessDeepLinkMngr>();
        processor.mainPageView = scene.Get<PageView>(MainSceneObjects.MainPageView);
        processor.logInSignUpScreen = scene.Object(MainSceneObjects.LogInSignupPage);
        processor.logInSignUpPageView = scene.Get<PageView>(MainSceneObjects.LogInSignUpPageView);
        processor.loginEmail = scene.Get<InputField>(MainSceneObjects.LoginEmail);
        processor.mainPageView.OnPageChanged.AddPersistentListener(processor._OnPageChanged);
        links.AddComponent<IosDeeplinkHandler>();
        links.SetActive(true);

        var notifications = world.CreateObject(MainSceneObjects.Notifications);
        notifications.AddComponent<NotificationReciever>();
        var push = notifications.AddComponent<PushMessagingController>();
        scene.Get<Toggle>(MainSceneObjects.NotificationsToggle).OnValueChanged.AddPersistentListener(push._NotificationToggle);

        var version = scene.Object(MainSceneObjects.VersionLabel).AddComponent<VersionHandler>();
        version.m_versionText = scene.Get<Text>(MainSceneObjects.VersionLabel);
    }
}
