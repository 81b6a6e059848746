using System.Security.Cryptography;
using System.Text;

namespace Lumora.App.Media;

/// <summary>
/// The name a downloaded file takes in its cache folder: the text after the URL's last '/'. A name that is not
/// plainly a file name (empty, "." or "..", a leading dot, a query, separators or other punctuation, very long)
/// could point outside the folder or not be valid on every system, so it gets a safe form instead: its letters,
/// digits, '.', '-' and '_' kept, the rest as '_', followed by '~' and a hash of the whole segment, which keeps
/// distinct URLs apart and the same URL on the same file.
/// </summary>
public static class CacheFileName
{
    private const int MaximumLength = 120;

    public static string LastSegment(string url) => url[(url.LastIndexOf('/') + 1)..];

    public static string FromUrl(string url)
    {
        var segment = LastSegment(url);
        return IsPlain(segment) ? segment : SafeForm(segment);
    }

    private static bool IsPlain(string name) =>
        name.Length is > 0 and <= MaximumLength && name[0] != '.' && name.All(IsPlainCharacter);

    private static bool IsPlainCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_';

    private static string SafeForm(string segment)
    {
        var kept = new string([.. segment.Select(c => IsPlainCharacter(c) ? c : '_')]).TrimStart('.');
        if (kept.Length > MaximumLength)
        {
            kept = kept[..MaximumLength];
        }
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(segment)))[..16];
        return $"{kept}~{hash}";
    }
}
