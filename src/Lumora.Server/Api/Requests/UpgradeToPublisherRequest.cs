using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>The publisher upgrade; the logo is optional.</summary>
public sealed record UpgradeToPublisherRequest(
    string UserId, string City, string State, string Country, string Description, string PublisherType,
    string PublisherDisplayEmail, IFormFile? Logo)
{
    public static UpgradeToPublisherRequest From(WireForm form) =>
        new(form.Required("userID"), form.Text("city"), form.Text("state"), form.Text("country"),
            form.Text("description"), form.Text("publisherType"), form.Text("publisherDisplayEmail"), form.Picture);
}
