/*
 * Pins down how WeaponAim.ReadRaw combines its two results: the returned aim comes straight from
 * the side's steering, while the by-reference touch flag is overwritten from the same steering.
 * Without steering the aim is zero and the flag keeps its value.
 */
using System.Numerics;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

public class WeaponAimTests
{
    [Fact]
    public void ReadRaw_TakesTheSidesInput_AndRefreshesTheTouchFlag()
    {
        var steering = new SteeringState();
        steering.Hold(new Vector2(0.1f, 0.2f));
        bool onZero = false;

        Assert.Equal(new Vector2(0.1f, 0.2f), WeaponAim.ReadRaw(steering, ref onZero));
        Assert.True(onZero);

        steering.Lift();
        Assert.Equal(Vector2.Zero, WeaponAim.ReadRaw(steering, ref onZero));
        Assert.False(onZero);
    }

    [Fact]
    public void ReadRaw_OfTheComputer_NeverSeesAFinger()
    {
        var steering = new SteeringState();
        steering.Aim(new Vector2(0f, -0.25f));
        bool onZero = true; // a stale value: the computer's steering reports no finger

        Assert.Equal(new Vector2(0f, -0.25f), WeaponAim.ReadRaw(steering, ref onZero));
        Assert.False(onZero);
    }

    [Fact]
    public void ReadRaw_WithoutSteering_IsZero_AndLeavesTheFlag()
    {
        // Starting from true makes the difference visible: had the call cleared the flag, the last
        // assertion would fail.
        bool onZero = true;
        Assert.Equal(Vector2.Zero, WeaponAim.ReadRaw(null, ref onZero));
        Assert.True(onZero);
    }
}
