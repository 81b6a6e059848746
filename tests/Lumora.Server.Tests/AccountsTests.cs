/*
 * Exercises the account endpoints over HTTP: sign-up, sign-in, profile update, password reset,
 * logout and the sign-in throttle. Most tests take a backend from the class fixture by store name,
 * while those that need their own SMTP settings start a private one. A phone is a client with its
 * own cookies, so a test uses several phones to compare sessions. The fixture outlives a single
 * test, so checks on mails and failure counts filter by e-mail or compare with an earlier count.
 * Reset tests read the temporary password out of the mail, and some tests query the database for
 * state that no answer shows.
 */
using System.Net;
using System.Text.Json;
using Lumora.Server.Accounts;
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;
using MimeKit;

namespace Lumora.Server.Tests;

/// <summary>
/// xUnit makes a new instance of this class for each test case but hands the same fixture to them,
/// so rows and mails from one case can still be there in the next.
/// </summary>
public sealed class AccountsTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    /// <summary>
    /// Runs once for each store in Stores.All, so the same behaviour is required of them all. Tests
    /// that use Stores.Sqlite directly run on that one store.
    /// </summary>
    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Sign_up_answers_the_user_record_sets_an_http_only_session_and_records_the_inviter(string store)
    {
        var backend = await fixture.GetAsync(store);
        var phone = backend.NewPhone();
        // The GUID keeps the address unique on a backend that other cases use too. The capitals
        // matter: the sign-in below sends the address in lower case and the second sign-up sends
        // it in upper case.
        var email = $"New.User-{Guid.NewGuid():N}@Test.Lumora.app";
        // The password has spaces, an ampersand and an equals sign, which carry meaning in form
        // encoding, so it arrives whole only if both ends encode and decode it properly.
        var answer = (await phone.PostAsync("/user_signUp",
            ("email", email), ("password", "pass & word = 1"), ("fullName", "Ann Example"), ("invitedBy", TestBackend.InviterId))).Success();

        var user = answer.Json;
        // Compares the names of the fields and not their values, so a field that is added or left
        // out fails here even when the values checked below are right.
        Assert.Equal(WireKeys.User, WireKeys.Of(user));
        Assert.True(WireKeys.IsId(user.GetProperty("_id").GetString()));
        Assert.Equal(email, user.GetProperty("email").GetString());
        Assert.Equal("Ann Example", user.GetProperty("fullName").GetString());
        Assert.Equal("", user.GetProperty("hash").GetString());
        Assert.False(user.GetProperty("goToResetPswd").GetBoolean());
        Assert.NotEqual("Publisher", user.GetProperty("role").GetString());
        Assert.Contains("httponly", answer.Header("Set-Cookie"), StringComparison.OrdinalIgnoreCase);
        var id = user.GetProperty("_id").GetString();
        // Reads the inviter from the row with the id just answered. SingleAsync throws unless
        // exactly one row matches, so it also proves that the user was stored.
        Assert.Equal(TestBackend.InviterId, await backend.QueryAsync(db => db.Users.Where(u => u.Id == id).Select(u => u.InvitedById).SingleAsync()));
        var stored = await backend.QueryAsync(db => db.Users.Where(u => u.Id == id).Select(u => u.PasswordHash).SingleAsync());
        Assert.DoesNotContain("pass & word", stored);

        // The e-mail is matched without regard to letter case, and the password with its spaces and signs.
        (await backend.NewPhone().PostAsync("/user_signIn", ("username", email.ToLowerInvariant()), ("password", "pass & word = 1"))).Success();
        // Only the letter case of the address differs. The other password and name show that the
        // address alone decides whether an account is a duplicate.
        var duplicate = await backend.NewPhone().PostAsync("/user_signUp",
            ("email", email.ToUpperInvariant()), ("password", "another1"), ("fullName", "X"), ("invitedBy", TestBackend.InviterId));
        Assert.Equal("An account with this email already exists", duplicate.Error);
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Invited_users_answers_the_signed_in_users_record_with_the_ids_it_invited(string store)
    {
        var backend = await fixture.GetAsync(store);
        // A fresh inviter has invited nobody yet, which lets the test expect exactly one id
        // further down.
        var inviter = await backend.SignUpAsync("Inviter");
        var invitedEmail = $"invited-{Guid.NewGuid():N}@test.lumora.app";
        var invited = (await backend.NewPhone().PostAsync("/user_signUp",
            ("email", invitedEmail), ("password", "secret-123"), ("fullName", "Invited"), ("invitedBy", inviter.Id))).Success();

        var answer = (await inviter.Phone.GetAsync("/invitedUsers")).Success().Json;
        // The answer is the usual user record with one more field, so the expected names are the
        // shared list followed by invitedUsers.
        Assert.Equal([.. WireKeys.User, "invitedUsers"], WireKeys.Of(answer));
        Assert.Equal(inviter.Id, answer.GetProperty("_id").GetString());
        Assert.Equal([invited.Json.GetProperty("_id").GetString()], answer.GetProperty("invitedUsers").EnumerateArray().Select(e => e.GetString()));
        // A new phone has no session cookie, and the endpoint takes no user id, so the server
        // cannot tell whose record to answer.
        Assert.Equal("Please sign in first", (await backend.NewPhone().GetAsync("/invitedUsers")).Error);
    }

    /// <summary>
    /// Each row spoils one field and keeps the others acceptable, so the message must come from the
    /// check of that field. The password 12345 has five characters, one below the minimum of six.
    /// </summary>
    [Theory]
    [InlineData("not-an-email", "secret-123", TestBackend.InviterId, "Please enter a valid email address")]
    [InlineData("ok@test.lumora.app", "", TestBackend.InviterId, "The password must have at least 6 characters")]
    [InlineData("ok@test.lumora.app", "12345", TestBackend.InviterId, "The password must have at least 6 characters")]
    [InlineData("ok@test.lumora.app", "secret-123", "not-an-id", "The inviter id is not valid")]
    public async Task Sign_up_refuses_bad_fields(string email, string password, string invitedBy, string error)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var answer = await backend.NewPhone().PostAsync("/user_signUp",
            ("email", email), ("password", password), ("fullName", "X"), ("invitedBy", invitedBy));
        Assert.Equal(error, answer.Error);
        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Sign_in_accepts_the_password_only_and_the_anonymous_account_exists(string store)
    {
        var backend = await fixture.GetAsync(store);
        var user = await backend.SignUpAsync();
        // A known address with a wrong password and an unknown address must get the same message,
        // so the text does not tell a caller whether an account exists.
        var wrong = await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", "wrong-password"));
        Assert.Equal("Invalid email or password", wrong.Error);
        var unknown = await backend.NewPhone().PostAsync("/user_signIn", ("username", "nobody@test.lumora.app"), ("password", "whatever"));
        Assert.Equal("Invalid email or password", unknown.Error);

        var signedIn = (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password))).Success();
        Assert.Equal(WireKeys.User, WireKeys.Of(signedIn.Json));
        Assert.Equal(user.Id, signedIn.Json.GetProperty("_id").GetString());

        // No step here creates this account, so the backend must already hold it under this fixed
        // address and password. Other tests in this class sign in with the same pair.
        var anonymous = (await backend.NewPhone().PostAsync("/user_signIn", ("username", "anonymous@lumora.app"), ("password", "Lum0ra24"))).Success();
        Assert.Equal("anonymous@lumora.app", anonymous.Json.GetProperty("email").GetString());
    }

    [Fact]
    public async Task Repeated_wrong_passwords_lock_that_email_for_a_while_but_not_the_anonymous_account()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();
        var other = await backend.SignUpAsync();
        // All ten wrong attempts still get the ordinary refusal, and the lock shows only on the
        // eleventh. Every attempt comes from a new phone, so the count cannot depend on cookies or
        // a session.
        for (var i = 0; i < 10; i++)
        {
            Assert.Equal("Invalid email or password", (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", "guess" + i))).Error);
            // The anonymous account takes as many wrong guesses as the user, so its successful
            // sign-in at the end shows that it is exempt from the lock. Only the failure is
            // checked here, not its message.
            Assert.True((await backend.NewPhone().PostAsync("/user_signIn", ("username", "anonymous@lumora.app"), ("password", "guess" + i))).IsFailure);
        }
        // The password is right this time, so the refusal can only come from the lock. The other
        // user and the anonymous account then sign in from the same machine, which shows that the
        // lock belongs to the e-mail and not to the client address as a whole.
        var locked = await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password));
        Assert.Equal(HttpStatusCode.TooManyRequests, locked.Status);
        Assert.Equal("Too many sign-in attempts, please try again in a few minutes", locked.Error);
        (await backend.NewPhone().PostAsync("/user_signIn", ("username", other.Email), ("password", other.Password))).Success();
        (await backend.NewPhone().PostAsync("/user_signIn", ("username", "anonymous@lumora.app"), ("password", "Lum0ra24"))).Success();
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Profile_update_changes_name_and_password_and_answers_the_user(string store)
    {
        var backend = await fixture.GetAsync(store);
        var user = await backend.SignUpAsync("Old Name");
        // The request goes through the phone that signed up, because its session cookie shows who
        // is asking. The userID field names the same account.
        var updated = (await user.Phone.PostAsync("/update_user_account",
            ("userID", user.Id), ("fullName", "New Name"), ("password", "brand-new-pass"))).Success();
        Assert.Equal("New Name", updated.Json.GetProperty("fullName").GetString());
        Assert.Equal(WireKeys.User, WireKeys.Of(updated.Json));

        // New phones have no session, so these two sign-ins are judged by the stored password
        // alone: the old one must fail and the new one must work.
        Assert.True((await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password))).IsFailure);
        (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", "brand-new-pass"))).Success();
    }

    /// <summary>
    /// Passwords outside the accepted range of 6 to 200 characters: 5 is one too few and 201 one
    /// too many. They are in a property because an attribute takes only constants, and new
    /// string('p', 201) is not one.
    /// </summary>
    public static TheoryData<string, string> TooShortOrTooLong => new()
    {
        { "1", "The password must have at least 6 characters" },
        { "12345", "The password must have at least 6 characters" },
        { new string('p', 201), "The password is too long" },
    };

    /// <summary>
    /// The two ends of the accepted range. Together with the refused lengths 5 and 201 they pin the
    /// limits exactly, so moving either limit by one breaks a test.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(200)]
    public async Task Profile_update_accepts_a_password_of_the_shortest_and_the_longest_length(int length)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();
        // The sign-in at the end sends the same string again, so a long password must also be
        // accepted there and not only by the update.
        var password = new string('q', length);
        (await user.Phone.PostAsync("/update_user_account", ("userID", user.Id), ("fullName", "X"), ("password", password))).Success();

        (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", password))).Success();
    }

    [Theory, MemberData(nameof(TooShortOrTooLong))]
    public async Task Profile_update_refuses_a_password_too_short_or_too_long_and_keeps_the_old_one(string password, string error)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync("Keeps Name");
        var answer = await user.Phone.PostAsync("/update_user_account", ("userID", user.Id), ("fullName", "New Name"), ("password", password));

        // Comparing status and message as one tuple shows both in the output when either differs.
        Assert.Equal((HttpStatusCode.BadRequest, error), (answer.Status, answer.Error));
        // A refused update must leave the whole account alone. The old password still signs in,
        // and the name sent along with the bad password has not been saved, so the fields are not
        // stored one by one.
        var signedIn = (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password))).Success();
        Assert.Equal("Keeps Name", signedIn.Json.GetProperty("fullName").GetString());
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_shared_anonymous_account_cannot_be_changed(string store)
    {
        var backend = await fixture.GetAsync(store);
        var phone = backend.NewPhone();
        // The phone keeps this session for the requests below, so they are refused because of the
        // account they act for and not because nobody is signed in.
        var anonymous = (await phone.PostAsync("/user_signIn", ("username", "anonymous@lumora.app"), ("password", "Lum0ra24"))).Success();
        var id = anonymous.Json.GetProperty("_id").GetString()!;

        var rename = await phone.PostAsync("/update_user_account", ("userID", id), ("fullName", "Mine now"), ("password", "taken-over"));
        Assert.Equal("Please sign in with your own account", rename.Error);
        var upgrade = await phone.PutAsync("/upgarde_role_to_publisher", ("userID", id), ("city", ""), ("state", ""), ("country", ""),
            ("description", ""), ("publisherType", "Individual"), ("publisherDisplayEmail", ""));
        Assert.True(upgrade.IsFailure);
        // The avatar really exists and belongs to a real publisher, so the refusal that follows
        // cannot be caused by a bad avatar id.
        var publisher = await backend.PublisherAsync();
        var avatarId = await backend.AvatarAsync(publisher);
        var favourite = await phone.PostAsync("/add_to_favourite", ("avatarID", avatarId), ("userID", id), ("flag", "true"));
        Assert.Equal("Please sign in with your own account", favourite.Error);
        (await backend.NewPhone().PostAsync("/user_signIn", ("username", "anonymous@lumora.app"), ("password", "Lum0ra24"))).Success();
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Password_reset_mails_a_temporary_password_that_asks_for_a_new_one_until_it_is_set(string store)
    {
        var backend = await fixture.GetAsync(store);
        var user = await backend.SignUpAsync("Reset Me");
        (await backend.NewPhone().PostAsync("/reset_password", ("email", user.Email))).Success();
        // The helper expects exactly one mail to this address, so it also proves that the request
        // above sent one.
        var temporary = ReadTemporaryPassword(backend, user.Email);

        // The old password still works and does not ask for a reset: a stranger's reset request locks nobody out.
        var withOld = (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password))).Success();
        Assert.False(withOld.Json.GetProperty("goToResetPswd").GetBoolean());

        // This phone is kept because the new password is set further down through the session that
        // the temporary password opens.
        var phone = backend.NewPhone();
        var withTemporary = (await phone.PostAsync("/user_signIn", ("username", user.Email), ("password", temporary))).Success();
        Assert.True(withTemporary.Json.GetProperty("goToResetPswd").GetBoolean());
        // The same old password gave false before the temporary one was used and gives true now.
        // Using the temporary password therefore marks the account itself, and any later sign-in
        // reports it until a new password is set.
        var again = (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password))).Success();
        Assert.True(again.Json.GetProperty("goToResetPswd").GetBoolean());

        // Setting a password through the ordinary profile update clears the mark, both in this
        // answer and in later sign-ins.
        var set = (await phone.PostAsync("/update_user_account", ("userID", user.Id), ("fullName", "Reset Me"), ("password", "after-reset"))).Success();
        Assert.False(set.Json.GetProperty("goToResetPswd").GetBoolean());
        var after = (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", "after-reset"))).Success();
        Assert.False(after.Json.GetProperty("goToResetPswd").GetBoolean());
        // The temporary password was accepted above, so this failure shows that setting a new
        // password also makes it void.
        Assert.True((await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", temporary))).IsFailure);
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_reset_writes_its_temporary_password_onto_the_requesters_account_only(string store)
    {
        var backend = await fixture.GetAsync(store);
        var requester = await backend.SignUpAsync();
        // A second account that asks for nothing. It would show an update that is not limited to
        // the requester's row.
        var bystander = await backend.SignUpAsync();
        (await backend.NewPhone().PostAsync("/reset_password", ("email", requester.Email))).Success();
        var temporary = ReadTemporaryPassword(backend, requester.Email);

        var wrong = await backend.NewPhone().PostAsync("/user_signIn", ("username", bystander.Email), ("password", temporary));
        Assert.Equal("Invalid email or password", wrong.Error);
        var slot = await backend.QueryAsync(db => db.Users.Where(u => u.Id == bystander.Id)
            .Select(u => new { u.TemporaryPasswordHash, u.TemporaryPasswordExpiresUtc, u.LastResetMailUtc }).SingleAsync());
        // Two anonymous types with the same property names, types and order are one type and
        // compare by value, so a single assertion covers all three columns. The casts are needed
        // because a bare null has no type, and they must match the column types in the query.
        Assert.Equal(new { TemporaryPasswordHash = (string?)null, TemporaryPasswordExpiresUtc = (DateTime?)null, LastResetMailUtc = (DateTime?)null }, slot);
    }

    [Fact]
    public async Task A_second_reset_within_a_minute_mails_nothing_and_keeps_the_first_temporary_password()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();
        (await backend.NewPhone().PostAsync("/reset_password", ("email", user.Email))).Success();
        var first = ReadTemporaryPassword(backend, user.Email);

        (await backend.NewPhone().PostAsync("/reset_password", ("email", user.Email))).Success();
        // The second request was answered as a success but left only the first mail, so a caller
        // cannot see from the answer that it was held back.
        Assert.Single(MailsTo(backend, user.Email));
        // Fifty seconds plus the time the test itself takes stays below the minute. The ten
        // seconds left over keep a slow run from crossing the limit.
        await MoveLastResetMailBackAsync(backend, user, TimeSpan.FromSeconds(50));
        (await backend.NewPhone().PostAsync("/reset_password", ("email", user.Email))).Success();
        Assert.Single(MailsTo(backend, user.Email));
        (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", first))).Success();

        // A minute after the last mail, the next request mails a new temporary password, which replaces the first.
        await MoveLastResetMailBackAsync(backend, user, AccountService.ResetMailInterval);
        (await backend.NewPhone().PostAsync("/reset_password", ("email", user.Email))).Success();
        var mails = MailsTo(backend, user.Email);
        Assert.Equal(2, mails.Count);
        // The files come back in no promised order, so the new password is found by its being
        // different from the first and not by its position.
        var second = mails.Select(TemporaryPassword).Single(p => p != first);
        Assert.Equal("Invalid email or password", (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", first))).Error);
        (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", second))).Success();
    }

    [Fact]
    public async Task Password_reset_neither_reveals_accounts_nor_mails_strangers_or_the_anonymous_account()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        // The folder may not exist before the first mail, and earlier tests may have left mails in
        // it. The test therefore compares counts and does not expect an empty folder. This works
        // because xUnit runs the tests of one class one after another.
        var before = Directory.Exists(backend.MailFolder) ? Directory.GetFiles(backend.MailFolder).Length : 0;
        (await backend.NewPhone().PostAsync("/reset_password", ("email", "nobody-here@test.lumora.app"))).Success();
        (await backend.NewPhone().PostAsync("/reset_password", ("email", "anonymous@lumora.app"))).Success();
        // Both requests above were answered as successes, just as for a real account, so only the
        // unchanged number of files shows that nothing was mailed.
        Assert.Equal(before, Directory.Exists(backend.MailFolder) ? Directory.GetFiles(backend.MailFolder).Length : 0);
        Assert.Equal("Please enter a valid email address", (await backend.NewPhone().PostAsync("/reset_password", ("email", ""))).Error);
    }

    [Fact]
    public async Task With_an_smtp_server_configured_the_reset_mail_goes_there_instead_of_the_mail_sink()
    {
        // Listens on a local port and collects what it receives. It must be running before the
        // backend starts, because its port goes into the settings.
        using var smtp = new SmtpSink();
        // The SMTP settings are given at start, so this test needs a backend of its own, which it
        // also disposes.
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite, extraSettings: new Dictionary<string, string?>
        {
            ["Smtp:Host"] = "127.0.0.1",
            ["Smtp:Port"] = smtp.Port.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["Smtp:StartTls"] = "false",
        });
        var user = await backend.SignUpAsync("Smtp User");
        (await backend.NewPhone().PostAsync("/reset_password", ("email", user.Email))).Success();

        // Assert.Single both checks that one message arrived and returns it. Its text is turned
        // back into bytes because MimeMessage loads from a stream.
        var message = MimeMessage.Load(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Assert.Single(smtp.Messages))));
        Assert.Equal(user.Email, message.To.Mailboxes.Single().Address);
        // The folder may be missing or empty, and either is fine. Exists must be asked first,
        // because GetFiles throws when the folder is missing.
        Assert.False(Directory.Exists(backend.MailFolder) && Directory.GetFiles(backend.MailFolder).Length > 0);
        var temporary = TemporaryPassword(message);
        // Signing in with the password from the message shows that the mail carried the one that
        // was stored, and the flag shows that it was taken as temporary.
        Assert.True((await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", temporary)))
            .Success().Json.GetProperty("goToResetPswd").GetBoolean());
    }

    [Fact]
    public async Task A_reset_mail_that_cannot_be_sent_says_so_and_leaves_the_account_as_it_was()
    {
        // Port 0 lets the system choose a free port. Once the listener has stopped, nothing
        // answers there, so the backend's connection is refused quickly and without a real mail
        // server.
        var closed = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite, extraSettings: new Dictionary<string, string?>
        {
            ["Smtp:Host"] = "127.0.0.1",
            ["Smtp:Port"] = port.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["Smtp:StartTls"] = "false",
        });
        var user = await backend.SignUpAsync();

        var answer = await backend.NewPhone().PostAsync("/reset_password", ("email", user.Email));

        Assert.Equal((HttpStatusCode.ServiceUnavailable, "The mail could not be sent, please try again later"), (answer.Status, answer.Error));
        // Nothing was sent, so nothing is claimed: trying again at once mails again.
        var slot = await backend.QueryAsync(db => db.Users.Where(u => u.Id == user.Id)
            .Select(u => new { u.TemporaryPasswordHash, u.TemporaryPasswordExpiresUtc, u.LastResetMailUtc }).SingleAsync());
        // All three columns must be empty. A password left behind would be one nobody received,
        // and a mail time left behind would hold back the next request for a minute.
        Assert.Equal(new { TemporaryPasswordHash = (string?)null, TemporaryPasswordExpiresUtc = (DateTime?)null, LastResetMailUtc = (DateTime?)null }, slot);
        // A request held back by the minute limit is answered as a success, so getting the same
        // error again proves that a second sending was really tried.
        Assert.Equal(answer.Error, (await backend.NewPhone().PostAsync("/reset_password", ("email", user.Email))).Error);
        Assert.False((await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password)))
            .Success().Json.GetProperty("goToResetPswd").GetBoolean());
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Logout_ends_the_session_on_the_server_and_clears_the_cookie(string store)
    {
        var backend = await fixture.GetAsync(store);
        var user = await backend.SignUpAsync();
        // Takes the session cookie before the logout, because the logout empties the user's own
        // cookie container. The copy then tests the session on the server apart from the cookie on
        // the client.
        var copy = backend.NewPhone();
        copy.Cookies.Add(user.Phone.Cookies.GetCookies(new Uri(backend.BaseUrl)));

        var answer = (await user.Phone.PostAsync("/logout")).Success();
        Assert.Equal(JsonValueKind.Object, answer.Json.ValueKind);
        // The answer sends the cookie back without a value, and the next line checks that the
        // client has really dropped it.
        Assert.Contains("lumora_session=;", answer.Header("Set-Cookie"), StringComparison.Ordinal);
        Assert.Empty(user.Phone.Cookies.GetCookies(new Uri(backend.BaseUrl)));
        // A copy of the old cookie is worth nothing either.
        Assert.Equal(HttpStatusCode.Unauthorized, (await copy.GetAsync("/list_of_favourite_avatars/" + user.Id)).Status);
        // Without a session there is nothing to end, and the answer is the same.
        (await backend.NewPhone().PostAsync("/logout")).Success();
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_new_password_ends_every_other_session_of_the_user_but_not_the_one_that_set_it(string store)
    {
        var backend = await fixture.GetAsync(store);
        var user = await backend.SignUpAsync("Changer");
        // A second session of the same user, opened before the password changes.
        var other = backend.NewPhone();
        (await other.PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password))).Success();
        // The favourites list needs a session, so it serves as a probe: success means that the
        // session lives and 401 that it has ended.
        var favourites = "/list_of_favourite_avatars/" + user.Id;

        // The profile form sends the current password when it is not changed: that ends nothing.
        (await user.Phone.PostAsync("/update_user_account", ("userID", user.Id), ("fullName", "Changer"), ("password", user.Password))).Success();
        (await other.GetAsync(favourites)).Success();

        (await user.Phone.PostAsync("/update_user_account", ("userID", user.Id), ("fullName", "Changer"), ("password", "changed-pass"))).Success();
        // The new password ended the other session, while the last line shows that the session
        // that set it goes on, so the user need not sign in again.
        Assert.Equal(HttpStatusCode.Unauthorized, (await other.GetAsync(favourites)).Status);
        (await user.Phone.GetAsync(favourites)).Success();
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Signing_in_with_a_reset_password_ends_the_sessions_of_whoever_signed_in_before(string store)
    {
        var backend = await fixture.GetAsync(store);
        // Someone signed up with a stranger's address; its owner resets the password.
        var squatter = await backend.SignUpAsync();
        (await backend.NewPhone().PostAsync("/reset_password", ("email", squatter.Email))).Success();
        // The owner signs in on a phone of their own, so the squatter's session stays untouched on
        // the client and can be tried afterwards.
        var owner = backend.NewPhone();
        (await owner.PostAsync("/user_signIn", ("username", squatter.Email), ("password", ReadTemporaryPassword(backend, squatter.Email)))).Success();

        var favourites = "/list_of_favourite_avatars/" + squatter.Id;
        // At this point no new password has been set, so the sign-in with the temporary password
        // alone has ended the earlier session.
        Assert.Equal(HttpStatusCode.Unauthorized, (await squatter.Phone.GetAsync(favourites)).Status);
        (await owner.PostAsync("/update_user_account", ("userID", squatter.Id), ("fullName", "Owner"), ("password", "owners-own"))).Success();
        (await owner.GetAsync(favourites)).Success();
        // The squatter's own password stops working only once the owner has set a new one, because
        // a reset leaves the old password valid until then.
        Assert.True((await backend.NewPhone().PostAsync("/user_signIn", ("username", squatter.Email), ("password", squatter.Password))).IsFailure);
    }

    [Fact]
    public async Task A_right_password_forgets_the_failures_of_that_address_for_that_email_only()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();
        var other = await backend.SignUpAsync();
        // All from one client address: the owner mistypes nine times, and someone guesses at another account.
        for (var i = 0; i < 9; i++)
            Assert.Equal("Invalid email or password", (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", "typo" + i))).Error);
        // Four failures for a second account from the same machine. They are there to show that
        // the owner's success below clears nothing for another e-mail.
        for (var i = 0; i < 4; i++)
            Assert.Equal("Invalid email or password", (await backend.NewPhone().PostAsync("/user_signIn", ("username", other.Email), ("password", "guess" + i))).Error);

        (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password))).Success();

        // The owner's right attempt leaves the e-mail's budget; the other account's counts stay as they were.
        Assert.Equal([("", 9)], await FailuresAsync(backend, user.Email));
        // Each failure is counted twice, once for the e-mail over all addresses and once for the
        // e-mail with this address. The owner's nine failures made 9 and 9, and the right password
        // removed only the second, leaving 9. The other account keeps both of its fours.
        Assert.Equal([("", 4), ("address", 4)], await FailuresAsync(backend, other.Email));
        // The owner has the whole budget again.
        for (var i = 0; i < SignInThrottle.MaxFailuresPerAddress; i++)
            Assert.Equal("Invalid email or password", (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", "again" + i))).Error);
        // The right password is refused because the address has used up its budget anew. The loop
        // before it matters too: every wrong attempt there was still judged, although the count
        // over all addresses began at nine.
        Assert.Equal(HttpStatusCode.TooManyRequests,
            (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password))).Status);
    }

    [Fact]
    public async Task A_burst_of_concurrent_wrong_passwords_gets_no_more_answers_than_the_budget()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();
        var phone = backend.NewPhone();
        // The hundred requests start without waiting for each other. Attempts that overlap must
        // not all pass by reading the failure count before any of them has raised it.
        var answers = await Task.WhenAll(Enumerable.Range(0, 100).Select(i =>
            phone.PostAsync("/user_signIn", ("username", user.Email), ("password", "guess-" + i))));
        // An answer other than 429 means that the password was really compared, so this is the
        // number of guesses that the burst got through.
        var judged = answers.Count(a => a.Status != HttpStatusCode.TooManyRequests);
        // The lower bound of one makes sure that the budget was in use: if every request were
        // refused outright, the upper bound alone would pass.
        Assert.InRange(judged, 1, Accounts.SignInThrottle.MaxFailuresPerAddress);
        Assert.All(answers.Where(a => a.Status != HttpStatusCode.TooManyRequests), a => Assert.Equal("Invalid email or password", a.Error));
    }

    /// <summary>
    /// The rows hold a zero-width space, a right-to-left override, a soft hyphen and a tab. Such
    /// characters are hard or impossible to see, so two different addresses could look the same.
    /// </summary>
    [Theory]
    [InlineData("zero\u200Bwidth@test.lumora.app")]
    [InlineData("\u202Egro.test@lumora.app")]
    [InlineData("soft\u00ADhyphen@test.lumora.app")]
    [InlineData("tab\tin@test.lumora.app")]
    public async Task Sign_up_refuses_addresses_with_invisible_or_control_characters(string email)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var answer = await backend.NewPhone().PostAsync("/user_signUp",
            ("email", System.Text.RegularExpressions.Regex.Unescape(email)), ("password", TestBackend.Password), ("fullName", "X"), ("invitedBy", ""));
        // Checks only that the request is refused as a bad one, and leaves the wording of the
        // message open.
        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        Assert.True(answer.IsFailure);
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Full_width_look_alikes_are_the_same_address(string store)
    {
        var backend = await fixture.GetAsync(store);
        var user = await backend.SignUpAsync();
        // Each letter or digit moves by a fixed distance into the full-width block: "a" is 0x61,
        // and 0x61 - 0x21 + 0xFF01 gives 0xFF41, the full-width "a".
        var lookAlike = FullWidth(user.Email);
        // Makes sure that the conversion changed something. With two equal strings the rest would
        // only repeat the ordinary duplicate check.
        Assert.NotEqual(user.Email, lookAlike);

        var twin = await backend.NewPhone().PostAsync("/user_signUp",
            ("email", lookAlike), ("password", TestBackend.Password), ("fullName", "Twin"), ("invitedBy", ""));
        // The look-alike counts as taken, and the sign-in below, which also uses it, reaches the
        // existing account and not a second one.
        Assert.Equal(HttpStatusCode.Conflict, twin.Status);
        var signedIn = (await backend.NewPhone().PostAsync("/user_signIn", ("username", lookAlike), ("password", user.Password))).Success();
        Assert.Equal(user.Id, signedIn.Json.GetProperty("_id").GetString());

        var fresh = $"fresh-{Guid.NewGuid():N}@test.lumora.app";
        var created = (await backend.NewPhone().PostAsync("/user_signUp",
            ("email", FullWidth(fresh)), ("password", TestBackend.Password), ("fullName", "Wide"), ("invitedBy", ""))).Success();
        // A new account made with the wide form is answered with the plain one, so the address is
        // brought to its plain form and not merely compared that way.
        Assert.Equal(fresh, created.Json.GetProperty("email").GetString());
    }

    /// <summary>The address with its letters and digits (not "@" or ".") in their full-width forms.</summary>
    private static string FullWidth(string email) =>
        new([.. email.Select(c => char.IsAsciiLetterOrDigit(c) ? (char)(c - 0x21 + 0xFF01) : c)]);

    /// <summary>
    /// Fails unless exactly one mail went to the address, so it suits only accounts with a single
    /// reset. A test with two mails has to read them through MailsTo.
    /// </summary>
    private static string ReadTemporaryPassword(TestBackend backend, string email) => TemporaryPassword(Assert.Single(MailsTo(backend, email)));

    /// <summary>
    /// Loads every mail in the folder and keeps those with this exact address, letter case
    /// included, so mails from other tests do not count. GetFiles throws if the folder is missing,
    /// so call it only after a mail has been written.
    /// </summary>
    private static List<MimeMessage> MailsTo(TestBackend backend, string email) =>
        [.. Directory.GetFiles(backend.MailFolder, "*.eml").Select(path => MimeMessage.Load(path)).Where(m => m.To.Mailboxes.Any(a => a.Address == email))];

    /// <summary>Dates the account's last reset mail <paramref name="by"/> earlier, as if that time had passed.</summary>
    private static async Task MoveLastResetMailBackAsync(TestBackend backend, TestUser user, TimeSpan by)
    {
        // Starts from the stored time and not from the current one, so repeated calls add up. An
        // account without a reset mail has null here, and null minus a time span stays null.
        var last = await backend.QueryAsync(db => db.Users.Where(u => u.Id == user.Id).Select(u => u.LastResetMailUtc).SingleAsync());
        // ExecuteUpdateAsync sends the update straight to the database without loading the user,
        // so no SaveChanges is needed.
        await backend.QueryAsync(db => db.Users.Where(u => u.Id == user.Id).ExecuteUpdateAsync(u => u.SetProperty(x => x.LastResetMailUtc, last - by)));
    }

    /// <summary>The sign-in failure counts of an e-mail: from all addresses (""), and from the one client address ("address").</summary>
    private static async Task<List<(string Address, int Count)>> FailuresAsync(TestBackend backend, string email)
    {
        // Gives an empty list when the e-mail has no failures, and otherwise one entry for each
        // stored row.
        var rows = await backend.QueryAsync(db => db.SignInFailures.AsNoTracking().Where(f => f.Email == email).ToListAsync());
        // The real client address depends on the machine, so a fixed word stands in for it.
        // Sorting puts the total before the entry for the address, so the expected lists do not
        // depend on the order of the rows.
        return [.. rows.Select(f => (f.Address.Length == 0 ? "" : "address", f.Count)).Order()];
    }

    /// <summary>
    /// Takes the password from the second line below the sentence that ends in "choose a new
    /// password:", skipping the line between them. The text and line layout of the mail must
    /// therefore change together with this method. Trimming also removes the carriage return that
    /// is left when lines end in CR LF.
    /// </summary>
    private static string TemporaryPassword(MimeMessage message)
    {
        // Checked here so that every test that reads a temporary password also checks the subject
        // of its mail.
        Assert.Equal("Your Lumora password reset", message.Subject);
        var lines = message.TextBody!.Split('\n').Select(l => l.Trim()).ToList();
        return lines[lines.FindIndex(l => l.EndsWith("choose a new password:", StringComparison.Ordinal)) + 2];
    }
}
