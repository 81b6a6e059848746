using System.Text;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Net.Http.Headers;

namespace Lumora.Server.Wire;

/// <summary>A request's form, url-encoded or multipart, read with clear errors instead of exceptions.</summary>
public sealed class WireForm
{
    public const string PictureField = "uploadPicture";

    /// <summary>Largest url-encoded form: the longest fields of any form, percent-encoded, with room to spare.</summary>
    public const long MaxUrlEncodedBytes = 256 * 1024;

    /// <summary>Largest value of one field in bytes: the longest text field (4000 characters) in UTF-8.</summary>
    public const int MaxValueBytes = 16 * 1024;

    public const int MaxFields = 64;

    /// <summary>The longest multipart boundary a well-formed request carries.</summary>
    private const int MaxBoundaryLength = 70;

    private readonly IFormCollection _form;

    private WireForm(IFormCollection form) => _form = form;

    public static async Task<WireForm> ReadAsync(HttpRequest request)
    {
        if (!request.HasFormContentType)
            throw new WireException(StatusCodes.Status415UnsupportedMediaType, "The request must be a form");
        var contentType = MediaTypeHeaderValue.Parse(request.ContentType);
        if (contentType.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase))
        {
            var boundary = HeaderUtilities.RemoveQuotes(contentType.Boundary);
            if (boundary.Length is 0 or > MaxBoundaryLength)
                throw Unreadable();
        }
        else if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            limit.MaxRequestBodySize = MaxUrlEncodedBytes;
        }
        try
        {
            var form = await request.ReadFormAsync(request.HttpContext.RequestAborted);
            // The form reader limits url-encoded values itself; multipart text parts only by the whole body's limit.
            if (form.Any(field => field.Value.Any(value => value is not null && Encoding.UTF8.GetByteCount(value) > MaxValueBytes)))
                throw TooLarge();
            return new WireForm(form);
        }
        catch (InvalidDataException failure)
        {
            // The form reader reports its limits ("... limit ... exceeded"), NUL in a url-encoded value ("invalid
            // characters") and malformed bodies with the same exception type.
            if (failure.Message.Contains("limit", StringComparison.OrdinalIgnoreCase))
                throw TooLarge();
            if (failure.Message.Contains("invalid characters", StringComparison.OrdinalIgnoreCase))
                throw ControlCharacters("The form");
            throw Unreadable();
        }
        catch (IOException failure) when (failure is not BadHttpRequestException && !request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            throw Unreadable();
        }
    }

    /// <summary>
    /// The field's text, or empty text when it is absent; refused when longer than <paramref name="maxLength"/>
    /// or holding characters the store cannot keep.
    /// </summary>
    public string Text(string name, int maxLength = 4000)
    {
        var text = _form.TryGetValue(name, out var values) ? values.ToString() : "";
        if (text.Length > maxLength)
            throw new WireException(StatusCodes.Status400BadRequest, $"The field {name} is too long (at most {maxLength} characters)");
        if (!WireText.IsStorable(text))
            throw ControlCharacters($"The field {name}");
        return text;
    }

    /// <summary>The field's text, refused when empty.</summary>
    public string Required(string name) =>
        Text(name) is { Length: > 0 } value ? value : throw new WireException(StatusCodes.Status400BadRequest, $"The field {name} is missing");

    /// <summary>A boolean field: "true" or "false" (any letter case).</summary>
    public bool Flag(string name) => Text(name).ToLowerInvariant() switch
    {
        "true" => true,
        "false" => false,
        _ => throw new WireException(StatusCodes.Status400BadRequest, $"The field {name} must be true or false"),
    };

    /// <summary>The file part carrying a picture, if the form has one.</summary>
    public IFormFile? Picture => _form.Files.GetFile(PictureField);

    private static WireException ControlCharacters(string what) =>
        new(StatusCodes.Status400BadRequest, $"{what} holds control characters, which are not allowed");

    private static WireException TooLarge() => new(StatusCodes.Status413PayloadTooLarge, "The request is too large");

    private static WireException Unreadable() => new(StatusCodes.Status400BadRequest, "The form could not be read");
}
