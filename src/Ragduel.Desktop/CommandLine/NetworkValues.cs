using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Ragduel.Desktop.Online;

namespace Ragduel.Desktop.CommandLine;

/// <summary>Parsers of the online options' values: a port to listen on and a host's address.</summary>
internal static class NetworkValues
{
    /// <summary>--host's port, 0 to 65535 (0: any free port, which the host prints); <see cref="OnlineRunner.DefaultPort"/> when left out.</summary>
    public static int ListenPort(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return OnlineRunner.DefaultPort;
        string text = result.Tokens[0].Value;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port <= IPEndPoint.MaxPort) return port;
        result.AddError($"{Name(result)} expects a port from 0 to {IPEndPoint.MaxPort}, got \"{text}\"");
        return 0;
    }

    /// <summary>
    /// --join's "ADDRESS[:PORT]": an IPv4 address, "localhost", or an IPv6 address in brackets, with a port from 1 to
    /// 65535 (default <see cref="OnlineRunner.DefaultPort"/>). Names other than localhost are not looked up: the
    /// command line never reaches the network.
    /// </summary>
    public static IPEndPoint HostAddress(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (TryParse(text) is { } endPoint) return endPoint;
        result.AddError($"{Name(result)} expects ADDRESS or ADDRESS:PORT with an IP address (as 192.168.1.20:{OnlineRunner.DefaultPort}), got \"{text}\"");
        return new IPEndPoint(IPAddress.Loopback, OnlineRunner.DefaultPort);
    }

    internal static IPEndPoint? TryParse(string text)
    {
        string address = text, port = "";
        if (text.StartsWith('['))
        {
            int close = text.IndexOf(']');
            if (close < 0) return null;
            address = text[1..close];
            string rest = text[(close + 1)..];
            if (rest.Length > 0 && !rest.StartsWith(':')) return null;
            port = rest.Length > 0 ? rest[1..] : "";
            if (rest.Length > 0 && port.Length == 0) return null;
        }
        else if (text.Count(c => c == ':') == 1)
        {
            int colon = text.IndexOf(':');
            address = text[..colon];
            port = text[(colon + 1)..];
            if (port.Length == 0) return null;
        }
        int number = OnlineRunner.DefaultPort;
        if (port.Length > 0 && (!int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out number) || number is < 1 or > IPEndPoint.MaxPort)) return null;
        bool bracketed = text.StartsWith('[');
        IPAddress? ip = !bracketed && address.Equals("localhost", StringComparison.OrdinalIgnoreCase) ? IPAddress.Loopback
            : !IPAddress.TryParse(address, out var parsed) ? null
            // Only the full forms: "10.1" or "167772161" would parse as addresses nobody meant.
            : bracketed ? (parsed.AddressFamily == AddressFamily.InterNetworkV6 ? parsed : null)
            : parsed.AddressFamily == AddressFamily.InterNetwork && address.Count(c => c == '.') == 3 ? parsed : null;
        if (ip is null || ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any)) return null;
        return new IPEndPoint(ip, number);
    }

    private static string Name(ArgumentResult result) => result.Parent is OptionResult o ? o.Option.Name : "the option";
}
