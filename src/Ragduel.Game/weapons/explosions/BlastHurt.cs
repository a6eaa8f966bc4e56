using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons.Explosions;

/// <summary>
/// The health a blast takes: the first part of the other fighter it overlaps loses the bar what a hit on that part
/// takes (a head, a limb or a weak point), once per blast however many parts it covers.
/// </summary>
/// <remarks>
/// The blast's area is a trigger, which the hit resolution beside it never hears from; that hit resolution is kept for
/// what the fight scene wires into it: the other side's bar, the owner's side and the strengths.
/// </remarks>
public sealed class BlastHurt : Behaviour
{
    /// <summary>The wired hit resolution whose bar and damage this blast uses.</summary>
    public CollisionWeapon? Hit;
    /// <summary>This blast has taken its health.</summary>
    public bool Spent;

    protected override void OnEnable() => Spent = false;

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other.GameObject);

    /// <summary>Takes the blast's health from the bar when <paramref name="part"/> is a part of the other fighter.</summary>
    internal void Touch(GameObject part)
    {
        if (Spent || Hit?.AutreJoueur is not { } bar) return;
        if (!CollisionWeapon.Reacts(Hit.BlueObject, Hit.RedObject, part.Layer)) return;
        float damage = CollisionWeapon.Damage(part.Tag, Hit.DAMAGE);
        if (damage <= 0f) return;
        bar.Hp -= damage;
        Spent = true;
    }
}
