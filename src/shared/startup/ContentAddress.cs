using System.Net;
using System.Net.Sockets;

namespace Veritale.Scripts.Utils;

/// <summary>
/// Which addresses a downloaded manifest may send the game to. Only web addresses; and one on this machine or its local
/// network only when the content itself comes from there, so that content from outside cannot reach what lies inside.
/// </summary>
public static class ContentAddress
{
    public static bool IsAllowed(string? address, string contentRoot) =>
        Http.TryParse(address, out var url) && (!IsLocal(url) || (Http.TryParse(contentRoot, out var root) && IsLocal(root)));

    /// <summary>Whether the address names this machine or a private network by name or by number.</summary>
    public static bool IsLocal(Uri url)
    {
        if (url.IsLoopback || url.Host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase)) return true;
        if (!IPAddress.TryParse(url.DnsSafeHost, out var ip)) return false;
        if (ip.IsIPv4MappedToIPv6) ip = ip.MapToIPv4();
        if (ip.AddressFamily == AddressFamily.InterNetworkV6)
            return ip.IsIPv6LinkLocal || ip.IsIPv6SiteLocal || ip.IsIPv6UniqueLocal || ip.Equals(IPAddress.IPv6Any);
        var bytes = ip.GetAddressBytes();
        return bytes[0] is 0 or 10 or 127 || (bytes[0] == 169 && bytes[1] == 254) || (bytes[0] == 172 && bytes[1] is >= 16 and < 32)
            || (bytes[0] == 192 && bytes[1] == 168);
    }
}
