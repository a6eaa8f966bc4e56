using Ragduel.Game;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Window;

namespace Ragduel.Desktop.CommandLine;

/// <summary>How the program was asked to run; the defaults are those of a plain start.</summary>
public sealed record LaunchOptions
{
    /// <summary>The seed used when none is given: a fixed one, so that two plain runs repeat each other.</summary>
    public const ulong DefaultSeed = 1;

    /// <summary>Physics steps a headless run makes when --steps is not given.</summary>
    public const long DefaultHeadlessSteps = 3000;

    /// <summary>Rounds a headless duel plays when --rounds is not given.</summary>
    public const int DefaultRounds = 10;

    /// <summary>Physics steps after which a round still running counts as a draw, when --max-steps-per-round is not given.</summary>
    public const int DefaultMaxStepsPerRound = 3000;

    /// <summary>No window, GPU or audio; steps the scene as fast as possible.</summary>
    public bool Headless { get; init; }
    /// <summary>Physics steps to run before exiting; null runs until closed (windowed) or <see cref="DefaultHeadlessSteps"/> (headless).</summary>
    public long? Steps { get; init; }
    public ulong Seed { get; init; } = DefaultSeed;
    /// <summary>Name of the scene to start in; null for build index 0.</summary>
    public string? Scene { get; init; }
    /// <summary>The preferences file; null for the default place.</summary>
    public string? PrefsPath { get; init; }
    /// <summary>An input recording to replay instead of reading the devices.</summary>
    public string? InputPath { get; init; }
    /// <summary>Where to record the input of this run.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Where to save a PNG of frame <see cref="AfterFrames"/> before exiting (windowed only).</summary>
    public string? ScreenshotPath { get; init; }
    public int AfterFrames { get; init; } = 60;
    /// <summary>How many drawn frames in a row the screenshot saves (1: just the one).</summary>
    public int ShotCount { get; init; } = 1;
    /// <summary>Where to write the JSON run report at exit.</summary>
    public string? ReportPath { get; init; }
    /// <summary>Windowed: the game's log lines go to the console as well as to the log file.</summary>
    public bool Verbose { get; init; }
    /// <summary>Windowed: the drawing area's size in pixels at start; null for the default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    /// <summary>The window's anti-aliasing for this run; null for the stored setting.</summary>
    public AntiAliasMode? AntiAlias { get; init; }


    /// <summary>A person plays the blue fighter against the computer.</summary>
    public bool OnePlayer { get; init; }
    /// <summary>The computer's level 1..9 (null: the game's default).</summary>
    public int? AiLevel { get; init; }
    /// <summary>The arena's map number 0..31, 21 drawing one at random (null: the game's default).</summary>
    public int? Map { get; init; }
    /// <summary>The computer drives both fighters.</summary>
    public bool AiVsAi { get; init; }
    /// <summary>The blue computer's own level 1..9.</summary>
    public int? BlueLevel { get; init; }
    /// <summary>The red computer's own level 1..9.</summary>
    public int? RedLevel { get; init; }
    /// <summary>With <see cref="AiVsAi"/>: the blue fighter nobody steers, idle or holding its shield; null: the computer's.</summary>
    public StandIn? BlueInput { get; init; }
    /// <summary>Rounds a duel plays before the program exits (headless default: <see cref="DefaultRounds"/>; windowed: endless).</summary>
    public int? Rounds { get; init; }
    /// <summary>Physics steps after which a round counts as a draw and the fight restarts (default: <see cref="DefaultMaxStepsPerRound"/>).</summary>
    public int? MaxStepsPerRound { get; init; }
    /// <summary>The blue fighter's weapon number 0..31, 0 drawing one at random.</summary>
    public int? BlueWeapon { get; init; }
    /// <summary>The red fighter's weapon number 0..31, 0 drawing one at random.</summary>
    public int? RedWeapon { get; init; }
    /// <summary>Rounds are also lost when a fighter's health bar runs out.</summary>
    public bool HealthBar { get; init; }

    /// <summary>Host an online match on this port (0: any free one).</summary>
    public int? HostPort { get; init; }
    /// <summary>Join the online match hosted here.</summary>
    public System.Net.IPEndPoint? JoinAddress { get; init; }
    /// <summary>An online match, hosted or joined.</summary>
    public bool IsOnline => HostPort is not null || JoinAddress is not null;

    /// <summary>A survival run.</summary>
    public bool Survival { get; init; }
    /// <summary>Survival with two players on the same team.</summary>
    public bool TwoPlayer { get; init; }
    /// <summary>A survival run's step limit.</summary>
    public long? MaxSteps { get; init; }

    /// <summary>The survival run's settings, or null without --survival; headless, the computer steers.</summary>
    public SurvivalSettings? SurvivalRun => Survival
        ? new SurvivalSettings { TwoPlayers = TwoPlayer, Computer = Headless || BlueLevel is not null, Level = BlueLevel ?? AiLevel ?? 5 }
        : null;

    /// <summary>Steps a headless run makes.</summary>
    public long HeadlessSteps => Steps ?? DefaultHeadlessSteps;

    /// <summary>True when any duel option is given: the program starts straight into the fight scene.</summary>
    public bool IsDuel => !Survival && (
        OnePlayer || AiVsAi || HealthBar || AiLevel is not null || Map is not null || BlueLevel is not null || RedLevel is not null
        || Rounds is not null || MaxStepsPerRound is not null || BlueWeapon is not null || RedWeapon is not null || BlueInput is not null);

    /// <summary>The duel's settings for the state holder, or null when no duel option is given.</summary>
    public DuelSettings? Duel => IsDuel
        ? new DuelSettings
        {
            OnePlayer = OnePlayer, AiVsAi = AiVsAi, AiLevel = AiLevel, BlueLevel = BlueLevel, RedLevel = RedLevel,
            Map = Map, BlueWeapon = BlueWeapon, RedWeapon = RedWeapon, BlueStandIn = BlueInput ?? StandIn.None,
            // An arena played only with health bars has nothing else that ends a round: choosing it turns them on, as the menu does.
            HealthBar = HealthBar || (Map is { } map && ArenaTable.PlayedOnlyWithHealthBars(map)),
        }
        : null;

    /// <summary>Rounds a duel plays: the option, else <see cref="DefaultRounds"/> headless and no limit in a window.</summary>
    public int? RoundsToPlay => Rounds ?? (Headless ? DefaultRounds : null);

    /// <summary>The round length cap in physics steps.</summary>
    public int RoundStepCap => MaxStepsPerRound ?? DefaultMaxStepsPerRound;
}
