using System.Net;
using System.Net.Sockets;

namespace Lumora.Server.Hosting;

/// <summary>
/// The client a per-address budget counts: an IPv4 address, or the /64 network of an IPv6 address (one
/// subscriber's line is given a whole /64, so its single addresses cost nothing to change).
/// </summary>
public static class ClientAddress
{
    public static string Of(HttpContext context) => Of(context.Connection.RemoteIpAddress);

    public static string Of(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }
}
