using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;

namespace Ragduel.Game.Fighters;

/// <summary>
/// The computer's side of <see cref="PlayerDirection"/>: the level's decision weights, the half-second decision and
/// the raw steering vector. The computer steers exactly as a person would, through the driver's steering vector.
/// </summary>
public static class ComputerOpponent
{
    /// <summary>Seconds between two decisions (and before the first).</summary>
    public const float DecisionInterval = 0.5f;

    /// <summary>Which decision a draw fell into.</summary>
    public enum Intent { Chase, Wander, Shield, Jump, Idle }

    /// <summary>Copies the level and computes the weights for it.</summary>
    public static void SetUp(PlayerDirection driver, int level)
    {
        driver.Level = level;
        driver.R_Cherche = 11 * level + 5;
        driver.R_Random = 3 * (9 - level);
        driver.R_Shield = 3 * level + 3;
        driver.R_Jump = 2 * level;
        driver.R_Ability = level * level + 15;
        driver.R_Rienfaire = 4 * (9 - level);
    }

    /// <summary>The band of a draw <paramref name="a"/> in 0..T−1: each band holds the values up to its running sum.</summary>
    public static Intent Band(PlayerDirection d, int a)
    {
        int sum = d.R_Cherche;
        if (a <= sum) return Intent.Chase;
        if (a <= (sum += d.R_Random)) return Intent.Wander;
        if (a <= (sum += d.R_Shield)) return Intent.Shield;
        if (a <= sum + d.R_Jump) return Intent.Jump;
        return Intent.Idle;
    }

    /// <summary>One decision of the full (human-style) mode.</summary>
    public static Intent DecideFull(PlayerDirection d, SeededRandom random)
    {
        if (d.Level < 4) { d.R_Ability = 1; d.R_Shield = 1; }
        else if (d.Level < 7) d.R_Shield = 1;
        int total = d.R_Cherche + d.R_Random + d.R_Shield + d.R_Jump + d.R_Rienfaire;
        int a = random.Range(0, total);
        d.PauseCherche = 1f;
        d.ability = 1f;
        var intent = Band(d, a);
        // A long round makes the computer press: by its aggression, idle, wandering and shielding moments become chases.
        if (d.Mind is { } pressing && intent is Intent.Wander or Intent.Idle or Intent.Shield
            && random.Value < ComputerLevel.PressChance(d.Level, pressing.Seconds)) intent = Intent.Chase;
        switch (intent)
        {
            case Intent.Chase:
                d.Devx = 0f; d.Devy = 0f;
                break;
            case Intent.Wander:
                d.Devx = random.Range(-1f, 1f);
                d.Devy = random.Range(-1f, 1f);
                d.PauseCherche = 0f;
                break;
            case Intent.Shield:
                d.Devy = -30f;
                random.Range(0, 2); // a coin flip is drawn and left unused, which keeps the draw sequence
                break;
            case Intent.Jump:
                d.Devy = 30f;
                random.Range(0, 2);
                break;
            case Intent.Idle:
                d.PauseCherche = 0f;
                break;
        }
        int b = random.Range(0, 100);
        bool release = intent == Intent.Chase && b <= d.R_Ability;
        if (d.Mind is { } mind)
        {
            mind.Chasing = intent == Intent.Chase;
            release = mind.Decide(random, release);
        }
        if (release) d.ability = 0f;
        return intent;
    }

    /// <summary>One decision of the simple mode (fighters without the human-style control).</summary>
    public static void DecideSimple(PlayerDirection d, SeededRandom random)
    {
        d.PowerWeapon = random.Range(0, 4);
        if (d.PowerWeapon != 2)
        {
            d.Devx = random.Range(-0.7f, 0.7f);
            d.Devy = random.Range(-0.7f, 0.7f);
        }
        else
        {
            d.Devx = 0f; d.Devy = 0f;
            d.direction = Vector2.Zero;
            d.AiSuivrePlayer = random.Range(0, 2);
        }
    }

    /// <summary>
    /// This step's steering, before the upward gate: the raw steering plus the decision's offset, normalised, times
    /// <see cref="PlayerDirection.ability"/>; a full-mode computer chasing its target steers through its
    /// <see cref="PlayerDirection.Mind"/>, which sees, aims and times its releases by its level and its weapon.
    /// </summary>
    public static Vector2 Steering(PlayerDirection d, GameObject? blueTorso, GameObject? redTorso, bool twoPlayerSurvival)
    {
        var offset = new Vector2(d.Devx, d.Devy);
        if (d.Mind is { } mind && d.PowerWeapon < 0 && d.Charge < 0 && Target(d, blueTorso, redTorso, twoPlayerSurvival) is { } target)
            return mind.Steer(d.Transform.Position.XY(), Finishing(d, target.Transform.Position.XY()), offset + Footwork(d, target)) * d.ability;
        return Mathf.Normalized(RawSteering(d, blueTorso, redTorso, twoPlayerSurvival) + offset) * d.ability;
    }

    /// <summary>The raw steering vector of this step, before the offset is added (the counters were already decreased).</summary>
    public static Vector2 RawSteering(PlayerDirection d, GameObject? blueTorso, GameObject? redTorso, bool twoPlayerSurvival)
    {
        if (d.PowerWeapon >= 0) return Vector2.Zero;
        if (d.Charge >= 0) return d.direction;
        if (Target(d, blueTorso, redTorso, twoPlayerSurvival) is not { } target) return d.direction;
        return Mathf.Normalized(target.Transform.Position.XY() - d.Transform.Position.XY()) + Footwork(d, target);
    }

    /// <summary>How far below an opponent hanging over lethal ground or the void the computer aims, at full arena sense.</summary>
    public const float FinishingDrop = 2f;

    /// <summary>
    /// Where to push an opponent whose torso is at <paramref name="opponent"/>: an opponent hanging over lethal ground or
    /// the void is pushed down, off its hold, the more the better the level knows the arena.
    /// </summary>
    public static Vector2 Finishing(PlayerDirection d, Vector2 opponent)
    {
        float sense = ComputerLevel.ArenaSense(d.Level);
        if (sense <= 0f || d.World is not { } world) return opponent;
        var arena = ArenaSense.Of(world);
        // A scene with nothing lethal in it (no arena built) is all void to the sense, and no reason to push down.
        if (arena.LethalPieces == 0 || !ArenaSense.IsUnsafe(arena.Below(opponent))) return opponent;
        return opponent - new Vector2(0f, FinishingDrop * sense);
    }

    /// <summary>The arena footwork's offset for the chase, as strong as the level's sense of the arena.</summary>
    private static Vector2 Footwork(PlayerDirection d, GameObject target) =>
        ArenaFootwork.Steer(d, target, ComputerLevel.ArenaSense(d.Level));

    /// <summary>The torso the computer chases: blue's, or in two-player survival the one its last draw chose; null
    /// when there is none (the previous steering is kept).</summary>
    private static GameObject? Target(PlayerDirection d, GameObject? blueTorso, GameObject? redTorso, bool twoPlayerSurvival)
    {
        if (!twoPlayerSurvival) return blueTorso;
        return d.AiSuivrePlayer switch { 0 => blueTorso, 1 => redTorso, _ => null };
    }
}
