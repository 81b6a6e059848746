using Lumora.Platform.AR;
using Lumora.Platform.Browser;
using Lumora.Platform.Engine;
using Lumora.Platform.Media;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Adds the catalogue's components to the main scene and wires them to the pages' controls, found by name: the
/// populators behind the list toggles, the avatar editor, the publisher card, the side bar with the AR page's
/// handler, the call to action, the silent-mode panels and the feedback page's controls. The components are
/// attached to an inactive object whose fields are set before it is activated, so that they are created with
/// their controls in place. Runs after the request layer is in the scene.
/// </summary>
public static class CatalogueBuilder
{
    public static void Build(UIBuilder ui, SceneObject popupCanvas)
    {
        var world = ui.World;
        var scene = new SceneLookup(world);
        PublisherCardBuilder.Build(ui, popupCanvas);
        var holder = world.CreateObject(CatalogueObjects.Catalogue);
        holder.SetActive(false);
        var view = scene.Get<PageView>(MainSceneObjects.MainPageView);
        BuildLists(ui, holder, scene, view);
        BuildSideBar(holder, scene, view);
        BuildCallToAction(holder, scene);
        BuildSilentMode(holder, scene);
        BuildFeedback(holder, scene);
        holder.SetActive(true);
    }

    private static void BuildLists(UIBuilder ui, SceneObject holder, SceneLookup scene, PageView view)
    {
        var avatars = holder.AddComponent<AvatarPopulator>();
        avatars.avatarTileTemplate = CatalogueTiles.AvatarTile(ui);
        avatars.listContainer = scene.Object(CatalogueObjects.AvatarListContainer);
        avatars.emptyListHint = scene.Object(CatalogueObjects.EmptyAvatarListHint).GetComponent<Text>();
        avatars.thumbnailTouchAction = view;
        avatars.clipReference = scene.Object(ArPageObjects.Avatar).GetComponent<VolumetricClipPlayer>();
        avatars.avatarHolder = CameraRig(ui.World, scene);
        var channels = holder.AddComponent<ChannelPopulator>();
        channels.channelTileTemplate = CatalogueTiles.ChannelTile(ui);
        channels.listContainer = scene.Object(CatalogueObjects.ChannelListContainer);
        var publishers = holder.AddComponent<PublisherPopulator>();
        publishers.publisherTileTemplate = CatalogueTiles.PublisherTile(ui);
        publishers.listContainer = scene.Object(CatalogueObjects.PublisherListContainer);

        var avatarView = scene.Object(CatalogueObjects.AvatarListView);
        var channelView = scene.Object(CatalogueObjects.ChannelListView);
        var publisherView = scene.Object(CatalogueObjects.PublisherListView);
        void Shows(string toggle, SceneObject list, Action<bool> populate)
        {
            var control = scene.Get<Toggle>(toggle);
            control.OnValueChanged.AddPersistentListener(on =>
            {
                if (on)
                {
                    avatarView.SetActive(list == avatarView);
                    channelView.SetActive(list == channelView);
                    publisherView.SetActive(list == publisherView);
                }
            });
            control.OnValueChanged.AddPersistentListener(populate);
        }
        Shows(CatalogueObjects.AllAvatarsToggle, avatarView, avatars._GetAllAvatars);
        Shows(CatalogueObjects.FavouritesToggle, avatarView, avatars._GetFavAvatars);
        Shows(CatalogueObjects.MyAvatarsToggle, avatarView, avatars._GetMyAvatars);
        Shows(CatalogueObjects.ChannelsToggle, channelView, channels._GetAllChannels);
        Shows(CatalogueObjects.PublishersToggle, publisherView, publishers._GetAllPublishers);
        var own = scene.Get<OwnAvatarsList>(MainSceneObjects.MyAvatarsList);
        avatars.ownAvatarsList = own;
        own.Opened.AddPersistentListener(() =>
        {
            scene.Get<PageView>(MainSceneObjects.MainPageView).ChangePage(MainViewBuilder.AvatarsPage);
            scene.Get<Toggle>(CatalogueObjects.MyAvatarsToggle).IsOn = true;
        });
        channels.channelOpened.AddPersistentListener(channelId =>
        {
            channelView.SetActive(false);
            avatarView.SetActive(true);
            avatars._GetChannelAvatars(channelId);
        });
        // The all-avatars list is the one in focus when the page first shows; the sign-in fills it.
        holder.AddComponent<ListDefaultFocus>().eventToCall.AddPersistentListener(
            () => scene.Get<Toggle>(CatalogueObjects.AllAvatarsToggle).SetIsOnWithoutNotify(true));

        var editor = holder.AddComponent<AvatarUpdater>();
        editor.m_myAvatarsPanel = scene.Object(CatalogueObjects.AvatarLists);
        editor.m_editAvatarsPanel = scene.Object(CatalogueObjects.EditAvatarPanel);
        editor.m_avatarThumbnailImage = scene.Get<Image>(CatalogueObjects.EditAvatarThumbnail);
        editor.m_avatarNameInputField = scene.Get<InputField>(CatalogueObjects.EditAvatarNameField);
        scene.Click(CatalogueObjects.SaveAvatarButton, editor.UpdateAvatar);
        scene.Click(CatalogueObjects.CancelEditButton, () =>
        {
            editor.m_editAvatarsPanel.SetActive(false);
            editor.m_myAvatarsPanel.SetActive(true);
        });
    }

    /// <summary>
    /// The object centred for each opened avatar: the rig of the recording camera under the avatar's holder. The
    /// clip's frames are already in the performer's own frame (feet at the origin, standing up), so the clip is
    /// not put under the rig, which would turn it on its side and move it off the spot where it was placed.
    /// </summary>
    private static SceneObject CameraRig(World world, SceneLookup scene) =>
        world.CreateObject("CameraRig", scene.Object(ArPageObjects.AvatarHolder));

    private static void BuildSideBar(SceneObject holder, SceneLookup scene, PageView view)
    {
        var sideBar = holder.AddComponent<SideBar>();
        sideBar.favToggle = scene.Get<Toggle>(CatalogueObjects.SideBarFavToggle);
        sideBar.followToggle = scene.Get<Toggle>(CatalogueObjects.SideBarFollowToggle);
        sideBar.logInSignUpPageView = scene.Get<PageView>(MainSceneObjects.LogInSignUpPageView);
        // Closing the side bar leaves the avatar for the list it came from.
        sideBar.closeButtonEvents.AddPersistentListener(() => view.ChangePage(MainViewBuilder.AvatarsPage));
        sideBar.favToggle.OnValueChanged.AddPersistentListener(sideBar._AddToFavourits);
        sideBar.followToggle.OnValueChanged.AddPersistentListener(sideBar._FollowButton);
        scene.Click(CatalogueObjects.SideBarShareButton, sideBar._ShareAvatar);
        scene.Click(CatalogueObjects.SideBarReplayButton, sideBar._ReplayButtonPressed);
        scene.Click(ArPageObjects.ReplayButton, sideBar._ReplayButtonPressed);
        scene.Click(CatalogueObjects.SideBarCloseButton, sideBar._SideBarCrossButton);

        var handler = holder.AddComponent<ARviewHandler>();
        handler.mainPageView = view;
        handler.aRSession = scene.Get<ARSession>(ArPageObjects.ARSession);
        view.OnPageChanged.AddPersistentListener(_ => handler._OnPageChanged());
    }

    private static void BuildCallToAction(SceneObject holder, SceneLookup scene)
    {
        var button = scene.Object(CatalogueObjects.CallToActionButton);
        var callToAction = holder.AddComponent<CallToActionManager>();
        callToAction.callToActionButton = button;
        callToAction.ctaText = scene.Get<Text>(CatalogueObjects.CallToActionText);
        scene.Click(CatalogueObjects.CallToActionButton, callToAction._OnClickCallToAction);
        scene.Get<CustomFastDownloader>(ArPageObjects.CustomFastDownloader).callToActionButton = button;
        // Shown while the avatar plays, for an avatar that has somewhere to go.
        if (scene.Find(ArPageObjects.PlayButton) is { } play)
        {
            play.GetComponent<Button>()!.OnClick.AddPersistentListener(
                () => button.SetActive(WebAddress.IsOpenable(callToAction.avatarDetails.callToActionUrl)));
        }
    }

    private static void BuildSilentMode(SceneObject holder, SceneLookup scene)
    {
        var silent = holder.AddComponent<SilentModeInstruction>();
        silent.m_regularPanel = scene.Object(CatalogueObjects.SoundOnBadge);
        silent.m_instructionPanel = scene.Object(CatalogueObjects.SilentModeBanner);
        scene.Click(CatalogueObjects.SilentModeHelpButton, silent.OnOpenInstructionsClick);
        scene.Click(CatalogueObjects.SoundOnBadge, silent.OnOpenInstructionsClick);
    }

    private static void BuildFeedback(SceneObject holder, SceneLookup scene)
    {
        var settings = holder.World.Services.Get<AppSettings>();
        var feedback = holder.AddComponent<FeedbackHandler>();
        scene.Click(MainSceneObjects.ShareFeedbackButton, feedback.OnShareFeedbackClick);
        var quit = holder.AddComponent<QuitApplication>();
        scene.Click(CatalogueObjects.QuitButton, quit._CloseButtonClick);
        scene.Object(CatalogueObjects.PrivacyPolicyButton).AddComponent<OpenUrlButton>().url = settings.PrivacyPolicyPage;
        var terms = holder.AddComponent<GoToURL>();
        scene.Click(CatalogueObjects.TermsOfServiceButton, () => terms.OpenUrl(settings.TermsOfServicePage));
        scene.Object(MainSceneObjects.TermsText).AddComponent<OpenHyperlinks>();
    }
}
