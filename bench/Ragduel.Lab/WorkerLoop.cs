using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Ragduel.Lab;

/// <summary>
/// The worker process's side: reads rounds from standard input, one line each, plays each and answers with its
/// outcome's line; at the end of its input writes its peak memory and ends.
/// </summary>
public static class WorkerLoop
{
    /// <summary>The command word that makes the program a worker (not for people: the lab starts its workers with it).</summary>
    public const string Command = "worker";

    /// <summary>Serves rounds from <paramref name="input"/> to <paramref name="output"/>; <paramref name="args"/> are the words after the command.</summary>
    public static int Run(IReadOnlyList<string> args, TextReader input, TextWriter output)
    {
        int stepCap = LabOptions.DefaultStepCap;
        bool healthBar = false;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--health-bar") healthBar = true;
            else if (args[i] == "--max-steps-per-round" && i + 1 < args.Count) stepCap = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else throw new LabUsageException($"a worker takes --max-steps-per-round N and --health-bar, not \"{args[i]}\"");
        }
        while (input.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            output.WriteLine(OutcomeLine.Format(BoutPlayer.Play(OutcomeLine.ParseBout(line), stepCap, healthBar)));
            output.Flush();
        }
        using var self = Process.GetCurrentProcess();
        output.WriteLine(JsonSerializer.Serialize(new { peakWorkingSetBytes = self.PeakWorkingSet64 }));
        output.Flush();
        return 0;
    }
}
