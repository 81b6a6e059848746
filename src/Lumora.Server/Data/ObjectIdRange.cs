namespace Lumora.Server.Data;

/// <summary>The ids from <see cref="From"/> (inclusive) to <see cref="To"/> (exclusive); null is an open end.</summary>
public sealed record ObjectIdRange(string? From, string? To)
{
    /// <summary>
    /// Adjoining ranges, split at leading hexadecimal digits, that together hold every id once. Ids are random,
    /// so the ranges hold about as many ids each (at most 16 ranges).
    /// </summary>
    public static IReadOnlyList<ObjectIdRange> Split(int count)
    {
        count = Math.Clamp(count, 1, 16);
        var bounds = Enumerable.Range(1, count - 1).Select(i => (16 * i / count).ToString("x")).ToList();
        return [.. Enumerable.Range(0, count).Select(i => new ObjectIdRange(i == 0 ? null : bounds[i - 1], i == count - 1 ? null : bounds[i]))];
    }
}
