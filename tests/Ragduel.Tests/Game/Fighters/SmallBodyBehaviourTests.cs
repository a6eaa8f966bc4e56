/*
 * Covers four small components that act on their own object or switch another one. In each test a
 * fresh world is created, the component is configured and its object spawned; then either frames
 * are stepped or the object is switched on and off. The order matters: targets, speeds and active
 * flags are set before spawning, so the component starts with them.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Fighters;

public class SmallBodyBehaviourTests
{
    [Fact]
    public void DistanceCorrection_PutsTheObjectBackWhereItWasLastEnabled()
    {
        var world = TestWorlds.Create();
        var piece = new GameObject("piece");
        piece.Transform.Position = new Vector3(1f, 2f, 5f);
        piece.Transform.Rotation = 30f;
        piece.AddComponent<DistanceCorrection>();
        world.Spawn(piece);
        world.StepFrame();
        piece.Transform.Position = new Vector3(4f, -1f, 5f);
        piece.Transform.Rotation = 80f;
        piece.SetActive(false);
        // Disabling alone restores the placement, with no frame stepped in between. The depth does
        // not come back: z was 5 and ends at 0.
        Assert.Equal(new Vector3(1f, 2f, 0f), piece.Transform.Position);
        Assert.Equal(30f, piece.Transform.Rotation, 4);
    }

    [Theory]
    [InlineData(false, "Tete")]
    [InlineData(true, "Tete (3)")]
    public void Suiveur_FollowsTheHeadOfItsSide(bool player1, string head)
    {
        var world = TestWorlds.Create();
        foreach (var name in new[] { "Tete", "Tete (3)" })
        {
            var h = new GameObject(name);
            // The wrong head stands on the opposite side, so following it would turn `xpos`
            // negative.
            h.Transform.Position = new Vector3(name == head ? 10f : -10f, 0f, 0f);
            world.Spawn(h);
        }
        var follower = new GameObject("follower");
        var s = follower.AddComponent<suiveur>();
        (s.Player1, s.speed, s.delay) = (player1, 5f, 2f);
        world.Spawn(follower);
        world.StepFrame();
        Assert.Equal(head, s.Joueur!.Name);
        // With the follower at the origin, 50 fits the distance 10 times `speed` 5, and the 10
        // below fits (0 + `delay` 2) × 5. One frame moves it by a fiftieth of each: 1 and 0.2.
        Assert.Equal(50f, s.xpos, 4);
        Assert.Equal(10f, s.ypos, 4);
        Assert.Equal(1f, follower.Transform.Position.X, 4);
        Assert.Equal(0.2f, follower.Transform.Position.Y, 4);
    }

    [Fact]
    public void Suiveur_KeepsItsTemplateTarget_WhenAsked()
    {
        var world = TestWorlds.Create();
        // This is the head that the follower would otherwise pick with `Player1` left false, so
        // keeping `target` is a real choice.
        var head = new GameObject("Tete");
        world.Spawn(head);
        var target = new GameObject("target");
        var follower = new GameObject("follower");
        var s = follower.AddComponent<suiveur>();
        (s.prefDev, s.Joueur) = (true, target);
        world.Spawn(follower);
        world.StepFrame();
        Assert.Same(target, s.Joueur);
    }

    [Fact]
    public void Explosion_GrowsOneUnitPerStep()
    {
        var world = TestWorlds.Create();
        var blast = new GameObject("blast");
        var e = blast.AddComponent<explosion>();
        e.taille = 2f;
        world.Spawn(blast);
        world.StepFrame();
        world.StepFrame();
        // The scale is written before `taille` grows: the first frame sets 2 and leaves 3, the
        // second sets 3 and leaves 4.
        Assert.Equal(new Vector3(3f, 3f, 3f), blast.Transform.LocalScale);
        Assert.Equal(4f, e.taille);
    }

    [Fact]
    public void KnockBackActivator_SwitchesItsZoneOnEachTimeItIsEnabled()
    {
        var world = TestWorlds.Create();
        var zone = new GameObject("RedKnockback2");
        zone.SetActive(false);
        world.Spawn(zone);
        var blast = new GameObject("explosion (2)");
        blast.AddComponent<explsionActiveKnockBack>().KnockBack = zone;
        blast.SetActive(false);
        world.Spawn(blast);
        blast.SetActive(true);
        Assert.True(zone.ActiveSelf);
        // The zone is switched off again, so the last assertion can only pass through the second
        // enabling.
        zone.SetActive(false);
        blast.SetActive(false);
        blast.SetActive(true);
        Assert.True(zone.ActiveSelf);
    }
}
