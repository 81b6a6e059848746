using System.Security.Cryptography;
using System.Text;

namespace Lumora.Server.Hosting;

/// <summary>
/// The key that operator requests (sending a push) must carry. It lives in the data folder, readable by its
/// owner only, as plain ASCII without a byte-order mark, so that <c>cat</c> gives exactly the key.
/// </summary>
public sealed class AdminKey
{
    public const string HeaderName = "X-Lumora-Admin-Key";
    public const string FileName = "admin.key";

    private static readonly TimeSpan _lockWait = TimeSpan.FromSeconds(10);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly byte[] _key;

    private AdminKey(string key) => _key = Encoding.UTF8.GetBytes(key);

    public string Value => Encoding.UTF8.GetString(_key);

    /// <summary>
    /// Loads the key, or makes one: written in full and flushed to the disk under a temporary name, then renamed,
    /// so that no process (nor a crash) ever sees a file with part of a key. Processes making one at once take
    /// turns through an exclusive lock on <c>admin.key.lock</c>, and all but the first load its key.
    /// </summary>
    /// <exception cref="InvalidOperationException">The file holds no key: every request would match it.</exception>
    public static AdminKey LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
            return Load(path);
        OwnerOnly.CreateFolder(dataFolder);
        using var turn = TakeTurn(path + ".lock");
        if (File.Exists(path))
            return Load(path);
        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        WriteDurably(path + ".part", Encoding.ASCII.GetBytes(key));
        File.Move(path + ".part", path, overwrite: true);
        return new AdminKey(key);
    }

    /// <summary>Opens the lock file with no sharing (an exclusive lock on Unix as well), waiting while another holds it.</summary>
    private static FileStream TakeTurn(string lockPath)
    {
        var deadline = DateTime.UtcNow + _lockWait;
        while (true)
        {
            try
            {
                return OwnerOnly.Create(lockPath, FileMode.OpenOrCreate, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(10);
            }
        }
    }

    /// <summary>Reads the key; a file written with a byte-order mark (as older versions did) is rewritten without one.</summary>
    private static AdminKey Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var marked = bytes.AsSpan().StartsWith(ByteOrderMark);
        var key = Encoding.UTF8.GetString(marked ? bytes[ByteOrderMark.Length..] : bytes).Trim();
        if (key.Length == 0)
            throw new InvalidOperationException(
                $"The admin key file {path} is empty: put the key in it, or delete it to have a new key made");
        if (marked)
        {
            WriteDurably(path + ".part", Encoding.UTF8.GetBytes(key));
            File.Move(path + ".part", path, overwrite: true);
        }
        return new AdminKey(key);
    }

    /// <summary>
    /// The bytes reach the disk before the file is renamed. The folder's entry is not flushed: a power loss can
    /// lose the new name (the next start makes a key again), never leave it on missing bytes.
    /// </summary>
    private static void WriteDurably(string path, byte[] bytes)
    {
        using var file = OwnerOnly.Create(path);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Compares in constant time; a key pasted with a byte-order mark in front still matches.</summary>
    public bool Matches(string? candidate) =>
        candidate is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(WithoutByteOrderMark(candidate.Trim())), _key);

    /// <summary>The mark as one character (read as UTF-8) or as its three bytes read one character each (Latin-1).</summary>
    private static string WithoutByteOrderMark(string text) =>
        text.StartsWith('\uFEFF') ? text[1..] : text.StartsWith("\u00EF\u00BB\u00BF", StringComparison.Ordinal) ? text[3..] : text;
}
