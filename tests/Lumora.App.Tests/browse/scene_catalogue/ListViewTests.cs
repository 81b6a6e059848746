/*
 * Drives the catalogue's channel and avatar lists as a user would: dragging, stepping with the
 * arrows, swiping and pressing buttons, plus the home view's timer and links and the placing of an
 * avatar. The list tests start from ChannelList(), which leaves the channel list open with its
 * first tile selected. The scroll position and m_channelScrollIndex describe the same selection
 * from opposite ends: position 1 is the top, index 0. App code is called through Do, and a view it
 * requests is entered only by the next frame.
 */
using System.Numerics;
using Lumora.Platform.UI;

namespace Lumora.App.Tests.Browse.SceneCatalogue;

public sealed class ListViewTests
{
    private const GestureManager.GestureType SwipeLeft = GestureManager.GestureType.SwipeLeft;

    [Fact]
    public void Waiting_on_home_enters_the_channel_list_after_3_seconds()
    {
        using var catalogue = new CatalogueFixture();
        catalogue.Host.Step();
        // The step above enters home and starts the timer. After 2.9 s home must still be there,
        // and 0.2 s more makes 3.1 s, just past the limit of 3.
        catalogue.Host.StepSeconds(2.9);
        Assert.Same(catalogue.Home, catalogue.Manager.m_currentView);

        catalogue.Host.StepSeconds(0.2);

        Assert.Same(catalogue.Channels, catalogue.Manager.m_currentView);
    }

    [Fact]
    public void Leaving_home_after_1_second_stops_its_timer()
    {
        using var catalogue = new CatalogueFixture();
        catalogue.Host.Step();
        catalogue.Host.StepSeconds(1);
        catalogue.OpenInAR("Greetings", "Ava");

        // 1 s on home and 2.5 s here make 3.5 s, so a timer left running would have switched to
        // the channel list by now.
        catalogue.Host.StepSeconds(2.5);

        Assert.Same(catalogue.AR, catalogue.Manager.m_currentView);
        Assert.Equal("Greetings", catalogue.Manager.CurrentChannel!.Name);
    }

    /// <summary>
    /// Five tiles leave four gaps, so the resting positions are 0, 0.25, 0.5, 0.75 and 1. A release
    /// at 0.6 is 2.4 gaps from the bottom and rounds to 2, position 0.5. At 0.625 it is 2.5 gaps, a
    /// tie that goes to the even 2. At 0.9 it is 3.6 gaps, which gives 4, the top tile with index
    /// 0. A position beyond the end, such as 1.2, is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.5f, 2)]
    [InlineData(0.625f, 0.5f, 2)]
    [InlineData(0.9f, 1f, 0)]
    [InlineData(0.1f, 0f, 4)]
    [InlineData(1.2f, 1f, 0)]
    public void A_drag_of_five_channels_ending_at_a_position_snaps_half_to_even(float released, float snapped, int index)
    {
        using var catalogue = ChannelList();
        var scroll = catalogue.Channels.m_scrollView!;
        Assert.Equal(5, scroll.Content!.SceneObject.Children.Count);

        catalogue.Do(() =>
        {
            // Setting the position and then reporting the end of the drag stands in for a finger;
            // the snapping happens in OnScrollDragEnded.
            scroll.VerticalNormalizedPosition = released;
            catalogue.Channels.OnScrollDragEnded();
        });

        Assert.Equal(snapped, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(index, catalogue.Channels.m_channelScrollIndex);
    }

    /// <summary>
    /// The arrows follow the snapped tile: 0.6 snaps to the middle one, which has neighbours both
    /// ways, while 1 is the top with nothing above and 0 the bottom with nothing below.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true, true)]
    [InlineData(1f, false, true)]
    [InlineData(0f, true, false)]
    public void The_arrows_show_where_the_list_can_go(float position, bool up, bool down)
    {
        using var catalogue = ChannelList();
        var arrows = catalogue.Channels.m_arrowContainer!;

        catalogue.Do(() =>
        {
            catalogue.Channels.m_scrollView!.VerticalNormalizedPosition = position;
            catalogue.Channels.OnScrollDragEnded();
        });

        Assert.Equal(up, arrows.m_upArrow!.SceneObject.ActiveSelf);
        Assert.Equal(down, arrows.m_downArrow!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_channel_info_button_opens_its_page_and_says_so_when_no_browser_can()
    {
        using var catalogue = ChannelList();
        // Some channels have no info page and their button is inactive, so the first tile with an
        // active button is taken.
        var tile = catalogue.Channels.m_scrollView!.Content!.SceneObject.Children
            .Select(c => c.GetComponent<SceneChannelTile>()!).First(t => t.m_infoButton!.SceneObject.ActiveSelf);
        catalogue.Do(() => tile.m_infoButton!.OnClick.Invoke());
        Assert.Single(catalogue.Host.Browser.Opened);

        // The same button is pressed again with no browser available, and the failure must now
        // appear in the window instead.
        catalogue.Host.Browser.Available = false;
        catalogue.Do(() => tile.m_infoButton!.OnClick.Invoke());

        var window = catalogue.World.FindComponent<OneOptionWindow>(includeInactive: true)!;
        Assert.True(window.SceneObject.Children[0].ActiveSelf);
        Assert.Equal(WebLink.FailedHeading, window.m_Heading.Content);
    }

    [Fact]
    public void Up_and_down_step_one_tile_from_the_snapped_index()
    {
        using var catalogue = ChannelList();
        var scroll = catalogue.Channels.m_scrollView!;
        // The index is set by hand so that each step starts from the middle tile. Up lowers it to
        // 1, position 1 - 1/4 = 0.75; down raises it to 3, position 1 - 3/4 = 0.25.
        catalogue.Do(() => catalogue.Channels.m_channelScrollIndex = 2);
        catalogue.Do(catalogue.Channels.OnUp);
        Assert.Equal((0.75f, 1), (scroll.VerticalNormalizedPosition, catalogue.Channels.m_channelScrollIndex));

        catalogue.Do(() => catalogue.Channels.m_channelScrollIndex = 2);
        catalogue.Do(catalogue.Channels.OnDown);
        Assert.Equal((0.25f, 3), (scroll.VerticalNormalizedPosition, catalogue.Channels.m_channelScrollIndex));

        // At the first tile, up has nowhere to go: the index stays 0 and neither turns negative
        // nor wraps to the last tile.
        catalogue.Do(() => catalogue.Channels.m_channelScrollIndex = 0);
        catalogue.Do(catalogue.Channels.OnUp);
        Assert.Equal(0, catalogue.Channels.m_channelScrollIndex);
    }

    /// <summary>
    /// The limit is exclusive: exactly 60 does nothing and leaves CurrentChannel null. Anything
    /// above it opens the tile at index 0, which is Greetings.
    /// </summary>
    [Theory]
    [InlineData(60f, false)]
    [InlineData(60.5f, true)]
    public void A_swipe_left_must_be_stronger_than_60_to_open_the_snapped_channel(float strength, bool opens)
    {
        using var catalogue = ChannelList();

        catalogue.Gesture(SwipeLeft, strength);
        catalogue.Host.Step();

        Assert.Same(opens ? catalogue.Avatars : catalogue.Channels, catalogue.Manager.m_currentView);
        Assert.Equal(opens ? "Greetings" : null, catalogue.Manager.CurrentChannel?.Name);
    }

    [Fact]
    public void A_channel_with_one_avatar_opens_straight_in_AR_and_its_avatar_container_is_never_shown()
    {
        using var catalogue = ChannelList();
        catalogue.Do(() =>
        {
            // Position 0.5 is the third of the five tiles, index 2, the channel Talks, whose only
            // avatar is Finn.
            catalogue.Channels.m_scrollView!.VerticalNormalizedPosition = 0.5f;
            catalogue.Channels.OnScrollDragEnded();
        });
        Assert.Equal("Talks", catalogue.Channels.m_scrollView!.Content!.SceneObject.Children[2].Name);

        catalogue.Do(catalogue.Channels.OnNext);
        catalogue.Host.Step();

        Assert.Same(catalogue.AR, catalogue.Manager.m_currentView);
        Assert.Equal("Finn", catalogue.Manager.CurrentAvatar!.Name);
        Assert.True(catalogue.Host.LogCapture.Contains(Platform.Logging.LogKind.Log, "CHILD COUNT: 1"));
        // The avatar list is skipped for a single avatar, so the container that holds the
        // channel's tiles must still be inactive.
        Assert.False(catalogue.Find(SceneCatalogueObjects.AvatarScrollView).Find("Viewport/Talks")!.ActiveSelf);
    }

    [Fact]
    public void The_avatar_list_shows_the_current_channel_s_tiles_and_opens_the_snapped_avatar()
    {
        using var catalogue = ChannelList();
        catalogue.Gesture(SwipeLeft, 80);
        catalogue.Host.Step();
        var list = catalogue.Avatars;
        Assert.Equal("Greetings", list.m_currentChannel!.Name);
        Assert.Equal("Greetings", catalogue.Find(SceneCatalogueObjects.AvatarListScreen).Find("Title")!.GetComponent<Text>()!.Content);
        // The scroll view's content is the current channel's own container, so stepping and
        // snapping count that channel's three tiles and not those of other channels.
        Assert.Same(list.m_currentChannel.GetComponent<RectTransform>(), list.m_scrollView!.Content);
        Assert.Equal(["Ava", "Ben", "Chloe"], list.m_currentChannel.Children.Select(c => c.Name));
        Assert.Equal("Ben waves you in", list.m_currentChannel.Children[1].GetComponentInChildren<SceneAvatarTile>()!.m_headlineText!.Content);

        // One step down moves from Ava at index 0 to Ben at index 1. The swipe of 61 then only
        // just exceeds the limit of 60.
        catalogue.Do(list.OnDown);
        catalogue.Gesture(SwipeLeft, 61);
        catalogue.Host.Step();

        Assert.Same(catalogue.AR, catalogue.Manager.m_currentView);
        Assert.Equal("Ben", catalogue.Manager.CurrentAvatar!.Name);
    }

    [Fact]
    public void An_index_outside_the_list_opens_nothing()
    {
        using var catalogue = ChannelList();
        catalogue.Do(() =>
        {
            // Five channels have indexes 0 to 4, so 7 points at no tile. OnNext must neither throw
            // nor request a view, and the step below would carry out a request if there were one.
            catalogue.Channels.m_channelScrollIndex = 7;
            catalogue.Channels.OnNext();
        });
        catalogue.Host.Step();

        Assert.Same(catalogue.Channels, catalogue.Manager.m_currentView);
    }

    [Fact]
    public void A_channel_without_a_logo_or_info_page_gets_its_name_and_no_info_button()
    {
        using var catalogue = ChannelList();
        // Keyed by channel name, which has to be unique because ToDictionary throws on a repeated
        // key.
        var tiles = catalogue.Channels.m_scrollView!.Content!.SceneObject.Children.Select(t => t.GetComponent<SceneChannelTile>()!).ToDictionary(t => t.m_channelName);

        // Logo and name text replace each other: Dance has no logo and shows its name, while
        // Greetings shows its logo and hides the text.
        Assert.False(tiles["Dance"].m_channelLogo!.SceneObject.ActiveSelf);
        Assert.False(tiles["Dance"].m_infoButton!.SceneObject.ActiveSelf);
        Assert.Equal("Dance", tiles["Dance"].m_channelNameText!.Content);
        Assert.False(tiles["Greetings"].m_channelNameText!.SceneObject.ActiveSelf);
        Assert.Same(SceneCatalogueIcons.WaveLogo, tiles["Greetings"].m_channelLogo!.Sprite);

        catalogue.Do(tiles["Greetings"].m_infoButton!.Press);
        Assert.Equal(["https://lumora.app/channels/greetings"], catalogue.Host.Browser.Opened);
    }

    [Fact]
    public void An_avatar_is_placed_under_its_parent_by_its_tilt_flip_height_and_distance()
    {
        using var catalogue = new CatalogueFixture();
        var avatar = catalogue.Catalogue("Greetings/Ava");
        var info = avatar.GetComponent<AvatarInfo>()!;
        // The values are written before the channel and the avatar are activated, and two frames
        // then apply them. The tilt of 10 becomes the X angle, the flip a Y angle of 180, the
        // height the local Y and the distance the local Z.
        info.m_flipHorizontal = true;
        info.m_cameraTilt = 10;
        info.m_cameraHeight = 1.2f;
        info.m_cameraDistance = 3;
        catalogue.Catalogue("Greetings").SetActive(true);
        avatar.SetActive(true);
        catalogue.Host.Step(2);

        var angles = avatar.LocalEulerAngles;
        Assert.Equal(10, angles.X, 3);
        Assert.Equal(180, angles.Y, 3);
        Assert.Equal(0, angles.Z, 3);
        Assert.Equal(new Vector3(0, 1.2f, 3), avatar.LocalPosition);
    }

    [Fact]
    public void Home_s_privacy_and_terms_open_their_pages_and_its_featured_avatar_opens_in_AR()
    {
        using var catalogue = new CatalogueFixture();
        catalogue.Host.Step();
        // The featured button is tapped last because it leaves the home view, which holds all
        // three buttons. The eight frames after the taps last about 0.13 s, far below the 3 s at
        // which home would move on by itself.
        catalogue.Host.Input.Tap(catalogue.ScreenCentreOf(SceneCatalogueObjects.PrivacyButton));
        catalogue.Host.Input.Tap(catalogue.ScreenCentreOf(SceneCatalogueObjects.TermsButton));
        catalogue.Host.Input.Tap(catalogue.ScreenCentreOf(SceneCatalogueObjects.FeaturedButton));
        catalogue.Host.Step(8);

        Assert.Equal([catalogue.Host.AppSettings.PrivacyPolicyPage, catalogue.Host.AppSettings.TermsOfServicePage], catalogue.Host.Browser.Opened);
        Assert.Same(catalogue.AR, catalogue.Manager.m_currentView);
        Assert.Equal("Ava", catalogue.Manager.CurrentAvatar!.Name);
    }

    /// <summary>
    /// Opens the scene on the channel list with index 0 selected. The first step enters home, since
    /// a start view comes before any request, Go switches to the list, and the last step gives the
    /// list a frame of its own. The caller must dispose the result.
    /// </summary>
    private static CatalogueFixture ChannelList()
    {
        var catalogue = new CatalogueFixture();
        catalogue.Host.Step();
        catalogue.Go(LMKey.S01_ChannelList);
        catalogue.Host.Step();
        return catalogue;
    }
}
