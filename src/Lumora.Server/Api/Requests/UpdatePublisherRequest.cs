/*
 * Binds the publisher profile form for UpdatePublisher, which trims the texts and checks the
 * e-mail itself.
 */
using Lumora.Server.Wire;

namespace Lumora.Server.Api.Requests;

/// <summary>The publisher profile update; the logo is optional.</summary>
public sealed record UpdatePublisherRequest(
    string UserId, string PublisherName, string City, string State, string Country, string PublisherDisplayEmail,
    string Description, IFormFile? Logo) : IUserRequest
{
    public static async ValueTask<UpdatePublisherRequest?> BindAsync(HttpContext context)
    {
        var form = await WireForm.ReadAsync(context.Request);
        // Without a picture part Logo is null, which the handler takes as "keep the stored logo".
        return new(form.Required("userID"), form.Text("publisherName", 200), form.Text("city", 500), form.Text("state", 200),
            form.Text("country", 200), form.Text("publisherDisplayEmail", 320), form.Text("description"), form.Picture);
    }
}
