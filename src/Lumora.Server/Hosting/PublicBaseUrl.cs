using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Lumora.Server.Hosting;

/// <summary>The server's public base URL: the setting, or else the first address the server is bound to.</summary>
public sealed class PublicBaseUrl(ServerSettings settings, IServer server)
{
    private string? _value;

    /// <summary>Scheme, host and port without a trailing slash.</summary>
    public string Value => _value ??= Resolve();

    private string Resolve()
    {
        if (settings.BackendBaseUrl.Length > 0)
            return settings.BackendBaseUrl;
        var address = server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("The server has no bound address yet");
        return FromBoundAddress(address);
    }

    /// <summary>A wildcard bind address ("0.0.0.0", "[::]", "+", "*") is reached as localhost.</summary>
    internal static string FromBoundAddress(string address)
    {
        var uri = new UriBuilder(address.Replace("://+", "://localhost").Replace("://*", "://localhost"));
        if (uri.Host is "0.0.0.0" or "[::]" or "::")
            uri.Host = "localhost";
        return uri.Uri.GetLeftPart(UriPartial.Authority);
    }
}
