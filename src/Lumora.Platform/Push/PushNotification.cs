namespace Lumora.Platform.Push;

/// <summary>One message on a topic: what a notification shows and the data it carries ("avatarToOpen", say).</summary>
public sealed record PushNotification(string Title, string Body, IReadOnlyDictionary<string, string> Data);
