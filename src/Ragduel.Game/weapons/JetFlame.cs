using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// The look of a gas jet while it burns: it points away from its weapon's heading and flickers. Drawn along the
/// object's local up axis from its origin.
/// </summary>
public sealed class JetFlame : Behaviour
{
    /// <summary>The weapon whose heading the jet pushes along; without one the jet keeps its own rotation.</summary>
    public SwordTypeWeapon? Owner;

    protected override void LateUpdate()
    {
        if (Owner is not null && Owner.Powerhit.LengthSquared() > 0f)
        {
            var back = -Owner.Powerhit;
            Transform.Rotation = MathF.Atan2(back.Y, back.X) * Mathf.Rad2Deg - 90f;
        }
        // A flicker from the frame count rather than the random source: drawing must not change the game's draws.
        long frame = World.Time.FrameCount;
        float flicker = 0.85f + 0.15f * MathF.Sin(frame * 1.9f) + 0.08f * MathF.Sin(frame * 4.7f);
        Transform.LocalScale = new Vector3(1f, flicker, 1f);
    }
}
