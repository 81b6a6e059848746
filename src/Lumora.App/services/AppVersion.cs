using System.Text.RegularExpressions;

namespace Lumora.App.Services;

/// <summary>
/// Version texts of two to four dot-separated non-negative integers. A missing build or revision counts as lower
/// than any present value: 1.2 &lt; 1.2.0 &lt; 1.2.0.0.
/// </summary>
public static partial class AppVersion
{
    public static bool TryParse(string text, out Version version)
    {
        version = new Version();
        return VersionText().IsMatch(text) && Version.TryParse(text, out version!);
    }

    [GeneratedRegex(@"^[0-9]+(\.[0-9]+){1,3}$", RegexOptions.CultureInvariant)]
    private static partial Regex VersionText();
}
