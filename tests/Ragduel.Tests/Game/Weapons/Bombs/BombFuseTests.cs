using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Bombs;

namespace Ragduel.Tests.Game.Weapons.Bombs;

/// <summary>A bomb's fuse: what shortens it, and that only its end sets the bomb off.</summary>
public class BombFuseTests
{
    /// <summary>A blue launcher and its first bomb, launched by hand at <paramref name="at"/> and still.</summary>
    private static (WeaponOnFighter F, GameObject Shell, BombExplosion Fuse, GameObject Blast) Launched(Vector2 at)
    {
        var f = new WeaponOnFighter(15);
        f.Step(Vector2.Zero, touching: false);
        var shell = f.Behaviour<bomb>().SuperBullet[0]!;
        shell.Transform.Position = new Vector3(at, 0f);
        shell.GetComponent<Rigidbody2D>()!.Position = at;
        shell.SetActive(true);
        var fuse = shell.GetComponent<BombExplosion>()!;
        return (f, shell, fuse, fuse.Explosion!);
    }

    [Theory]
    [InlineData(ProjectLayers.Ground, "sol", 10, 10)]      // rolling on the ground keeps the full fuse
    [InlineData(ProjectLayers.Ground, "rebond", 10, 30)]   // a wall or a bouncy block is a bump
    [InlineData(ProjectLayers.Default, "sol", 10, 30)]     // the ground's tag alone is not the ground
    [InlineData(ProjectLayers.RedFighter, "tete", 10, 30)] // a fighter
    [InlineData(ProjectLayers.RedWeapon, "arme", 10, 30)]  // a weapon
    [InlineData(ProjectLayers.RedWeapon, "arme", 0, 0)]    // right after launch the count is still 0
    public void Bump_TriplesWhatHasBurnt_ExceptOnTheGround(int layer, string tag, int burnt, int after)
    {
        var (f, _, fuse, _) = Launched(new Vector2(3f, 3f));
        fuse.Fuse!.time = burnt;
        var other = new GameObject("other") { Layer = layer, Tag = tag };
        fuse.Bumped(other);
        Assert.Equal(after, fuse.Fuse.time);
    }

    [Fact]
    public void FuseEnd_SetsTheBombOff_WhereItIs()
    {
        var at = new Vector2(4f, 5f);
        var (f, shell, fuse, blast) = Launched(at);
        shell.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        f.Steps(BombBuilder.FuseSteps - 1, Vector2.Zero, touching: false);
        Assert.True(shell.ActiveSelf);
        Assert.False(blast.ActiveSelf);

        f.Step(Vector2.Zero, touching: false);

        Assert.False(shell.ActiveSelf);
        Assert.True(blast.ActiveSelf);
        Assert.Equal(at.X, blast.Transform.Position.X, 2);
        Assert.Equal(at.Y, blast.Transform.Position.Y, 2);
    }

    [Fact]
    public void ABumpNearTheEnd_SetsItOffOnTheNextStep()
    {
        var (f, shell, fuse, blast) = Launched(new Vector2(4f, 5f));
        shell.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        f.Steps(BombBuilder.FuseSteps / 2, Vector2.Zero, touching: false);
        fuse.Bumped(new GameObject("wall") { Layer = ProjectLayers.Ground, Tag = "Untagged" });
        f.Step(Vector2.Zero, touching: false);
        Assert.True(blast.ActiveSelf);
    }

    /// <summary>Ways a bomb in flight is switched off other than by its fuse.</summary>
    public enum SwitchOff
    {
        /// <summary>Put back in its pool (a round set up again).</summary>
        TakenBack,
        /// <summary>Its fighter is taken out of the scene.</summary>
        FighterRemoved,
        /// <summary>Destroyed, as every object is when the scene is unloaded.</summary>
        Destroyed,
    }

    [Theory]
    [InlineData(SwitchOff.TakenBack)]
    [InlineData(SwitchOff.FighterRemoved)]
    [InlineData(SwitchOff.Destroyed)]
    public void OnlyTheFuseSetsItOff_NotTheBombBeingSwitchedOffOtherwise(SwitchOff how)
    {
        var (f, shell, _, blast) = Launched(new Vector2(4f, 5f));
        f.Steps(10, Vector2.Zero, touching: false);
        switch (how)
        {
            case SwitchOff.TakenBack: shell.SetActive(false); break;
            case SwitchOff.FighterRemoved: f.Rig.Root.SetActive(false); break;
            case SwitchOff.Destroyed: f.World.Destroy(shell); break;
        }
        f.Step(Vector2.Zero, touching: false);
        Assert.False(blast.ActiveSelf);
    }

    [Fact]
    public void ABombThatLeavesTheArena_GoesBackToThePool_WithoutABlast()
    {
        var (f, shell, _, blast) = Launched(new Vector2(80f, 5f));
        f.Step(Vector2.Zero, touching: false);
        Assert.False(shell.ActiveSelf);
        Assert.False(blast.ActiveSelf);
    }
}
