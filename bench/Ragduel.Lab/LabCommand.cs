using System.Diagnostics;
using Ragduel.Desktop.Headless;

namespace Ragduel.Lab;

/// <summary>
/// Runs the studies the command line names: plays the rounds not yet finished over the workers, keeps each one in
/// the checkpoint as it comes, and writes the JSON results, the Markdown summary and the heat map of each study.
/// </summary>
/// <remarks>Exit codes: 0 done, 1 stopped early (Ctrl-C) or a round failed, 2 a usage error, as one line on standard error.</remarks>
public static class LabCommand
{
    public const int Done = 0, Stopped = 1, UsageError = 2;

    /// <summary>Runs <paramref name="args"/>; <paramref name="stop"/> ends the run cleanly, keeping what finished.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, CancellationToken stop, ProgressLine? progress = null)
    {
        LabOptions options;
        try
        {
            options = LabOptions.Parse(args);
            if (options.Help)
            {
                stdout.WriteLine(LabOptions.Usage);
                return Done;
            }
            Directory.CreateDirectory(options.Out);
        }
        catch (Exception ex) when (ex is LabUsageException or IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine("ragduel-lab: " + ex.Message);
            return UsageError;
        }

        foreach (var kind in options.Studies)
        {
            int code = RunStudy(StudyPlan.Of(kind, options.SettingsFor(kind)), options, stdout, stderr, stop, progress);
            if (code != Done) return code;
        }
        return Done;
    }

    private static int RunStudy(StudyPlan plan, LabOptions options, TextWriter stdout, TextWriter stderr, CancellationToken stop, ProgressLine? progress)
    {
        string checkpointPath = Checkpoint.PathFor(options.Out, plan);
        Dictionary<int, BoutOutcome> done;
        Checkpoint checkpoint;
        try
        {
            done = options.Resume ? Checkpoint.Load(checkpointPath, plan) : new Dictionary<int, BoutOutcome>();
            checkpoint = options.Resume && File.Exists(checkpointPath) ? Checkpoint.Continue(checkpointPath) : Checkpoint.Start(checkpointPath, plan);
        }
        catch (Exception ex) when (ex is LabUsageException or IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine("ragduel-lab: " + ex.Message);
            return UsageError;
        }

        var todo = plan.Bouts.Where(b => !done.ContainsKey(b.Index)).ToArray();
        int found = done.Count, played = 0;
        long steps = 0;
        var settings = plan.Settings;
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        Exception? failure = null;
        var children = new List<ChildPlayer>();
        using (checkpoint)
        {
            try
            {
                WorkerPool.RunPlayers(todo, options.Jobs, _ => OpenPlayer(options, settings, children), o =>
                {
                    checkpoint.Add(o);
                    done[o.Index] = o;
                    played++;
                    steps += o.StepsRun;
                    progress?.Show(done.Count, plan.Bouts.Count, $"{plan.Name} rounds, {TimeLeft(clock.Elapsed, played, todo.Length - played)}");
                }, stop);
            }
            catch (AggregateException ex)
            {
                failure = ex.InnerException ?? ex;
            }
        }
        progress?.Finish();
        process.Refresh();
        var measure = new RunMeasure(options.Jobs, played, clock.Elapsed.TotalSeconds, steps, process.PeakWorkingSet64,
            (process.TotalProcessorTime - cpuBefore).TotalSeconds, options.Processes ? children.Select(c => c.PeakWorkingSetBytes).DefaultIfEmpty().Max() : null);

        var table = new StudyTable(plan, done);
        // A run that only rewrote the files measured nothing; it says nothing rather than a zero over earlier figures.
        var measured = played > 0 ? measure : null;
        string basePath = Path.Combine(options.Out, plan.Name);
        try
        {
            File.WriteAllText(basePath + ".json", ResultsFile.Json(table, measured));
            File.WriteAllText(basePath + ".md", SummaryFile.Markdown(table, measured));
            HeatMapFile.Write(table, basePath + ".png");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"ragduel-lab: could not write the {plan.Name} results to \"{options.Out}\": {ex.Message}");
            return Stopped;
        }

        stdout.WriteLine($"ragduel-lab: {plan.Name}: {table.Played} of {plan.Bouts.Count} rounds ({found} from the checkpoint), " +
            $"{played} played in {measure.WallSeconds:0.0} s on {options.Jobs} job{(options.Jobs == 1 ? "" : "s")} ({(options.Processes ? "processes" : "threads")}), " +
            $"{measure.StepsPerSecond:0} steps/s; {basePath}.md");
        if (failure is not null)
        {
            stderr.WriteLine($"ragduel-lab: a {plan.Name} round failed: {failure.Message}");
            return Stopped;
        }
        if (!table.Complete)
        {
            stderr.WriteLine($"ragduel-lab: stopped with {plan.Bouts.Count - table.Played} {plan.Name} rounds left; run again with --resume to play them");
            return Stopped;
        }
        return Done;
    }

    /// <summary>A worker's player: a process of its own (kept in <paramref name="children"/> for its memory figure), or this process.</summary>
    private static IRoundPlayer<Bout, BoutOutcome> OpenPlayer(LabOptions options, StudySettings settings, List<ChildPlayer> children)
    {
        if (!options.Processes) return new InProcessPlayer<Bout, BoutOutcome>(b => BoutPlayer.Play(b, settings.StepCap, settings.HealthBar));
        var child = new ChildPlayer(settings.StepCap, settings.HealthBar);
        lock (children) children.Add(child);
        return child;
    }

    /// <summary>"about 3 min left", from the pace of the rounds this run has played.</summary>
    public static string TimeLeft(TimeSpan elapsed, int played, int left)
    {
        if (left <= 0) return "done";
        if (played == 0) return "estimating";
        double seconds = elapsed.TotalSeconds / played * left;
        return seconds < 90 ? $"about {Math.Ceiling(seconds):0} s left" : seconds < 5400 ? $"about {Math.Round(seconds / 60):0} min left" : $"about {seconds / 3600:0.0} h left";
    }
}
