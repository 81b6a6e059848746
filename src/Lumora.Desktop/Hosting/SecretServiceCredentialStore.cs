using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Lumora.Platform.Credentials;
using Lumora.Platform.Logging;
using Tmds.DBus.Protocol;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// Credentials kept by the desktop's Secret Service (the keyring) over the session D-Bus, one item per name under
/// the attributes application "lumora", the profile and the name. Secrets cross the bus encrypted: the session is
/// "dh-ietf1024-sha256-aes128-cbc-pkcs7" (a Diffie-Hellman exchange, HKDF-SHA256, AES-128-CBC). The profile's items are
/// read once when the store opens; a change is written in the background, in order, so the main thread never waits
/// on the bus.
/// </summary>
public sealed class SecretServiceCredentialStore : ICredentialStore
{
    private const string Bus = "org.freedesktop.secrets";
    private const string ServicePath = "/org/freedesktop/secrets";
    private const string DefaultCollection = "/org/freedesktop/secrets/aliases/default";
    private const string Algorithm = "dh-ietf1024-sha256-aes128-cbc-pkcs7";
    private static readonly TimeSpan _answerTime = TimeSpan.FromSeconds(3);

    // The 1024-bit MODP group of RFC 2409 (the "Second Oakley Group"), generator 2.
    private static readonly BigInteger _prime = BigInteger.Parse(
        "00FFFFFFFFFFFFFFFFC90FDAA22168C234C4C6628B80DC1CD129024E088A67CC74020BBEA63B139B22514A08798E3404DDEF9519B3CD3A431B302B0A6DF25F14374FE1356D6D51C245E485B576625E7EC6F44C42E9A637ED6B0BFF5CB6F406B7EDEE386BFB5A899FA5AE9F24117C4B1FE649286651ECE65381FFFFFFFFFFFFFFFF",
        System.Globalization.NumberStyles.HexNumber);

    private readonly DBusConnection _connection;
    private readonly string _profile;
    private readonly string _session;
    private readonly byte[] _key;
    private readonly Dictionary<string, string> _values;
    private readonly SemaphoreSlim _writing = new(1, 1);

    private SecretServiceCredentialStore(DBusConnection connection, string profile, string session, byte[] key, Dictionary<string, string> values)
    {
        _connection = connection;
        _profile = profile;
        _session = session;
        _key = key;
        _values = values;
    }

    /// <summary>
    /// The store for <paramref name="profile"/> on the session bus (or the bus at <paramref name="busAddress"/>), or null
    /// when no Secret Service answers there with an unlocked keyring.
    /// </summary>
    public static SecretServiceCredentialStore? TryOpen(string profile, string? busAddress = null)
    {
        if ((busAddress ?? DBusAddress.Session) is not { Length: > 0 } address)
        {
            return null;
        }
        try
        {
            // Start-up, before the first frame: waiting here a bounded moment keeps the app's thread free later.
#pragma warning disable RS0030 // No frame runs yet, and the wait is bounded.
            return Task.Run(() => OpenAsync(address, profile)).WaitAsync(_answerTime).GetAwaiter().GetResult();
#pragma warning restore RS0030
        }
        catch (Exception exception) when (exception is DBusExceptionBase or TimeoutException or CryptographicException or InvalidOperationException or IOException)
        {
            Log.Info($"No Secret Service to keep credentials ({exception.Message}); using the encrypted file");
            return null;
        }
    }

    public string Get(string name) => _values.GetValueOrDefault(name, "");

    public void Set(string name, string value)
    {
        if (_values.TryGetValue(name, out var old) && old == value)
        {
            return;
        }
        _values[name] = value;
        _ = Task.Run(async () =>
        {
            await _writing.WaitAsync();
            try
            {
                await StoreAsync(name, value);
            }
            catch (Exception exception) when (exception is DBusExceptionBase or InvalidOperationException or IOException)
            {
                Log.Error($"The Secret Service did not store \"{name}\": {exception.Message}");
            }
            finally
            {
                _writing.Release();
            }
        });
    }

    private static async Task<SecretServiceCredentialStore?> OpenAsync(string address, string profile)
    {
        var connection = new DBusConnection(address);
        try
        {
            await connection.ConnectAsync();
            var secret = RandomNumberGenerator.GetBytes(128);
            var exponent = new BigInteger(secret, isUnsigned: true, isBigEndian: true);
            var publicKey = BigInteger.ModPow(2, exponent, _prime).ToByteArray(isUnsigned: true, isBigEndian: true);
            var (serverKey, session) = await OpenSessionAsync(connection, publicKey);
            var shared = BigInteger.ModPow(new BigInteger(serverKey, isUnsigned: true, isBigEndian: true), exponent, _prime);
            var sharedBytes = new byte[128];
            var raw = shared.ToByteArray(isUnsigned: true, isBigEndian: true);
            raw.CopyTo(sharedBytes, sharedBytes.Length - raw.Length);
            var key = HKDF.DeriveKey(HashAlgorithmName.SHA256, sharedBytes, 16);
            CryptographicOperations.ZeroMemory(secret);
            CryptographicOperations.ZeroMemory(sharedBytes);
            var (unlocked, locked) = await SearchAsync(connection, Attributes(profile, name: null));
            if (locked.Length > 0)
            {
                // Unlocking needs a prompt the simulated phone cannot answer.
                connection.Dispose();
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var item in unlocked)
            {
                var attributes = await ItemAttributesAsync(connection, item);
                if (attributes.TryGetValue("name", out var name))
                {
                    var (parameters, cipher) = await GetSecretAsync(connection, item, session);
                    values[name] = Decrypt(key, parameters, cipher);
                }
            }
            return new SecretServiceCredentialStore(connection, profile, session, key, values);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private async Task StoreAsync(string name, string value)
    {
        var prompt = await _connection.CallMethodAsync(CreateItem(name, value), static (message, _) =>
        {
            var reader = message.GetBodyReader();
            reader.ReadObjectPathAsString();
            return reader.ReadObjectPathAsString();
        }, null);
        if (prompt != "/")
        {
            throw new InvalidOperationException("the keyring asks for a prompt");
        }
    }

    /// <summary>The call that stores <paramref name="value"/> under <paramref name="name"/>, replacing the item there.</summary>
    private MessageBuffer CreateItem(string name, string value)
    {
        var iv = RandomNumberGenerator.GetBytes(16);
        using var aes = Aes.Create();
        aes.Key = _key;
        var plain = Encoding.UTF8.GetBytes(value);
        var cipher = aes.EncryptCbc(plain, iv, PaddingMode.PKCS7);
        CryptographicOperations.ZeroMemory(plain);
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Bus, DefaultCollection, "org.freedesktop.Secret.Collection", "CreateItem", "a{sv}(oayays)b");
        writer.WriteDictionary(new Dictionary<string, VariantValue>
        {
            ["org.freedesktop.Secret.Item.Label"] = VariantValue.String($"Lumora {_profile}: {name}"),
            ["org.freedesktop.Secret.Item.Attributes"] = new Dict<string, string>(Attributes(_profile, name)),
        });
        writer.WriteStructureStart();
        writer.WriteObjectPath(_session);
        writer.WriteArray(iv);
        writer.WriteArray(cipher);
        writer.WriteString("text/plain");
        writer.WriteBool(true);
        return writer.CreateMessage();
    }

    private static Dictionary<string, string> Attributes(string profile, string? name)
    {
        var attributes = new Dictionary<string, string> { ["application"] = "lumora", ["profile"] = profile };
        if (name is not null)
        {
            attributes["name"] = name;
        }
        return attributes;
    }

    private static Task<(byte[] ServerKey, string Session)> OpenSessionAsync(DBusConnection connection, byte[] publicKey)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Bus, ServicePath, "org.freedesktop.Secret.Service", "OpenSession", "sv");
        writer.WriteString(Algorithm);
        writer.WriteVariant(VariantValue.Array(publicKey));
        return connection.CallMethodAsync(writer.CreateMessage(), static (message, _) =>
        {
            var reader = message.GetBodyReader();
            var output = reader.ReadVariantValue().GetArray<byte>();
            return (output, reader.ReadObjectPathAsString());
        }, null);
    }

    private static Task<(string[] Unlocked, string[] Locked)> SearchAsync(DBusConnection connection, Dictionary<string, string> attributes)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Bus, ServicePath, "org.freedesktop.Secret.Service", "SearchItems", "a{ss}");
        var start = writer.WriteDictionaryStart();
        foreach (var (key, value) in attributes)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString(key);
            writer.WriteString(value);
        }
        writer.WriteDictionaryEnd(start);
        return connection.CallMethodAsync(writer.CreateMessage(), static (message, _) =>
        {
            var reader = message.GetBodyReader();
            var unlocked = reader.ReadArrayOfObjectPath().Select(p => p.ToString()).ToArray();
            var locked = reader.ReadArrayOfObjectPath().Select(p => p.ToString()).ToArray();
            return (unlocked, locked);
        }, null);
    }

    private static Task<Dictionary<string, string>> ItemAttributesAsync(DBusConnection connection, string item)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Bus, item, "org.freedesktop.DBus.Properties", "Get", "ss");
        writer.WriteString("org.freedesktop.Secret.Item");
        writer.WriteString("Attributes");
        return connection.CallMethodAsync(writer.CreateMessage(), static (message, _) =>
            message.GetBodyReader().ReadVariantValue().GetDictionary<string, string>(), null);
    }

    private static Task<(byte[] Parameters, byte[] Value)> GetSecretAsync(DBusConnection connection, string item, string session)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Bus, item, "org.freedesktop.Secret.Item", "GetSecret", "o");
        writer.WriteObjectPath(session);
        return connection.CallMethodAsync(writer.CreateMessage(), static (message, _) =>
        {
            var reader = message.GetBodyReader();
            reader.AlignStruct();
            reader.ReadObjectPathAsString();
            var parameters = reader.ReadArrayOfByte();
            var value = reader.ReadArrayOfByte();
            reader.ReadString();
            return (parameters, value);
        }, null);
    }

    private static string Decrypt(byte[] key, byte[] iv, byte[] cipher)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipher, iv, PaddingMode.PKCS7));
    }
}
