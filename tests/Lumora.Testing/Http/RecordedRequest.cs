using System.Net;
using System.Text;

namespace Lumora.Testing.Http;

/// <summary>A request as <see cref="LoopbackHttpServer"/> received it, with its form fields decoded in order.</summary>
public sealed record RecordedRequest(string Method, string PathAndQuery, string ContentType, byte[] Body,
    IReadOnlyDictionary<string, string> Headers)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>The media type without parameters ("multipart/form-data", "application/x-www-form-urlencoded").</summary>
    public string MediaType => ContentType.Split(';')[0].Trim();

    /// <summary>The form fields in the order sent: URL-encoded pairs or multipart parts.</summary>
    public IReadOnlyList<RecordedField> Fields => MediaType switch
    {
        "application/x-www-form-urlencoded" => UrlEncodedFields(BodyText),
        "multipart/form-data" => MultipartFields.Parse(Body, Boundary()),
        _ => [],
    };

    /// <summary>Name and value of every field, in order (a file part's value is empty).</summary>
    public IReadOnlyList<(string Name, string Value)> Pairs => [.. Fields.Select(f => (f.Name, f.Value))];

    private string Boundary()
    {
        var parameter = ContentType.Split(';').Select(p => p.Trim()).First(p => p.StartsWith("boundary=", StringComparison.Ordinal));
        return parameter["boundary=".Length..].Trim('"');
    }

    private static List<RecordedField> UrlEncodedFields(string body) =>
        body.Length == 0
            ? []
            : [.. body.Split('&').Select(pair =>
            {
                var parts = pair.Split('=', 2);
                return new RecordedField(WebUtility.UrlDecode(parts[0]), WebUtility.UrlDecode(parts.Length > 1 ? parts[1] : ""));
            })];
}
