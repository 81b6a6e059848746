namespace Lumora.Desktop.Hosting;

/// <summary>
/// The right to host the desktop's shared backend: an exclusive lock on a file in its data folder, held while the
/// backend runs. The system lets go of it when the process ends, however it ends, so another phone can take over.
/// </summary>
public sealed class HostLock : IDisposable
{
    public const string FileName = "host.lock";

    private readonly FileStream _file;

    private HostLock(FileStream file) => _file = file;

    /// <summary>The lock, or null while another process holds it.</summary>
    public static HostLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            // An exclusive open is an exclusive lock of the whole file on Linux (flock), released by the system with the process.
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            file.Write(pid);
            file.Flush();
            return new HostLock(file);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
