/*
 * Builds the D-Bus requests and decodes the replies with which SecretServiceCredentialStore opens
 * and reads the keyring. It keeps no state: the caller passes in a connection that is already
 * connected. OpenSessionAsync comes first, since GetSecretAsync needs its session path;
 * SearchAsync then yields the item paths that ItemAttributesAsync and GetSecretAsync take one at a
 * time. In each call the signature string, the order of writes and the order of reads must agree,
 * because the message body carries no field names.
 */
using Tmds.DBus.Protocol;

namespace Lumora.Desktop.Hosting;

/// <summary>The Secret Service's D-Bus calls the credential store makes, each written and read in one place.</summary>
internal static class SecretServiceBus
{
    public const string Bus = "org.freedesktop.secrets";
    public const string ServicePath = "/org/freedesktop/secrets";
    public const string DefaultCollection = "/org/freedesktop/secrets/aliases/default";
    public const string Algorithm = "dh-ietf1024-sha256-aes128-cbc-pkcs7";

    /// <summary>
    /// The returned key goes to SecretKeyExchange.SessionKey to derive the AES key; the session
    /// path names that key in later calls.
    /// </summary>
    public static Task<(byte[] ServerKey, string Session)> OpenSessionAsync(DBusConnection connection, byte[] publicKey)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Bus, ServicePath, "org.freedesktop.Secret.Service", "OpenSession", "sv");
        writer.WriteString(Algorithm);
        // The signature's "v" requires the key bytes to be wrapped in a variant, not written as a
        // bare array.
        writer.WriteVariant(VariantValue.Array(publicKey));
        return connection.CallMethodAsync(writer.CreateMessage(), static (message, _) =>
        {
            var reader = message.GetBodyReader();
            var output = reader.ReadVariantValue().GetArray<byte>();
            return (output, reader.ReadObjectPathAsString());
        }, null);
    }

    /// <summary>
    /// Items match when they carry all the given attributes, so leaving out "name" finds every item
    /// of a profile.
    /// </summary>
    public static Task<(string[] Unlocked, string[] Locked)> SearchAsync(DBusConnection connection, Dictionary<string, string> attributes)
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
            // The reply holds two arrays of the same type, unlocked first; swapping these reads
            // would go unnoticed by the reader.
            var unlocked = reader.ReadArrayOfObjectPath().Select(p => p.ToString()).ToArray();
            var locked = reader.ReadArrayOfObjectPath().Select(p => p.ToString()).ToArray();
            return (unlocked, locked);
        }, null);
    }

    public static Task<Dictionary<string, string>> ItemAttributesAsync(DBusConnection connection, string item)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Bus, item, "org.freedesktop.DBus.Properties", "Get", "ss");
        writer.WriteString("org.freedesktop.Secret.Item");
        writer.WriteString("Attributes");
        return connection.CallMethodAsync(writer.CreateMessage(), static (message, _) =>
            message.GetBodyReader().ReadVariantValue().GetDictionary<string, string>(), null);
    }

    /// <summary>
    /// For this session's algorithm, Parameters is the AES initialisation vector and Value the
    /// ciphertext.
    /// </summary>
    public static Task<(byte[] Parameters, byte[] Value)> GetSecretAsync(DBusConnection connection, string item, string session)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Bus, item, "org.freedesktop.Secret.Item", "GetSecret", "o");
        writer.WriteObjectPath(session);
        return connection.CallMethodAsync(writer.CreateMessage(), static (message, _) =>
        {
            var reader = message.GetBodyReader();
            // The secret is a struct (oayays), which starts on an 8-byte boundary; its session
            // path is read only to reach the byte arrays.
            reader.AlignStruct();
            reader.ReadObjectPathAsString();
            var parameters = reader.ReadArrayOfByte();
            var value = reader.ReadArrayOfByte();
            reader.ReadString();
            return (parameters, value);
        }, null);
    }
}
