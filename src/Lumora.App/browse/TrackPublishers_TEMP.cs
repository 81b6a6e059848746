using System.Runtime.CompilerServices;
using Lumora.Platform.Engine;

/// <summary>
/// Which publishers have avatars: each avatar tile built appends the publisher name it shows (duplicates stay), so
/// that the publisher list shows only those. The list belongs to one run of the app, that is to one world; it
/// starts empty and only grows.
/// </summary>
public static class TrackPublishers_TEMP
{
    private static readonly ConditionalWeakTable<World, List<string>> _lists = [];

    public static List<string> m_publishersWithAvatar(World world) => _lists.GetValue(world, static _ => []);
}
