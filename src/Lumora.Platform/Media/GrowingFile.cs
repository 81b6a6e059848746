using Microsoft.Win32.SafeHandles;

namespace Lumora.Platform.Media;

/// <summary>
/// A file that is still being written from its start on, as a download writes it: its first <see cref="Length"/>
/// bytes are final and may be read while later ones arrive. The writer grows it, moves it (a rename keeps open
/// handles reading) and ends it, complete or failed; readers read no further than <see cref="Length"/>. Safe from any thread.
/// </summary>
public sealed class GrowingFile
{
    private const int RenameAttempts = 20;
    private static readonly TimeSpan _renameWait = TimeSpan.FromMilliseconds(5);

    private readonly object _lock = new();
    private readonly TransferRate _rate = new();
    private string _path;
    private long _length;
    private long _expectedLength = -1;
    private bool _ended;
    private bool _complete;

    public GrowingFile(string path)
    {
        _path = path;
    }

    /// <summary>Where the file is now.</summary>
    public string Path
    {
        get
        {
            lock (_lock)
            {
                return _path;
            }
        }
    }

    /// <summary>Bytes from the start that are written and final.</summary>
    public long Length => Interlocked.Read(ref _length);

    /// <summary>The length the whole file will have, or -1 while it is not known.</summary>
    public long ExpectedLength => Interlocked.Read(ref _expectedLength);

    /// <summary>True once the writer stopped, whether the file is complete or not.</summary>
    public bool IsEnded => Volatile.Read(ref _ended);

    /// <summary>True once the whole file is written.</summary>
    public bool IsComplete => Volatile.Read(ref _complete);

    /// <summary>The rate at which bytes arrived lately, in bytes per second; 0 before a rate could be measured.</summary>
    public double BytesPerSecond
    {
        get
        {
            lock (_lock)
            {
                return _rate.BytesPerSecond(Environment.TickCount64);
            }
        }
    }

    /// <summary>Seconds since the first byte arrived; 0 before it.</summary>
    public double SecondsArriving
    {
        get
        {
            lock (_lock)
            {
                return _rate.SecondsSinceFirstByte(Environment.TickCount64);
            }
        }
    }

    /// <summary>Writer: the first <paramref name="length"/> bytes are written; <paramref name="expectedLength"/> is -1 when unknown.</summary>
    public void Grow(long length, long expectedLength)
    {
        lock (_lock)
        {
            _rate.Add(length - _length, Environment.TickCount64);
            Interlocked.Exchange(ref _expectedLength, expectedLength);
            Interlocked.Exchange(ref _length, Math.Max(_length, length));
        }
    }

    /// <summary>Writer: the file was renamed to <paramref name="path"/>; handles opened before keep reading it.</summary>
    public void MovedTo(string path)
    {
        lock (_lock)
        {
            _path = path;
            Monitor.PulseAll(_lock);
        }
    }

    /// <summary>Writer: no more bytes will come; <paramref name="complete"/> tells whether the file is whole.</summary>
    public void End(bool complete)
    {
        lock (_lock)
        {
            Volatile.Write(ref _complete, complete);
            Volatile.Write(ref _ended, true);
        }
    }

    /// <summary>Opens the file for reading where it is now, also while it is being renamed.</summary>
    /// <exception cref="IOException">The file is not there: its writer has not created it yet, or failed and removed it.</exception>
    public SafeFileHandle OpenRead()
    {
        for (var attempt = 0; ; attempt++)
        {
            var path = Path;
            try
            {
                return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, FileOptions.RandomAccess);
            }
            catch (FileNotFoundException) when (attempt < RenameAttempts && (IsComplete || Length > 0))
            {
                // Renamed between reading its path and opening it: wait for its new name.
                lock (_lock)
                {
                    if (_path == path)
                    {
                        Monitor.Wait(_lock, _renameWait);
                    }
                }
            }
        }
    }
}
