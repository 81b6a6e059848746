/*
 * Tests the credential store that keeps its entries in an encrypted data file beside a separate
 * key file. Each test works in its own temporary folder and usually writes with one store and
 * reads with a new one, so that the value has to come from disk and not from memory. The tests
 * cover what the bytes reveal, the Unix permissions of both files, and recovery when the data
 * can't be opened.
 */
using System.Text;
using Lumora.Adapters.Credentials;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Credentials;

/// <summary>
/// The tests read and set Unix file modes, which .NET does not support on Windows.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class EncryptedFileCredentialStoreTests : IDisposable
{
    /// <summary>
    /// Ends in two non-ASCII letters, so reading it back also proves that the text encoding
    /// survives the round trip.
    /// </summary>
    private const string Password = "Sunny-Day-42-\u00e9\u00df";

    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-credentials-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string DataFile => Path.Combine(_folder, EncryptedFileCredentialStore.FileName);

    private string KeyFile => Path.Combine(_folder, EncryptedFileCredentialStore.KeyFileName);

    [Fact]
    public void The_file_never_holds_the_password_in_clear_text_in_any_common_encoding()
    {
        new EncryptedFileCredentialStore(_folder).Set("lastPassword", Password);

        var bytes = File.ReadAllBytes(DataFile);
        foreach (var encoding in new Encoding[] { Encoding.UTF8, Encoding.Unicode, Encoding.BigEndianUnicode, Encoding.UTF32, Encoding.Latin1 })
        {
            // Only the ASCII start of the password is searched for, because Latin-1 and UTF-8
            // differ on the last two letters. A match on part of the password is a leak too.
            Assert.Equal(-1, bytes.AsSpan().IndexOf(encoding.GetBytes("Sunny-Day")));
        }
        Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes("lastPassword")));
        // Twelve Base64 characters encode exactly the first nine bytes, "Sunny-Day", so the search
        // does not depend on what follows them.
        Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.ASCII.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(Password))[..12])));
        Assert.DoesNotContain(Directory.GetFiles(_folder), f => File.ReadAllText(f).Contains("Sunny", StringComparison.Ordinal));
    }

    [Fact]
    public void The_key_file_is_readable_by_the_user_alone_and_the_next_start_reads_the_password_back()
    {
        new EncryptedFileCredentialStore(_folder).Set("lastPassword", Password);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DataFile));
        var reopened = new EncryptedFileCredentialStore(_folder);
        Assert.Equal(Password, reopened.Get("lastPassword"));
        Assert.Equal("", reopened.Get("other"));
    }

    [Fact]
    public void Each_write_seals_under_a_fresh_nonce()
    {
        var store = new EncryptedFileCredentialStore(_folder);
        store.Set("lastPassword", "a");
        var first = File.ReadAllBytes(DataFile);
        store.Set("lastPassword", "b");
        // The entry is back to "a", the same content as in the first copy. Only a new nonce can
        // make the two files differ, and "b" in between makes this a real change of value.
        store.Set("lastPassword", "a");

        Assert.NotEqual(first, File.ReadAllBytes(DataFile));
        Assert.Equal("a", new EncryptedFileCredentialStore(_folder).Get("lastPassword"));
    }

    [Fact]
    public void A_key_file_opened_to_others_is_closed_again()
    {
        new EncryptedFileCredentialStore(_folder).Set("lastPassword", Password);
        // Widens the mode to 0644. Opening the store and reading from it must be enough to restore
        // 0600, with no write needed.
        File.SetUnixFileMode(KeyFile, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        Assert.Equal(Password, new EncryptedFileCredentialStore(_folder).Get("lastPassword"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
    }

    [Theory]
    [InlineData("tampered")]
    [InlineData("truncated")]
    [InlineData("other key")]
    public void A_file_that_does_not_open_is_set_aside_and_the_store_starts_empty(string damage)
    {
        // Capture starts before the damaged file is opened, since the error is logged at that
        // point.
        using var log = new LogCapture();
        new EncryptedFileCredentialStore(_folder).Set("lastPassword", Password);
        var bytes = File.ReadAllBytes(DataFile);
        switch (damage)
        {
            case "tampered":
                // Flips a single bit in the last byte, which is enough for authenticated
                // decryption to refuse the file.
                bytes[^1] ^= 0x40;
                File.WriteAllBytes(DataFile, bytes);
                break;
            case "truncated":
                File.WriteAllBytes(DataFile, bytes[..10]);
                break;
            default:
                // With the key gone, the intact data can no longer be decrypted, so it is treated
                // like damaged data.
                File.Delete(KeyFile);
                break;
        }

        var store = new EncryptedFileCredentialStore(_folder);
        Assert.Equal("", store.Get("lastPassword"));
        // The unreadable file is renamed rather than deleted, and just once.
        Assert.Single(Directory.GetFiles(_folder, EncryptedFileCredentialStore.FileName + ".damaged-*"));
        Assert.NotEmpty(log.Texts(Lumora.Platform.Logging.LogKind.Error));
        // The store must be fully usable afterwards: a new entry is saved and can be read by the
        // next instance.
        store.Set("lastPassword", "fresh");
        Assert.Equal("fresh", new EncryptedFileCredentialStore(_folder).Get("lastPassword"));
    }
}
