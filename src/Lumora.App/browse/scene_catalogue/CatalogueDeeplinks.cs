using Lumora.Platform.Engine;
using Lumora.Platform.Logging;

namespace Lumora;

/// <summary>
/// Opens the scene catalogue on a channel's avatar list, or on an avatar in the AR view, from a link whose query
/// names them ("channel" and "avatar"). Names stay from one link to the next.
/// </summary>
public sealed class CatalogueDeeplinks : Component
{
    public const string c_channelKey = "channel";
    public const string c_avatarKey = "avatar";

    /// <summary>The parent of the catalogue's channel objects.</summary>
    public SceneObject? m_ChannelTransform;

    public string m_channelName = "";
    public string m_avatarName = "";

    public void onDeeplink(string i_deeplink)
    {
        Log.Info("~~~~~onDeeplink " + i_deeplink);
        if (!ReadNames(i_deeplink) || m_channelName.Length == 0 || m_ChannelTransform is null)
        {
            return;
        }
        var manager = LumoraManager.m_instance;
        if (manager is null)
        {
            return;
        }
        foreach (var channel in m_ChannelTransform.Children.Where(c => c.Name == m_channelName).ToArray())
        {
            manager.CurrentChannel = channel;
            var matched = false;
            if (m_avatarName.Length > 0)
            {
                foreach (var avatar in channel.Children.Where(a => a.Name == m_avatarName).ToArray())
                {
                    matched = true;
                    manager.CurrentAvatar = avatar;
                    Log.Info("GOING TO AR VIA DEEPLINK: " + avatar.Name);
                    LumoraManager.ChangeState(LMKey.S03_AR);
                }
            }
            if (!matched)
            {
                Log.Info("GOING TO AVATAR LIST VIA DEEPLINK: " + channel.Name);
                LumoraManager.ChangeState(LMKey.S02_AvatarList);
            }
        }
    }

    /// <summary>Whether a link names a channel of the catalogue in its query.</summary>
    public static bool NamesChannel(string i_deeplink) =>
        Pieces(i_deeplink).Any(piece => piece.Split('=')[0] == c_channelKey);

    /// <summary>Takes the names from the link's query; false when a "channel" or "avatar" piece has no value.</summary>
    private bool ReadNames(string deeplink)
    {
        foreach (var piece in Pieces(deeplink))
        {
            var parts = piece.Split('=');
            if (parts[0] is not (c_channelKey or c_avatarKey))
            {
                continue;
            }
            if (parts.Length < 2)
            {
                return false;
            }
            if (parts[0] == c_channelKey)
            {
                m_channelName = parts[1];
            }
            else
            {
                m_avatarName = parts[1];
            }
        }
        return true;
    }

    private static IEnumerable<string> Pieces(string deeplink) => deeplink.Split('?', '&').Skip(1);
}
