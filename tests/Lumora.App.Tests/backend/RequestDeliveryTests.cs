/*
 * Checks how outcomes travel from the server back to handlers on the request layer's lists. Each
 * test builds a BackendFixture, sets what the loopback server answers, registers handlers, sends,
 * and then steps frames until the outcome has arrived. Stepping is part of the mechanism: the
 * handlers record what they receive while the test drives the frames, so a test that stopped
 * stepping would wait in vain. Where order matters, a TaskCompletionSource holds one answer back
 * on the server, which makes the completion order certain instead of dependent on timing.
 */
using Lumora.Platform.Logging;
using Lumora.Testing.Http;
using LumoraAPIs;

namespace Lumora.App.Tests.Backend;

/// <summary>Who receives an outcome, and in which order outcomes arrive.</summary>
public sealed class RequestDeliveryTests
{
    [Fact]
    public void Answers_arrive_in_the_order_the_requests_complete()
    {
        // Disposed at the end of the test, which stops the host first, then the HTTP service and
        // finally the server it talks to.
        using var fixture = new BackendFixture();
        var releaseFirst = new TaskCompletionSource();
        fixture.Server.Respond = async request =>
        {
            // The two sign-ins go to the same endpoint, so the server tells them apart by the
            // body, which carries the user name given to Send_UserSignIn.
            if (request.BodyText.Contains("first", StringComparison.Ordinal))
            {
                // Holding this answer open lets the request sent first complete last, which
                // separates completion order from sending order.
                await releaseFirst.Task;
                return ServerReply.Json("""{"_id":"first"}""");
            }
            return ServerReply.Json("""{"_id":"second"}""");
        };
        var seen = new List<string>();
        fixture.Api.onRecievedUserSignInResponse += user => seen.Add(user._id);

        fixture.Api.Send_UserSignIn("first", "pw");
        fixture.Api.Send_UserSignIn("second", "pw");
        // One outcome must have arrived before the release; otherwise both answers could be under
        // way together and the order would be left to chance.
        fixture.StepUntil(() => seen.Count == 1);
        releaseFirst.SetResult();
        fixture.StepUntil(() => seen.Count == 2);

        Assert.Equal(["second", "first"], seen);
    }

    [Fact]
    public void A_long_list_read_off_the_main_thread_is_handed_over_on_it_in_the_order_the_answers_complete()
    {
        using var fixture = new BackendFixture();
        var releaseList = new TaskCompletionSource();
        // Ids and titles run from 0 to 1999, so a complete, ordered list has 2000 entries and ends
        // with "Avatar 1999".
        var avatars = string.Join(",", Enumerable.Range(0, 2000).Select(i => $$"""{"_id":"a{{i}}","avatarTitle":"Avatar {{i}}"}"""));
        fixture.Server.Respond = async request =>
        {
            if (request.PathAndQuery.StartsWith("/user_signIn", StringComparison.Ordinal))
            {
                return ServerReply.Json("""{"_id":"u1"}""");
            }
            // Every path other than sign-in waits here, so the list that was requested first is
            // answered second.
            await releaseList.Task;
            return ServerReply.Json($$"""{"avatarList":[{{avatars}}]}""");
        };
        // The test's own thread does the stepping, so its id is the one both handlers must report,
        // even for a list long enough to be read elsewhere.
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<(string What, int Thread)>();
        // Count and last title together show that the whole list was decoded before it was handed
        // over.
        fixture.Api.onListAllAvatarResponse += list => seen.Add(($"{list.avatarList.Count} {list.avatarList[^1].avatarTitle}", Environment.CurrentManagedThreadId));
        fixture.Api.onRecievedUserSignInResponse += user => seen.Add((user._id, Environment.CurrentManagedThreadId));

        fixture.Api.Send_ListAllAvatar("");
        fixture.Api.Send_UserSignIn("mira", "pw");
        fixture.StepUntil(() => seen.Count == 1);
        releaseList.SetResult();
        fixture.StepUntil(() => seen.Count == 2);

        Assert.Equal([("u1", mainThread), ("2000 Avatar 1999", mainThread)], seen);
    }

    [Fact]
    public void One_favourites_answer_reaches_every_registered_handler_in_order()
    {
        using var fixture = new BackendFixture();
        fixture.Server.AnswerAll(ServerReply.Json("""{"_id":"u1","favourite_avatars":["a1"]}"""));
        var calls = new List<string>();
        Action<UserDetails> sideBar = u => calls.Add("side bar " + u.favourite_avatars[0]);
        Action<UserDetails> tile = u => calls.Add("tile " + u.favourite_avatars[0]);
        Action<UserDetails> removed = _ => calls.Add("removed");
        var api = fixture.Api;
        api.onAvatarAddToFavouritesResponse += sideBar;
        api.onAvatarAddToFavouritesResponse += tile;
        api.onAvatarAddToFavouritesResponse += removed;
        // Registering the same delegate again adds another entry instead of replacing the first.
        // With tile added three times and removed taken out, one answer must give "side bar" once
        // and then "tile" three times.
        api.onAvatarAddToFavouritesResponse += tile;
        api.onAvatarAddToFavouritesResponse += tile;
        api.onAvatarAddToFavouritesResponse -= removed;

        api.Send_AddAvatarToFavourites("a1", "u1", true);
        fixture.StepUntil(() => calls.Count > 0);
        // The wait above ends at the first call; the extra frames give a second, unwanted delivery
        // the chance to show up in the list.
        fixture.Host.Step(3);

        Assert.Equal(["side bar a1", "tile a1", "tile a1", "tile a1"], calls);
    }

    [Fact]
    public void A_handler_registered_after_sending_still_receives_the_outcome()
    {
        using var fixture = new BackendFixture();
        fixture.Server.AnswerAll(ServerReply.Json("[]"));
        ChannelCollection? received = null;

        fixture.Api.Send_ListAllChannel();
        // No frame is stepped between sending and registering, so the handler is in place by the
        // time the outcome is delivered.
        fixture.Api.onListAllChannelResponse += c => received = c;
        fixture.StepUntil(() => received is not null);

        // The answer is a bare JSON array, yet handlers receive a ChannelCollection whose
        // channelList holds its elements, here none.
        Assert.Empty(received!.channelList);
    }

    [Fact]
    public void An_empty_publisher_array_becomes_an_empty_collection()
    {
        using var fixture = new BackendFixture();
        // The blanks around and inside the brackets matter: an empty array must be recognised by
        // its meaning and not by comparing the text with "[]".
        fixture.Server.AnswerAll(ServerReply.Json(" [ ] "));
        UserCollection? received = null;
        fixture.Api.onListAllPublisherResponse += c => received = c;

        fixture.Api.Send_ListAllPublisher();
        fixture.StepUntil(() => received is not null);

        Assert.Empty(received!.userList);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run()
    {
        using var fixture = new BackendFixture();
        var after = 0;
        // The throwing handler is registered first, so the counter can reach 1 only if the call
        // continues past the exception.
        fixture.Api.onUserSignInFailed += _ => throw new InvalidOperationException("handler broke");
        fixture.Api.onUserSignInFailed += _ => after++;
        fixture.Server.AnswerAll(ServerReply.Json("""{"error":"x"}"""));

        fixture.Api.Send_UserSignIn("a", "b");
        fixture.StepUntil(() => after == 1);

        Assert.Contains(fixture.Host.LogCapture.Texts(LogKind.Exception), t => t.Contains("handler broke", StringComparison.Ordinal));
    }

    [Fact]
    public void Instance_is_set_at_creation_and_by_generate_instance()
    {
        using var fixture = new BackendFixture();
        // The static instance is read with this world entered, so the checks concern the fixture's
        // own world.
        using var scope = fixture.Host.World.Enter();
        Assert.Same(fixture.Api, ApiWrapers.instance);

        // Creating a second component takes the instance over; GenerateInstance on the first one
        // then takes it back.
        var other = fixture.Host.World.CreateObject("Other").AddComponent<ApiWrapers>();
        Assert.Same(other, ApiWrapers.instance);
        fixture.Api.GenerateInstance();
        Assert.Same(fixture.Api, ApiWrapers.instance);
    }
}
