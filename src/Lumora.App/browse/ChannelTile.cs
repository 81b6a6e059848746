using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

/// <summary>One channel of the list: its name and picture; a tap opens the channel's avatars.</summary>
public sealed class ChannelTile : Component
{
    public Text channelName = null!;
    /// <summary>The channel's <c>_id</c>, whose avatars a tap lists.</summary>
    public string channelId = "";
    public Image channelThumbnailImage = null!;
    public string channelThumbnailUrl = "";
    public Texture? ThumbnailTexture;

    public void LoadThumbnail() => StartRoutine(RemoteImage.Load(World, channelThumbnailUrl, channelThumbnailImage, t => ThumbnailTexture = t));
}
