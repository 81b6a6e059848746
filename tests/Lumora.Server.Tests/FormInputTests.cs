/*
 * Posts forms to a running server and checks the status, the error text and, for accepted text,
 * the value that comes back. Three theories take their rows from static methods; a row carries
 * what is sent and, where it varies, the store to run on and the result expected. The backends
 * come from a fixture shared by the tests of the class, so accounts signed up here get random
 * e-mail addresses to keep rows from colliding.
 */
using System.Net;
using System.Text;
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;

namespace Lumora.Server.Tests;

/// <summary>What the form reader refuses before anything reaches the store: control characters, oversized and malformed bodies.</summary>
public sealed class FormInputTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    /// <summary>
    /// Pairs each store with four fields, so a store adds four rows. The field name later decides
    /// which request carries the value.
    /// </summary>
    public static TheoryData<string, string, string> ControlCharacters()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var store in Stores.Names)
            foreach (var (field, value) in new[] { ("fullName", "Nul\0Name"), ("username", "nul\0@test.lumora.app"), ("description", "Bell\u0007"), ("channelName", "Esc\u001B") })
                data.Add(store, field, value);
        return data;
    }

    [Theory, MemberData(nameof(ControlCharacters))]
    public async Task Control_characters_in_a_text_field_are_refused_with_a_clear_message_on_every_store(string store, string field, string value)
    {
        var backend = await fixture.GetAsync(store);
        // The channel and publisher requests need a signed-in publisher; sign-up and sign-in go
        // through a new phone instead.
        var publisher = await backend.PublisherAsync();
        // Each arm fills the other fields with ordinary values, so the control character is what
        // is left to refuse. For "username" the password is wrong as well, yet 400 is expected
        // rather than 401: the text is judged before the credentials. The last arm puts the value
        // in both publisherName and description, so the refusal may come from either.
        var answer = field switch
        {
            "fullName" => await backend.NewPhone().PostAsync("/user_signUp",
                ("email", $"nul-{Guid.NewGuid():N}@test.lumora.app"), ("password", TestBackend.Password), ("fullName", value), ("invitedBy", "")),
            "username" => await backend.NewPhone().PostAsync("/user_signIn", ("username", value), ("password", "whatever")),
            "channelName" => await publisher.Phone.PostAsync("/create_channel",
                ("channelName", value), ("channelDescription", ""), ("publisherUID", publisher.Id)),
            _ => await publisher.Phone.PutAsync(field == "description" ? "/upgarde_role_to_publisher" : "/update_publisher",
                ("userID", publisher.Id), ("publisherName", value), ("city", ""), ("state", ""), ("country", ""),
                ("publisherDisplayEmail", ""), ("description", value), ("publisherType", "Individual")),
        };
        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        Assert.Contains("control characters", answer.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Line_breaks_and_tabs_stay_allowed_in_a_description()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var publisher = await backend.PublisherAsync();
        var answer = (await publisher.Phone.PutAsync("/update_publisher",
            ("userID", publisher.Id), ("publisherName", "Studio"), ("city", ""), ("state", ""), ("country", ""),
            ("publisherDisplayEmail", ""), ("description", "First line\r\n\tSecond line"))).Success();
        // Carriage return, line feed and tab are control characters too, but must come back
        // unchanged, neither refused nor normalised.
        Assert.Equal("First line\r\n\tSecond line", answer.Json.GetProperty("description").GetString());
    }

    /// <summary>
    /// Rows give the percent-encoded form and the text expected in the store. In the first, F0 9F
    /// 98 80 is UTF-8 for U+1F600 and F0 9D 84 9E for U+1D11E, each a surrogate pair in a .NET
    /// string.
    /// </summary>
    public static TheoryData<string, string, string> BeyondTheBasicPlane()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var store in Stores.Names)
        {
            data.Add(store, "Ann%20%F0%9F%98%80%F0%9D%84%9E", "Ann \U0001F600\U0001D11E");
            // Bytes that would decode to half a pair are not decoded at all: no lone surrogate reaches the store.
            data.Add(store, "A%ED%A0%80B", "A%ED%A0%80B");
            // ED B0 80 would be U+DC00, a low surrogate on its own, so the escapes stay as the
            // nine characters that were sent.
            data.Add(store, "%ED%B0%80", "%ED%B0%80");
        }
        return data;
    }

    [Theory, MemberData(nameof(BeyondTheBasicPlane))]
    public async Task Text_beyond_the_basic_plane_is_stored_whole(string store, string encoded, string stored)
    {
        var backend = await fixture.GetAsync(store);
        var email = $"plane-{Guid.NewGuid():N}@test.lumora.app";
        // The body is put together by hand because FormUrlEncodedContent would escape the percent
        // signs again, turning %F0 into %25F0.
        var content = new ByteArrayContent(Encoding.ASCII.GetBytes(
            $"email={Uri.EscapeDataString(email)}&password={TestBackend.Password}&fullName={encoded}&invitedBy="));
        content.Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded");

        var answer = (await backend.NewPhone().SendAsync(new HttpRequestMessage(HttpMethod.Post, "/user_signUp") { Content = content })).Success();

        Assert.Equal(stored, answer.Json.GetProperty("fullName").GetString());
        // Reads the row itself as well as the answer, so a value damaged only on its way into the
        // database is noticed. The random e-mail lets SingleAsync find exactly one user.
        Assert.Equal(stored, await backend.QueryAsync(db => db.Users.Where(u => u.Email == email).Select(u => u.FullName).SingleAsync()));
    }

    /// <summary>
    /// The first two rows are well formed but too long, one for each content type. The others are
    /// small and wrong in one way each: a NUL character, an empty boundary, a boundary of 200
    /// characters, and a body in which the declared boundary never appears.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode> Bodies() => new()
    {
        // Far more than any form needs, before sign-in.
        { "application/x-www-form-urlencoded", "username=a%40b.cd&password=" + new string('x', 300_000), HttpStatusCode.RequestEntityTooLarge },
        { "multipart/form-data; boundary=abc",
            "--abc\r\nContent-Disposition: form-data; name=\"username\"\r\n\r\n" + new string('x', 2 * 1024 * 1024) + "\r\n--abc--\r\n",
            HttpStatusCode.RequestEntityTooLarge },
        { "application/x-www-form-urlencoded", "username=%00&password=x", HttpStatusCode.BadRequest },
        { "multipart/form-data; boundary=", "--\r\n", HttpStatusCode.BadRequest },
        { "multipart/form-data; boundary=" + new string('b', 200), "--" + new string('b', 200) + "--\r\n", HttpStatusCode.BadRequest },
        { "multipart/form-data; boundary=abc", "this is not a multipart body", HttpStatusCode.BadRequest },
    };

    [Theory, MemberData(nameof(Bodies))]
    public async Task Oversized_forms_answer_413_and_malformed_ones_400(string contentType, string body, HttpStatusCode expected)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        // Added without validation so that odd content types, such as the one with an empty
        // boundary, reach the server as the row has them instead of being rejected by the client.
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        var answer = await backend.NewPhone().SendAsync(new HttpRequestMessage(HttpMethod.Post, "/user_signIn") { Content = content });
        Assert.Equal(expected, answer.Status);
        Assert.True(answer.IsFailure, answer.Text);
    }
}
