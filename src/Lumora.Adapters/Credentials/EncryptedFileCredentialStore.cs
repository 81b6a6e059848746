/*
 * Holds named secrets in memory and keeps them in a single encrypted file. The constructor
 * restricts the folder, loads or creates the key, and only then decrypts the file into the
 * dictionary, since Open needs the key. Get reads the dictionary alone; Set changes it and has
 * Save seal the whole set again. Open and Save must agree on the byte layout, which both compute
 * from the same size constants. Key and data files are each written under a temporary name,
 * flushed and then renamed.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Lumora.Adapters.Files;
using Lumora.Platform.Credentials;
using Lumora.Platform.Logging;

namespace Lumora.Adapters.Credentials;

/// <summary>
/// Credentials in one AES-256-GCM encrypted file. The key is a separate file of random bytes that only the user may
/// read or write (mode 0600). The file is "LMC1", a 12-byte nonce, a 16-byte tag, then the sealed JSON object of
/// names and values; every write seals it afresh under a new nonce and renames it over the old one. A file that does
/// not open (damaged, or sealed under another key) is set aside and the store starts empty.
/// </summary>
public sealed class EncryptedFileCredentialStore : ICredentialStore
{
    public const string FileName = "credentials.bin";
    public const string KeyFileName = "credentials.key";

    /// <summary>
    /// The lengths are in bytes. Marker, nonce and tag take 4 + 12 + 16 = 32, so a shorter file
    /// cannot be valid.
    /// </summary>
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    /// <summary>
    /// Serves as the file's marker and also as the associated data of the encryption, so the tag
    /// covers it too.
    /// </summary>
    private static readonly byte[] _magic = "LMC1"u8.ToArray();
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string _path;
    private readonly byte[] _key;
    private readonly Dictionary<string, string> _values;

    public EncryptedFileCredentialStore(string folder)
    {
        OwnerOnly.CreateOrRestrictFolder(folder);
        _path = Path.Combine(folder, FileName);
        _key = LoadOrCreateKey(Path.Combine(folder, KeyFileName));
        _values = Open();
    }

    /// <summary>
    /// An unknown name gives an empty string, which a caller cannot tell from a stored empty value.
    /// </summary>
    public string Get(string name) => _values.GetValueOrDefault(name, "");

    public void Set(string name, string value)
    {
        // Every save rewrites and flushes the whole file, so setting an unchanged value skips it.
        if (_values.TryGetValue(name, out var old) && old == value)
        {
            return;
        }
        _values[name] = value;
        Save();
    }

    private static byte[] LoadOrCreateKey(string path)
    {
        if (File.Exists(path))
        {
            // Any permission bit beyond user read and write counts: mode 0644 leaves 0044 after
            // the mask and is cut to 0600. Windows has no such modes, so the check is skipped
            // there.
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~UserOnly) != 0)
            {
                Log.Warning($"Credential key {path} was readable by others; restricted to the user");
                File.SetUnixFileMode(path, UserOnly);
            }
            var key = File.ReadAllBytes(path);
            // A key of another length is replaced. Data sealed under the old key then fails to
            // decrypt, and Open sets that file aside.
            if (key.Length == KeySize)
            {
                return key;
            }
            Log.Error($"Credential key {path} is damaged; a new key replaces it");
        }
        var fresh = RandomNumberGenerator.GetBytes(KeySize);
        var temporary = path + ".tmp";
        using (var stream = OwnerOnly.Write(temporary, FileMode.Create))
        {
            stream.Write(fresh);
            stream.Flush(flushToDisk: true);
        }
        // The key is flushed and in place before it is returned, so nothing is sealed under a key
        // that was never written out.
        File.Move(temporary, path, overwrite: true);
        return fresh;
    }

    private Dictionary<string, string> Open()
    {
        if (!File.Exists(_path))
        {
            return new(StringComparer.Ordinal);
        }
        try
        {
            var sealedBytes = File.ReadAllBytes(_path);
            // The length is tested first, so the slices below stay within the array.
            if (sealedBytes.Length < _magic.Length + NonceSize + TagSize || !sealedBytes.AsSpan(0, _magic.Length).SequenceEqual(_magic))
            {
                throw new CryptographicException("not a credential file");
            }
            var nonce = sealedBytes.AsSpan(_magic.Length, NonceSize);
            var tag = sealedBytes.AsSpan(_magic.Length + NonceSize, TagSize);
            var cipher = sealedBytes.AsSpan(_magic.Length + NonceSize + TagSize);
            var plain = new byte[cipher.Length];
            using (var aes = new AesGcm(_key, TagSize))
            {
                // Throws a CryptographicException when the tag does not match, whether from a
                // wrong key or from changed bytes; the catch below handles it like a bad marker.
                aes.Decrypt(nonce, cipher, tag, plain, _magic);
            }
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(plain) ?? [];
            CryptographicOperations.ZeroMemory(plain);
            return new Dictionary<string, string>(values, StringComparer.Ordinal);
        }
        catch (Exception exception) when (exception is CryptographicException or JsonException or IOException)
        {
            // Keeps the unreadable file beside the original under a UTC time suffix, and frees the
            // name for the next Save.
            var aside = $"{_path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            File.Move(_path, aside, overwrite: true);
            Log.Error($"Credential file {_path} could not be opened ({exception.Message}); moved to {aside}, starting empty");
            return new(StringComparer.Ordinal);
        }
    }

    private void Save()
    {
        var plain = JsonSerializer.SerializeToUtf8Bytes(_values);
        // Laid out as marker, nonce, tag, ciphertext. GCM ciphertext is as long as its plaintext,
        // so 50 bytes of JSON make an 82-byte file.
        var output = new byte[_magic.Length + NonceSize + TagSize + plain.Length];
        _magic.CopyTo(output, 0);
        var nonce = output.AsSpan(_magic.Length, NonceSize);
        // Fills the nonce directly inside the output. It must be new for each save, because GCM
        // loses its protection when a nonce repeats under one key.
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(_key, TagSize))
        {
            aes.Encrypt(nonce, plain, output.AsSpan(_magic.Length + NonceSize + TagSize), output.AsSpan(_magic.Length + NonceSize, TagSize), _magic);
        }
        CryptographicOperations.ZeroMemory(plain);
        var temporary = _path + ".tmp";
        using (var stream = OwnerOnly.Write(temporary, FileMode.Create))
        {
            stream.Write(output);
            stream.Flush(flushToDisk: true);
        }
        // Replaces the old file only after the new one is complete, so an interrupted save leaves
        // the previous credentials readable.
        File.Move(temporary, _path, overwrite: true);
    }
}
