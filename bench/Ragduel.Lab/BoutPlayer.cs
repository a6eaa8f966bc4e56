using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Lab;

/// <summary>
/// Plays one round of a study through the game's headless duel runner, in a world of its own that nothing else
/// touches, so that rounds can run side by side on several threads and give the same result as one after another.
/// </summary>
/// <remarks>
/// A world holds no state that another world can see (the game's few statics are per thread, the engine's caches
/// are concurrent and keyed by type), so one process plays as many worlds at once as it has worker threads.
/// </remarks>
public static class BoutPlayer
{
    /// <summary>Plays <paramref name="bout"/> at most <paramref name="stepCap"/> steps long and reports how it ended.</summary>
    /// <exception cref="InvalidOperationException">The runner stopped without a round (the game quit or got stuck).</exception>
    public static BoutOutcome Play(Bout bout, int stepCap, bool healthBar)
    {
        var options = new LaunchOptions
        {
            Headless = true,
            AiVsAi = true,
            Seed = bout.Seed,
            BlueLevel = bout.BlueLevel,
            RedLevel = bout.RedLevel,
            BlueWeapon = bout.BlueWeapon,
            RedWeapon = bout.RedWeapon,
            Map = bout.Map,
            HealthBar = healthBar,
            MaxStepsPerRound = stepCap,
        };
        // No sinks: the game's banner and service lines would only interleave across workers.
        var sinks = Array.Empty<ILogSink>();
        var world = WorldFactory.Create(options, new HostServices(new NullAudioOutput(), new HeadlessSystemServices(new Logger(sinks)),
            HeadlessRunner.ScreenWidth, HeadlessRunner.ScreenHeight, sinks));
        var report = new DuelRunner(world, rounds: 1, options.RoundStepCap) { Settings = options.Duel }.Run();
        if (report.Rounds.Count == 0)
            throw new InvalidOperationException($"round {bout.Index} (seed {bout.Seed}) did not end: {report.Unfinished}");
        var round = report.Rounds[0];
        return new BoutOutcome(bout.Index, bout.Seed, round.Winner, EndOf(world, round.Ended), round.Steps, round.Map, round.BlueWeapon,
            round.RedWeapon, report.Steps, report.StuckCount, report.ExceptionCount, report.FaultCount);
    }

    /// <summary>
    /// A lethal end is a fall when the object that judged it is an open kill zone, the void under an arena; the runner
    /// stops in the step the round ended, so that object still carries its mark.
    /// </summary>
    internal static BoutEnd EndOf(World world, RoundEnd end) => end switch
    {
        RoundEnd.Health => BoutEnd.Health,
        RoundEnd.Draw => BoutEnd.Draw,
        RoundEnd.Double => BoutEnd.Double,
        _ => world.FindObjectsOfType<endgame>(includeInactive: true).Any(e => e.STOP && e.GetComponent<Collider2D>() is { IsTrigger: true })
            ? BoutEnd.Fall : BoutEnd.Lethal,
    };
}
