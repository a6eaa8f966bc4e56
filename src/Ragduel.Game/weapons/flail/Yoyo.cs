using Ragduel.Engine;
using Ragduel.Game.Weapons.Explosions;

namespace Ragduel.Game.Weapons.Flails;

/// <summary>
/// The yoyo, the striking end of the flail (see <see cref="FlailDefinition"/>): a spiked ball on a string that the normalised aim swings about; a release bursts it
/// into an explosion where it is, holds it still for 50 steps and frees it again 200 steps after the release.
/// </summary>
public sealed class Yoyo : StringWeapon
{
    public const int ReleaseCooldown = 200;
    /// <summary>The ball stays frozen while the cooldown is above this (the 50 steps after a release).</summary>
    public const int FrozenAbove = 150;
    public const int ReleasePower = 30;
    /// <summary>The push is this much stronger than the whip's.</summary>
    public const float PushFactor = 1.2f;

    /// <summary>The burst's look, shown on the ball.</summary>
    public GameObject? ExplosionYoyo;
    /// <summary>The explosion that is placed at the ball and set off.</summary>
    public GameObject? ExplosionYoyoCollider;
    /// <summary>The burst's sound.</summary>
    public AudioClip? PowerAbility;

    protected override void FixedUpdate()
    {
        DrawString();
        CountStep();
        ReadAim();
        YoyoMoove = direction;
        WatchTrigger(Cooldown <= 0);
        if (directionChosen) Burst();
        FreeWhenSpent();
        if (Cooldown > FrozenAbove) rb!.Constraints = RigidbodyConstraints2D.FreezeAll;
        else PushEnd(PushFactor);
        ShowReadyWhenFree();
        Brake();
    }

    private void DrawString()
    {
        if (filDuYoyo is null) return;
        filDuYoyo.SetPosition(0, Transform.Position);
        filDuYoyo.SetPosition(1, Bras!.Transform.Position);
    }

    private void Burst()
    {
        PlayOnce(PowerAbility);
        directionChosen = false;
        if (ExplosionYoyo is not null)
        {
            ExplosionYoyo.SetActive(false);
            ExplosionYoyo.SetActive(true);
        }
        if (ExplosionYoyoCollider is not null) BlastKit.SetOff(ExplosionYoyoCollider, Transform.Position.XY());
        yoyoPower = ReleasePower;
        Cooldown = ReleaseCooldown;
        if (ImageIsReady is not null) ImageIsReady.Color = WeaponColors.UsedGrey;
    }
}
