/*
 * Lays out the avatars page as two siblings under the page's body, the toggles with their lists
 * and the edit panel, so that one can be hidden while the other shows. Only structure and starting
 * visibility are set here; CatalogueBuilder later finds the toggles, views, containers and buttons
 * by name and adds the listeners that switch and fill them. It therefore has to run after this
 * code, and the names given here must stay those of CatalogueObjects. At the start the avatar list
 * is active, and the channel list, publisher list and edit panel are not.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora.App.Scenes;

/// <summary>
/// Builds the avatars page (page 2): the list toggles (all avatars, favourites, my avatars, channels, publishers)
/// over the lists, one scroll view for the avatars and one each for the channels and the publishers, and the
/// panel that edits one of the publisher's own avatars in place of the toggles and the lists.
/// </summary>
public static class AvatarsPageBuilder
{
    public static void Build(UIBuilder ui, SceneObject page)
    {
        var body = PageFrame.Build(ui, page, "Avatars");
        var panel = ui.Node(CatalogueObjects.AvatarLists, body.SceneObject);
        var row = ui.Row(CatalogueObjects.ListToggles, panel.SceneObject, UITheme.Avatars.ToggleSpacing);
        row.RectTransform.TopStrip(UITheme.Avatars.TogglesHeight, 0, UITheme.Margin);
        var group = row.SceneObject.AddComponent<ToggleGroup>();
        // The order of the pairs is the order of the pills in the row. A new entry also needs its
        // listener in CatalogueBuilder, or its pill switches nothing.
        foreach (var (name, caption) in new[]
        {
            (CatalogueObjects.AllAvatarsToggle, "All"),
            (CatalogueObjects.FavouritesToggle, "Favourites"),
            (CatalogueObjects.MyAvatarsToggle, "My avatars"),
            (CatalogueObjects.ChannelsToggle, "Channels"),
            (CatalogueObjects.PublishersToggle, "Publishers"),
        })
        {
            var pill = ui.PillToggle(name, row.SceneObject, caption, group, UITheme.Avatars.TogglesHeight, UITheme.Avatars.ToggleTextSize);
            // Equal shares of the row, whatever each pill measured before.
            var share = pill.SceneObject.AddComponent<LayoutElement>();
            share.PreferredWidth = 0;
            share.FlexibleWidth = 1;
        }

        // The last inset keeps the lists below the toggle strip: the strip's own height plus one
        // spacing.
        var lists = ui.Node("Lists", panel.SceneObject).Fill(0, 0, 0, UITheme.Avatars.TogglesHeight + UITheme.Spacing);
        var avatars = Grid(ui, lists.SceneObject, CatalogueObjects.AvatarListView, CatalogueObjects.AvatarListContainer, UITheme.Tiles.AvatarHeight);
        // Only the avatar tiles near the view hold their cards: this list can be a thousand long.
        avatars.SceneObject.AddComponent<ListVirtualizer>().scrollView = avatars;
        // The hint hangs on the view and not on its scrolled content, where the grid would lay it
        // out as a tile and move it with the list.
        var hint = ui.Label(CatalogueObjects.EmptyAvatarListHint, avatars.SceneObject, "", UITheme.BodySize, UITheme.TextSecondary, TextAnchor.UpperCenter);
        hint.RectTransform.TopStrip(UITheme.Avatars.EmptyHintHeight, UITheme.Margin * 2, UITheme.Margin * 2);
        // The label lies over the list, so it must let touches through to the tiles and the
        // scrolling beneath.
        hint.RaycastTarget = false;
        hint.SceneObject.SetActive(false);
        Grid(ui, lists.SceneObject, CatalogueObjects.ChannelListView, CatalogueObjects.ChannelListContainer, UITheme.Tiles.ChannelHeight)
            .SceneObject.SetActive(false);
        // Publishers are full-width rows in a single column, so this view gets a vertical layout
        // instead of going through Grid.
        var publishers = ui.VerticalScroll(CatalogueObjects.PublisherListView, lists.SceneObject);
        var column = publishers.Content!.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(UITheme.Margin, UITheme.Margin, 0, UITheme.Margin);
        column.Spacing = UITheme.Spacing * 0.75f;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        // The populator's container is looked up by this name, so the scroll view's content object
        // has to carry it.
        publishers.Content.SceneObject.Name = CatalogueObjects.PublisherListContainer;
        publishers.SceneObject.SetActive(false);

        BuildEditPanel(ui, body.SceneObject);
    }

    /// <summary>
    /// Makes a two-column scrolling grid; the avatar and channel lists differ only in names and
    /// cell height. Cells have a fixed width, so two tile widths, one spacing and both side margins
    /// must fit the view; centring shares out any width left over.
    /// </summary>
    private static ScrollRect Grid(UIBuilder ui, SceneObject parent, string viewName, string containerName, float cellHeight)
    {
        var scroll = ui.VerticalScroll(viewName, parent);
        var grid = scroll.Content!.SceneObject.AddComponent<GridLayoutGroup>();
        grid.Padding = new RectOffset(UITheme.Margin, UITheme.Margin, 0, UITheme.Margin);
        grid.CellSize = new Vector2(UITheme.Tiles.Width, cellHeight);
        grid.Spacing = new Vector2(UITheme.Spacing, UITheme.Spacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        scroll.Content.SceneObject.Name = containerName;
        return scroll;
    }

    /// <summary>The editing panel: the avatar's thumbnail, its title in a field, save and cancel.</summary>
    private static void BuildEditPanel(UIBuilder ui, SceneObject body)
    {
        var panel = ui.Column(CatalogueObjects.EditAvatarPanel, body, UITheme.Spacing, new RectOffset(UITheme.Margin, UITheme.Margin, 0, UITheme.Margin));
        panel.ChildAlignment = TextAnchor.UpperCenter;
        ui.Label("Heading", panel.SceneObject, "Edit avatar", UITheme.HeadingSize, UITheme.TextPrimary, TextAnchor.MiddleLeft, FontStyle.Bold)
            .RectTransform.PreferHeight(UITheme.HeadingHeight);
        var frame = ui.Panel("PictureFrame", panel.SceneObject, UITheme.SurfaceRaised, UITheme.CardRadius);
        frame.RectTransform.PreferHeight(UITheme.Avatars.EditPictureHeight);
        ui.Icon("Placeholder", frame.SceneObject, CatalogueIcons.PictureIcon, UITheme.Placeholder, UITheme.Avatars.EditPlaceholderSize);
        // Created after the placeholder icon, so it draws over it; its transparent tint leaves the
        // icon visible until the image is given a visible colour.
        var thumbnail = ui.Panel(CatalogueObjects.EditAvatarThumbnail, frame.SceneObject, UITheme.TransparentWhite, UITheme.CardRadius);
        thumbnail.PreserveAspect = true;
        thumbnail.RaycastTarget = false;
        ui.Label("NameLabel", panel.SceneObject, "Title", UITheme.CaptionSize, UITheme.TextSecondary).RectTransform.PreferHeight(UITheme.FieldLabelHeight);
        ui.Field(CatalogueObjects.EditAvatarNameField, panel.SceneObject, "The avatar's title");
        ui.Button(CatalogueObjects.SaveAvatarButton, panel.SceneObject, "Save");
        ui.Button(CatalogueObjects.CancelEditButton, panel.SceneObject, "Cancel", ButtonKind.Secondary);
        // Starts hidden because it shares the body with the lists; the cancel listener in
        // CatalogueBuilder hides it again and brings the lists back.
        panel.SceneObject.SetActive(false);
    }
}
