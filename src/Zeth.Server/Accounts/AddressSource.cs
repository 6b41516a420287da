using System.Net;
using System.Net.Sockets;

namespace Zeth.Server.Accounts;

/// <summary>Where a request comes from, as the limits that count by address see it.</summary>
static class AddressSource
{
    /// <summary>
    /// An IPv4 address as it is; an IPv6 address by its first 48 bits, the network that one subscriber may be given
    /// whole and spread his requests over.
    /// </summary>
    public static string Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 6, 10);
        return $"{new IPAddress(bytes)}/48";
    }
}
