using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.UI;

namespace Lumora;

/// <summary>One channel's tile in the channel list, made from the channel-tile template.</summary>
public sealed class SceneChannelTile : Component
{
    public Button? m_infoButton;
    public Image? m_channelLogo;
    public Image? m_slate;
    public Button? m_openChannelButton;
    public Text? m_channelNameText;
    public string m_channelName = "";

    /// <summary>The channel object the tile opens.</summary>
    public SceneObject? m_channelGO;

    public void OpenInfoURL(string i_url)
    {
        Log.Info("Opening: " + i_url);
        WebLink.Open(World, i_url);
    }
}
