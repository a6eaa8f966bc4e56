using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Ragduel.Desktop.Online;

/// <summary>This machine's IPv4 addresses on the networks it is connected to: what a guest types to join it.</summary>
public static class LanAddresses
{
    /// <summary>The addresses of the interfaces that are up, loopback left out; none when the machine is on no network (or they cannot be read).</summary>
    public static IReadOnlyList<string> OfThisMachine()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .Where(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                .SelectMany(n => n.GetIPProperties().UnicastAddresses)
                .Select(a => a.Address)
                .Where(a => a.AddressFamily == AddressFamily.InterNetwork && !System.Net.IPAddress.IsLoopback(a))
                .Select(a => a.ToString()).Distinct().ToArray();
        }
        catch (NetworkInformationException) { return Array.Empty<string>(); }
    }
}
