using System.Net;
using System.Net.Http.Headers;

namespace Lumora.Server.Tests.Support;

/// <summary>A client with its own cookie jar, sending requests the way the app does (forms, the picture part "uploadPicture").</summary>
public sealed class Phone : IDisposable
{
    private readonly HttpClient _http;

    public Phone(string baseUrl)
    {
        Cookies = new CookieContainer();
        // Redirects are not followed, so a test sees the 3xx status and its headers instead of the
        // target's answer.
        _http = new HttpClient(new HttpClientHandler { CookieContainer = Cookies, AllowAutoRedirect = false })
        {
            BaseAddress = new Uri(baseUrl),
        };
    }

    public CookieContainer Cookies { get; }

    /// <summary>Headers sent with every request, such as the clip formats the phone plays or a browser page's Origin.</summary>
    public HttpRequestHeaders Headers => _http.DefaultRequestHeaders;

    public Task<Answer> GetAsync(string path) => SendAsync(new HttpRequestMessage(HttpMethod.Get, path));

    public Task<Answer> PostAsync(string path, params (string Name, string Value)[] fields) => FormAsync(HttpMethod.Post, path, fields);

    public Task<Answer> PutAsync(string path, params (string Name, string Value)[] fields) => FormAsync(HttpMethod.Put, path, fields);

    public Task<Answer> FormAsync(HttpMethod method, string path, params (string Name, string Value)[] fields) =>
        SendAsync(new HttpRequestMessage(method, path)
        {
            Content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value))),
        });

    /// <summary>A multipart form: text parts, then the picture as "uploadPicture" named "uploadPicture.dat" when given.</summary>
    public Task<Answer> MultipartAsync(HttpMethod method, string path, byte[]? picture, params (string Name, string Value)[] fields)
    {
        var content = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            content.Add(new StringContent(value), name);
        if (picture is not null)
        {
            var part = new ByteArrayContent(picture);
            part.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            content.Add(part, "uploadPicture", "uploadPicture.dat");
        }
        return SendAsync(new HttpRequestMessage(method, path) { Content = content });
    }

    public async Task<Answer> SendAsync(HttpRequestMessage request)
    {
        // Disposing the request also disposes its content, so a request message can be sent just
        // once. The response stays undisposed because Answer reads headers from it later.
        using (request)
        {
            var response = await _http.SendAsync(request);
            return new Answer(response.StatusCode, await response.Content.ReadAsStringAsync(), response);
        }
    }

    /// <summary>
    /// Returns the response without reading it into an Answer; the caller keeps ownership of both
    /// request and response.
    /// </summary>
    public async Task<HttpResponseMessage> RawAsync(HttpRequestMessage request) => await _http.SendAsync(request);

    public void Dispose() => _http.Dispose();
}
