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

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly byte[] _key;

    private AdminKey(string key) => _key = Encoding.UTF8.GetBytes(key);

    public string Value => Encoding.UTF8.GetString(_key);

    public static AdminKey LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
            return Load(path);
        OwnerOnly.CreateFolder(dataFolder);
        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        try
        {
            using var file = OwnerOnly.Create(path, createNew: true);
            file.Write(Encoding.ASCII.GetBytes(key));
        }
        catch (IOException) when (File.Exists(path))
        {
            return Load(path);
        }
        return new AdminKey(key);
    }

    /// <summary>Reads the key; a file written with a byte-order mark (as older versions did) is rewritten without one.</summary>
    private static AdminKey Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var marked = bytes.AsSpan().StartsWith(ByteOrderMark);
        var key = Encoding.UTF8.GetString(marked ? bytes[ByteOrderMark.Length..] : bytes).Trim();
        if (marked)
        {
            using (var file = OwnerOnly.Create(path + ".part"))
                file.Write(Encoding.UTF8.GetBytes(key));
            File.Move(path + ".part", path, overwrite: true);
        }
        return new AdminKey(key);
    }

    /// <summary>Compares in constant time; a key pasted with a byte-order mark in front still matches.</summary>
    public bool Matches(string? candidate) =>
        candidate is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(WithoutByteOrderMark(candidate.Trim())), _key);

    /// <summary>The mark as one character (read as UTF-8) or as its three bytes read one character each (Latin-1).</summary>
    private static string WithoutByteOrderMark(string text) =>
        text.StartsWith('\uFEFF') ? text[1..] : text.StartsWith("\u00EF\u00BB\u00BF", StringComparison.Ordinal) ? text[3..] : text;
}
