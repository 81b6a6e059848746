using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

namespace Lumora;

/// <summary>The data of one channel object of the scene catalogue; its children are the channel's avatar objects.</summary>
public sealed class ChannelInfo : Component
{
    public Sprite? m_channelLogoSprite;

    /// <summary>A web page about the channel, or empty.</summary>
    public string m_infoURL = "";

    /// <summary>Background colour of the channel's tile.</summary>
    public Color m_slateColor = Color.White;
}
