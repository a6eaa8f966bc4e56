/*
 * Tests the dagger's throw: letting go of a held stick sends the knife along the last aim, draws a
 * fading slash line and starts a cooldown whose length depends on a running count of throws. Armed
 * supplies a fresh fighter and its Knife, and the tests then drive the stick step by step, since
 * line, cooldown and aim all advance with the steps. Two tests set the state by hand, a knife
 * already out and a long cooldown already running, to reach cases directly.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Daggers;
using Ragduel.Game.Weapons.Teleport;

namespace Ragduel.Tests.Game.Weapons.Magic;

public class DaggerTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    private static (WeaponOnFighter F, Knife Knife) Armed(bool red = false)
    {
        var f = new WeaponOnFighter(12, red);
        return (f, f.Behaviour<Knife>());
    }

    [Theory]
    [InlineData(1, Knife.ShortCooldown, 1)]
    [InlineData(2, Knife.ShortCooldown, 2)]
    [InlineData(3, Knife.LongCooldown, 0)]
    public void EveryThirdThrow_StartsTheLongCooldown(int throws, int cooldown, int counted)
    {
        var (f, knife) = Armed();
        f.HoldAndRelease(Right);
        // Starts at 1 because the first throw is already made. For three throws the loop runs
        // twice, waiting out a short cooldown each time, and the count goes 1, 2 and back to 0.
        for (int i = 1; i < throws; i++)
        {
            f.Steps(Knife.ShortCooldown, Vector2.Zero, false);
            f.HoldAndRelease(Right, held: 2);
        }
        Assert.Equal(cooldown, knife.Cooldown);
        Assert.Equal(counted, knife.numberOfUlt);
        Assert.False(knife.AbilityReady); // cooling, short or long: the ready sign is out
    }

    [Fact]
    public void ARelease_ThrowsTheKnifeAlongTheLastAim_AndDrawsTheSlashLine()
    {
        var (f, knife) = Armed();
        f.HoldAndRelease(Right);
        var slice = knife.SliceKnife!;
        Assert.True(slice.ActiveSelf);
        Assert.True(slice.GetComponent<Rigidbody2D>()!.Velocity.X > 10f, "the knife did not fly along the aim");
        Assert.True(knife.TraceKnife!.GameObject.ActiveSelf);
        // the throw's own step already follows the blade once and fades the line once
        Assert.Equal(Knife.SlashFollowSteps - 1, knife.timeSlach);
        var from = knife.TraceKnife.GetPosition(0);
        Assert.Equal(1f - Knife.StartFade, knife.TraceKnife.StartWidth, 4);
        Assert.Equal(1f - Knife.EndFade, knife.TraceKnife.EndWidth, 4);
        // The stick is turned upward after the throw, so a line start that followed the present
        // aim or blade would show up as a moved point.
        f.Steps(3, new Vector2(0f, 0.25f));
        Assert.Equal(from, knife.TraceKnife.GetPosition(0)); // the start stays where the throw happened
        // the end follows the blade (as it stood before this step's physics)
        Assert.True(Vector3.Distance(knife.Transform.Position, knife.TraceKnife.GetPosition(1)) < 0.1f);
        // Together with the throw's own step and the three above, this makes 1 + 3 + 13 = 17
        // steps, the last at which the line still shows.
        f.Steps(13, Vector2.Zero, false);
        // the line fades out and is put away on the 18th step
        Assert.True(knife.TraceKnife.GameObject.ActiveSelf);
        f.Step(Vector2.Zero, false);
        Assert.False(knife.TraceKnife.GameObject.ActiveSelf);
    }

    [Fact]
    public void AThrowWhileTheKnifeIsStillOut_ThrowsNothing_ButCounts()
    {
        var (f, knife) = Armed();
        var slice = knife.SliceKnife!;
        slice.SetActive(true);
        slice.GetComponent<teleportKnife>()!.Enabled = false; // held out by hand for the test
        // Frozen so that neither gravity nor a hit can carry the knife off; any larger move seen
        // below would have to come from a new throw.
        slice.GetComponent<Rigidbody2D>()!.Constraints = RigidbodyConstraints2D.FreezeAll;
        var at = slice.GetComponent<Rigidbody2D>()!.Position;
        f.HoldAndRelease(Right);
        Assert.Equal(1, knife.numberOfUlt);
        Assert.True(knife.TraceKnife!.GameObject.ActiveSelf);
        Assert.True(Vector2.Distance(at, slice.GetComponent<Rigidbody2D>()!.Position) < 0.5f, "the knife left the hand again");
    }

    [Fact]
    public void DuringTheLongCooldownsFirstSteps_TheThrowDirectionIsNotUpdated()
    {
        var (f, knife) = Armed();
        knife.Cooldown = Knife.LongCooldown; // as a third throw leaves it
        // The count is the distance from the full cooldown down to AimLockedFrom, so the lock must
        // hold through all of these steps and give way on the very next one.
        f.Steps(Knife.LongCooldown - Knife.AimLockedFrom, new Vector2(0f, 0.25f));
        Assert.Equal(Vector2.Zero, knife.YoyoPower);
        f.Step(new Vector2(0f, 0.25f));
        // The stick is only 0.25 long, yet a vector of length one is expected: the throw keeps the
        // direction of the aim and not its strength.
        Assert.Equal(Vector2.UnitY, knife.YoyoPower);
    }

    [Fact]
    public void TheThrownKnife_CarriesTheFighterPastIt_AndGoesBackWhenDone()
    {
        var (f, knife) = Armed();
        f.Steps(110, Right);
        var before = f.Rig.Torso.Transform.Position.X;
        f.Step(Vector2.Zero, false);
        f.Steps(20, Vector2.Zero, false);
        Assert.False(knife.SliceKnife!.ActiveSelf);
        Assert.True(f.Rig.Torso.Transform.Position.X > before + 3f, "the fighter did not follow its throw");
        // The carry must leave the fighter solid again. Triggers and the collider named KnockBack
        // are let through, as they may rightly be off at this point.
        Assert.All(f.Rig.Root.GetComponentsInChildren<Collider2D>(), c =>
            Assert.True(c.Enabled || c.IsTrigger || c.GameObject.Name == "KnockBack", c.GameObject.Name));
        Assert.True(f.AllFinite());
    }
}
