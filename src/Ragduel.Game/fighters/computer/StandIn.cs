namespace Ragduel.Game.Fighters.Computer;

/// <summary>A fighter put against the computer that nobody steers, to measure the computer against a fixed habit.</summary>
public enum StandIn
{
    /// <summary>No stand-in: the side is steered by a person or by the computer.</summary>
    None,
    /// <summary>The stick is never touched.</summary>
    Idle,
    /// <summary>The stick is held straight down all the time, raising the shield bubble again and again.</summary>
    Shield,
}
