using System.IO.Compression;
using Microsoft.Net.Http.Headers;

namespace Lumora.Server.Wire;

/// <summary>
/// A serialised answer served often (the all-avatars list): compressed once per encoding on first demand and
/// kept with it, instead of once per request. The bytes a client decodes are always <see cref="Json"/>.
/// </summary>
public sealed class PrecompressedJson(byte[] json)
{
    private readonly Lazy<byte[]> _brotli = new(() => Compress(json, output => new BrotliStream(output, CompressionLevel.Optimal, leaveOpen: true)));
    private readonly Lazy<byte[]> _gzip = new(() => Compress(json, output => new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true)));

    public byte[] Json => json;

    /// <summary>The answer in the best encoding the request accepts (Brotli, then gzip, else none).</summary>
    public IResult Result(HttpRequest request) => Accepted(request) switch
    {
        "br" => new WireJsonResult(_brotli.Value, StatusCodes.Status200OK, "br"),
        "gzip" => new WireJsonResult(_gzip.Value, StatusCodes.Status200OK, "gzip"),
        _ => new WireJsonResult(json, StatusCodes.Status200OK),
    };

    private static string? Accepted(HttpRequest request)
    {
        if (!StringWithQualityHeaderValue.TryParseList(request.Headers.AcceptEncoding, out var encodings))
            return null;
        bool Takes(string name) => encodings.Any(e => e.Value.Equals(name, StringComparison.OrdinalIgnoreCase) && e.Quality is null or > 0);
        return Takes("br") ? "br" : Takes("gzip") ? "gzip" : null;
    }

    private static byte[] Compress(byte[] json, Func<Stream, Stream> compressor)
    {
        using var output = new MemoryStream(json.Length / 4);
        using (var compressing = compressor(output))
            compressing.Write(json);
        return output.ToArray();
    }
}
