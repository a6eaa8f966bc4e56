using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Marks a red-side accessory object (menu preview or the accessory worn by the red fighter).</summary>
public sealed class SkinRouge : Behaviour
{
    /// <summary>Accessory number 0..29.</summary>
    public int num;
    /// <summary>Bit of the unlock mask that unlocks it.</summary>
    public int UnlockNum;
    /// <summary>Unlocked; false until computed from the mask.</summary>
    public bool Accessible;
}
