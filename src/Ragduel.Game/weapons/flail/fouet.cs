using System.Numerics;
using Ragduel.Engine;

#pragma warning disable CS8981 // the game's own lower-case class name

namespace Ragduel.Game.Weapons.Flails;

/// <summary>
/// The whip: its tip follows the raw stick (a light touch, a light lash) and is pulled, with the cube of the
/// distance, toward a point 40 × the aim beyond the arm; its string bends through a midpoint. A release is seen but
/// does nothing.
/// </summary>
public sealed class fouet : StringWeapon
{
    /// <summary>How far beyond the arm the target lies, per unit of raw aim (a full stick is 0.25 long: 10 units).</summary>
    public const float TargetReach = 40f;

    /// <summary>The string's point count, read from the line at start.</summary>
    public int nbFilCoin;
    /// <summary>The target point the tip is pulled to.</summary>
    public Transform? PositionCible;

    protected override void SetUp()
    {
        base.SetUp();
        nbFilCoin = filDuYoyo?.PositionCount ?? 0;
        Require(PositionCible, "the whip's target point");
    }

    protected override void FixedUpdate()
    {
        CountStep();
        YoyoMoove = ReadRawAim();
        var arm = Bras!.Transform.Position.XY();
        PositionCible!.Position = new Vector3(arm + YoyoMoove * TargetReach, 0f);
        if (Cooldown <= 0) WeaponTrigger.Watch(YoyoMoove, timeFirsAtt, JoystickOnZero, ref PowerhitReady, ref directionChosen);
        NoteFree(Cooldown <= 0);
        FreeWhenSpent();
        PushEnd(1f);
        rb!.AddForce(Pull(PositionCible.Position.XY(), Transform.Position.XY()) * GameTime.FixedDeltaTime, ForceMode2D.Force);
        ShowReadyWhenFree();
        Brake();
    }

    /// <summary>The pull of the tip at <paramref name="tip"/> toward <paramref name="target"/>: the gap times its squared length.</summary>
    public static Vector2 Pull(Vector2 target, Vector2 tip)
    {
        var d = target - tip;
        return d * d.LengthSquared();
    }

    protected override void LateUpdate()
    {
        if (filDuYoyo is null || Bras is null) return;
        var tip = Transform.Position;
        var arm = Bras.Transform.Position;
        var middle = (tip + arm) / 2f;
        // The template's string has four points; any further ones stay at the origin, and with fewer only those there are set.
        for (int i = 0; i < nbFilCoin; i++)
            filDuYoyo.SetPosition(i, i switch { 0 => tip, 1 or 2 => middle, 3 => arm, _ => Vector3.Zero });
    }
}
