namespace Ragduel.Game.Fighters.Combat;

/// <summary>
/// A weapon behaviour worn on the fighter's body instead of held (the boot, on the feet): a lethal object takes each
/// object carrying it for a part of its wearer, unless the object is on the wearer's passing weapon layer.
/// </summary>
public interface IWornWeapon
{
}
