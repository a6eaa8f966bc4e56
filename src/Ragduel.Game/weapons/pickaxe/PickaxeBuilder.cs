/*
 * Assembles one side's complete pickaxe up front, so that Pioche only has to switch ready-made
 * objects on and off during play. PickaxeDefinition hands out Build as its builder; Build makes
 * the pickaxe and the badge, then the blast, which must exist before the stick of dynamite that
 * refers to it, and last wires the props and logos into Pioche. The private helpers return props
 * and logos inactive, because the behaviours on them count from the moment they are enabled. The
 * class keeps no state between calls, only constants and shared colours.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Shooting;
using Ragduel.Game.Weapons.Throwing;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Pickaxes;

/// <summary>
/// Builds a fighter's pickaxe "Pioche1" / "Pioche2" hinged to its hand, its logo badge "Pioche11" / "Pioche22" above the
/// fighter, and the dynamite, rock, piston and blast that its ability reuses ("PiocheBleu ..." / "PiocheRouge ...").
/// </summary>
/// <remarks>The handle runs along the pickaxe's own +y from the grip at the hinge; the head crosses its top along ±x.</remarks>
internal static class PickaxeBuilder
{
    // Tuned in computer duels against the sword; see the pickaxe's behaviours for what each value does.
    public const float PickaxeMass = 0.5f;
    /// <summary>Pull toward the aim, lagged by a step: enough to swing the heavy head round in a few tenths of a second.</summary>
    public const float Handling = 1100f;
    /// <summary>
    /// Also places the head: changing it moves the drawn handle's top and the head's collider
    /// together, and so the pickaxe's reach.
    /// </summary>
    public const float HandleLength = 1.45f;
    /// <summary>Half the head's width, prong tip to prong tip.</summary>
    public const float HeadHalfWidth = 0.55f;
    /// <summary>
    /// Divides the throw's impulse: Pioche pushes with Power × 4, so the stick leaves at Power × 4
    /// / 0.25 = 16 × Power.
    /// </summary>
    public const float TntMass = 0.25f;
    public const float RockMass = 2.5f;
    /// <summary>
    /// Radius of the even corners; the odd ones lie at 0.86 of it, and all heights are squashed to
    /// 0.85.
    /// </summary>
    public const float RockRadius = 0.55f;
    /// <summary>Steps a dropped rock lies before it is put away.</summary>
    public const int RockLifeSteps = 260;

    /// <summary>
    /// Reaches the game through PickaxeDefinition.Hits, while the three prop strengths below are
    /// passed directly to Hurts.
    /// </summary>
    public static readonly HitStrengths Head = new(Damage: 0.05f, Weapon: 1.3f, Head: 1.3f, Limb: 1.2f, WeakPoint: 1.2f);
    /// <summary>
    /// Covers only the stick's own knock; the blast takes its 0.3 separately, in Dynamite.GoOff.
    /// </summary>
    public static readonly HitStrengths TntHit = new(Damage: 0.02f, Weapon: 1f, Head: 1f, Limb: 1f, WeakPoint: 1f);
    public static readonly HitStrengths RockHit = new(Damage: 0.12f, Weapon: 2f, Head: 2f, Limb: 2f, WeakPoint: 2f);
    public static readonly HitStrengths PistonHit = new(Damage: 0.12f, Weapon: 3f, Head: 3f, Limb: 3f, WeakPoint: 3f);

    private static readonly Color Stone = new(0.52f, 0.5f, 0.47f, 1f), StoneDark = new(0.36f, 0.34f, 0.32f, 1f);
    /// <summary>
    /// The colour shares its name with the behaviour class: as a value, Dynamite is this colour,
    /// but in AddComponent&lt;Dynamite&gt;() it is the class, since only types are looked up there.
    /// </summary>
    private static readonly Color Dynamite = new(0.85f, 0.12f, 0.1f, 1f), Fuse = new(1f, 0.85f, 0.3f, 1f);
    private static readonly Color Badge = new(0.08f, 0.09f, 0.12f, 0.55f);
    /// <summary>
    /// Props start above the head and its eye (32 and 33). Logo marks add their own order to 10 and
    /// are sorted within the Hud layer, apart from the others.
    /// </summary>
    private const int HandleOrder = 30, HeadOrder = 32, PropOrder = 35, LogoOrder = 10;

    public static WeaponParts Build(WeaponMount mount)
    {
        var pickaxe = mount.Main(mount.AlongForearm(15f));
        var body = mount.Body(pickaxe, PickaxeMass, 0f, 2f);
        mount.HingeToHand(pickaxe);
        DrawPickaxe(mount, pickaxe);

        var badge = mount.Second(0f);
        var follower = badge.AddComponent<GaugeFollower>();
        follower.Target = mount.Fighter.Torso.Transform;
        follower.Offset = new Vector2(0f, 2.3f);

        // Both names are set in PickaxeDefinition's entry. A missing one would not fail here:
        // joining null to " Tnt" just gives a name that starts with a space.
        string side = (mount.Red ? mount.Entry.RedLeftovers : mount.Entry.BlueLeftovers)!;
        var blast = ArenaTraps.Blast(mount.Fighter.Root.Transform, mount.Fighter.Hand.Transform.Position.XY());
        blast.Name = side + " Explosion";
        var tnt = BuildTnt(mount, side + " Tnt", blast);
        var rock = BuildRock(mount, side + " Rocher");
        var piston = BuildPiston(mount, side + " Piston");

        // Pioche skips null references without an error, so a prop or logo left unassigned below
        // shows up only as an ability that does nothing or a logo that never appears.
        var behaviour = mount.Steer(pickaxe.AddComponent<Pioche>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        (behaviour.Tnt, behaviour.Rock, behaviour.Piston) = (tnt, rock, piston);
        // The frame uses orders -1 and 0 and the variants' marks start at 1, so a variant's logo
        // is drawn over the frame when both are on.
        behaviour.Logo = Logo(mount, badge, "Logo", g =>
        {
            Mark(g, ShapeKind.Circle, new Vector2(0.6f, 0.6f), Badge, -1);
            Mark(mount.Part("Cadre", g), ShapeKind.Ring, new Vector2(0.62f, 0.62f), WeaponColors.Side(mount.Red), 0);
        });
        behaviour.TntLogo = Logo(mount, badge, "TntLogo", g =>
        {
            Mark(g, ShapeKind.RoundedRectangle, new Vector2(0.14f, 0.34f), Dynamite, 1);
            Mark(g, ShapeKind.Circle, new Vector2(0.08f, 0.08f), Fuse, 2, new Vector2(0.02f, 0.2f));
        });
        behaviour.RockLogo = Logo(mount, badge, "RockLogo", g => Mark(g, ShapeKind.Circle, new Vector2(0.34f, 0.3f), Stone, 1));
        behaviour.PistonLogo = Logo(mount, badge, "PistonLogo", g =>
        {
            Mark(g, ShapeKind.Rectangle, new Vector2(0.3f, 0.08f), Steel, 1);
            Mark(g, ShapeKind.Rectangle, new Vector2(0.1f, 0.3f), SteelDark, 1, new Vector2(0.05f, 0f));
        });
        behaviour.PowerAbility = SoundLibrary.Get("pickaxe_use");
        return new WeaponParts { Main = pickaxe, Second = badge, Leftovers = [tnt, rock, piston, blast] };
    }

    /// <summary>
    /// Does more than draw: the head also gets its collider and its power to hurt here, while the
    /// handle gets only a sprite.
    /// </summary>
    private static void DrawPickaxe(WeaponMount mount, GameObject pickaxe)
    {
        var handle = mount.Part("Manche", pickaxe);
        // Drawn as wide as a forearm, wider than its collider, so the handle reads at game zoom.
        var wood = SceneParts.Sprite(handle, ShapeKind.RoundedRectangle, new Vector2(WeaponMount.ForearmWidth, HandleLength), Wood, Sorting.Fighters, HandleOrder);
        // Centres the sprite at 1.45 / 2 - 0.2 = 0.525, so the handle runs from 0.2 below the grip
        // to 1.25 above it.
        wood.Offset = new Vector2(0f, HandleLength / 2f - 0.2f);
        wood.OutlineWidth = 0.02f;
        wood.OutlineColor = Black;

        // 1.45 - 0.25 = 1.2, just under the handle's upper end at 1.25, so the eye covers that
        // end.
        float top = HandleLength - 0.25f, w = HeadHalfWidth;
        var head = mount.Part("Fer", pickaxe, "arme");
        head.Transform.LocalPosition = new Vector3(0f, top, 0f);
        // The sign mirrors the prong across the handle, which also reverses the direction in which
        // its corners are listed.
        foreach (float s in new[] { -1f, 1f })
        {
            // Each prong leaves the eye level and bends back toward the handle, as in the menu's drawing.
            var prong = ShooterKit.Poly(head, s < 0 ? "Pointe gauche" : "Pointe droite", SteelDark, HeadOrder,
                new Vector2(0f, 0.1f), new Vector2(s * w * 0.6f, 0.05f), new Vector2(s * w, -0.14f), new Vector2(s * w * 0.6f, -0.06f), new Vector2(0f, -0.1f));
            prong.OutlineColor = Black;
        }
        WeaponMount.Edged(SceneParts.Sprite(head, ShapeKind.Circle, new Vector2(0.2f, 0.2f), Steel, Sorting.Fighters, HeadOrder + 1));
        var collider = head.AddComponent<BoxCollider2D>();
        // One flat box, 1.1 by 0.22, stands for both prongs; it reaches 0.11 below the eye, so the
        // bent tips at -0.14 stick out slightly.
        collider.Size = new Vector2(2f * w, 0.22f);
        mount.Hurts(head);
    }

    private static GameObject Logo(WeaponMount mount, GameObject badge, string name, Action<GameObject> draw)
    {
        var logo = mount.Part(name, badge);
        draw(logo);
        // Must start hidden: Pioche.DrawVariant does not hide other logos, so one left on would
        // show beside the drawn variant until its own turn was used.
        logo.SetActive(false);
        return logo;
    }

    private static void Mark(GameObject logo, ShapeKind shape, Vector2 size, Color colour, int order, Vector2 at = default)
    {
        var s = SceneParts.Sprite(logo, shape, size, colour, Sorting.Hud, LogoOrder + order);
        s.Offset = at;
        // A ring is given a line thickness in place of the black outline that the filled shapes
        // get.
        if (shape == ShapeKind.Ring) s.RingThickness = 0.07f;
        else
        {
            s.OutlineWidth = 0.015f;
            s.OutlineColor = Black;
        }
    }

    private static GameObject BuildTnt(WeaponMount mount, string name, GameObject blast)
    {
        var tnt = mount.Loose(name, "arme");
        var body = tnt.AddComponent<Rigidbody2D>();
        body.Mass = TntMass;
        body.AngularDrag = 0.5f;
        tnt.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.5f);
        ShooterKit.Box(mount, tnt, "Baton", Vector2.Zero, new Vector2(0.2f, 0.5f), Dynamite, PropOrder);
        ShooterKit.Box(mount, tnt, "Bande", Vector2.Zero, new Vector2(0.21f, 0.08f), Black, PropOrder + 1, ShapeKind.Rectangle);
        // Sits at 0.3, beyond the stick's end at 0.25, and so outside the collider.
        ShooterKit.Box(mount, tnt, "Meche", new Vector2(0f, 0.3f), new Vector2(0.09f, 0.09f), Fuse, PropOrder + 1, ShapeKind.Circle);
        mount.Hurts(tnt, TntHit);
        // In Start, Dynamite looks for a CollisionWeapon on this same object; without one,
        // touching a fighter would not set it off and the blast would take no health.
        var fuse = tnt.AddComponent<Dynamite>();
        fuse.Blast = blast;
        fuse.BlastSound = SoundLibrary.Get("explosion");
        tnt.AddComponent<ReturnWhenLost>();
        // The fuse is reset on enabling and burns while the stick is active, so a stick left on
        // here would go off 70 steps later without being thrown.
        tnt.SetActive(false);
        return tnt;
    }

    private static GameObject BuildRock(WeaponMount mount, string name)
    {
        var rock = mount.Loose(name, "arme");
        var body = rock.AddComponent<Rigidbody2D>();
        body.Mass = RockMass;
        body.GravityScale = 1.5f;
        var outline = new Vector2[8];
        for (int i = 0; i < outline.Length; i++)
        {
            // Corners alternate between 0.55 and 0.473. The outline stays convex because 0.86 is
            // above cos 45° ≈ 0.71, the point at which the odd corners would begin to cut inward.
            float a = i * MathF.Tau / outline.Length, r = RockRadius * (i % 2 == 0 ? 1f : 0.86f);
            outline[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.85f);
        }
        rock.AddComponent<PolygonCollider2D>().Points = outline;
        // Uses the same corners as the collider, so the drawn edge and the solid edge agree.
        var stone = ShooterKit.Poly(rock, "Pierre", Stone, PropOrder, outline);
        stone.OutlineColor = StoneDark;
        stone.OutlineWidth = 0.05f;
        ShooterKit.Box(mount, rock, "Eclat", new Vector2(-0.15f, 0.12f), new Vector2(0.22f, 0.12f), Shine, PropOrder + 1, ShapeKind.Circle);
        mount.Hurts(rock, RockHit);
        rock.AddComponent<DestroyInTime>().timeToDesactive = RockLifeSteps;
        rock.AddComponent<ReturnWhenLost>();
        rock.SetActive(false);
        return rock;
    }

    private static GameObject BuildPiston(WeaponMount mount, string name)
    {
        var piston = mount.Loose(name, "arme");
        // Kinematic, so collisions and gravity do not move it: PistonPunch alone sets its course,
        // and the stroke is not slowed by what it shoves.
        piston.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        piston.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 1f);
        ShooterKit.Box(mount, piston, "Tete", Vector2.Zero, new Vector2(0.3f, 1f), Steel, PropOrder + 1, ShapeKind.Rectangle);
        // Marks the leading face: the head travels along its own -x, and -0.12 - 0.06 / 2 = -0.15
        // is flush with that side.
        ShooterKit.Box(mount, piston, "Bord", new Vector2(-0.12f, 0f), new Vector2(0.06f, 1f), SteelDark, PropOrder + 2, ShapeKind.Rectangle);
        var rod = mount.Part("Tige", piston).AddComponent<LineRenderer>();
        // PistonPunch writes world positions into both ends; in local space the base end would
        // travel along with the head.
        rod.UseWorldSpace = true;
        rod.StartWidth = rod.EndWidth = 0.16f;
        rod.StartColor = rod.EndColor = Iron;
        rod.SortingLayer = Sorting.Fighters;
        rod.SortingOrder = PropOrder;
        mount.Hurts(piston, PistonHit);
        var punch = piston.AddComponent<PistonPunch>();
        punch.Rod = rod;
        piston.AddComponent<ReturnWhenLost>();
        // PistonPunch takes its base and direction from where the piston stands when enabled, so
        // it has to stay off until it is set.
        piston.SetActive(false);
        return piston;
    }
}
