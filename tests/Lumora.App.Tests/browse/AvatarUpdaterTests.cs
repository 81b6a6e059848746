/*
 * Tests the panel in which a publisher edits an avatar's title, from opening it on a tile to
 * saving. Editing signs in a publisher, lists one avatar of theirs and presses its edit button, so
 * each test starts with the panel open and bound to that tile. The tests then save and either
 * answer or refuse the update request, and check the window shown, which panel is active and what
 * the tile displays.
 */
using Lumora.Platform.UI;
using LumoraAPIs;
using static Lumora.App.Tests.Browse.Records;

namespace Lumora.App.Tests.Browse;

public sealed class AvatarUpdaterTests
{
    [Fact]
    public void Saving_an_unchanged_title_sends_every_value_back_and_the_success_returns_to_the_list()
    {
        using var scene = Editing(out var tile, out var editor);
        Assert.Equal((false, true), (editor.m_myAvatarsPanel.ActiveSelf, editor.m_editAvatarsPanel.ActiveSelf));
        Assert.Equal("Avatar mine", editor.m_avatarNameInputField.Text);

        scene.Press(CatalogueObjects.SaveAvatarButton);
        var sent = scene.Sent(ApiPath.UPDATE_AVATAR).Single();
        scene.Answer(ApiPath.UPDATE_AVATAR, tile.avatarDetails);

        // Only values are compared, so their order matters: user id, title, distance, tilt, tilt
        // direction, link, link text and avatar id. The camera and link values come from Editing
        // and must survive a save that changes nothing.
        Assert.Equal(["me", "Avatar mine", "1.5", "10", "true", "https://cta.test", "Shop", "mine"],
            sent.Form!.Fields.Select(f => f.Value));
        Assert.Equal(("Avatar Updated", "Your avatar has been updated successfully"), (OneOptionWindow.instance!.m_Heading.Content, OneOptionWindow.instance.m_description.Content));
        Assert.Equal((true, false), (editor.m_myAvatarsPanel.ActiveSelf, editor.m_editAvatarsPanel.ActiveSelf));
    }

    [Fact]
    public void A_rename_shows_on_the_tile_while_its_record_keeps_the_old_title_until_the_list_is_filled_again()
    {
        using var scene = Editing(out var tile, out var editor);
        editor.m_avatarNameInputField.Text = "Renamed";

        scene.Press(CatalogueObjects.SaveAvatarButton);
        scene.Answer(ApiPath.UPDATE_AVATAR, new AvatarDetails { _id = "mine", avatarTitle = "Renamed" });
        // Opening the tile logs AvatarViewed with the title from the tile's record, which makes
        // the old title visible beside the new label.
        scene.Press(tile.avatarThumbnailButton);

        Assert.Equal("Renamed", tile.avatarName.Content);
        Assert.Equal("Avatar mine", scene.Host.Analytics.Last("AvatarViewed").Parameters[1].Text);
    }

    [Fact]
    public void A_failed_save_shows_the_error_and_leaves_the_panel_open_and_the_tile_unchanged()
    {
        using var scene = Editing(out var tile, out var editor);
        editor.m_avatarNameInputField.Text = "Renamed";

        scene.Press(CatalogueObjects.SaveAvatarButton);
        // The backend's error text goes into the window as it is. The typed title stays in the
        // field, so the user can correct it and save again.
        scene.Refuse(ApiPath.UPDATE_AVATAR, "Title too long");

        Assert.Equal(("Error!", "Title too long"), (OneOptionWindow.instance!.m_Heading.Content, OneOptionWindow.instance.m_description.Content));
        Assert.Equal((false, true, "Renamed"), (editor.m_myAvatarsPanel.ActiveSelf, editor.m_editAvatarsPanel.ActiveSelf, editor.m_avatarNameInputField.Text));
        Assert.Equal("Avatar mine", tile.avatarName.Content);
    }

    /// <summary>
    /// The caller owns the returned scene and must dispose it. The camera and link values differ
    /// from the defaults in Records, so a lost one shows up in the request.
    /// </summary>
    private static CatalogueScene Editing(out AvatarTile tile, out AvatarUpdater editor)
    {
        var scene = new CatalogueScene();
        var me = Publisher("me");
        var avatar = Avatar("mine", me);
        (avatar.cameraDistance, avatar.cameraTilt, avatar.cameraIsTiltedUp, avatar.callToActionUrl, avatar.callToActionText) = ("1.5", "10", true, "https://cta.test", "Shop");
        scene.SignInAndList(me, avatar);
        tile = scene.Tiles.Single();
        scene.Press(tile.publisherElements.Find(CatalogueObjects.EditButton)!.GetComponent<Button>()!);
        editor = AvatarUpdater._instatnce!;
        // Guards the setup: a save updates the tile held here, so the later checks on the tile
        // mean something only if it is the same one.
        Assert.Same(tile, editor.m_avatarTile);
        return scene;
    }
}
