using Ragduel.Desktop.Headless;

namespace Ragduel.Lab;

/// <summary>The lab's entry point.</summary>
internal static class LabMain
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == WorkerLoop.Command) return Worker(args[1..]);

        // Ctrl-C asks the workers to stop taking rounds; the ones under way finish, and everything finished is written.
        // A second Ctrl-C ends the program at once (the checkpoint still holds every round finished before it).
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            if (stop.IsCancellationRequested) return;
            e.Cancel = true;
            stop.Cancel();
        };
        var progress = ProgressLine.CanDrawOn(Console.Out) ? new ProgressLine(Console.Out) : null;
        return LabCommand.Run(args, Console.Out, Console.Error, stop.Token, progress);
    }

    /// <summary>A worker process: Ctrl-C is the lab's to handle (it stops sending rounds and closes this one's input).</summary>
    private static int Worker(string[] args)
    {
        Console.CancelKeyPress += (_, e) => e.Cancel = true;
        try
        {
            return WorkerLoop.Run(args, Console.In, Console.Out);
        }
        catch (LabUsageException ex)
        {
            Console.Error.WriteLine("ragduel-lab: " + ex.Message);
            return LabCommand.UsageError;
        }
    }
}
