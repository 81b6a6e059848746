using Lumora.Platform.Http;

namespace Lumora.Testing.Http;

/// <summary>A file transfer recorded by <see cref="ScriptedHttpService"/>, driven by the test.</summary>
public sealed class ScriptedTransfer
{
    private int _ended;

    internal ScriptedTransfer(FileTransfer transfer)
    {
        Transfer = transfer;
        transfer.CancellationToken.Register(() => End(HttpResult.Cancelled, "Cancelled"));
    }

    public FileTransfer Transfer { get; }

    public bool HasEnded => Volatile.Read(ref _ended) == 1;

    public void ReportProgress(long received, long total) => Transfer.ReportProgress(received, total);

    /// <summary>Writes <paramref name="content"/> to the destination and completes the transfer.</summary>
    public void Complete(byte[] content)
    {
        if (HasEnded)
        {
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(Transfer.DestinationPath))!);
        File.WriteAllBytes(Transfer.DestinationPath, content);
        Transfer.ReportProgress(content.Length, content.Length);
        End(HttpResult.Success, "");
    }

    /// <summary>Ends the transfer with a connection error; no file is written.</summary>
    public void Fail(string error) => End(HttpResult.ConnectionError, error);

    private void End(HttpResult result, string error)
    {
        if (Interlocked.Exchange(ref _ended, 1) == 0)
        {
            Transfer.PostFinish(result, result == HttpResult.Success ? 200 : 0, error);
        }
    }
}
