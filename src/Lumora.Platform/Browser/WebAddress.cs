namespace Lumora.Platform.Browser;

/// <summary>The addresses the app may hand to the system browser.</summary>
public static class WebAddress
{
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0;
}
