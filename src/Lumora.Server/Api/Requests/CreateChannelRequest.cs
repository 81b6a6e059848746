using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>A new channel; a picture part is taken as the channel's picture.</summary>
public sealed record CreateChannelRequest(string ChannelName, string ChannelDescription, string PublisherId, IFormFile? Picture) : IUserRequest
{
    string IUserRequest.UserId => PublisherId;

    public static async ValueTask<CreateChannelRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        return new(form.Text("channelName", 200).Trim(), form.Text("channelDescription"), form.Required("publisherUID"), form.Picture);
    }
}
