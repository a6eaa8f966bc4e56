using System.Numerics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Weapons;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Computer;

/// <summary>
/// A level-9 computer in a real fight on the forge, with a weapon of each kind of use, against a fighter nobody steers:
/// it lets its ability go with the opponent within the weapon's reach, its aim on the opponent, and the weapon fires.
/// </summary>
public class WeaponUseInFightTests
{
    private const int LongestWait = 1500;

    [Theory]
    // weapon number and its kind of use
    [InlineData(1, WeaponUse.Strike)]   // sword
    [InlineData(4, WeaponUse.Shot)]     // gun
    [InlineData(15, WeaponUse.Throw)]   // bomb
    [InlineData(19, WeaponUse.Rush)]    // axe
    [InlineData(22, WeaponUse.Ward)]    // shield
    public void Level9_LetsItsAbilityGo_AtTheOpponentInReach_AndTheWeaponFires(int weapon, WeaponUse use)
    {
        var sense = WeaponCatalog.Standard.Get(weapon).Sense;
        Assert.Equal(use, sense.Use);
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions
        {
            Map = 0, Seed = 3, RedLevel = 9, RedWeapon = weapon, BlueWeapon = 1, BlueInput = StandIn.Idle,
        }, out _);

        Vector2 lastAim = default;
        bool wanted = false;
        for (int step = 0; step < LongestWait; step++)
        {
            HeadlessRunner.RunFrames(world, IdleFrameInput.Instance, null, 1);
            var red = world.FindComponent<PlayerDirection>("bout2");
            var blueTorso = world.Find("Corps");
            if (red?.Mind is not { } mind || blueTorso is null) continue;
            bool released = wanted && !mind.WantsRelease;
            wanted = mind.WantsRelease;
            if (!released)
            {
                if (red.direction != Vector2.Zero) lastAim = Vector2.Normalize(red.direction);
                continue;
            }

            var toOpponent = blueTorso.Transform.Position.XY() - red.Transform.Position.XY();
            Assert.Equal(Vector2.Zero, red.direction); // the release: a zero stick
            Assert.InRange(toOpponent.Length(), 0f, sense.ReleaseRange + 0.5f);
            Assert.True(Vector2.Dot(lastAim, Vector2.Normalize(toOpponent)) > 0.7f, $"aimed {lastAim} with the opponent {toOpponent} away");
            HeadlessRunner.RunFrames(world, IdleFrameInput.Instance, null, 1);
            Assert.NotNull(mind.Ability);
            Assert.False(mind.Ability.AbilityReady, "the weapon did not fire");
            return;
        }
        Assert.Fail($"no release in {LongestWait} steps");
    }
}
