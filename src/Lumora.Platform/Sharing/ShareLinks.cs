using Lumora.Platform.Browser;

namespace Lumora.Platform.Sharing;

/// <summary>The web addresses written in a shared text, in order, each once.</summary>
public static class ShareLinks
{
    public static IReadOnlyList<string> Find(string text) =>
        [.. text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Where(WebAddress.IsOpenable).Distinct()];
}
