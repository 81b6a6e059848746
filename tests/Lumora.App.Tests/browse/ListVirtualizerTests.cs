/*
 * Checks that a long avatar list gives cards only to tiles near the visible area, and that a tile
 * keeps its state while it has none. The test lists 100 avatars, scrolls to the end and back, and
 * compares shown tiles, textures and requests at each stop.
 */
using Lumora.Platform.UI;
using LumoraAPIs;
using static Lumora.App.Tests.Browse.Records;

namespace Lumora.App.Tests.Browse;

public sealed class ListVirtualizerTests
{
    [Fact]
    public void Only_tiles_near_the_view_hold_cards_and_a_card_that_comes_back_shows_what_its_tile_kept()
    {
        // Tile 1 is a favourite from the user's record and tile 0 becomes one by a press, so both
        // sources are checked after the scroll.
        using var scene = new CatalogueScene();
        var avatars = Enumerable.Range(0, 100).Select(i => Avatar($"a{i:D3}", Publisher())).ToArray();
        scene.SignInAndList(Viewer("a001"), avatars);
        var tiles = scene.Tiles;
        var shown = tiles.Where(t => t.IsShown).ToList();
        Assert.InRange(shown.Count, 4, 20);
        Assert.Equal(tiles.Take(shown.Count), shown);
        Assert.Equal(shown.Select(t => t.avatarThumbnailUrl), Thumbnails(scene));
        scene.Http.Pending.Single(r => r.Url == tiles[0].avatarThumbnailUrl).Answer(AvatarTileTests.Png());
        scene.Press(tiles[0].addToFav);
        Assert.NotNull(tiles[0].ThumbnailTexture);

        var view = scene.Get<ScrollRect>(CatalogueObjects.AvatarListView);
        // A normalised position of 0 is the bottom of the list and 1 the top.
        view.VerticalNormalizedPosition = 0;
        scene.Host.Step(3);
        Assert.True(tiles[^1].IsShown);
        Assert.False(tiles[0].IsShown);
        // Losing the card also drops the texture, so memory use follows the view and not the
        // list's length.
        Assert.Null(tiles[0].ThumbnailTexture);
        Assert.Null(tiles[0].avatarThumbnailImage.Sprite);
        Assert.InRange(tiles.Count(t => t.IsShown), 4, 30);

        view.VerticalNormalizedPosition = 1;
        scene.Host.Step(3);
        Assert.True(tiles[0].IsShown);
        Assert.Equal((true, true, "Avatar a000"), (tiles[0].addToFav.IsOn, tiles[1].addToFav.IsOn, tiles[0].avatarName.Content));
        // The texture was dropped, so coming back requests the thumbnail a second time. The
        // favourite request below must stay single, as restoring a toggle is not a press.
        Assert.Equal(2, Thumbnails(scene).Count(url => url == tiles[0].avatarThumbnailUrl));
        Assert.Single(scene.Sent(ApiPath.ADD_TO_FAVOURITE));
    }

    private static IEnumerable<string> Thumbnails(CatalogueScene scene) =>
        scene.Http.Requests.Select(r => r.Url).Where(url => url.Contains("/thumbnails/", StringComparison.Ordinal));
}
