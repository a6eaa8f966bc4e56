using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Explosions;

/// <summary>Switches its effect on each time the explosion (or effect) carrying it is enabled.</summary>
public sealed class BombEffector : Behaviour
{
    /// <summary>The effect to activate, such as the blast's knock-back zone.</summary>
    public GameObject? Effet;

    protected override void OnEnable() => Effet?.SetActive(true);
}
