using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// Draws the one ready sign of a weapon without a gauge: the line above the fighter's head is whole, in the side's
/// colour, while the weapon's ability can fire, and shows only its dark track while it cannot. It only draws, so it
/// never changes the fight.
/// </summary>
public sealed class ReadySign : Behaviour
{
    /// <summary>The weapon whose <see cref="Weapons.Weapon.AbilityReady"/> is shown.</summary>
    public Weapon? Weapon;
    /// <summary>The sign's line; its second point is (0, full gauge) when ready, else at its start.</summary>
    public LineRenderer? Line;

    protected override void Start() => Draw();

    protected override void LateUpdate() => Draw();

    private void Draw()
    {
        if (Weapon is null || Line is null) return;
        Line.SetPosition(1, new Vector3(0f, Weapon.AbilityReady ? RechargeGauge.Full : 0f, 0f));
    }
}
