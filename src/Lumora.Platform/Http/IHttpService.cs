namespace Lumora.Platform.Http;

/// <summary>
/// The platform's HTTP client. Every call starts its work in the background and returns at once; the
/// operation it returns completes on the main thread (a routine can yield it) and reports its outcome there.
/// Nothing is timed out or retried.
/// </summary>
public interface IHttpService
{
    /// <summary>A plain GET without body.</summary>
    HttpOperation Get(string url);

    /// <summary>POSTs the form: URL-encoded when all its fields are text, multipart when it has a file part.</summary>
    HttpOperation Post(string url, HttpForm form);

    /// <summary>The same body and content type as <see cref="Post"/>, sent with PUT.</summary>
    HttpOperation Put(string url, HttpForm form);

    /// <summary>POSTs a JSON document as "application/json".</summary>
    HttpOperation PostJson(string url, string json);

    /// <summary>
    /// GETs an image and decodes it into a texture, at about <paramref name="longestEdge"/> pixels on its longer
    /// side where it is larger (the size it is drawn at), or as large as the screen shows any picture (0).
    /// </summary>
    ImageDownload GetImage(string url, int longestEdge = 0);

    /// <summary>
    /// Downloads <paramref name="url"/> into <paramref name="destinationPath"/> in the background. The bytes go to
    /// a temporary file beside it that takes the destination's name only once complete and flushed to the disk.
    /// Part files of interrupted transfers in the same folder are swept first (<see cref="PartFiles"/>).
    /// </summary>
    FileTransfer DownloadFile(string url, string destinationPath);
}
