namespace Ragduel.Game.Fighters.Computer;

/// <summary>
/// What the computer's level sets beside its decision weights: how late it sees, how well it aims, how well it
/// times its abilities, how much it minds the arena and how hard it presses. Each runs evenly from level 1 (gentle)
/// to level 9 (ruthless).
/// </summary>
public static class ComputerLevel
{
    public const int Lowest = 1, Highest = 9;

    /// <summary>Steps a level-1 computer sees behind: it steers at where the opponent was that long ago.</summary>
    public const int SlowestReactionSteps = 24;

    /// <summary>The widest aim error, in degrees, of a level-1 computer: each decision turns its aim by up to this.</summary>
    public const float WidestAimError = 35f;

    /// <summary>0 at level 1, rising evenly to 1 at level 9 (levels outside are held to the ends).</summary>
    public static float Rank(int level) => (Math.Clamp(level, Lowest, Highest) - Lowest) / (float)(Highest - Lowest);

    /// <summary>Steps between the opponent moving and the computer seeing it: 24 at level 1, 3 fewer a level, none at 9.</summary>
    public static int ReactionSteps(int level) => (int)MathF.Round(SlowestReactionSteps * Clumsiness(level));

    /// <summary>The largest aim error of a decision, in degrees: 35 at level 1, evenly less to none at level 9.</summary>
    public static float AimError(int level) => WidestAimError * Clumsiness(level);

    // 1 at level 1, 0 at level 9: the top levels differ in it as much as the bottom ones.
    private static float Clumsiness(int level) => 1f - Rank(level);

    /// <summary>The share of the releases a decision draws that wait for the ability to be ready, the opponent in
    /// reach and the aim on it, instead of going off at once: none at level 1, all at 9.</summary>
    public static float AbilitySkill(int level) => Rank(level);

    /// <summary>How strongly the computer minds the arena's lethal ground (the footwork's strength): 0 at level 1,
    /// 1 at 9.</summary>
    public static float ArenaSense(int level) => Rank(level);

    /// <summary>How hard the computer presses, 0..1: 0 at level 1, 1 at 9. It sets the chase's arm speed and how soon a
    /// long round turns the computer's idle, wandering and shielding moments into chasing.</summary>
    public static float Aggression(int level) => Rank(level);

    /// <summary>The share of the arm's speed the chase drags at: a tenth at level 1, 0.225 more at each level
    /// (0.55 at level 3), all of it from level 5 on.</summary>
    public static float ChaseSpeed(int level) => MathF.Min(1f, 0.1f + 1.8f * Aggression(level));

    /// <summary>
    /// The chance that an idle, wandering or shield decision is turned into a chase <paramref name="seconds"/> into a round:
    /// none for the first 10 s, then rising by the level's aggression to all of them 30 s in at level 9.
    /// </summary>
    public static float PressChance(int level, float seconds) =>
        Aggression(level) * Math.Clamp((seconds - PressAfterSeconds) / PressRampSeconds, 0f, 1f);

    /// <summary>Seconds into a round before the computer starts pressing harder.</summary>
    public const float PressAfterSeconds = 10f;

    /// <summary>Seconds over which the pressing rises to its full share.</summary>
    public const float PressRampSeconds = 20f;
}
