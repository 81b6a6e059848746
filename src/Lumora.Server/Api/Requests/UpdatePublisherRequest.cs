using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>The publisher profile update; the logo is optional.</summary>
public sealed record UpdatePublisherRequest(
    string UserId, string PublisherName, string City, string State, string Country, string PublisherDisplayEmail,
    string Description, IFormFile? Logo)
{
    public static UpdatePublisherRequest From(WireForm form) =>
        new(form.Required("userID"), form.Text("publisherName"), form.Text("city"), form.Text("state"),
            form.Text("country"), form.Text("publisherDisplayEmail"), form.Text("description"), form.Picture);
}
