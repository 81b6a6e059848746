namespace Lumora.Server.Wire;

/// <summary>A request's form, url-encoded or multipart, read with clear errors instead of exceptions.</summary>
public sealed class WireForm
{
    public const string PictureField = "uploadPicture";

    private readonly IFormCollection _form;

    private WireForm(IFormCollection form) => _form = form;

    public static async Task<WireForm> ReadAsync(HttpRequest request)
    {
        if (!request.HasFormContentType)
            throw new WireException(StatusCodes.Status415UnsupportedMediaType, "The request must be a form");
        try
        {
            return new WireForm(await request.ReadFormAsync(request.HttpContext.RequestAborted));
        }
        catch (InvalidDataException)
        {
            throw new WireException(StatusCodes.Status413PayloadTooLarge, "The request is too large");
        }
        catch (IOException failure) when (failure is not BadHttpRequestException && !request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            throw new WireException(StatusCodes.Status400BadRequest, "The form could not be read");
        }
    }

    /// <summary>The field's text, or empty text when it is absent; refused when longer than <paramref name="maxLength"/>.</summary>
    public string Text(string name, int maxLength = 4000)
    {
        var text = _form.TryGetValue(name, out var values) ? values.ToString() : "";
        return text.Length <= maxLength
            ? text
            : throw new WireException(StatusCodes.Status400BadRequest, $"The field {name} is too long (at most {maxLength} characters)");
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
}
