using System.Collections.Frozen;
using System.Security.Cryptography;
using Microsoft.Net.Http.Headers;

namespace Lumora.Server.Api;

/// <summary>
/// Serves the web player's built bundle and the share pages' stylesheet and icon (web-player/dist, embedded in the server)
/// under "/web-player/", so a server built without node still has them.
/// </summary>
public static class WebPlayerFiles
{
    /// <summary>Where the files are served, relative to the server's base address.</summary>
    public const string RelativePath = "web-player";

    private const string ResourcePrefix = "web-player/";

    private static readonly Lazy<FrozenDictionary<string, PlayerFile>> _files = new(Load);

    public static IEndpointRouteBuilder MapWebPlayerFiles(this IEndpointRouteBuilder app)
    {
        app.MapGet($"/{RelativePath}/{{name}}", Serve);
        return app;
    }

    private static IResult Serve(string name, HttpContext context)
    {
        if (!_files.Value.TryGetValue(name, out var file))
            return Results.NotFound();
        context.Response.Headers.XContentTypeOptions = "nosniff";
        // Revalidated each time (an unchanged file answers 304), so a new server's bundle is never mixed with an old page.
        context.Response.Headers.CacheControl = "no-cache";
        return Results.Bytes(file.Bytes, file.ContentType, entityTag: file.Tag);
    }

    private static FrozenDictionary<string, PlayerFile> Load()
    {
        var assembly = typeof(WebPlayerFiles).Assembly;
        return assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            .ToFrozenDictionary(n => n[ResourcePrefix.Length..], n =>
            {
                using var stream = assembly.GetManifestResourceStream(n)!;
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                var bytes = copy.ToArray();
                var tag = new EntityTagHeaderValue($"\"{Convert.ToHexStringLower(SHA256.HashData(bytes))[..32]}\"");
                return new PlayerFile(bytes, ContentType(n), tag);
            });
    }

    private static string ContentType(string name) => Path.GetExtension(name) switch
    {
        ".js" => "text/javascript; charset=utf-8",
        ".css" => "text/css; charset=utf-8",
        ".svg" => "image/svg+xml",
        _ => throw new InvalidOperationException($"The web player holds a file of an unknown type: {name}"),
    };

    private sealed record PlayerFile(byte[] Bytes, string ContentType, EntityTagHeaderValue Tag);
}
