using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Teleport;

#pragma warning disable CS8981 // the game's own lower-case class name
/// <summary>
/// The thrown knife's carrier: colliders off at step 1, the fighter moved at step 8 to half as far again beyond the
/// knife as the knife is from the torso, colliders back at step 15. The thrown knife itself stays solid.
/// </summary>
public sealed class teleportKnife : TeleportCarrier
{
    /// <summary>The name of the thrown knife's object, whose collider stays on and whose contacts never end a round.</summary>
    public const string SliceName = "Slice Teleportation";

    public override int SwitchOffAt => 1;
    public override int MoveAt => 8;
    public override int RestoreAt => 15;
    public override float Reach => 0.5f;

    protected override bool SparesOwn(GameObject go) => go.Name == SliceName;
}
#pragma warning restore CS8981
