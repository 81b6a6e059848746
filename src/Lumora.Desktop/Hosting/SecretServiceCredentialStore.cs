using System.Security.Cryptography;
using System.Text;
using Lumora.Platform.Credentials;
using Lumora.Platform.Logging;
using Tmds.DBus.Protocol;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// Credentials kept by the desktop's Secret Service (the keyring) over the session D-Bus, one item per name under
/// the attributes application "lumora", the profile and the name. Secrets cross the bus encrypted: the session is
/// "dh-ietf1024-sha256-aes128-cbc-pkcs7" (<see cref="SecretKeyExchange"/>, then AES-128-CBC). The profile's items are
/// read once when the store opens; a change is written in the background, in order, so the main thread never waits
/// on the bus.
/// </summary>
public sealed class SecretServiceCredentialStore : ICredentialStore
{
    private static readonly TimeSpan _answerTime = TimeSpan.FromSeconds(3);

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
            using var exchange = new SecretKeyExchange();
            var (serverKey, session) = await SecretServiceBus.OpenSessionAsync(connection, exchange.PublicKey);
            var key = exchange.SessionKey(serverKey);
            var (unlocked, locked) = await SecretServiceBus.SearchAsync(connection, Attributes(profile, name: null));
            if (locked.Length > 0)
            {
                // Unlocking needs a prompt the simulated phone cannot answer.
                connection.Dispose();
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var item in unlocked)
            {
                var attributes = await SecretServiceBus.ItemAttributesAsync(connection, item);
                if (attributes.TryGetValue("name", out var name))
                {
                    var (parameters, cipher) = await SecretServiceBus.GetSecretAsync(connection, item, session);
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
        writer.WriteMethodCallHeader(SecretServiceBus.Bus, SecretServiceBus.DefaultCollection, "org.freedesktop.Secret.Collection", "CreateItem", "a{sv}(oayays)b");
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

    private static string Decrypt(byte[] key, byte[] iv, byte[] cipher)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipher, iv, PaddingMode.PKCS7));
    }
}
