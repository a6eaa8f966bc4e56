/*
 * Checks the direction that ComputerOpponent.RawSteering returns, without running game steps or
 * random decisions. The two helpers build the scene by hand: a driver whose weapon pause and
 * charge have both run out, and a torso to aim at. One test then varies the places, with a single
 * torso and with two to choose from; the other varies the two counters to show which takes
 * precedence.
 */
using Ragduel.Game.Fighters;
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game;

public class ComputerOpponentSteeringTests
{
    private static PlayerDirection DriverAt(float x, float y)
    {
        var driverObj = new GameObject("enemy");
        driverObj.Transform.Position = new Vector3(x, y, 0);
        var d = driverObj.AddComponent<PlayerDirection>();
        // Zero still counts as a running pause or charge, so both counters must be below zero
        // before the steering turns to the torso.
        d.PowerWeapon = -1;
        d.Charge = -1;
        return d;
    }

    private static GameObject TorsoAt(string name, float x, float y)
    {
        var torso = new GameObject(name);
        torso.Transform.Position = new Vector3(x, y, 0);
        return torso;
    }

    [Theory]
    // the driver's place, the target torso's place, the unit vector from the driver to the torso
    [InlineData(10f, 0f, 4f, 8f, -0.6f, 0.8f)]
    [InlineData(-3f, -4f, 0f, 0f, 0.6f, 0.8f)]
    [InlineData(2f, 2f, 2f, -1f, 0f, -1f)]
    public void Steering_PointsFromTheDriverToTheTorso_WhereverTheDriverIs(float sx, float sy, float tx, float ty, float ex, float ey)
    {
        var d = DriverAt(sx, sy);

        var single = ComputerOpponent.RawSteering(d, TorsoAt("Corps", tx, ty), null, false);
        d.AiSuivrePlayer = 1;
        // The first torso is a decoy far to the left; a match proves that AiSuivrePlayer 1 selects
        // the second one.
        var survival = ComputerOpponent.RawSteering(d, TorsoAt("Corps", -50f, 0f), TorsoAt("Corps d", tx, ty), true);

        Assert.Equal(new Vector2(ex, ey), single, new Physics.Vector2Comparer(1e-5f));
        Assert.Equal(new Vector2(ex, ey), survival, new Physics.Vector2Comparer(1e-5f));
    }

    [Theory]
    // weapon pause and charge counters; what the raw steering is: nothing, the kept direction, or toward the torso
    [InlineData(0, -1, "nothing")]
    [InlineData(3, 5, "nothing")]
    [InlineData(-1, 0, "kept")]
    [InlineData(-1, 4, "kept")]
    [InlineData(-1, -1, "torso")]
    public void Steering_WaitsOutTheWeaponPause_ThenHoldsTheChargeDirection_ThenChases(int powerWeapon, int charge, string expected)
    {
        var d = DriverAt(0f, 0f);
        d.PowerWeapon = powerWeapon;
        d.Charge = charge;
        // Down is neither zero nor the way to the torso, so the three outcomes can't be mistaken
        // for each other.
        d.direction = new Vector2(0, -1);

        var v = ComputerOpponent.RawSteering(d, TorsoAt("Corps", 3f, 0f), null, false);

        var want = expected switch { "nothing" => Vector2.Zero, "kept" => new Vector2(0, -1), _ => new Vector2(1, 0) };
        Assert.Equal(want, v);
    }
}
