namespace Ragduel.Game.Build;

/// <summary>The scene values of a hurting weapon part: the health a hit takes and the four push factors.</summary>
/// <param name="Damage">Base health taken by a hit (a head takes 1/1.2 of it, a weak point 1/1.5, a limb half).</param>
/// <param name="Weapon">Push factor against another weapon part.</param>
/// <param name="Head">Push factor against a head.</param>
/// <param name="Limb">Push factor against a limb (the torso is pushed 1.5 times as hard as well).</param>
/// <param name="WeakPoint">Push factor against a weak point.</param>
public sealed record HitStrengths(float Damage, float Weapon, float Head, float Limb, float WeakPoint)
{
    /// <summary>A sword-like blade.</summary>
    public static readonly HitStrengths Blade = new(Damage: 0.2f, Weapon: 1f, Head: 1f, Limb: 1f, WeakPoint: 1f);
}
