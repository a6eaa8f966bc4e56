using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// The weapons whose ability is freed by a counted-down <see cref="Cooldown"/> and shown by one indicator light: what
/// their physics steps share (counting the step, the lagged push, keeping the last aim, colouring the light).
/// </summary>
/// <remarks>Each weapon composes these in its own step, in its own order, and keys its ability's phases to the cooldown.</remarks>
public abstract class CooldownWeapon : Weapon
{
    /// <summary>Steps left until the ability is free again; counted down every step, allowed to go negative.</summary>
    public int Cooldown;
    /// <summary>The last non-zero aim; the ability goes along it.</summary>
    public Vector2 Power;
    /// <summary>The ability indicator.</summary>
    public SpriteRenderer? symboleUlt;

    /// <summary>The counters advanced at the top of each step: the warm-up and the cooldown.</summary>
    protected void CountStep()
    {
        timeFirsAtt++;
        Cooldown--;
    }

    /// <summary>Pushes <paramref name="pushed"/> with the previous step's aim, then reads this step's aim and keeps it in <see cref="Power"/> when it is not zero.</summary>
    protected void AimLagged(Rigidbody2D? pushed)
    {
        AimAndPush(HandlingOrder.Lagged, pushed);
        if (direction != Vector2.Zero) Power = direction;
    }

    /// <summary>The opening of a step that pushes the weapon's own body: <see cref="CountStep"/>, then <see cref="AimLagged"/> on <see cref="Weapon.rb"/>.</summary>
    protected void CountPushAndAim()
    {
        CountStep();
        AimLagged(rb);
    }

    /// <summary>The charge-and-release test while the cooldown has run out; a free ability shows <paramref name="ready"/>.</summary>
    protected void WatchWhenFree(Color ready)
    {
        if (WatchTrigger(Cooldown <= 0)) Indicate(ready);
    }

    /// <summary>Colours the indicator.</summary>
    protected void Indicate(Color colour)
    {
        if (symboleUlt is not null) symboleUlt.Color = colour;
    }
}
