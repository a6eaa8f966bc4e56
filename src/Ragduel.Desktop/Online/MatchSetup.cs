using Ragduel.Desktop.CommandLine;

namespace Ragduel.Desktop.Online;

/// <summary>
/// What the host decides for both machines: the seed, the arena, the weapons, the options, how long the match lasts
/// and the input delay. The guest builds its world from this alone, so the two worlds start the same.
/// </summary>
public sealed record MatchSetup
{
    public ulong Seed { get; init; } = LaunchOptions.DefaultSeed;
    public int? Map { get; init; }
    public int? BlueWeapon { get; init; }
    public int? RedWeapon { get; init; }
    public bool HealthBar { get; init; }
    public int Rounds { get; init; } = LaunchOptions.DefaultRounds;
    public int MaxStepsPerRound { get; init; } = LaunchOptions.DefaultMaxStepsPerRound;
    /// <summary>The match ends after this many steps even with rounds left (null: no limit).</summary>
    public long? Steps { get; init; }
    /// <summary>Steps between reading a player's stick and the step it steers.</summary>
    public int InputDelay { get; init; }

    /// <summary>Longest input delay: beyond it the stick would feel dead.</summary>
    public const int MaxInputDelay = 25;

    /// <summary>The host's set-up from its command line.</summary>
    public static MatchSetup From(LaunchOptions o, int inputDelay) => new()
    {
        Seed = o.Seed, Map = o.Map, BlueWeapon = o.BlueWeapon, RedWeapon = o.RedWeapon, HealthBar = o.HealthBar,
        Rounds = o.Rounds ?? LaunchOptions.DefaultRounds, MaxStepsPerRound = o.RoundStepCap, Steps = o.Steps, InputDelay = inputDelay,
    };

    /// <summary>
    /// The launch options of this machine's world: a two-player duel of the set-up; <paramref name="local"/> gives only
    /// what stays on this machine (where to record, where to write the report).
    /// </summary>
    public LaunchOptions Options(LaunchOptions local) => new()
    {
        Headless = local.Headless, RecordPath = local.RecordPath, ReportPath = local.ReportPath,
        Seed = Seed, Map = Map, BlueWeapon = BlueWeapon, RedWeapon = RedWeapon, HealthBar = HealthBar,
        Rounds = Rounds, MaxStepsPerRound = MaxStepsPerRound, Steps = Steps,
    };

    public void Write(WireWriter w)
    {
        w.Reset().Byte((byte)PacketKind.Start).UInt64(Seed).Byte(Small(Map)).Byte(Small(BlueWeapon)).Byte(Small(RedWeapon))
            .Byte(HealthBar ? (byte)1 : (byte)0).UInt16((ushort)Rounds).Int32(MaxStepsPerRound).Int64(Steps ?? -1).Byte((byte)InputDelay);
    }

    /// <summary>The set-up in <paramref name="data"/>, or null when it is malformed or out of range.</summary>
    public static MatchSetup? Parse(ReadOnlySpan<byte> data)
    {
        var r = new WireReader(data);
        if (!r.Byte(out byte kind) || kind != (byte)PacketKind.Start) return null;
        if (!r.UInt64(out ulong seed) || !r.Byte(out byte map) || !r.Byte(out byte blue) || !r.Byte(out byte red) || !r.Byte(out byte bar)
            || !r.UInt16(out ushort rounds) || !r.Int32(out int cap) || !r.Int64(out long steps) || !r.Byte(out byte delay) || !r.AtEnd) return null;
        // The same ranges as the command line's: a host cannot make the guest build what its own command line refuses.
        if (!InRange(map) || !InRange(blue) || !InRange(red) || bar > 1 || rounds < 1 || cap < 1 || steps < -1 || delay is 0 or > MaxInputDelay) return null;
        return new MatchSetup
        {
            Seed = seed, Map = Unsmall(map), BlueWeapon = Unsmall(blue), RedWeapon = Unsmall(red), HealthBar = bar == 1,
            Rounds = rounds, MaxStepsPerRound = cap, Steps = steps < 0 ? null : steps, InputDelay = delay,
        };
    }

    private const byte Unset = 255;
    private static byte Small(int? value) => value is { } v ? (byte)v : Unset;
    private static int? Unsmall(byte value) => value == Unset ? null : value;
    private static bool InRange(byte value) => value == Unset || value <= 31;
}
