namespace Ragduel.Game.Fighters.Computer;

/// <summary>What the computer may know of its weapon from outside: whether its ability would fire on a release.</summary>
/// <remarks>The weapon's behaviour gives it; the computer never looks at which weapon it holds.</remarks>
public interface IAbilityState
{
    /// <summary>True while a release would fire the ability (the ready sign above the fighter's head shows).</summary>
    bool AbilityReady { get; }
}
