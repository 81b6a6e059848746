namespace Lumora.Volumetric;

/// <summary>The request header with which the app tells its backend which clip formats it plays, so that it is offered clips in those.</summary>
public static class ClipFormatsHeader
{
    public const string Name = "X-Lumora-Clip-Formats";

    /// <summary>The header's value: the format versions separated by commas, e.g. "1,2".</summary>
    public static string ValueFor(IReadOnlyList<int> versions) => string.Join(',', versions);

    /// <summary>
    /// Whether a request with this header value (null when absent) plays format 2. A client that does not say gets
    /// format 2 (the largest rendition, as the clip's record names it); one that lists versions without 2 does not.
    /// </summary>
    public static bool PlaysMp4(string? value) =>
        value is null || value.Split(',', StringSplitOptions.TrimEntries).Contains("2");
}
