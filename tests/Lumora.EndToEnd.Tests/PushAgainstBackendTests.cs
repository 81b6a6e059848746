/*
 * Exercises topic push from the backend's hub to two headless phones over real connections. Each
 * phone gets its own stream client bound to its own main thread, and both clients subscribe to the
 * same topic. One publish through the hub, resolved from the backend's own services, must then
 * arrive in each phone's list.
 */
using Lumora.Adapters.Push;
using Lumora.Platform.Push;
using Lumora.Server.Push;
using Lumora.Testing;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.EndToEnd.Tests;

/// <summary>Two phones on the backend's broadcast topic: a message sent once reaches both.</summary>
public sealed class PushAgainstBackendTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    [Fact]
    public void A_message_sent_to_the_topic_reaches_every_subscribed_phone_with_its_avatar()
    {
        using var phoneA = new HeadlessHost();
        using var phoneB = new HeadlessHost();
        using var pushA = new TopicStreamPushMessaging(fixture.Backend.BaseUrl, phoneA.Files, phoneA.World.MainThread);
        using var pushB = new TopicStreamPushMessaging(fixture.Backend.BaseUrl, phoneB.Files, phoneB.World.MainThread);
        var receivedA = new List<PushNotification>();
        var receivedB = new List<PushNotification>();
        pushA.MessageReceived += receivedA.Add;
        pushB.MessageReceived += receivedB.Add;
        pushA.Subscribe("/topics/all");
        pushB.Subscribe("/topics/all");
        // Publishing waits for both streams, because a phone still connecting could miss the
        // message and lower the delivered count below two.
        phoneA.StepUntilReal(() => pushA.Connections == 1 && pushB.Connections == 1);

        var delivered = fixture.Backend.Services.GetRequiredService<PushHub>()
            .Publish(new PushMessage("New avatar", "Meet Ada", "64b7f0c2a1b2c3d4e5f60718"));
        phoneA.StepUntilReal(() => receivedA.Count == 1);
        phoneB.StepUntilReal(() => receivedB.Count == 1);

        Assert.Equal(2, delivered);
        foreach (var message in new[] { receivedA[0], receivedB[0] })
        {
            Assert.Equal(("New avatar", "Meet Ada"), (message.Title, message.Body));
            // The avatar id travels in the message's data under this key, apart from the visible
            // title and body.
            Assert.Equal("64b7f0c2a1b2c3d4e5f60718", message.Data["avatarToOpen"]);
        }
    }
}
