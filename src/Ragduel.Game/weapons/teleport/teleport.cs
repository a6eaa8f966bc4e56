using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons.Teleport;

#pragma warning disable CS8981 // the game's own lower-case class name
/// <summary>
/// The teleport orb's carrier: after flying 32 steps it switches the fighter's colliders off, moves it a tenth as far
/// again beyond the orb as the orb is from the torso on the next step, and gives the colliders back on the one after.
/// Objects with a lifetime of their own (the fighter's shield bubble, a thrown crate) are left alone.
/// </summary>
public sealed class teleport : TeleportCarrier
{
    public override int SwitchOffAt => 33;
    public override int MoveAt => 34;
    public override int RestoreAt => 35;
    public override float Reach => 0.1f;

    protected override bool SparesOwn(GameObject go) => go.GetComponent<DestroyInTime>() is not null;
}
#pragma warning restore CS8981
