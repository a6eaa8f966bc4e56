using Ragduel.Game.Weapons;
namespace Ragduel.Game.Weapons;

/// <summary>The scene values of a hurting weapon part: the health a hit takes and the four push factors.</summary>
/// <param name="Damage">Base health taken by a hit (a head takes 1/1.2 of it, a weak point 1/1.5, a limb half).</param>
/// <param name="Weapon">Push factor against another weapon part.</param>
/// <param name="Head">Push factor against a head.</param>
/// <param name="Limb">Push factor against a limb (the torso is pushed 1.5 times as hard as well).</param>
/// <param name="WeakPoint">Push factor against a weak point.</param>
public sealed record HitStrengths(float Damage, float Weapon, float Head, float Limb, float WeakPoint)
{
    /// <summary>A sword-like blade.</summary>
    /// <remarks>A blade that rakes a ragdoll starts many contacts in a few steps, and the contacts of the 6th to 10th
    /// step after a push all take health: at 0.04 a full bar lasts a few seconds of close fighting between two
    /// level-9 computer fighters, and clearly longer between people. The push factors knock a 0.6 kg head back by about
    /// 2 to 6 m/s and a 0.35 kg sword by up to 4.5 m/s.</remarks>
    public static readonly HitStrengths Blade = new(Damage: 0.04f, Weapon: 1f, Head: 1f, Limb: 1f, WeakPoint: 1f);
}
