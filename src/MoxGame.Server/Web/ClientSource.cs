using System.Net;
using System.Net.Sockets;

namespace MoxGame.Server;

/// <summary>
/// Whom the bounds of the sign-in count as one client. Any local process may bind any loopback address, and an IPv6
/// host is given a whole /64, so each of these counts as one source.
/// </summary>
internal static class ClientSource
{
    private const string Loopback = "loopback";
    private const int PrefixBytes = 8;

    public static string Of(IPAddress? address)
    {
        if (address is null)
        {
            return "";
        }

        if (address.IsIPv4MappedToIPv6)
        {
            address = address.MapToIPv4();
        }

        if (IPAddress.IsLoopback(address))
        {
            return Loopback;
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address.ToString();
        }

        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        return Convert.ToHexStringLower(bytes[..PrefixBytes]) + "/64";
    }
}
