namespace Ragduel.Desktop.CommandLine;

/// <summary>What the command line asks for: a run with <see cref="Options"/>, or an exit with <see cref="ExitCode"/> (help, version, usage error).</summary>
internal readonly record struct LaunchParse(LaunchOptions? Options, int ExitCode)
{
    public static LaunchParse Launch(LaunchOptions options) => new(options, 0);
    public static LaunchParse Exit(int code) => new(null, code);
}
