namespace Ragduel.Game.Weapons;

/// <summary>When in the physics step a weapon's handling push happens, relative to reading the aim.</summary>
public enum HandlingOrder
{
    /// <summary>The push follows the aim read in the same step.</summary>
    Prompt,
    /// <summary>The push comes first and uses the aim left by the previous step.</summary>
    Lagged,
}
