using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>Follows (flag true) or unfollows (flag false) a channel.</summary>
public sealed record FollowRequest(string UserId, string ChannelId, bool Follow) : IUserRequest
{
    public static async ValueTask<FollowRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        return new(form.Required("userID"), form.Required("channelID"), form.Flag("flag"));
    }
}
