using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Gleamfort.Server;

/// <summary>
/// The addresses to open the game at: a server listening on every network (0.0.0.0 or ::) is reached
/// at each of this machine's own addresses, which a phone on the same network can open.
/// </summary>
public static class OpenAddresses
{
    /// <summary>Listening addresses such as "http://0.0.0.0:5080" turned into addresses to open.</summary>
    public static IEnumerable<string> Of(IEnumerable<string> listening, IReadOnlyList<IPAddress> machine)
    {
        foreach (var address in listening)
        {
            var uri = new Uri(address);
            if (!IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) || !(ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any)))
            {
                yield return address;
                continue;
            }
            // A socket on :: takes IPv4 too.
            foreach (var own in machine)
                if (own.AddressFamily == AddressFamily.InterNetwork || (ip.Equals(IPAddress.IPv6Any) && !own.IsIPv6LinkLocal))
                    yield return new UriBuilder(uri.Scheme, own.ToString(), uri.Port).Uri.GetLeftPart(UriPartial.Authority);
        }
    }

    /// <summary>This machine's addresses on the networks that are up, loopback first.</summary>
    public static IReadOnlyList<IPAddress> OfThisMachine() =>
        [.. NetworkInterface.GetAllNetworkInterfaces()
            .Where(n => n.OperationalStatus == OperationalStatus.Up || n.NetworkInterfaceType == NetworkInterfaceType.Loopback)
            .SelectMany(n => n.GetIPProperties().UnicastAddresses)
            .Select(u => u.Address)
            .OrderBy(a => !IPAddress.IsLoopback(a))];
}
