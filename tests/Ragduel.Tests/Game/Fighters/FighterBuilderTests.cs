/*
 * Checks the fighter that FighterBuilder assembles: names, layers, tags, pose, outlines, and the
 * references between its components. Sticks supplies the input objects the builder needs, and most
 * tests inspect the returned rig without ever spawning it. Only the colour test runs a world,
 * because the menu colour comes from a live GameManager.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Markers;

namespace Ragduel.Tests.Game.Fighters;

public class FighterBuilderTests
{
    /// <summary>
    /// Each call makes a fresh set outside any world, so fighters built from separate calls share
    /// no steering.
    /// </summary>
    private static JoystickRig Sticks()
    {
        var left = new GameObject("Left Joystick");
        left.AddComponent<LeftJoystick>();
        var right = new GameObject("Right Joystick");
        right.AddComponent<RightJoystick>();
        return new JoystickRig { Left = left, Right = right, Steering = new GameObject("Steering").AddComponent<SteeringInputs>() };
    }

    /// <summary>
    /// The last column is the layer of the body pieces, 8 for blue and 11 for red; the shield is
    /// the exception and sits on the rig's weapon layer.
    /// </summary>
    [Theory]
    [InlineData(false, "Perso", "Corps", "Corps 2", "Tete", "bras 2", "main 2", "bout", 8)]
    [InlineData(true, "Perso 2", "Corps d", "Corps 2 d", "Tete (3)", "bras 2 (3)", "main 2d", "bout2", 11)]
    public void Fighter_HasTheNamedPartsAsDirectChildrenOfItsRoot(bool red, string root, string torso, string torso2,
        string head, string arm, string hand, string driver, int layer)
    {
        var rig = FighterBuilder.Build(red, Sticks());
        Assert.Equal(root, rig.Root.Name);
        Assert.Equal((torso, torso2, head, arm, hand, driver),
            (rig.Torso.Name, rig.Torso2.Name, rig.Head.Name, rig.Arm.Name, rig.Hand.Name, rig.Driver.Name));
        foreach (var part in new[] { rig.Torso, rig.Torso2, rig.Head, rig.Arm, rig.Hand, rig.Driver, rig.Shield! }
                     .Concat(rig.Legs).Concat(rig.Feet))
            Assert.Same(rig.Root.Transform, part.Transform.Parent);
        // Inactive objects must be included, since the shield is built switched off and would
        // otherwise be skipped.
        foreach (var body in rig.Root.GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
        {
            Assert.Same(rig.Root.Transform, body.Transform.Parent);
            if (body.GameObject != rig.Shield) Assert.Equal(layer, body.GameObject.Layer);
        }
        Assert.Equal(rig.WeaponLayer, rig.Shield!.Layer);
        var names = rig.Root.Transform.Children.Select(c => c.GameObject.Name).ToList();
        // No two direct children may share a name, so a lookup by name under the root has one
        // answer.
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Fighters_HaveNoNameInCommon()
    {
        // Yields the object's own name and then those of its whole subtree, so nested outlines and
        // bars are compared too.
        static IEnumerable<string> Walk(Transform t) => new[] { t.GameObject.Name }.Concat(t.Children.SelectMany(Walk));
        static IEnumerable<string> Names(FighterRig r) => Walk(r.Root.Transform);
        var blue = FighterBuilder.Build(false, Sticks());
        var red = FighterBuilder.Build(true, Sticks());
        // Outlines and the charge bar may repeat between fighters. Filtering them from blue alone
        // is enough, because an intersection needs the name on both sides.
        var shared = Names(blue).Where(n => !n.StartsWith("Contour") && n != "Barre capacite").Intersect(Names(red)).ToList();
        Assert.Empty(shared);
        // Guards the check above, which would pass on an empty list of names.
        Assert.True(Names(blue).Count() > 20);
    }

    [Fact]
    public void Parts_CarryTheHitTags()
    {
        var rig = FighterBuilder.Build(false, Sticks());
        Assert.Equal("tete", rig.Head.Tag);
        Assert.Equal("pointfaible", rig.Torso.Tag);
        Assert.Equal("pointfaible", rig.Torso2.Tag);
        foreach (var limb in new[] { rig.Arm, rig.Hand }.Concat(rig.Legs).Concat(rig.Feet)) Assert.Equal("membre", limb.Tag);
    }

    [Theory]
    [InlineData(false, -4f)]
    [InlineData(true, 4f)]
    public void Fighter_StandsOnTheGroundOnItsSide_FacingTheOther(bool red, float x)
    {
        var rig = FighterBuilder.Build(red, Sticks());
        Assert.Equal(x, rig.Root.Transform.Position.X);
        foreach (var foot in rig.Feet)
        {
            var size = foot.GetComponent<CapsuleCollider2D>()!.Size;
            // The capsule's centre less half its height is its lowest point, which must lie on y =
            // 0 for the fighter to start neither sunk nor hovering.
            Assert.Equal(0f, foot.Transform.Position.Y - size.Y / 2f, 4);
        }
        // The hand is built on the side the fighter faces, so its offset from the torso gives the
        // facing: blue at x = -4 looks right (+1), red at x = 4 looks left (-1).
        float facing = MathF.Sign(rig.Hand.Transform.Position.X - rig.Torso.Transform.Position.X);
        Assert.Equal(red ? -1f : 1f, facing);
        Assert.True(rig.Head.Transform.Position.Y > rig.Torso.Transform.Position.Y);
    }

    [Fact]
    public void Driver_IsWiredToTheHandTorsoSteeringShieldAndBar()
    {
        // Kept in a local so the driver's steering can be compared by identity with the red half
        // of this very rig.
        var sticks = Sticks();
        var rig = FighterBuilder.Build(true, sticks);
        var d = rig.Driver.GetComponent<PlayerDirection>()!;
        Assert.True(d.PlayerOneOrTwo);
        Assert.Same(rig.Hand.GetComponent<Rigidbody2D>(), d.rb);
        Assert.Same(rig.Torso.GetComponent<Rigidbody2D>(), d.RelativeCorpsPoint);
        Assert.Same(sticks.Steering.Red, d.Steering);
        Assert.Same(rig.Shield, d.Shield);
        Assert.NotNull(d.AbilityBarre);
        // The shield must start switched off; the driver raises it once the downward charge is
        // complete.
        Assert.False(rig.Shield!.ActiveSelf);
        Assert.Equal(140, rig.Shield.GetComponent<DestroyInTime>()!.timeToDesactive);
        Assert.Equal(6f, rig.Shield.GetComponent<BouclierAbility>()!.sizeMax);
    }

    [Fact]
    public void Legs_FeetAndTorso_CarryTheirBehaviours()
    {
        var rig = FighterBuilder.Build(false, Sticks());
        var legs = rig.Legs.Select(l => l.GetComponent<Jambe>()!).ToArray();
        // The legs point at each other, which lets one notice that both are in the same state. A
        // leg wired to itself would break the scissoring.
        Assert.Same(rig.Legs[1], legs[0].jambe2);
        Assert.Same(rig.Legs[0], legs[1].jambe2);
        Assert.Equal(new[] { rig.Feet[0], rig.Feet[1] }, legs.Select(l => l.pied));
        Assert.All(legs, l => Assert.Same(rig.Driver, l.DirectionBras));
        // Different starting states make the legs swing in opposite senses from the first step,
        // without waiting for the split that JambeTests covers.
        Assert.NotEqual(legs[0].state, legs[1].state);
        var driver = rig.Driver.GetComponent<PlayerDirection>();
        Assert.All(rig.Feet, f => Assert.Same(driver, f.GetComponent<Pied>()!.DirectionJoueur));
        // This hinge is the ankle whose angle limits Jambe rewrites, so a foot without it could
        // not follow the walk.
        Assert.All(rig.Feet, f => Assert.NotNull(f.GetComponent<HingeJoint2D>()));
        Assert.NotNull(rig.Torso.GetComponent<Equilibre>());
        Assert.NotNull(rig.Torso2.GetComponent<Equilibre>());
    }

    [Fact]
    public void EveryBodyPiece_HasAnOutlineChildBehindIt()
    {
        var rig = FighterBuilder.Build(false, Sticks());
        foreach (var body in rig.Root.GetComponentsInChildren<Rigidbody2D>(true))
        {
            var sprite = body.GameObject.GetComponent<SpriteRenderer>();
            // The shield and bodies without a sprite have no outline to look for.
            if (sprite is null || body.GameObject == rig.Shield) continue;
            // Single fails on a missing outline and also on a second one.
            var outline = body.Transform.Children.Single(c => c.GameObject.GetComponent<Articulation>() is not null);
            Assert.True(outline.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder < sprite.SortingOrder);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MenuColour_PaintsTheBodyPieces_WhenChosen(bool chosen)
    {
        var world = TestWorlds.Create();
        var managerObject = new GameObject("GameManager");
        var manager = managerObject.AddComponent<GameManager>();
        // Set before anything is spawned, so the colour is already there when the fighter first
        // looks for it. skinColor2 belongs to the red fighter, which is the one built here.
        if (chosen) manager.skinColor2 = new Color(0f, 0f, 0f, 1f);
        world.Spawn(managerObject);
        var rig = FighterBuilder.Build(true, Sticks());
        world.Spawn(rig.Root);
        world.StepFrame();
        var head = rig.Head.GetComponent<SpriteRenderer>()!.Color;
        // With no colour chosen the builder's own red must survive the step.
        Assert.Equal(chosen ? new Color(0f, 0f, 0f, 1f) : FighterBuilder.Red, head);
        var outline = rig.Head.Transform.Children.Single().GameObject.GetComponent<SpriteRenderer>()!.Color;
        // The outline keeps its colour in both cases; only the body piece is painted.
        Assert.Equal(FighterParts.OutlineColour, outline);
    }
}
