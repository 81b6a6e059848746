using Lumora.Platform.Rendering;

namespace Lumora.Platform.Http;

/// <summary>A GET whose answer is decoded into a texture; an answer that does not decode ends as a data error.</summary>
public sealed class ImageDownload : HttpOperation
{
    internal ImageDownload(string url) : base("GET", url)
    {
    }

    /// <summary>The decoded image (named after the URL) once the download succeeded; null otherwise.</summary>
    public Texture? Texture { get; private set; }

    internal void FinishImage(Texture? texture, HttpResult result, int statusCode, byte[] data, string error)
    {
        Texture = texture;
        Finish(result, statusCode, data, error);
    }
}
