using System.Numerics;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

public class WeaponAimTests
{
    private static readonly Vector3 LeftInput = new(0.1f, 0.2f, 0);
    private static readonly Vector3 RightInput = new(-0.2f, 0.05f, 0);

    public enum Source { Left, Right, Computer }

    [Theory]
    // red: the computer steers when its driver says so, else the right stick, whatever the mode
    [InlineData(true, true, true, false, Source.Computer)]
    [InlineData(true, false, false, false, Source.Right)]
    [InlineData(true, false, true, true, Source.Right)]
    // blue: two players always use the left stick; one player the right, or the left when left-handed
    [InlineData(false, false, false, false, Source.Left)]
    [InlineData(false, false, false, true, Source.Left)]
    [InlineData(false, false, true, false, Source.Right)]
    [InlineData(false, false, true, true, Source.Left)]
    [InlineData(false, true, true, false, Source.Right)] // the blue side never looks at the red driver
    public void ReadRaw_UsesTheSidesStick(bool red, bool computer, bool onePlayer, bool leftUser, Source expected)
    {
        var settings = new GameManager { OnePlayer = onePlayer, LeftUser = leftUser };
        var driver = new PlayerDirection { AI = computer, direction = new Vector2(0, -1) };
        var left = new LeftJoystick { inputVector = LeftInput, IsTouching = true };
        var right = new RightJoystick { inputVector = RightInput, IsTouching = false };
        bool onZero = true; // a stale value, to see whether the read refreshes it

        var raw = WeaponAim.ReadRaw(red, driver, settings, left, right, ref onZero);

        switch (expected)
        {
            case Source.Left: Assert.Equal(new Vector2(0.1f, 0.2f), raw); Assert.True(onZero); break;
            case Source.Right: Assert.Equal(new Vector2(-0.2f, 0.05f), raw); Assert.False(onZero); break;
            case Source.Computer: Assert.Equal(new Vector2(0, -0.25f), raw); Assert.True(onZero); break; // left as it was
        }
    }
}
