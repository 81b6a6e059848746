/*
 * Lays out the profile page as one scrolling column inside the common PageFrame: account card,
 * menu, own avatars, log-out button, notifications toggle and version label. Build creates them
 * from top to bottom, and that order is the order on screen. Texts that depend on the account or
 * the app start empty or with a neutral value, and their objects carry MainSceneObjects names by
 * which other code can find them. Only the developer entry gets its click handler here, in Wire,
 * and that entry exists in debug builds alone.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Services;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Builds the profile page: the account card (picture, name, e-mail, follow count), the menu (change details,
/// change picture, become a publisher or publisher settings, and in debug builds the developer screen), the
/// publisher's own avatars, log-out, the notifications toggle and the app's version.
/// </summary>
public static class ProfilePageBuilder
{
    public static void Build(UIBuilder ui, SceneObject page)
    {
        var body = PageFrame.Build(ui, page, "Profile");
        var scroll = ui.VerticalScroll(MainSceneObjects.ProfileScrollView, body.SceneObject);
        var content = scroll.Content!.SceneObject;
        var column = content.AddComponent<VerticalLayoutGroup>();
        // Left, right, top, bottom. The top is 0 because PageFrame already leaves one spacing
        // between the title and the body.
        column.Padding = new RectOffset(UITheme.Margin, UITheme.Margin, 0, UITheme.Margin);
        column.Spacing = UITheme.Spacing;
        column.ChildControlWidth = true;
        // The column takes each child's height from its preferred height. That is why the items
        // below either call PreferHeight or carry a ContentSizeFitter; a new item with neither may
        // collapse.
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;

        Card(ui, content);
        // No spacing, so the entries touch and leave no dead strips between them; the padding set
        // below keeps the first and last clear of the rounded corners.
        var menu = ui.Column(MainSceneObjects.ProfileMenu, content, 0);
        menu.SceneObject.AddComponent<Image>().Color = UITheme.Surface;
        menu.SceneObject.GetComponent<Image>()!.CornerRadius = UITheme.CardRadius;
        menu.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        menu.Padding = new RectOffset(0, 0, UITheme.Profile.MenuPadding, UITheme.Profile.MenuPadding);
        MenuEntry(ui, menu.SceneObject, MainSceneObjects.ChangeDetailsButton, "Change name or password");
        MenuEntry(ui, menu.SceneObject, MainSceneObjects.ChangePictureButton, "Change profile picture");
        // The accent changes only the caption's colour. This entry and the publisher settings are
        // both created here, whatever the account's state, so choosing between them is left to
        // code that runs later.
        MenuEntry(ui, menu.SceneObject, MainSceneObjects.BecomePublisherOption, "Become a publisher", accent: true);
        MenuEntry(ui, menu.SceneObject, MainSceneObjects.PublisherSettingsOption, "Publisher settings");
        // Null outside debug builds, where the entry is not created at all; Wire accepts the null
        // and then does nothing.
        var developer = ui.World.Services.Get<HostSettings>().DebugBuild
            ? MenuEntry(ui, menu.SceneObject, MainSceneObjects.DeveloperScreenOption, "Developer screen")
            : null;
        OwnAvatars(ui, content);
        var logOut = ui.Button(MainSceneObjects.LogOutButton, content, "Log out", ButtonKind.Secondary);
        // ui.Button has no red kind, so the caption and the outline of the secondary button are
        // recoloured after it is built. Both look-ups rely on the button having a Text inside it
        // and an Image on its own object.
        logOut.SceneObject.GetComponentInChildren<Text>()!.Color = UITheme.Danger;
        logOut.SceneObject.GetComponent<Image>()!.OutlineColor = UITheme.Danger;
        var notifications = ui.SwitchToggle(MainSceneObjects.NotificationsToggle, content, "Notifications");
        // Shows the switch as on without raising its change event, so that building the page is
        // not taken for a choice by the user.
        notifications.SetIsOnWithoutNotify(true);
        notifications.SceneObject.GetComponent<RectTransform>()!.PreferHeight(UITheme.ButtonHeight);
        // The fixed height keeps the label's place while its text is empty, so nothing shifts when
        // the version is filled in.
        ui.Label(MainSceneObjects.VersionLabel, content, "", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleCenter)
            .RectTransform.PreferHeight(UITheme.Profile.VersionHeight);
        Wire(ui.World, developer);
    }

    /// <summary>
    /// The page's own control: the developer screen's entry opens it. The account's entries and log-out are wired
    /// by the account's builder (<see cref="AccountsBuilder"/>), the notifications toggle by <see cref="LinksBuilder"/>.
    /// </summary>
    private static void Wire(World world, Button? developer) =>
        developer?.OnClick.AddListener(() => DeveloperScreen.Open(world, DeveloperPanel.Log));

    /// <summary>
    /// The picture is built in layers: a round outlined frame, the placeholder icon on it, and over
    /// both a panel for the user's picture. The panel starts transparent, so the icon shows through
    /// until then.
    /// </summary>
    private static void Card(UIBuilder ui, SceneObject content)
    {
        var card = ui.Panel("ProfileCard", content, UITheme.Surface, UITheme.CardRadius);
        card.RectTransform.PreferHeight(UITheme.Profile.CardHeight);
        var frame = ui.Panel("ProfilePicture", card.SceneObject, UITheme.SurfaceRaised, UITheme.Profile.PictureSize / 2);
        frame.RectTransform.At(new Vector2(0, 0.5f), new Vector2(UITheme.Profile.PictureSize, UITheme.Profile.PictureSize), new Vector2(UITheme.Profile.PictureInset, 0));
        frame.OutlineWidth = UITheme.PictureOutline;
        frame.OutlineColor = UITheme.Accent;
        ui.Icon("Placeholder", frame.SceneObject, AppIcons.ProfileIcon, UITheme.TextSecondary, UITheme.Profile.PlaceholderSize);
        const float ring = UITheme.PictureRing;
        // The picture is inset by the ring on every side, so its radius shrinks by the same amount
        // and it stays a circle. With a picture size of 100 and a ring of 4, the frame's radius is
        // 50, the picture is 92 wide and its radius is 46.
        var picture = ui.Panel(MainSceneObjects.ProfilePictureImage, frame.SceneObject, UITheme.TransparentWhite, (UITheme.Profile.PictureSize / 2) - ring);
        picture.RectTransform.Fill(ring, ring, ring, ring);
        picture.RaycastTarget = false;
        var name = ui.Label(MainSceneObjects.ProfileName, card.SceneObject, "", UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.LowerLeft, FontStyle.Bold);
        // Insets in the order left, bottom, right, top. Name, e-mail and follow count share the
        // left and right insets and differ only in the vertical ones, which stack them beside the
        // picture.
        name.RectTransform.Fill(UITheme.Profile.DetailsLeft, UITheme.Profile.NameBottom, UITheme.Profile.DetailsRight, UITheme.Profile.NameTop);
        // A long name is cut off with an ellipsis, as the card has a fixed height and no room for
        // a second line.
        name.Overflow = TextOverflow.Ellipsis;
        var email = ui.Label(MainSceneObjects.ProfileEmail, card.SceneObject, "", UITheme.CaptionSize, UITheme.TextSecondary, TextAnchor.MiddleLeft);
        email.RectTransform.Fill(UITheme.Profile.DetailsLeft, UITheme.Profile.EmailBottom, UITheme.Profile.DetailsRight, UITheme.Profile.EmailTop);
        email.Overflow = TextOverflow.Ellipsis;
        // Takes the prefix from ProfileInfoUpdater so that the first text, a count of 0, reads the
        // same as later ones.
        var follows = ui.Label(MainSceneObjects.FollowCount, card.SceneObject, ProfileInfoUpdater.FollowingPrefix + "0", UITheme.CaptionSize, UITheme.TextPrimary, TextAnchor.UpperLeft, FontStyle.Bold);
        follows.RectTransform.Fill(UITheme.Profile.DetailsLeft, UITheme.Profile.FollowsBottom, UITheme.Profile.DetailsRight, UITheme.Profile.FollowsTop);
    }

    /// <summary>
    /// Makes one menu row: a clear panel of fixed height that serves as the button's touch area,
    /// with the caption on the left and a chevron on the right. The name goes to the row's own
    /// object, which also holds the Button, so finding the row by name gives the button as well.
    /// </summary>
    private static Button MenuEntry(UIBuilder ui, SceneObject menu, string name, string caption, bool accent = false)
    {
        var entry = ui.Panel(name, menu, UITheme.TransparentWhite);
        entry.RectTransform.PreferHeight(UITheme.Profile.MenuEntryHeight);
        var button = entry.SceneObject.AddComponent<Button>();
        button.Colors = UITheme.ControlColors;
        ui.Label("Text", entry.SceneObject, caption, UITheme.BodySize, accent ? UITheme.Accent : UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold)
            .RectTransform.Fill(UITheme.Margin, 0, UITheme.Profile.MenuCaptionRight, 0);
        ui.Label("Chevron", entry.SceneObject, ">", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.MiddleRight)
            .RectTransform.Fill(0, 0, UITheme.Margin, 0);
        return button;
    }

    /// <summary>The publisher's own avatars: a heading over the list the all-avatars answers fill, one row each.</summary>
    private static void OwnAvatars(UIBuilder ui, SceneObject content)
    {
        // Section and list each fit their height to their content, so rows added to the list make
        // the list, then the section, then the scrolled page taller.
        var section = ui.Column(MainSceneObjects.MyAvatarsSection, content, UITheme.Spacing * 0.5f);
        section.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        ui.Label("Heading", section.SceneObject, "My avatars", UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold)
            .RectTransform.PreferHeight(UITheme.HeadingHeight);
        ui.Label("Hint", section.SceneObject, "The avatars you publish appear here.", UITheme.CaptionSize, UITheme.TextSecondary)
            .RectTransform.PreferHeight(UITheme.CaptionHeight);
        var list = ui.Column(MainSceneObjects.MyAvatarsList, section.SceneObject, UITheme.Spacing * 0.5f);
        list.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Sits on the same object as the column, so rows it adds as children of its own object are
        // stacked by that column. The list starts with no rows.
        list.SceneObject.AddComponent<OwnAvatarsList>();
    }
}
