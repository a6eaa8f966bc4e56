using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Hazards;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Kit;

/// <summary>
/// The reactive props of the arenas: traps that burst, blocks that break, flash or vanish, mountains that grow from a
/// seed, electric fields, shock coils and meteors. Each is drawn so that a player can read what it does.
/// </summary>
internal static class ArenaTraps
{
    /// <summary>Steps a trap's blast lasts.</summary>
    public const int BlastSteps = 10;
    /// <summary>The fighters' layers, which a blast pushes.</summary>
    public const int FighterMask = (1 << ProjectLayers.BlueFighter) | (1 << ProjectLayers.RedFighter);

    private static readonly Color Fire = new(1f, 0.55f, 0.1f, 0.75f), FireCore = new(1f, 0.9f, 0.4f, 0.9f);
    private static readonly Color MineBody = new(0.2f, 0.2f, 0.22f, 1f), Spark = new(1f, 0.95f, 0.3f, 1f);

    /// <summary>
    /// A mine lying on <paramref name="foot"/>: a dark shell whose light cap turns red when a fighter or a weapon arms
    /// it; three steps later it bursts into a blast that throws fighters away.
    /// </summary>
    public static Trap Mine(Transform map, Vector2 foot)
    {
        var mine = ArenaGround.Solid(map, "Piege", foot + new Vector2(0, 0.2f), new Vector2(1.1f, 0.4f));
        Sprite(mine, ShapeKind.RoundedRectangle, new Vector2(1.1f, 0.4f), MineBody, Sorting.Arena, 4);
        var cap = Decor(mine.Transform, "Capsule", ShapeKind.Circle, new Vector2(0, 0.2f), new Vector2(0.45f, 0.45f), Color.White, Sorting.Arena, 5);
        Decor(mine.Transform, "Voyant", ShapeKind.Circle, new Vector2(0, 0.22f), new Vector2(0.18f, 0.18f), new Color(1f, 0.15f, 0.1f, 1f), Sorting.Arena, 6);
        var trap = mine.AddComponent<Trap>();
        trap.piege = cap.GameObject;
        trap.Explose = Blast(map, foot + new Vector2(0, 0.4f));
        trap.PowerAbility = SoundLibrary.Get("spark");
        return trap;
    }

    /// <summary>An inactive blast at <paramref name="at"/>: a fireball that pushes fighters out of it for <see cref="BlastSteps"/>.</summary>
    public static GameObject Blast(Transform map, Vector2 at)
    {
        var blast = Child(map, "Explosion", at);
        blast.Layer = ProjectLayers.Ground;
        var zone = blast.AddComponent<CircleCollider2D>();
        zone.Radius = 2.4f;
        zone.IsTrigger = true;
        var push = blast.AddComponent<PointEffector2D>();
        push.ForceMagnitude = 260f;
        push.ForceMode = EffectorForceMode2D.Constant;
        push.ColliderMask = FighterMask;
        Sprite(blast, ShapeKind.Circle, new Vector2(4.8f, 4.8f), Fire, Sorting.Hazard, 3);
        Decor(blast.Transform, "Coeur", ShapeKind.Circle, Vector2.Zero, new Vector2(2.6f, 2.6f), FireCore, Sorting.Hazard, 4);
        blast.AddComponent<DestroyInTime>().timeToDesactive = BlastSteps;
        blast.SetActive(false);
        return blast;
    }

    /// <summary>
    /// A crate whose top is centred on <paramref name="topCentre"/> that weapons break: it darkens with every hit and
    /// is gone on the 17th. Fighters stand on it.
    /// </summary>
    public static BlockDes Crate(Transform map, Vector2 topCentre, float side)
    {
        var size = new Vector2(side, side);
        var crate = ArenaGround.Solid(map, "Caisse", topCentre - new Vector2(0, side / 2f), size, ArenaGround.GroundTag);
        var look = Sprite(crate, ShapeKind.Rectangle, size, Color.White, Sorting.Arena, 3);
        look.OutlineWidth = 0.1f;
        look.OutlineColor = new Color(0.3f, 0.2f, 0.1f, 1f);
        var plank = new Color(0.45f, 0.3f, 0.15f, 0.55f);
        Decor(crate.Transform, "Planche", ShapeKind.Rectangle, Vector2.Zero, new Vector2(side * 1.3f, 0.14f), plank, Sorting.Arena, 4).GameObject.Transform.LocalRotation = 45f;
        Decor(crate.Transform, "Planche", ShapeKind.Rectangle, Vector2.Zero, new Vector2(side * 1.3f, 0.14f), plank, Sorting.Arena, 4).GameObject.Transform.LocalRotation = -45f;
        var block = crate.AddComponent<BlockDes>();
        block.AppBlock = look;
        block.CoupArme1 = SoundLibrary.Get("hit_light");
        block.CoupArme2 = SoundLibrary.Get("hit_medium");
        block.CoupArme3 = SoundLibrary.Get("hit_heavy");
        return block;
    }

    /// <summary>A bouncy block whose top is centred on <paramref name="topCentre"/>, dark green, that flashes bright at each touch.</summary>
    public static blockrepul FlashPad(Transform map, Vector2 topCentre, Vector2 size, float bounciness = 0.8f)
    {
        var pad = ArenaGround.Solid(map, "Bloc Rebond", topCentre - new Vector2(0, size.Y / 2f), size, ArenaGround.BouncyTag);
        pad.GetComponent<BoxCollider2D>()!.Bounciness = bounciness;
        var look = Sprite(pad, ShapeKind.RoundedRectangle, size, new Color(0f, blockrepul.Rest, 0f, 1f), Sorting.Arena, 3);
        look.OutlineWidth = 0.08f;
        look.OutlineColor = new Color(0.6f, 1f, 0.6f, 0.8f);
        var flash = pad.AddComponent<blockrepul>();
        flash.Bloc = look;
        return flash;
    }

    /// <summary>
    /// A block whose top is centred on <paramref name="topCentre"/> that shrinks away once touched. It is built at
    /// the scale it jumps to when touched, so it keeps its size until it starts to shrink.
    /// </summary>
    public static chutebloc FallingBlock(Transform map, Vector2 topCentre, Vector2 size, SlabLook look)
    {
        var block = ArenaGround.Solid(map, "Bloc Chute", topCentre - new Vector2(0, size.Y / 2f), size / chutebloc.StartScale, ArenaGround.GroundTag);
        block.Transform.LocalScale = new Vector3(chutebloc.StartScale, chutebloc.StartScale, chutebloc.StartScale);
        var s = Sprite(block, ShapeKind.RoundedRectangle, size / chutebloc.StartScale, look.Body, Sorting.Arena, 3);
        s.CornerRadius = 0.03f;
        s.OutlineWidth = 0.02f;
        s.OutlineColor = new Color(1f, 1f, 1f, 0.7f);  // a pale rim: this stone is loose
        Decor(block.Transform, "Fissure", ShapeKind.Rectangle, Vector2.Zero, new Vector2(0.02f, size.Y / chutebloc.StartScale * 0.8f), look.Edge, Sorting.Arena, 4);
        return block.AddComponent<chutebloc>();
    }

    /// <summary>
    /// A glowing seed lying on <paramref name="foot"/>; the first touch raises a mountain of <paramref name="height"/>
    /// there, which grows out of the ground in about a second and lifts whatever stands on it.
    /// </summary>
    public static MontagneApp MountainSeed(Transform map, Vector2 foot, float height, SlabLook look)
    {
        var seed = ArenaGround.Solid(map, "Graine", foot + new Vector2(0, 0.2f), new Vector2(0.7f, 0.4f));
        Sprite(seed, ShapeKind.RoundedRectangle, new Vector2(0.7f, 0.4f), new Color(0.45f, 0.85f, 0.35f, 1f), Sorting.Arena, 4);
        Decor(seed.Transform, "Pousse", ShapeKind.Circle, new Vector2(0, 0.25f), new Vector2(0.3f, 0.3f), new Color(0.7f, 1f, 0.5f, 1f), Sorting.Arena, 5);

        var mountain = Mountain(map, foot, height, look.Body);

        // A cloud of dust puffs at the foot, drawn behind the fighters so it never hides a leg or a bomb's count.
        var dust = Child(map, "Poussiere", foot);
        var dustColour = new Color(0.75f, 0.65f, 0.5f, 0.55f);
        for (int i = -2; i <= 2; i++)
        {
            float d = (0.9f - 0.15f * Math.Abs(i)) * MathF.Min(height, 4f) * 0.5f;
            Decor(dust.Transform, "Bouffee", ShapeKind.Circle, new Vector2(i * height * 0.45f, d * 0.3f), new Vector2(d, d), dustColour, Sorting.Arena, 6);
        }
        dust.AddComponent<DestroyInTime>().timeToDesactive = 40;
        dust.SetActive(false);

        var app = seed.AddComponent<MontagneApp>();
        app.Montagne = mountain;
        app.MontagneCollision = dust;
        return app;
    }

    /// <summary>
    /// An inactive mountain "Montagne" whose foot is at <paramref name="foot"/> under <paramref name="parent"/>, of
    /// <paramref name="height"/> once grown: activated, it grows out of the ground in about a second and lifts whatever
    /// stands on it; deactivated, it shrinks back to nothing. Ground to stand on, tagged "sol".
    /// </summary>
    public static GameObject Mountain(Transform parent, Vector2 foot, float height, Color rock)
    {
        // The mountain is a dome <paramref name="height"/> tall and 1.8 times as wide at scale 1, toward which it grows:
        // solid as a circle whose cap stands out of the ground (the rest is hidden in the ground), drawn as that cap.
        // A circle rather than a polygon: the solver's contacts with a polygon in the middle of the fight cost it
        // several times the allocation and time of the whole duel.
        var mountain = Child(parent, "Montagne", foot);
        mountain.Layer = ProjectLayers.Ground;
        mountain.Tag = ArenaGround.GroundTag;
        float halfWidth = 0.9f * height;
        float radius = (halfWidth * halfWidth + height * height) / (2f * height);
        var dome = mountain.AddComponent<CircleCollider2D>();
        dome.Radius = radius;
        dome.Offset = new Vector2(0, height - radius);
        Sprite(mountain, ShapeKind.Polygon, Vector2.One, rock, Sorting.Arena, 1).Points = DomeOutline(halfWidth, height, radius);
        var grows = mountain.AddComponent<Montagne>();
        // It settles at 25 × 0.04 = scale 1, losing 4 % of what is left to grow each step: nine tenths grown in about a
        // second, slowly enough to lift fighters rather than trap them inside it (a mountain grown in a few steps
        // swallows whoever stands on its seed, and the fight stalls).
        grows.Maxtaille = 0.04f;
        grows.rationGrossi = 25f;
        grows.rationTaille = 1f;
        mountain.SetActive(false);
        return mountain;
    }

    /// <summary>The cap of a circle of <paramref name="radius"/> above its chord of <paramref name="halfWidth"/>, <paramref name="height"/> tall, counter-clockwise.</summary>
    /// <remarks>The circle's centre stands above the chord when the cap is lower than its radius, so the feet lie past
    /// the circle's side, at the angle from the top whose point is on the chord (y = 0): the drawn foot then touches the
    /// ground the collider does. Enough points that the drawn edge stays within a few millimetres of the collider's.</remarks>
    internal static Vector2[] DomeOutline(float halfWidth, float height, float radius)
    {
        const int Points = 32;
        var outline = new Vector2[Points + 1];
        float centreY = height - radius;
        float edge = MathF.Atan2(halfWidth, -centreY);
        for (int i = 0; i <= Points; i++)
        {
            float a = -edge + 2f * edge * i / Points;  // from the right foot over the top to the left foot
            outline[i] = new Vector2(radius * MathF.Sin(a), centreY + radius * MathF.Cos(a));
        }
        Array.Reverse(outline);
        return outline;
    }

    /// <summary>
    /// An electric field of <paramref name="size"/> centred on <paramref name="centre"/>: a fighter who walks into it
    /// falls through the scenery, stiff, into what lies below, which must be lethal.
    /// </summary>
    public static electricity ElectricField(Transform map, Vector2 centre, Vector2 size)
    {
        var field = ArenaGround.Solid(map, "Electricite", centre, size);
        field.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        Sprite(field, ShapeKind.Rectangle, size, new Color(0.55f, 0.8f, 1f, 0.25f), Sorting.Hazard, 0);
        // A zigzag arc across the field.
        int zigs = Math.Max(2, (int)(size.X / 0.6f));
        var bolt = Child(field.Transform, "Arc", Vector2.Zero).AddComponent<LineRenderer>();
        bolt.PositionCount = zigs + 1;
        for (int i = 0; i <= zigs; i++)
            bolt.SetPosition(i, new Vector3(-size.X / 2f + i * size.X / zigs, (i % 2 == 0 ? -0.3f : 0.3f) * size.Y / 2f, 0));
        bolt.StartWidth = bolt.EndWidth = 0.08f;
        bolt.StartColor = bolt.EndColor = Spark;
        bolt.SortingLayer = Sorting.Hazard;
        bolt.SortingOrder = 1;
        var trap = field.AddComponent<electricity>();
        trap.PowerAbility1 = SoundLibrary.Get("spark");
        return trap;
    }

    /// <summary>
    /// A coil in a side's colours standing on <paramref name="foot"/>: it shocks the other side's fighter who comes
    /// near it, stiffening him for a moment, so each side is strong on its own ground. <paramref name="red"/> picks
    /// whose coil it is: the red side's coil shocks the blue fighter.
    /// </summary>
    public static disemblr ShockCoil(Transform map, Vector2 foot, bool red)
    {
        var colour = red ? new Color(0.95f, 0.3f, 0.25f, 1f) : new Color(0.3f, 0.5f, 1f, 1f);
        var coil = Child(map, red ? "Bobine Rouge" : "Bobine Bleue", foot + new Vector2(0, 1.3f));
        // On its side's weapon layer: the shock's rule knows friend from foe by the layers.
        coil.Layer = red ? ProjectLayers.RedWeapon : ProjectLayers.BlueWeapon;
        var zone = coil.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(1.4f, 2.6f);
        zone.IsTrigger = true;
        Decor(coil.Transform, "Socle", ShapeKind.Rectangle, new Vector2(0, -1.1f), new Vector2(0.7f, 0.4f), MineBody, Sorting.Arena, 4);
        Decor(coil.Transform, "Tige", ShapeKind.Rectangle, new Vector2(0, -0.3f), new Vector2(0.22f, 1.3f), colour, Sorting.Arena, 4);
        Decor(coil.Transform, "Tore", ShapeKind.Ring, new Vector2(0, 0.45f), new Vector2(0.9f, 0.9f), colour, Sorting.Arena, 5);
        var spark = Child(coil.Transform, "Decharge", Vector2.Zero);
        Sprite(spark, ShapeKind.Circle, new Vector2(2.6f, 2.6f), colour.WithAlpha(0.35f), Sorting.Hazard, 2);
        spark.AddComponent<DestroyInTime>().timeToDesactive = (int)MathF.Round(disemblr.ShockSeconds / GameTime.FixedDeltaTime);
        spark.SetActive(false);
        var shock = coil.AddComponent<disemblr>();
        shock.EffetLier = spark;
        shock.PowerAbility = SoundLibrary.Get("spark");
        return shock;
    }

    /// <summary>A loose meteor of <paramref name="diameter"/> placed at <paramref name="at"/>: a bouncing rock that rings on the scenery.</summary>
    public static GameObject Meteor(Transform map, Vector2 at, float diameter, Color rock, Color glow)
    {
        var meteor = Child(map, "Meteore", at);
        meteor.Layer = ProjectLayers.Extra;
        meteor.Tag = ArenaGround.BouncyTag;
        var body = meteor.AddComponent<Rigidbody2D>();
        body.Mass = 3f;
        var shape = meteor.AddComponent<CircleCollider2D>();
        shape.Radius = diameter / 2f;
        shape.Bounciness = 0.75f;
        Sprite(meteor, ShapeKind.Circle, new Vector2(diameter, diameter), rock, Sorting.Arena, 6);
        Decor(meteor.Transform, "Braise", ShapeKind.Circle, new Vector2(diameter * 0.15f, diameter * 0.15f), new Vector2(diameter * 0.4f, diameter * 0.4f), glow, Sorting.Arena, 7);
        meteor.AddComponent<meteore>();
        meteor.AddComponent<rebondLaser>().ColisionSound = SoundLibrary.Get("clash_1");
        return meteor;
    }
}
