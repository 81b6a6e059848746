using Lumora.Platform.Engine;

/// <summary>
/// Which publishers have avatars: each avatar tile built appends the publisher name it shows (duplicates stay), so
/// that the publisher list shows only those. The list belongs to one run of the app, the stepping world; it starts
/// empty and only grows.
/// </summary>
public static class TrackPublishers_TEMP
{
    private static readonly WorldSlot<List<string>> _publishers = new();

    public static List<string> m_publishersWithAvatar => _publishers.Value ??= [];
}
