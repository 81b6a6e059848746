/*
 * Binds the upgrade form for UpgradeToPublisher, which checks the publisher type and e-mail.
 */
using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>The publisher upgrade; the logo is optional.</summary>
public sealed record UpgradeToPublisherRequest(
    string UserId, string City, string State, string Country, string Description, string PublisherType,
    string PublisherDisplayEmail, IFormFile? Logo) : IUserRequest
{
    public static async ValueTask<UpgradeToPublisherRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        // The arguments are positional and nearly all strings, so two swapped ones would still
        // compile; keep them in the record's order, which differs from UpdatePublisherRequest's.
        return new(form.Required("userID"), form.Text("city", 500), form.Text("state", 200), form.Text("country", 200),
            form.Text("description"), form.Text("publisherType", 20), form.Text("publisherDisplayEmail", 320), form.Picture);
    }
}
