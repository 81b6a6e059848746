/*
 * Lets the user pick a channel and decides which view follows. Initialisation fills the scroll
 * view's content with tiles, and LumoraManager does this for its views before it enters one. Up,
 * down and the end of a drag go through TileSnapping, and ShowSnap takes each result to keep the
 * index and the arrows in step. A tile's button, a left swipe and OnNext lead to OpenChannel,
 * which records the choice on the manager and requests a view. The manager makes the switch at its
 * next frame and ignores further requests while one is pending.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.UI;

namespace Lumora;

/// <summary>
/// The channel list: one tile per channel object under <see cref="m_ChannelTransform"/>, built at initialisation,
/// in a vertical list that snaps to a tile. Opening a channel lists its avatars, or goes straight to AR when it
/// has one.
/// </summary>
public sealed class ChannelViewManager : GestureRoutedView
{
    public SceneObject? m_ChannelTransform;
    public ObjectTemplate? m_channelTileTemplate;
    public ScrollRect? m_scrollView;

    /// <summary>Scene value; not acted on.</summary>
    public SceneObject? m_downIndicator;

    public ArrowContainer? m_arrowContainer;

    /// <summary>The tile the list is snapped to, 0 = top tile.</summary>
    public int m_channelScrollIndex;

    public ChannelViewManager()
        : base(LMKey.S01_ChannelList)
    {
    }

    private ScrollRect ScrollView => m_scrollView ?? throw new InvalidOperationException("The channel list has no scroll view");

    private SceneObject Content => ScrollView.Content?.SceneObject ?? throw new InvalidOperationException("The channel list has no content");

    public override void InitializeWritable(LumoraManager i_stateManager)
    {
        base.InitializeWritable(i_stateManager);
        if (m_ChannelTransform is null || m_channelTileTemplate is null)
        {
            throw new InvalidOperationException("The channel list has no channels or no tile template");
        }
        foreach (var channel in m_ChannelTransform.Children)
        {
            BuildTile(channel, m_channelTileTemplate);
        }
        // Sets the arrows for the starting index without scrolling the list. With 4 children the
        // second value is 3; with none, Math.Max gives 0 rather than -1.
        ShowSnap(new TileSnapping.Snapped(m_channelScrollIndex, Math.Max(0, Content.Children.Count - 1)));
    }

    public override void EnterViewWritable(LMKey i_previousView)
    {
        base.EnterViewWritable(i_previousView);
        // The flag lives on the manager and is shared by the views, so returning here clears
        // whatever an earlier view left in it.
        Manager.isContentAnchored = false;
    }

    public override void InputResponseFunctionWritable(GestureManager.GestureType i_gesture, float i_strength, Vector2 i_release)
    {
        base.InputResponseFunctionWritable(i_gesture, i_strength, i_release);
        var threshold = Manager.m_minSwipeStrength;
        if (i_gesture == GestureManager.GestureType.SwipeLeft && i_strength > threshold)
        {
            Log.Info("SwipeLeft Strength (channel): " + i_strength);
            OnNext();
        }
        else if (i_gesture == GestureManager.GestureType.SwipeRight && i_strength > threshold)
        {
            Log.Info("SwipeRight Strength (channel): " + i_strength);
            // The home view returns here by itself after 3 seconds unless another view is opened
            // first.
            LumoraManager.ChangeState(LMKey.S04_HomeView);
        }
        else if (i_gesture == GestureManager.GestureType.Touch && i_strength < 1f)
        {
            Log.Info("Touch Strength (channel): " + i_strength);
        }
    }

    public void OnScrollDragEnded() => ShowSnap(TileSnapping.Snap(ScrollView, Content.Children.Count));

    public void OnUp()
    {
        Log.Info("UP");
        ShowSnap(TileSnapping.Up(ScrollView, Content.Children.Count, m_channelScrollIndex));
    }

    public void OnDown()
    {
        Log.Info("DOWN");
        ShowSnap(TileSnapping.Down(ScrollView, Content.Children.Count, m_channelScrollIndex));
    }

    /// <summary>Opens the channel of the tile the list is snapped to.</summary>
    public void OnNext()
    {
        var tiles = Content.Children;
        // Guards an empty list, where index 0 is already out of range, and children that carry no
        // channel tile.
        if (m_channelScrollIndex >= 0 && m_channelScrollIndex < tiles.Count && tiles[m_channelScrollIndex].GetComponent<SceneChannelTile>()?.m_channelGO is { } channel)
        {
            OpenChannel(channel);
        }
    }

    public void OnBack() => SwitchToHomeView();

    public void SwitchToHomeView() => LumoraManager.ChangeState(LMKey.S04_HomeView);

    /// <summary>
    /// Picks the next view by the number of avatars: 3 open the avatar list, 1 goes straight to AR,
    /// and 0 requests no change, though the channel has by then become the current one.
    /// </summary>
    private void OpenChannel(SceneObject i_channel)
    {
        Manager.CurrentChannel = i_channel;
        var avatars = i_channel.Children;
        Log.Info("CHILD COUNT: " + avatars.Count);
        if (avatars.Count > 1)
        {
            LumoraManager.ChangeState(LMKey.S02_AvatarList);
        }
        else if (avatars.Count == 1)
        {
            // The avatar list is skipped, so the avatar it would have stored is set here.
            Manager.CurrentAvatar = avatars[0];
            LumoraManager.ChangeState(LMKey.S03_AR);
        }
    }

    private void ShowSnap(TileSnapping.Snapped snapped)
    {
        m_channelScrollIndex = snapped.Index;
        m_arrowContainer?.m_upArrow?.SceneObject.SetActive(!snapped.AtTop);
        m_arrowContainer?.m_downArrow?.SceneObject.SetActive(!snapped.AtBottom);
    }

    private void BuildTile(SceneObject channel, ObjectTemplate template)
    {
        var tileObject = template.Instantiate(Content);
        // Keeps tiles in channel order, after children the content already has, because the
        // snapped index counts the content's children.
        tileObject.SetAsLastSibling();
        tileObject.Name = channel.Name;
        var tile = tileObject.GetComponent<SceneChannelTile>() ?? throw new InvalidOperationException($"The template \"{template.Name}\" makes no channel tile");
        var info = channel.GetComponent<ChannelInfo>();
        tile.m_channelName = channel.Name;
        if (info?.m_channelLogoSprite is { } logo)
        {
            tile.m_channelLogo?.Sprite = logo;
            tile.m_channelNameText?.SceneObject.SetActive(false);
        }
        else
        {
            tile.m_channelLogo?.SceneObject.SetActive(false);
            tile.m_channelNameText?.Content = channel.Name;
        }
        if (info is { m_infoURL.Length: > 0 })
        {
            // The copy fixes the address at build time; a later change to m_infoURL does not reach
            // the button.
            var url = info.m_infoURL;
            tile.m_infoButton?.OnClick.AddListener(() => tile.OpenInfoURL(url));
        }
        else
        {
            tile.m_infoButton?.SceneObject.SetActive(false);
        }
        // OnNext reads this to open the same channel as the tile's button.
        tile.m_channelGO = channel;
        tile.m_openChannelButton?.OnClick.AddListener(() => OpenChannel(channel));
        tile.m_slate?.Color = info?.m_slateColor ?? Color.White;
    }
}
