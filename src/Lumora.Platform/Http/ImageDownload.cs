using Lumora.Platform.Rendering;

namespace Lumora.Platform.Http;

/// <summary>
/// A GET whose answer is decoded into a texture; an answer that does not decode ends as a data error. A bounded
/// download decodes its picture at about <see cref="LongestEdge"/> pixels on its longer side (no less, where the
/// picture has them), as large as it is drawn; an unbounded one (0) as large as the screen shows any picture.
/// </summary>
public sealed class ImageDownload : HttpOperation
{
    internal ImageDownload(string url, int longestEdge = 0) : base("GET", url)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(longestEdge);
        LongestEdge = longestEdge;
    }

    public int LongestEdge { get; }

    /// <summary>What the image cache keeps the picture under: the URL, with the size for a bounded download.</summary>
    public string CacheKey => LongestEdge == 0 ? Url : $"{Url} @{LongestEdge}px";

    /// <summary>The decoded image (named after the URL) once the download succeeded; null otherwise.</summary>
    public Texture? Texture { get; private set; }

    internal void FinishImage(Texture? texture, HttpResult result, int statusCode, byte[] data, string error)
    {
        Texture = texture;
        Finish(result, statusCode, data, error);
    }
}
