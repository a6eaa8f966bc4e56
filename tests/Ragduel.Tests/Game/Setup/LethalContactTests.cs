/*
 * Ends rounds through real collisions: Arena turns the fixture's lava into a wide slab, Drop
 * releases a round part above it, and the frames stepped afterwards let it fall. The tests then
 * read the score, the log or the resting place. Which side loses depends on the part's layer or,
 * for a ghost, on the fighter it belongs to.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Setup;

/// <summary>Round ends driven by the physics: parts dropped onto a lethal slab.</summary>
public class LethalContactTests
{
    private static RoundEndFixture Arena(bool trigger, bool bomb = false)
    {
        var f = new RoundEndFixture();
        // Sets the project's collision rules between layers, on which the contacts below depend.
        ProjectLayers.Apply(f.World);
        f.Lava.Transform.Position = new Vector3(0, -2, 0);
        var slab = f.Lava.GetComponent<BoxCollider2D>()!;
        // Centred at -2 and 1 high, the slab has its top at -1.5.
        slab.Size = new Vector2(20, 1);
        slab.IsTrigger = trigger;
        f.Lava.Bomb = bomb;
        // Moves the other lethal object far aside, so that only the lava can judge a part.
        f.Spikes.Transform.Position = new Vector3(40, 0, 0);
        return f;
    }

    private static GameObject Drop(RoundEndFixture f, string name, int layer, string? fighter = null)
    {
        var part = new GameObject(name) { Layer = layer };
        // The circle's lower edge starts at 1 - 0.3 = 0.7, so it falls 2.2 units before it meets
        // the slab.
        part.Transform.Position = new Vector3(0, 1, 0);
        part.AddComponent<Rigidbody2D>();
        part.AddComponent<CircleCollider2D>().Radius = 0.3f;
        f.World.Spawn(part);
        // Keeping the world position leaves the part above the slab, wherever the fighter stands.
        if (fighter is not null) part.Transform.SetParent(f.World.Find(fighter)!.Transform, worldPositionStays: true);
        return part;
    }

    [Theory]
    [InlineData(false, "===========Game End with You Win==========")]
    [InlineData(true, "You Win!")]
    public void RedPartFallingOntoTheLava_EndsTheRoundForBlue(bool trigger, string logLine)
    {
        var f = Arena(trigger);
        Drop(f, "jambe d", ProjectLayers.RedFighter);
        f.Steps(60);
        Assert.Equal(1, f.Gm.GaucheVictory);
        Assert.Equal(0, f.Gm.DroiteVictory);
        Assert.True(f.Log.Contains(logLine));
        // The collider is switched off with the verdict, so the same slab can't be touched again.
        Assert.False(f.Lava.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void BluePartFallingOntoTheLava_EndsTheRoundForRed_Once()
    {
        var f = Arena(trigger: false);
        Drop(f, "jambe", ProjectLayers.BlueFighter);
        var second = Drop(f, "bras", ProjectLayers.BlueFighter);
        // Set three units aside, the second part lands on the slab by itself instead of on the
        // first. Two blue parts reach the lava, yet one round is counted.
        second.Transform.Position = new Vector3(3, 1, 0);
        f.Steps(60);
        Assert.Equal(1, f.Gm.DroiteVictory);
        Assert.Equal(1, f.Gm.nombreParty);
    }

    [Theory]
    [InlineData(ProjectLayers.RedWeapon)]
    [InlineData(ProjectLayers.Ghost)]
    public void WeaponsAndGhosts_RestOnTheLava_WithoutEndingTheRound(int layer)
    {
        var f = Arena(trigger: false);
        var part = Drop(f, "thing", layer);
        f.Steps(80);
        Assert.Equal(0, f.Gm.nombreParty);
        // A circle of radius 0.3 rests with its centre at -1.2; the range leaves room for a little
        // sinking or bounce.
        Assert.InRange(part.Transform.Position.Y, -1.5f, -1.1f);  // standing on the slab's top at -1.5
    }

    [Fact]
    public void GhostPartOfTheBlueFighter_OverlappingABombLethal_LosesTheRoundForBlue()
    {
        var f = Arena(trigger: true, bomb: true);
        // The ghost layer names no side, so the loser has to be found through the parent "Perso".
        Drop(f, "ghost leg", ProjectLayers.Ghost, fighter: "Perso");
        f.Steps(60);
        Assert.Equal(1, f.Gm.DroiteVictory);
        Assert.True(f.Log.Contains("You win Perso!"));
    }
}
