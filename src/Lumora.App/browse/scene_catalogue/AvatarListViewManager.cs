/*
 * Shows the avatars of one chosen channel as a scrollable list of tiles and sends the chosen one
 * to the AR view. The tiles are built once at initialisation, in a container that takes its
 * channel's name, and entering the view finds the container again by that name. Drags and the up
 * and down actions pass through TileSnapping, whose result sets the index that OnNext reads. Tile
 * clicks and OnNext both end in OnAvatarClick, which stores the avatar on the manager before
 * asking for the change, because ChangeState carries a key alone.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora;

/// <summary>
/// The avatar list: one container of avatar tiles per channel object, built at initialisation under the scroll
/// view's viewport; entering shows the current channel's container as the scroll view's content.
/// </summary>
public sealed class AvatarListViewManager : GestureRoutedView
{
    public SceneObject? m_ChannelTransform;
    public ObjectTemplate? m_avatarTileTemplate;
    public ObjectTemplate? m_channelContainerTemplate;
    public ScrollRect? m_scrollView;

    /// <summary>Scene value; not acted on.</summary>
    public ArrowContainer? m_arrowContainer;

    /// <summary>The container shown, the current channel's.</summary>
    public SceneObject? m_currentChannel;

    /// <summary>The tile the list is snapped to, 0 = top tile.</summary>
    public int m_avatarListScrollIndex;

    public AvatarListViewManager()
        : base(LMKey.S02_AvatarList)
    {
    }

    private ScrollRect ScrollView => m_scrollView ?? throw new InvalidOperationException("The avatar list has no scroll view");

    /// <summary>
    /// Falls back to the scroll view's own rectangle when no viewport is set. Containers are
    /// created and later searched for here, so both steps must use the same parent.
    /// </summary>
    private SceneObject Viewport => (ScrollView.Viewport ?? ScrollView.RectTransform).SceneObject;

    /// <summary>
    /// Zero until EnterViewWritable has matched a container.
    /// </summary>
    private int TileCount => m_currentChannel?.Children.Count ?? 0;

    public override void InitializeWritable(LumoraManager i_stateManager)
    {
        base.InitializeWritable(i_stateManager);
        if (m_ChannelTransform is null || m_avatarTileTemplate is null || m_channelContainerTemplate is null)
        {
            throw new InvalidOperationException("The avatar list has no channels or no templates");
        }
        foreach (var channel in m_ChannelTransform.Children)
        {
            var container = m_channelContainerTemplate.Instantiate(Viewport);
            container.Name = channel.Name;
            foreach (var avatar in channel.Children)
            {
                BuildTile(avatar, container, m_avatarTileTemplate);
            }
            // Hidden once filled, so no channel's tiles show until EnterViewWritable picks one.
            container.SetActive(false);
        }
    }

    public override void EnterViewWritable(LMKey i_previousView)
    {
        base.EnterViewWritable(i_previousView);
        // Matches the name each container was given at initialisation, so a channel object renamed
        // after that would find no container.
        var channelName = Manager.CurrentChannel?.Name;
        foreach (var container in Viewport.Children)
        {
            if (container.Name == channelName)
            {
                container.SetActive(true);
                ScrollView.Content = container.GetComponent<RectTransform>();
                m_currentChannel = container;
            }
            else
            {
                container.SetActive(false);
            }
        }
    }

    public override void InputResponseFunctionWritable(GestureManager.GestureType i_gesture, float i_strength, Vector2 i_release)
    {
        base.InputResponseFunctionWritable(i_gesture, i_strength, i_release);
        var threshold = Manager.m_minSwipeStrength;
        // The strength must exceed the threshold: at the default 60, a swipe of 60 is ignored and
        // one of 61 acts.
        if (i_gesture == GestureManager.GestureType.SwipeLeft && i_strength > threshold)
        {
            OnNext();
        }
        else if (i_gesture == GestureManager.GestureType.SwipeRight && i_strength > threshold)
        {
            LumoraManager.ChangeState(LMKey.S01_ChannelList);
        }
    }

    public void OnScrollDragEnded() => m_avatarListScrollIndex = TileSnapping.Snap(ScrollView, TileCount).Index;

    public void OnUp() => m_avatarListScrollIndex = TileSnapping.Up(ScrollView, TileCount, m_avatarListScrollIndex).Index;

    public void OnDown() => m_avatarListScrollIndex = TileSnapping.Down(ScrollView, TileCount, m_avatarListScrollIndex).Index;

    /// <summary>Opens the avatar of the tile the list is snapped to.</summary>
    public void OnNext()
    {
        // The index may come from a longer list shown before, as entering a channel does not reset
        // it. With 3 tiles, 0 to 2 pass and 3 does nothing.
        if (m_currentChannel is not { } container || m_avatarListScrollIndex < 0 || m_avatarListScrollIndex >= container.Children.Count)
        {
            return;
        }
        if (container.Children[m_avatarListScrollIndex].GetComponent<SceneAvatarTile>()?.m_avatarGO is { } avatar)
        {
            OnAvatarClick(avatar);
        }
    }

    public void OnBack() => SwitchToChannelView();

    public void SwitchToChannelView() => LumoraManager.ChangeState(LMKey.S01_ChannelList);

    private void OnAvatarClick(SceneObject i_avatar)
    {
        Manager.CurrentAvatar = i_avatar;
        LumoraManager.ChangeState(LMKey.S03_AR);
    }

    private void BuildTile(SceneObject avatar, SceneObject container, ObjectTemplate template)
    {
        var tileObject = template.Instantiate(container);
        tileObject.Name = avatar.Name;
        var tile = tileObject.GetComponent<SceneAvatarTile>() ?? throw new InvalidOperationException($"The template \"{template.Name}\" makes no avatar tile");
        var info = avatar.GetComponent<AvatarInfo>();
        tile.m_avatarGO = avatar;
        // Also false when the avatar has no AvatarInfo; the headline then keeps the template's
        // text.
        if (info is { m_avatarTitle.Length: > 0 })
        {
            tile.m_headlineText?.Content = info.m_avatarTitle;
        }
        if (info?.m_tileSprite is { } sprite)
        {
            tile.m_thumbnailImage?.Sprite = sprite;
        }
        else
        {
            tile.m_thumbnailImage?.SceneObject.SetActive(false);
        }
        // The listener captures this avatar, so a click needs no index and leaves the snapped one
        // unchanged.
        tile.m_button?.OnClick.AddListener(() => OnAvatarClick(avatar));
        tile.m_slate?.Color = info?.m_slateColor ?? Color.White;
    }
}
