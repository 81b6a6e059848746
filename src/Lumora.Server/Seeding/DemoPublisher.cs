using SkiaSharp;

namespace Lumora.Server.Seeding;

/// <summary>A demo publisher with its channel and the avatars it publishes.</summary>
public sealed record DemoPublisher(
    string Email, string FullName, string PublisherName, string PublisherType, string City, string Description,
    SKColor Colour, string ChannelName, string ChannelDescription, IReadOnlyList<DemoAvatar> Avatars);
