/*
 * Builds the body that HttpService sends for a POST or PUT form, within the request's background
 * task. The form's IsMultipart picks the encoding; in a multipart body each field becomes a part
 * with its own content type and a quoted disposition.
 */
using System.Net.Http.Headers;
using System.Text;
using Lumora.Platform.Http;

namespace Lumora.Adapters.Http;

/// <summary>Turns a form into a request body: URL-encoded for text only, multipart when it carries a file.</summary>
internal static class FormContent
{
    public static HttpContent Create(HttpForm form) => form.IsMultipart ? Multipart(form) : UrlEncoded(form);

    private static FormUrlEncodedContent UrlEncoded(HttpForm form) =>
        new(form.Fields.Select(static f => new KeyValuePair<string, string>(f.Name, f.Value)));

    private static MultipartFormDataContent Multipart(HttpForm form)
    {
        var boundary = "----lumora" + Guid.NewGuid().ToString("N");
        var content = new MultipartFormDataContent(boundary);
        // The constructor writes the boundary into this header within quotes; the replacement
        // carries it bare, and must name the same string the content separates its parts with.
        content.Headers.ContentType = MediaTypeHeaderValue.Parse("multipart/form-data; boundary=" + boundary);
        foreach (var field in form.Fields)
        {
            HttpContent part;
            // Presence decides, not length: an empty array still makes a file part.
            if (field.Data is { } data)
            {
                part = new ByteArrayContent(data);
                part.Headers.ContentType = new MediaTypeHeaderValue(FormField.FileContentType);
                part.Headers.ContentDisposition = Disposition(field.Name, field.FileName);
            }
            else
            {
                part = new ByteArrayContent(Encoding.UTF8.GetBytes(field.Value));
                part.Headers.ContentType = MediaTypeHeaderValue.Parse("text/plain; charset=utf-8");
                part.Headers.ContentDisposition = Disposition(field.Name, fileName: null);
            }
            content.Add(part);
        }
        return content;
    }

    private static ContentDispositionHeaderValue Disposition(string name, string? fileName)
    {
        var disposition = new ContentDispositionHeaderValue("form-data") { Name = Quote(name) };
        if (fileName is not null)
        {
            disposition.FileName = Quote(fileName);
        }
        return disposition;
    }

    /// <summary>
    /// Backslashes are doubled first, or those added before quotes would be doubled too: a"b\
    /// becomes "a\"b\\".
    /// </summary>
    private static string Quote(string value) => "\"" + value.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
