/*
 * Checks what a release of the bomb launcher does: it takes the first inactive bomb from the
 * SuperBullet pool, throws it along the last aim and starts the cooldown. Armed leaves the stick
 * still held after the warm-up, so a test's next step with a centred stick and no touch is the
 * release. The cooldown starts whether or not a bomb was free. It also decides when the sprite on
 * the held launcher shows and when the start-up glide applies.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Bombs;

namespace Ragduel.Tests.Game.Weapons.Bombs;

/// <summary>The bomb launcher: what a release lobs, the cooldown and its colours, an empty pool.</summary>
public class BombLauncherTests
{
    private static readonly Vector2 UpRight = new(0.18f, 0.18f);

    private static (WeaponOnFighter F, bomb Launcher) Armed(bool red = false)
    {
        var f = new WeaponOnFighter(15, red);
        var launcher = f.Behaviour<bomb>();
        // Five steps beyond the warm-up make sure that the release to come is accepted.
        f.Steps(WeaponTrigger.WarmUpSteps + 5, UpRight);
        return (f, launcher);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Release_LobsTheFirstFreeBombAlongTheLastAim_Spinning(bool red)
    {
        var (f, launcher) = Armed(red);
        var first = launcher.SuperBullet[0]!;
        Assert.All(launcher.SuperBullet, b => Assert.False(b!.ActiveSelf));

        f.Step(Vector2.Zero, touching: false);

        Assert.True(first.ActiveSelf);
        Assert.False(launcher.SuperBullet[1]!.ActiveSelf);
        // The cooldown still reads its full value after the release step, so the countdown begins
        // with the following step.
        Assert.Equal(bomb.LaunchCooldown, launcher.Cooldown);
        f.Step(Vector2.Zero, touching: false);
        var body = first.GetComponent<Rigidbody2D>()!;
        // Along the aim held (up and to the right), whichever side throws, and turning.
        Assert.True(body.Velocity.X > 5f && body.Velocity.Y > 5f, $"bomb flies at {body.Velocity}");
        Assert.NotEqual(0f, body.AngularVelocity);
    }

    [Fact]
    public void SecondRelease_TakesTheNextBomb_WhileTheFirstIsInFlight()
    {
        var (f, launcher) = Armed();
        f.Step(Vector2.Zero, touching: false);
        // These steps use up the whole cooldown with the aim held, so the very next step can
        // release again. The second bomb becomes active only if the first is passed over as still
        // in use.
        f.Steps(bomb.LaunchCooldown, UpRight);
        f.Step(Vector2.Zero, touching: false);
        Assert.True(launcher.SuperBullet[1]!.ActiveSelf);
    }

    [Fact]
    public void WithEveryBombOut_AReleaseLobsNothing_ButTheLauncherStillWaits()
    {
        var (f, launcher) = Armed();
        // Held still where they are: a launch would place one at the launcher and set it free.
        foreach (var shell in launcher.SuperBullet)
        {
            shell!.SetActive(true);
            shell.GetComponent<Rigidbody2D>()!.Constraints = RigidbodyConstraints2D.FreezeAll;
        }

        f.Step(Vector2.Zero, touching: false);

        // The wait is charged even though nothing was thrown, so an empty pool does not let the
        // player try again at once.
        Assert.Equal(bomb.LaunchCooldown, launcher.Cooldown);
        Assert.All(launcher.SuperBullet, b => Assert.Equal(RigidbodyConstraints2D.FreezeAll, b!.GetComponent<Rigidbody2D>()!.Constraints));
        // No release counts during the wait.
        f.Steps(bomb.LaunchCooldown - 2, UpRight);
        f.Step(Vector2.Zero, touching: false);
        Assert.False(launcher.directionChosen);
        Assert.True(launcher.Cooldown > 0);
    }

    [Fact]
    public void HeldFuse_IsOutWhileCooling_AndLitOnceFree()
    {
        var (f, launcher) = Armed();
        // Checking the name first makes sure that the Enabled checks below look at the intended
        // sprite.
        Assert.Equal("Etincelle", launcher.gunsprite!.GameObject.Name);
        Assert.True(launcher.gunsprite.Enabled);
        f.Step(Vector2.Zero, touching: false);
        // One step of cooldown is left after these, so the sprite is still off; the next step
        // brings it to 0 and turns it on.
        f.Steps(bomb.LaunchCooldown - 1, Vector2.Zero, touching: false);
        Assert.False(launcher.gunsprite.Enabled);
        f.Step(Vector2.Zero, touching: false);
        Assert.True(launcher.gunsprite.Enabled);
    }

    [Fact]
    public void StartUpGlide_CarriesTheLauncherAlongPower_WhileTheCooldownIsAbove220()
    {
        var f = new WeaponOnFighter(15);
        var launcher = f.Behaviour<bomb>();
        // Starting 30 above the threshold keeps the glide active through both steps. Cooldown,
        // direction and speed are set by hand, so no release is needed.
        launcher.Cooldown = bomb.GlideAbove + 30;
        launcher.Power = Vector2.UnitX;
        launcher.speed = 60f;
        f.Steps(2, Vector2.Zero, touching: false);
        var body = f.Parts.Main.GetComponent<Rigidbody2D>()!;
        Assert.True(body.Velocity.X > 10f, $"launcher glides at {body.Velocity}");
    }
}
