using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>A new channel; a picture part is taken as the channel's picture.</summary>
public sealed record CreateChannelRequest(string ChannelName, string ChannelDescription, string PublisherId, IFormFile? Picture)
{
    public static CreateChannelRequest From(WireForm form) =>
        new(form.Text("channelName", 200).Trim(), form.Text("channelDescription"), form.Required("publisherUID"), form.Picture);
}
