using Ragduel.Engine;

namespace Ragduel.Game.Markers;

/// <summary>Marks a red-side accessory object: a menu preview or the accessory worn by the red fighter.</summary>
public sealed class SkinRouge : Behaviour
{
    /// <summary>Accessory number 0..29, as the menu counts them.</summary>
    public int num;
    /// <summary>Bit of the unlock mask that unlocks this accessory.</summary>
    public int UnlockNum;
    /// <summary>Unlocked; false until worked out from the mask.</summary>
    public bool Accessible;
}
