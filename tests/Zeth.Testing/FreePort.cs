using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Zeth.Testing;

/// <summary>
/// A port for a test's server, free for its HTTP and for its relay's UDP of the same number. It lies below the range
/// that the system hands out to sockets that ask for any port, so a server that a test stops and starts again finds it
/// free: no client's socket, in this test or beside it, takes it meanwhile.
/// </summary>
public static class FreePort
{
    const int Lowest = 10000;

    public static int Pick()
    {
        int beyond = EphemeralStart();
        for (int attempt = 0; ; attempt++)
        {
            int port = Random.Shared.Next(Lowest, beyond);
            try
            {
                using var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                tcp.Bind(new IPEndPoint(IPAddress.Loopback, port));
                using var udp = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
                udp.Bind(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException) when (attempt < 100)
            {
                // Another program holds that number; another one.
            }
        }
    }

    /// <summary>The first port that the system may hand out on its own, on Linux as it is set and elsewhere as is usual.</summary>
    static int EphemeralStart()
    {
        const string Range = "/proc/sys/net/ipv4/ip_local_port_range";
        if (
            File.Exists(Range)
            && int.TryParse(
                File.ReadAllText(Range).Split((char[])['\t', ' '], StringSplitOptions.RemoveEmptyEntries)[0],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out int start
            )
            && start > Lowest + 1000
        )
            return start;
        return 32768;
    }
}
