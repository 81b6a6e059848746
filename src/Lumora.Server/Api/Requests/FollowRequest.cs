using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>Follows (flag true) or unfollows (flag false) a channel.</summary>
public sealed record FollowRequest(string UserId, string ChannelId, bool Follow)
{
    public static FollowRequest From(WireForm form) =>
        new(form.Required("userID"), form.Required("channelID"), form.Flag("flag"));
}
