namespace LumoraAPIs;

/// <summary>The values an opened share link carries.</summary>
public class DeepLinkDetails
{
    public string avatarId = "";
    /// <summary>The e-mail of the user who shared the link.</summary>
    public string sender = "";
}
