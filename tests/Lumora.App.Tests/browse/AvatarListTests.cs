/*
 * Drives the catalogue screens as a user would and checks which tiles, hints and requests result.
 * CatalogueScene signs a user in, presses toggles or tiles, and answers the pending requests with
 * chosen records, so each test decides when an answer arrives. The usual order is press, then
 * answer, then inspect: pressing sends the request, and tiles appear only once it is answered.
 * Several tests look between those two steps, because what shows while an answer is still
 * outstanding is part of the behaviour. They also cover filtering by owner, access and channel,
 * and the building of long lists over several frames.
 */
using Lumora.Platform.UI;
using LumoraAPIs;
using static Lumora.App.Tests.Browse.Records;

namespace Lumora.App.Tests.Browse;

public sealed class AvatarListTests
{
    /// <summary>
    /// The flag decides two things: whether another publisher's private avatar gets a tile at all,
    /// and whether private avatars carry a visible mark.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Other_publishers_private_avatars_are_listed_only_in_debug_builds_the_users_own_always(bool debugBuild)
    {
        using var scene = new CatalogueScene(debugBuild);
        // The empty third argument leaves this publisher without that name, so the tile must fall
        // back to the full name, "Me Myself".
        var me = Publisher("me", "Me Myself", "");
        var other = Publisher("other");

        scene.SignInAndList(me, Avatar("public", other), Avatar("hidden", other, "Private"), Avatar("mine", me, "Private"));

        var tiles = scene.Tiles.ToDictionary(t => t.avatarDetails._id);
        // Three avatars are answered. A release build drops "hidden", which is private and belongs
        // to someone else, but keeps "mine", which is just as private but the user's own.
        Assert.Equal(debugBuild ? ["public", "hidden", "mine"] : ["public", "mine"], scene.Tiles.Select(t => t.avatarDetails._id));
        var mine = tiles["mine"];
        // The user's own tile shows the publisher controls in place of the viewer ones. Its button
        // reads "Private" in both builds, while the mark follows the debug flag.
        Assert.Equal((true, false, "Private", debugBuild), (mine.publisherElements.ActiveSelf, mine.viewerElements.ActiveSelf, mine.publicButtonTxt.Content, mine.privateMark.ActiveSelf));
        Assert.Equal("Me Myself", mine.publisherName.Content);
        Assert.Equal((false, true, false), (tiles["public"].publisherElements.ActiveSelf, tiles["public"].viewerElements.ActiveSelf, tiles["public"].privateMark.ActiveSelf));
        // The "hidden" tile exists only in a debug build, so looking it up otherwise would throw.
        if (debugBuild)
        {
            Assert.True(tiles["hidden"].privateMark.ActiveSelf);
        }
    }

    [Fact]
    public void The_my_avatars_toggle_lists_only_the_users_own_avatars_whatever_their_access()
    {
        using var scene = new CatalogueScene();
        var me = Publisher("me");
        var other = Publisher("other");
        scene.SignInAndList(me, Avatar("a", other));

        scene.Press(scene.Get<Toggle>(CatalogueObjects.MyAvatarsToggle));
        // The toggle uses the same endpoint as the full list and the answer still contains another
        // publisher's "b"; leaving it out is the client's work.
        scene.Answer(ApiPath.LIST_ALL_AVATARS, new AvatarCollection { avatarList = [Avatar("b", other), Avatar("c", me, "Private"), Avatar("d", me)] });

        Assert.True(scene.Avatars.mineOnly);
        Assert.Equal(["c", "d"], scene.Tiles.Select(t => t.avatarDetails._id));
    }

    [Fact]
    public void Favourites_show_as_toggles_set_without_sending_and_an_empty_answer_builds_nothing()
    {
        using var scene = new CatalogueScene();
        var other = Publisher("other");
        // The viewer already has "b" as a favourite, so of the two tiles only the second starts
        // switched on.
        scene.SignInAndList(Viewer("b"), Avatar("a", other), Avatar("b", other));

        Assert.Equal([false, true], scene.Tiles.Select(t => t.addToFav.IsOn));
        // Setting a toggle from the record must not act like a press, or merely listing favourites
        // would send them to the server again.
        Assert.Empty(scene.Sent(ApiPath.ADD_TO_FAVOURITE));

        scene.Press(scene.Get<Toggle>(CatalogueObjects.FavouritesToggle));
        Assert.Equal("/list_of_favourite_avatars/viewer-1", new Uri(scene.Sent("/list_of_favourite_avatars/viewer-1").Single().Url).AbsolutePath);
        scene.Answer("/list_of_favourite_avatars/viewer-1", new AvatarCollection());
        Assert.Empty(scene.Tiles);
    }

    [Fact]
    public void An_answer_that_leaves_a_list_empty_says_so_for_that_list_until_a_tile_arrives()
    {
        using var scene = new CatalogueScene();
        var other = Publisher("other");
        // One tile is listed, so the hint starts out hidden and its later appearance can only come
        // from the answers below.
        scene.SignInAndList(Viewer("b"), Avatar("a", other));
        var hint = scene.Find(CatalogueObjects.EmptyAvatarListHint);
        Assert.False(hint.ActiveInHierarchy);

        scene.Press(scene.Get<Toggle>(CatalogueObjects.FavouritesToggle));
        // Before the answer arrives the list is not known to be empty, so nothing may be claimed
        // yet.
        Assert.False(hint.ActiveInHierarchy);
        scene.Answer("/list_of_favourite_avatars/viewer-1", new AvatarCollection());
        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal(AvatarPopulator.NoFavouritesText, hint.GetComponent<Lumora.Platform.UI.Text>()!.Content);

        scene.Press(scene.Get<Toggle>(CatalogueObjects.MyAvatarsToggle));
        // The hint was showing for the favourites; switching lists has to take it down until the
        // new list is answered.
        Assert.False(hint.ActiveInHierarchy);
        // The answer is not empty, but its only avatar belongs to someone else. After filtering
        // nothing is left, so the hint must go by the tiles and not by the length of the answer.
        scene.Answer(ApiPath.LIST_ALL_AVATARS, new AvatarCollection { avatarList = [Avatar("c", other)] });
        Assert.Equal(AvatarPopulator.NoOwnAvatarsText, hint.GetComponent<Lumora.Platform.UI.Text>()!.Content);
        Assert.True(hint.ActiveInHierarchy);

        scene.Press(scene.Get<Toggle>(CatalogueObjects.AllAvatarsToggle));
        // The same answer as before now yields a tile, because the full list does not filter by
        // owner.
        scene.Answer(ApiPath.LIST_ALL_AVATARS, new AvatarCollection { avatarList = [Avatar("c", other)] });
        Assert.False(hint.ActiveInHierarchy);
        Assert.Single(scene.Tiles);
    }

    [Fact]
    public void Switching_to_another_list_sends_nothing_for_the_list_switched_off_and_keeps_its_tiles()
    {
        using var scene = new CatalogueScene();
        scene.SignInAndList(Viewer(), Avatar("a", Publisher()));
        var all = scene.Get<Toggle>(CatalogueObjects.AllAvatarsToggle);
        // Makes the toggle really on, so that the next press switches it off and would reveal a
        // request sent by that change.
        scene.Press(all);
        scene.Answer(ApiPath.LIST_ALL_AVATARS, new AvatarCollection { avatarList = [Avatar("a", Publisher()), Avatar("b", Publisher())] });

        scene.Press(scene.Get<Toggle>(CatalogueObjects.ChannelsToggle));

        Assert.False(all.IsOn);
        // One request comes from signing in and one from pressing the toggle; a third would mean
        // that switching off had sent one too.
        Assert.Equal(2, scene.Sent(ApiPath.LIST_ALL_AVATARS).Count);
        // The tiles stay although their view is hidden, so changing to channels does not empty the
        // avatar list.
        Assert.Equal(["a", "b"], scene.Tiles.Select(t => t.avatarDetails._id));
        Assert.False(scene.Find(CatalogueObjects.AvatarListView).ActiveSelf);
        Assert.True(scene.Find(CatalogueObjects.ChannelListView).ActiveSelf);
        Assert.Single(scene.Sent(ApiPath.FETCH_CHANNEL_DETAILS));
    }

    [Fact]
    public void A_failed_list_leaves_the_emptied_list_empty_and_shows_nothing()
    {
        using var scene = new CatalogueScene();
        scene.SignInAndList(Viewer(), Avatar("a", Publisher()));

        scene.Press(scene.Get<Toggle>(CatalogueObjects.AllAvatarsToggle));
        // Pressing the toggle has already cleared the old tile, and the refusal brings nothing to
        // replace it.
        scene.Refuse(ApiPath.LIST_ALL_AVATARS, "Server down");

        Assert.Empty(scene.Tiles);
        // The message window stays closed: a failed list is not announced to the user.
        Assert.False(scene.Find(MainSceneObjects.OneOptionWindow).Children[0].ActiveSelf);
    }

    [Fact]
    public void The_publisher_list_shows_only_publishers_whose_avatars_were_listed_matching_the_full_name_too()
    {
        using var scene = new CatalogueScene();
        var named = Publisher("named", "Mira Novak", "Nova Studio");
        var unnamed = Publisher("unnamed", "Sam Okafor", "");
        var silent = Publisher("silent", "Jon Berg", "Lumen");
        // Has the same full name as "unnamed", who does have an avatar, but is not a publisher; a
        // match on the name alone would let this user in.
        var notPublisher = new UserDetails { _id = "viewer", fullName = "Sam Okafor", role = "User" };
        var users = new UserCollection { userList = [named, unnamed, silent, notPublisher] };
        scene.SignIn(Viewer());

        scene.Press(scene.Get<Toggle>(CatalogueObjects.PublishersToggle));
        scene.Answer(ApiPath.GET_USER_DETAILS, users.userList);
        // No avatars have been listed yet, so no publisher qualifies even though the users have
        // arrived.
        Assert.Empty(scene.Find(CatalogueObjects.PublisherListContainer).Children);

        // Avatars from "named" and "unnamed" only. "silent" is a publisher without one and must
        // stay out of the list built next.
        scene.Answer(ApiPath.LIST_ALL_AVATARS, new AvatarCollection { avatarList = [Avatar("a", named), Avatar("b", unnamed)] });
        scene.Press(scene.Get<Toggle>(CatalogueObjects.AllAvatarsToggle));
        // Going to another list and back asks for the users again, so the publisher list is
        // rebuilt with the avatars now known.
        scene.Press(scene.Get<Toggle>(CatalogueObjects.PublishersToggle));
        scene.Answer(ApiPath.GET_USER_DETAILS, users.userList);

        // Destroyed children can still be among the container's children, so they are left out
        // before the tiles are compared.
        var tiles = scene.Find(CatalogueObjects.PublisherListContainer).Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<PublisherTile>()!).ToList();
        // The first publisher appears under "Nova Studio"; the second has that name empty and
        // appears under the full name.
        Assert.Equal(["Nova Studio", "Sam Okafor"], tiles.Select(t => t.publisherName.Content));
        Assert.Equal(["named", "unnamed"], tiles.Select(t => t.m_publisherDetails._id));
    }

    [Fact]
    public void Channels_are_listed_in_order_with_their_names_and_pictures()
    {
        using var scene = new CatalogueScene();
        scene.SignIn(Viewer());
        scene.Press(scene.Get<Toggle>(CatalogueObjects.ChannelsToggle));
        scene.Answer(ApiPath.FETCH_CHANNEL_DETAILS, new[]
        {
            new ChannelDetails { channelName = "Nova Moves", channelPicture = CatalogueScene.Backend + "/c1.png" },
            new ChannelDetails { channelName = "Lumen Talks", channelPicture = CatalogueScene.Backend + "/c2.png" },
        });

        var tiles = scene.Find(CatalogueObjects.ChannelListContainer).Children.Select(c => c.GetComponent<ChannelTile>()!).ToList();
        Assert.Equal(["Nova Moves", "Lumen Talks"], tiles.Select(t => t.channelName.Content));
        // Finding the second picture's address among the requests shows that tiles load their own
        // pictures, not just the first one.
        Assert.Contains(scene.Http.Requests, r => r.Url == CatalogueScene.Backend + "/c2.png");
    }

    [Fact]
    public void Tapping_a_channel_tile_lists_that_channels_avatars_and_says_so_when_it_has_none()
    {
        using var scene = new CatalogueScene();
        scene.SignInAndList(Viewer());
        scene.Press(scene.Get<Toggle>(CatalogueObjects.ChannelsToggle));
        scene.Answer(ApiPath.FETCH_CHANNEL_DETAILS, new[]
        {
            new ChannelDetails { _id = "moves", channelName = "Nova Moves" },
            new ChannelDetails { _id = "talks", channelName = "Lumen Talks" },
        });
        var channelTiles = scene.Find(CatalogueObjects.ChannelListContainer).Children;
        // Builds an avatar in a given channel, since the shared helper is not given one.
        AvatarDetails InChannel(string id, string channel)
        {
            var avatar = Avatar(id, Publisher());
            avatar.channelID = channel;
            return avatar;
        }

        // Tapping switches from the channel view to the avatar view and requests the full list;
        // the tile's channel then decides what is kept, here "a" and "c" but not "b".
        scene.Host.Tap(channelTiles[0]);
        scene.Answer(ApiPath.LIST_ALL_AVATARS, new AvatarCollection { avatarList = [InChannel("a", "moves"), InChannel("b", "talks"), InChannel("c", "moves")] });
        Assert.True(scene.Find(CatalogueObjects.AvatarListView).ActiveSelf);
        Assert.False(scene.Find(CatalogueObjects.ChannelListView).ActiveSelf);
        Assert.Equal(["a", "c"], scene.Tiles.Select(t => t.avatarDetails._id));

        // Asking for all avatars must drop the channel filter; were it kept, "b" from the other
        // channel would be missing below.
        scene.Avatars._GetAllAvatars(true);
        scene.Answer(ApiPath.LIST_ALL_AVATARS, new AvatarCollection { avatarList = [InChannel("a", "moves"), InChannel("b", "talks")] });
        Assert.Equal(["a", "b"], scene.Tiles.Select(t => t.avatarDetails._id));

        scene.Press(scene.Get<Toggle>(CatalogueObjects.ChannelsToggle));
        scene.Answer(ApiPath.FETCH_CHANNEL_DETAILS, new[] { new ChannelDetails { _id = "empty", channelName = "Quiet" } });
        // Tiles from the earlier channel answer may still be present as destroyed children, and
        // Single would fail on them.
        scene.Host.Tap(scene.Find(CatalogueObjects.ChannelListContainer).Children.Single(c => !c.IsDestroyed));
        // The only avatar belongs to "moves" and the tapped channel is "empty", so nothing passes
        // the filter and the channel's own hint is shown.
        scene.Answer(ApiPath.LIST_ALL_AVATARS, new AvatarCollection { avatarList = [InChannel("a", "moves")] });
        Assert.Empty(scene.Tiles);
        Assert.Equal(AvatarPopulator.NoChannelAvatarsText, scene.Get<Text>(CatalogueObjects.EmptyAvatarListHint).Content);
    }

    [Fact]
    public void The_profiles_my_avatars_lists_the_publishers_own_avatars_and_a_row_opens_them_on_the_avatars_page()
    {
        using var scene = new CatalogueScene();
        var me = Publisher("me");
        var mine = Avatar("mine", me);
        mine.avatarTitle = "My dance";
        scene.SignInAndList(me, mine, Avatar("theirs", Publisher("other")));
        // As at a real start, the list's default focus has come (a tenth of a second after the scene started).
        scene.Host.StepSeconds(0.2);

        var rows = scene.Find(MainSceneObjects.MyAvatarsList).Children.Where(c => !c.IsDestroyed).ToList();
        // The row's name carries the avatar's id, and there is no row for "theirs", which belongs
        // to another publisher.
        Assert.Equal([OwnAvatarsList.RowPrefix + "mine"], rows.Select(r => r.Name));
        Assert.Equal("My dance", rows[0].GetComponentInChildren<Text>()!.Content);
        Assert.True(scene.Find(MainSceneObjects.MyAvatarsSection).ActiveSelf);

        scene.Press(rows[0].GetComponent<Button>()!);
        // Leaves time for the page change to finish before the current page is read.
        scene.Host.StepSeconds(0.5);

        Assert.Equal(MainViewBuilder.AvatarsPage, scene.Get<PageView>(MainSceneObjects.MainPageView).CurrentPage);
        Assert.True(scene.Avatars.mineOnly);
        Assert.True(scene.Get<Toggle>(CatalogueObjects.MyAvatarsToggle).IsOn);
        // One request from signing in and one from opening the row. Moving to the page and
        // switching the toggle on must not each send their own.
        Assert.Equal(2, scene.Sent(ApiPath.LIST_ALL_AVATARS).Count);
    }

    [Fact]
    public void A_long_answer_is_built_over_frames_in_order_and_emptying_the_list_drops_the_tiles_not_yet_built()
    {
        // Turning the wait off lets the test see the list while it is only partly built.
        using var scene = new CatalogueScene { WaitForTiles = false };
        var publisher = Publisher();
        // Four-digit ids, from a0000 to a4999, make every tile identifiable when the order is
        // compared.
        var avatars = Enumerable.Range(0, 5000).Select(i => Avatar($"a{i:D4}", publisher)).ToArray();
        scene.SignInAndList(Viewer(), avatars);
        // At least one tile but not all 5000: building has begun and is spread over frames instead
        // of holding up a single one.
        Assert.InRange(scene.Tiles.Count, 1, avatars.Length - 1);

        scene.Host.StepUntil(() => scene.Tiles.Count == avatars.Length);
        Assert.Equal(avatars.Select(a => a._id), scene.Tiles.Select(t => t.avatarDetails._id));
        // The page lights its default list a tenth of a second after start; the user switches lists after that.
        scene.Host.StepUntil(() => scene.Get<Toggle>(CatalogueObjects.AllAvatarsToggle).IsOn);

        // The full list's toggle is already on, so the user leaves it and comes back to make it
        // request the list afresh.
        scene.Press(scene.Get<Toggle>(CatalogueObjects.ChannelsToggle));
        scene.Press(scene.Get<Toggle>(CatalogueObjects.AllAvatarsToggle));
        scene.Answer(ApiPath.LIST_ALL_AVATARS, new AvatarCollection { avatarList = [.. avatars] });
        // Pressed while most of the 5000 tiles are still to be built, so the build has to be
        // abandoned and not just the existing tiles removed.
        scene.Press(scene.Get<Toggle>(CatalogueObjects.FavouritesToggle));
        scene.Answer("/list_of_favourite_avatars/viewer-1", new AvatarCollection());
        // Gives a build that was not stopped enough frames to add tiles to the emptied list.
        scene.Host.Step(30);
        Assert.Empty(scene.Tiles);
    }
}
