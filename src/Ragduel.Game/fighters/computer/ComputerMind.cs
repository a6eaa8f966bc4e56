using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Computer;

/// <summary>
/// The computer's sense of its weapon and of its opponent between two decisions: where it sees the opponent (late,
/// by its level), where it aims (off by its level's error, ahead of a moving opponent for a projectile) and when a
/// release it decided on is worth letting go.
/// </summary>
/// <remarks>
/// A decision that draws a release either lets go at once (the level's unskilled share) or hands the release to
/// this mind, which keeps it until the ability is ready, the opponent is within its reach and the aim has rested on
/// it for <see cref="AimSteps"/> steps; so a skilled computer does not waste a cooldown on an opponent out of
/// reach, nor fire a shock wave along a stale aim.
/// </remarks>
public sealed class ComputerMind
{
    /// <summary>Steps the aim rests on the opponent before a judged release, so that the weapon has turned to it.</summary>
    public const int AimSteps = 10;

    /// <summary>Steps over which the opponent's speed is read, for leading a shot.</summary>
    public const int VelocityWindow = 5;

    /// <summary>Within its fight range, the computer's arm moves at this share of its speed: it holds its distance
    /// and keeps its aim.</summary>
    public const float HoldShare = 0.2f;

    /// <summary>The longest time, in seconds, a shot is led ahead of its target.</summary>
    public const float LongestLead = 1f;

    private const float Gravity = 9.81f;

    private readonly Vector2[] _seen = new Vector2[ComputerLevel.SlowestReactionSteps + VelocityWindow + 1];
    private int _head;
    private int _seenCount;
    private int _aimLeft = -1;
    private float _aimError;

    public ComputerMind(int level) => Level = level;

    /// <summary>The computer's level, 1..9.</summary>
    public int Level { get; }

    /// <summary>How the weapon in hand is used; a blade until the weapon's mount says otherwise.</summary>
    public WeaponSense Sense { get; private set; } = WeaponSense.Blade;

    /// <summary>The weapon's readiness, when the weapon gives one.</summary>
    public IAbilityState? Ability { get; private set; }

    /// <summary>The latest decision was a chase: only a chase aims, holds its distance and lets a judged release go.</summary>
    public bool Chasing { get; set; }

    /// <summary>A release decided on, waiting for its moment.</summary>
    public bool WantsRelease { get; private set; }

    /// <summary>True while the aim rests on the opponent before a judged release.</summary>
    public bool Aiming => _aimLeft >= 0;

    /// <summary>Physics steps this mind has steered (the round's age, since a round builds its fighters afresh).</summary>
    public int Steps { get; private set; }

    /// <summary>The seconds of the round this mind has steered.</summary>
    public float Seconds => Steps * GameTime.FixedDeltaTime;

    /// <summary>How much of the level's aim error and reaction delay is left: all of it early in a round, less as a
    /// long round makes the computer press (<see cref="ComputerLevel.PressChance"/>), so that a long round sharpens it.</summary>
    public float Sloppiness => 1f - ComputerLevel.PressChance(Level, Seconds);

    private int Late => (int)MathF.Round(ComputerLevel.ReactionSteps(Level) * Sloppiness);

    /// <summary>Takes the weapon's entry and readiness (from the weapon's mount).</summary>
    public void Arm(WeaponSense sense, IAbilityState? ability)
    {
        Sense = sense;
        Ability = ability;
    }

    /// <summary>
    /// A new decision: draws its aim error and, when it drew a release (<paramref name="releaseDrawn"/>), decides
    /// whether this mind times it. Returns true when the release is to go off at once, as drawn.
    /// </summary>
    /// <remarks>A long round makes a chase want a release anyway, as often as the level presses
    /// (<see cref="ComputerLevel.PressChance"/>): the abilities break a clinch that pushing alone cannot.</remarks>
    public bool Decide(SeededRandom random, bool releaseDrawn)
    {
        _aimError = random.Range(-1f, 1f) * ComputerLevel.AimError(Level) * Sloppiness * Mathf.Deg2Rad;
        if (!releaseDrawn)
        {
            if (Chasing && random.Value < ComputerLevel.PressChance(Level, Seconds)) WantsRelease = true;
            return false;
        }
        if (random.Value >= ComputerLevel.AbilitySkill(Level)) return true;
        WantsRelease = true;
        return false;
    }

    /// <summary>True when a release now is worth it, the opponent's torso <paramref name="distance"/> from the hand.</summary>
    public bool InReach(float distance) => distance <= Sense.ReleaseRange && Ability?.AbilityReady != false;

    /// <summary>
    /// This step's steering from the weapon hand at <paramref name="self"/> toward an opponent whose torso is at
    /// <paramref name="opponent"/>, with the decision's and the footwork's <paramref name="offset"/> (added to the unit
    /// chase; an aim at the opponent goes without it); a zero vector is a release. Outside
    /// a chase (<see cref="Chasing"/>) it only sees late and aims off, and a judged release waits.
    /// </summary>
    public Vector2 Steer(Vector2 self, Vector2 opponent, Vector2 offset)
    {
        bool chasing = Chasing;
        Steps++;
        Observe(opponent);
        var seen = SeenAgo(Late);
        var to = seen - self;
        float distance = to.Length();

        if (WantsRelease && chasing && !Aiming && InReach(distance)) _aimLeft = AimSteps;
        if (Aiming)
        {
            if (!chasing || !InReach(distance)) _aimLeft = -1;
            else if (_aimLeft-- == 0)
            {
                WantsRelease = false;
                return Vector2.Zero;
            }
            else return Mathf.Normalized(Turn(AimPoint(self, seen, distance) - self));
        }

        var steer = Mathf.Normalized(Mathf.Normalized(Turn(to)) + offset);
        if (chasing && Sense.KeepsDistance && distance < Sense.FightRange) steer *= HoldShare;
        else if (chasing) steer *= ComputerLevel.ChaseSpeed(Level);
        return steer;
    }

    /// <summary>Where to aim at an opponent seen at <paramref name="seen"/>: ahead of it by the projectile's flight
    /// time, and above it by the fall over that time for a throw.</summary>
    private Vector2 AimPoint(Vector2 self, Vector2 seen, float distance)
    {
        if (!Sense.Leads) return seen;
        float flight = MathF.Min(distance / Sense.ProjectileSpeed, LongestLead);
        var ahead = seen + SeenVelocity() * flight;
        if (Sense.Use == WeaponUse.Throw) ahead.Y += 0.5f * Gravity * flight * flight;
        return ahead;
    }

    private Vector2 Turn(Vector2 v)
    {
        if (_aimError == 0f) return v;
        float c = MathF.Cos(_aimError), s = MathF.Sin(_aimError);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private void Observe(Vector2 opponent)
    {
        _head = (_head + 1) % _seen.Length;
        _seen[_head] = opponent;
        if (_seenCount < _seen.Length) _seenCount++;
    }

    private Vector2 SeenAgo(int steps)
    {
        steps = Math.Min(steps, _seenCount - 1);
        return _seen[(_head - steps + _seen.Length) % _seen.Length];
    }

    private Vector2 SeenVelocity()
    {
        int late = Late;
        int window = Math.Min(VelocityWindow, _seenCount - 1 - Math.Min(late, _seenCount - 1));
        if (window <= 0) return Vector2.Zero;
        return (SeenAgo(late) - SeenAgo(late + window)) / (window * GameTime.FixedDeltaTime);
    }
}
