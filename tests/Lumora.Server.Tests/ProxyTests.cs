/*
 * Plays the part of a reverse proxy: the tests connect from the loopback address and state client
 * address and scheme in X-Forwarded headers. Whether the server believes them depends on the
 * KnownProxies setting, which each test gives to a backend of its own. With forwarding accepted,
 * one phone can appear as many clients, and the tests use this to try the sign-in and sign-up
 * limits that count by address. Those counts add up within a test, so the order of its requests
 * matters.
 */
using System.Net;
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Tests;

/// <summary>Behind a reverse proxy: forwarded client addresses and schemes count only from the proxies named in KnownProxies.</summary>
public sealed class ProxyTests
{
    [Fact]
    public async Task Behind_a_known_proxy_that_terminates_tls_the_session_cookie_is_secure()
    {
        // The setting is a comma-separated list; both loopback addresses are in it, since the
        // connection may use IPv4 or IPv6.
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite,
            extraSettings: new Dictionary<string, string?> { ["KnownProxies"] = "127.0.0.1, ::1" });
        var answer = await SignUpAsync(backend.NewPhone(), ("X-Forwarded-Proto", "https"), ("X-Forwarded-For", "203.0.113.7"));
        Assert.Contains("secure", answer.Header("Set-Cookie"), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task Without_known_proxies_forwarded_headers_are_ignored()
    {
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite);
        // Same headers as in the test above, but with no proxy named the claim of https must not
        // make the cookie secure.
        var answer = await SignUpAsync(backend.NewPhone(), ("X-Forwarded-Proto", "https"), ("X-Forwarded-For", "203.0.113.7"));
        Assert.DoesNotContain("secure", answer.Header("Set-Cookie"), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task Wrong_passwords_from_one_address_lock_only_that_address_and_a_spent_email_budget_leaves_one_try_per_untried_address()
    {
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite,
            extraSettings: new Dictionary<string, string?> { ["KnownProxies"] = "127.0.0.1" });
        var user = await backend.SignUpAsync();
        var phone = backend.NewPhone();
        // Sends one sign-in that appears to come from the given address. Phone and account stay
        // the same, so address and password are what differs between calls.
        Task<Answer> SignInAsync(string from, string password) => phone.SendAsync(new HttpRequestMessage(HttpMethod.Post, "/user_signIn")
        {
            Content = new FormUrlEncodedContent([KeyValuePair.Create("username", user.Email), KeyValuePair.Create("password", password)]),
            Headers = { { "X-Forwarded-For", from } },
        });

        for (var i = 0; i < Accounts.SignInThrottle.MaxFailuresPerAddress; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, (await SignInAsync("198.51.100.1", "guess")).Status);
        // The password is right this time: a locked address is refused before the password counts.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SignInAsync("198.51.100.1", user.Password)).Status);
        // The owner, elsewhere, still gets in.
        (await SignInAsync("198.51.100.2", user.Password)).Success();

        // Guessing spread over six addresses spends the per-e-mail budget.
        var spread = Accounts.SignInThrottle.MaxFailuresPerEmail - Accounts.SignInThrottle.MaxFailuresPerAddress;
        for (var i = 0; i < spread; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, (await SignInAsync($"192.0.2.{i % 6 + 1}", "guess")).Status);
        // An address that has failed gets no more tries, not even with the right password.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SignInAsync("192.0.2.1", user.Password)).Status);
        // The owner from an untried address is judged and gets in; a stranger from one gets a single wrong guess.
        (await SignInAsync("198.51.100.3", user.Password)).Success();
        Assert.Equal(HttpStatusCode.Unauthorized, (await SignInAsync("198.51.100.4", "guess")).Status);
        // The one wrong guess has used up this address, so even the right password comes too late.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SignInAsync("198.51.100.4", user.Password)).Status);
        // Addresses of one IPv6 /64 network are one address.
        Assert.Equal(HttpStatusCode.Unauthorized, (await SignInAsync("2001:db8:1:2::1", "guess")).Status);
        // ::1 and ::99 share the network 2001:db8:1:2 and so the failure just counted;
        // 2001:db8:1:3 is another network, still untried, and gets in.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await SignInAsync("2001:db8:1:2::99", user.Password)).Status);
        (await SignInAsync("2001:db8:1:3::1", user.Password)).Success();
    }

    [Fact]
    public async Task Sign_ups_past_the_limit_of_an_address_are_refused_and_other_addresses_still_sign_up()
    {
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite,
            extraSettings: new Dictionary<string, string?> { ["KnownProxies"] = "127.0.0.1", ["SignUpsPerHour"] = "3" });
        var phone = backend.NewPhone();
        for (var i = 0; i < 3; i++)
            (await SignUpAsync(phone, ("X-Forwarded-For", "203.0.113.7"))).Success();
        // The fourth sign-up from this address, one past the limit of 3.
        var refused = await SignUpAsync(phone, ("X-Forwarded-For", "203.0.113.7"));
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.Status);
        Assert.Equal("Too many new accounts from this address, please try again later", refused.Error);
        (await SignUpAsync(phone, ("X-Forwarded-For", "203.0.113.8"))).Success();
        // Three accounts from the first address and one from the second make 4; the refused
        // request must have left none behind. The prefix picks out accounts made by SignUpAsync.
        Assert.Equal(4, await backend.QueryAsync(db => db.Users.CountAsync(u => u.Email.StartsWith("proxied-"))));
    }

    /// <summary>
    /// Signs up a new account with the given headers on this one request. The random e-mail keeps a
    /// repeated call from failing as a duplicate.
    /// </summary>
    private static Task<Answer> SignUpAsync(Phone phone, params (string Name, string Value)[] headers)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "/user_signUp")
        {
            Content = new FormUrlEncodedContent([
                KeyValuePair.Create("email", $"proxied-{Guid.NewGuid():N}@test.lumora.app"),
                KeyValuePair.Create("password", TestBackend.Password), KeyValuePair.Create("fullName", "Proxied"),
                KeyValuePair.Create("invitedBy", "")]),
        };
        foreach (var (name, value) in headers)
            request.Headers.Add(name, value);
        return phone.SendAsync(request);
    }
}
