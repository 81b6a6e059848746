namespace Lumora.Platform.Http;

/// <summary>A GET whose answer is decoded as an image; an answer that does not decode ends as a data error.</summary>
public sealed class ImageDownload : HttpOperation
{
    internal ImageDownload(string url) : base("GET", url)
    {
    }

    /// <summary>The decoded image once the download succeeded; null otherwise.</summary>
    public DecodedImage? Image { get; private set; }

    internal void FinishImage(DecodedImage? image, HttpResult result, int statusCode, byte[] data, string error)
    {
        Image = image;
        Finish(result, statusCode, data, error);
    }
}
