/*
 * Checks what the command line makes of --host and --join: the port or address it reads, the
 * values it refuses and the options that cannot go with online play. The tests go through Parse,
 * which runs LaunchCommandLine and hands back the options, the exit code and the error text.
 * Accepted arguments are judged by their options; refused ones must leave no options, return the
 * usage error code and explain themselves in one line.
 */
using System.Net;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Online;

namespace Ragduel.Tests.Online;

public sealed class OnlineOptionsTests
{
    /// <summary>
    /// The error text loses its trailing line ending here, so a line break still found in it means
    /// a message of more than one line.
    /// </summary>
    private static (LaunchOptions? Options, int Code, string Error) Parse(params string[] args)
    {
        var error = new StringWriter();
        var parse = new LaunchCommandLine(new[] { "Menu", "game" }).Parse(args, TextWriter.Null, error);
        return (parse.Options, parse.ExitCode, error.ToString().TrimEnd());
    }

    /// <summary>
    /// In the last row --headless follows --host and is read as the next option, not as a port, so
    /// the default applies. Port 0 is accepted for hosting.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--host" }, OnlineRunner.DefaultPort)]
    [InlineData(new[] { "--headless", "--host", "0" }, 0)]
    [InlineData(new[] { "--headless", "--host", "65535" }, 65535)]
    [InlineData(new[] { "--host", "5000", "--headless", "--map", "3" }, 5000)]
    [InlineData(new[] { "--host", "--headless" }, OnlineRunner.DefaultPort)]
    public void Host_TakesAnOptionalPort(string[] args, int port)
    {
        var o = Parse(args).Options!;
        Assert.Equal(port, o.HostPort);
        Assert.True(o.IsOnline);
    }

    /// <summary>
    /// An IPv6 address needs brackets to keep its own colons apart from the port's: [::1]:7 is ::1
    /// at port 7.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", "127.0.0.1", OnlineRunner.DefaultPort)]
    [InlineData("192.168.1.20:5000", "192.168.1.20", 5000)]
    [InlineData("localhost:65535", "127.0.0.1", 65535)]
    [InlineData("[::1]:7", "::1", 7)]
    [InlineData("10.0.0.2:1", "10.0.0.2", 1)]
    [InlineData("[fe80::1]", "fe80::1", OnlineRunner.DefaultPort)]
    public void Join_ReadsAddressAndPort(string text, string address, int port) =>
        Assert.Equal(new IPEndPoint(IPAddress.Parse(address), port), Parse("--headless", "--join", text).Options!.JoinAddress);

    [Theory]
    [InlineData("--join", "example.org")]
    [InlineData("--join", "10.1")]
    [InlineData("--join", "167772161")]
    [InlineData("--join", "1.2.3.4:0")]
    [InlineData("--join", "1.2.3.4:65536")]
    [InlineData("--join", "1.2.3.4:")]
    [InlineData("--join", "::1")]
    [InlineData("--join", "[::1")]
    [InlineData("--join", "[::1]7")]
    [InlineData("--join", "[::1]:")]
    [InlineData("--join", "[]:5")]
    [InlineData("--join", "[127.0.0.1]:5")]
    [InlineData("--join", "0.0.0.0")]
    [InlineData("--host", "65536")]
    [InlineData("--host", "-1")]
    [InlineData("--host", "http")]
    public void ABadAddressOrPort_IsAOneLineUsageError(string option, string value)
    {
        var (options, code, error) = Parse("--headless", option, value);
        Assert.Null(options);
        Assert.Equal(LaunchCommandLine.UsageError, code);
        // Escape makes dots and brackets in the value literal. The pattern's own dot does not
        // match a line feed, so the message has to be a single line that ends with the quoted
        // value.
        Assert.Matches($"^ragduel: {option} expects .*\"{System.Text.RegularExpressions.Regex.Escape(value)}\"$", error);
    }

    [Theory]
    [InlineData("--host")]
    [InlineData("--host", "0", "--map", "3", "--steps", "400", "--window", "800x600")]
    [InlineData("--join", "127.0.0.1", "--prefs", "p.json", "--screenshot", "s.png", "--after-frames", "20")]
    public void AWindow_PlaysOnline(params string[] args)
    {
        var (options, code, error) = Parse(args);
        // The message carries the exit code and error text, so a refused row shows why it was
        // refused.
        Assert.True(options is { Headless: false, IsOnline: true }, $"exit {code}: {error}");
    }

    /// <summary>
    /// The first string is the expected start of the message; the strings after it are gathered
    /// into args.
    /// </summary>
    [Theory]
    [InlineData("--host and --join exclude each other", "--headless", "--host", "--join", "127.0.0.1")]
    [InlineData("--join plays the host's set-up", "--join", "127.0.0.1", "--rounds", "3")]
    [InlineData("--host plays a duel of two players", "--host", "--one-player")]
    [InlineData("--join plays the match live", "--join", "127.0.0.1", "--scene", "game")]
    [InlineData("--window needs a window", "--headless", "--host", "--window", "800x600")]
    [InlineData("--join plays the host's set-up", "--headless", "--join", "127.0.0.1", "--map", "3")]
    [InlineData("--join plays the host's set-up", "--headless", "--join", "127.0.0.1", "--seed", "9")]
    [InlineData("--host plays a duel of two players", "--headless", "--host", "--ai-vs-ai")]
    [InlineData("--host plays a duel of two players", "--headless", "--host", "--survival")]
    [InlineData("--join plays the match live", "--headless", "--join", "127.0.0.1", "--scene", "game")]
    public void Contradictions_AreRefused(string start, params string[] args)
    {
        var (options, code, error) = Parse(args);
        Assert.Null(options);
        Assert.Equal(LaunchCommandLine.UsageError, code);
        Assert.StartsWith("ragduel: " + start, error);
        Assert.DoesNotContain('\n', error);
    }
}
