using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Media;

namespace Lumora.Testing.Http;

/// <summary>
/// The test double of <see cref="IHttpService"/>: records every request and transfer and leaves it pending until
/// the test answers it. Answers reach the main thread through its queue, as real ones do.
/// </summary>
public sealed class ScriptedHttpService(MainThreadQueue mainThread) : IHttpService
{
    private readonly List<ScriptedRequest> _requests = [];
    private readonly List<ScriptedTransfer> _transfers = [];

    public IReadOnlyList<ScriptedRequest> Requests => _requests;

    public IReadOnlyList<ScriptedTransfer> Transfers => _transfers;

    /// <summary>Requests not answered yet, oldest first.</summary>
    public IEnumerable<ScriptedRequest> Pending => _requests.Where(static r => !r.IsAnswered);

    public HttpOperation Get(string url) => Record(new HttpOperation("GET", url), form: null);

    public HttpOperation Post(string url, HttpForm form) => Record(new HttpOperation("POST", url), form);

    public HttpOperation Put(string url, HttpForm form) => Record(new HttpOperation("PUT", url), form);

    public HttpOperation PostJson(string url, string json) => Record(new HttpOperation("POST", url), form: null, json);

    public ImageDownload GetImage(string url, int longestEdge = 0) => (ImageDownload)Record(new ImageDownload(url, longestEdge), form: null);

    public FileTransfer DownloadFile(string url, string destinationPath)
    {
        var transfer = new FileTransfer(url, destinationPath, mainThread, new GrowingFile(destinationPath + ".part"));
        _transfers.Add(new ScriptedTransfer(transfer));
        return transfer;
    }

    private HttpOperation Record(HttpOperation operation, HttpForm? form, string? json = null)
    {
        _requests.Add(new ScriptedRequest(operation, form, json, mainThread));
        return operation;
    }
}
