using Lumora.Platform.Engine;
using LumoraAPIs;

namespace Lumora.App.Tests.Services;

/// <summary>A catalogue with a chosen selection, standing where the avatar populator stands in the scene.</summary>
public sealed class TestCatalogue : Component, IAvatarCatalogue
{
    public AvatarDetails selectedAvatarDetails { get; set; } = new();

    public List<bool> Fetches { get; } = [];

    public void _GetAllAvatars(bool state) => Fetches.Add(state);

    public static AvatarDetails Avatar() => new()
    {
        _id = "av1",
        avatarTitle = "Dancer",
        publisher = new UserDetails { _id = "pub1", fullName = "Studio One", email = "studio@example.com" },
    };
}
