using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Adds the ways into the app from outside to the main scene: the link processor with the iOS side's receiver,
/// the notification receiver with the push component, and the version label. The link processor is attached to an
/// inactive object whose fields are set before it is activated, so that it is created with its controls in place;
/// the one kept from an earlier load of the scene is given the new controls.
/// </summary>
public static class LinksBuilder
{
    public static void Build(World world)
    {
        var scene = new SceneLookup(world);
        // The processor is kept across scene loads: a main scene built again (back from the studio) points the
        // kept one at its own controls, which replace those destroyed with the scene before.
        if (world.FindComponent<ProcessDeepLinkMngr>(includeInactive: true) is { } kept)
        {
            AttachToControls(kept, scene);
        }
        else
        {
            var links = world.CreateObject(MainSceneObjects.DeepLinks);
            links.SetActive(false);
            AttachToControls(links.AddComponent<ProcessDeepLinkMngr>(), scene);
            links.AddComponent<IosDeeplinkHandler>();
            links.SetActive(true);
        }

        // The notification receiver's object is kept too, with its push component, which the new toggle reaches.
        var push = world.FindComponent<NotificationReciever>(includeInactive: true)?.GetComponent<PushMessagingController>();
        if (push is null)
        {
            var notifications = world.CreateObject(MainSceneObjects.Notifications);
            notifications.AddComponent<NotificationReciever>();
            push = notifications.AddComponent<PushMessagingController>();
        }
        scene.Get<Toggle>(MainSceneObjects.NotificationsToggle).OnValueChanged.AddPersistentListener(push._NotificationToggle);

        var version = scene.Object(MainSceneObjects.VersionLabel).AddComponent<VersionHandler>();
        version.m_versionText = scene.Get<Text>(MainSceneObjects.VersionLabel);
    }

    private static void AttachToControls(ProcessDeepLinkMngr processor, SceneLookup scene)
    {
        processor.mainPageView = scene.Get<PageView>(MainSceneObjects.MainPageView);
        processor.logInSignUpScreen = scene.Object(MainSceneObjects.LogInSignupPage);
        processor.logInSignUpPageView = scene.Get<PageView>(MainSceneObjects.LogInSignUpPageView);
        processor.loginEmail = scene.Get<InputField>(MainSceneObjects.LoginEmail);
        processor.mainPageView.OnPageChanged.AddPersistentListener(processor._OnPageChanged);
    }
}
