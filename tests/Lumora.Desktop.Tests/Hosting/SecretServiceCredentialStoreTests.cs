/*
 * Checks that a password written through one credential store is found by another opened later on
 * the same bus, and that an unreachable bus yields null instead of a store. The keyring fixture
 * supplies the bus address, or a reason to skip the test that needs it. Opening and reading across
 * stores are polled through WaitUntil.
 */
using Lumora.Desktop.Hosting;

namespace Lumora.Desktop.Tests.Hosting;

public sealed class SecretServiceCredentialStoreTests(PrivateKeyring keyring) : IClassFixture<PrivateKeyring>
{
    [Fact]
    public void Without_a_bus_there_is_no_secret_service()
    {
        Assert.Null(SecretServiceCredentialStore.TryOpen("nobody", "unix:path=/nonexistent/lumora-bus"));
    }

    [SkippableFact]
    public void A_stored_password_is_read_back_by_the_next_start_and_kept_apart_per_profile()
    {
        Skip.If(keyring.SkipReason is not null, keyring.SkipReason);
        // A new profile name each run keeps earlier entries from answering the first Get, which
        // must be empty.
        var profile = "p" + Guid.NewGuid().ToString("N");
        var first = Open(profile);
        Assert.Equal("", first.Get("lastPassword"));

        first.Set("lastPassword", "Sunny-Day-42");
        Assert.Equal("Sunny-Day-42", first.Get("lastPassword"));
        // The writing store answers at once; a second store is polled until the keyring has the
        // value.
        WaitUntil(() => Open(profile).Get("lastPassword") == "Sunny-Day-42");

        first.Set("lastPassword", "");
        WaitUntil(() => Open(profile).Get("lastPassword") == "");
        Assert.Equal("", Open("other" + profile).Get("lastPassword"));
    }

    private SecretServiceCredentialStore Open(string profile)
    {
        // The keyring daemon takes a moment to claim its name on the new bus.
        SecretServiceCredentialStore? store = null;
        WaitUntil(() => (store = SecretServiceCredentialStore.TryOpen(profile, keyring.Address)) is not null);
        return store!;
    }

    private static void WaitUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the keyring never got there");
            Thread.Sleep(100);
        }
    }
}
