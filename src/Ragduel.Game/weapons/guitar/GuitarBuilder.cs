using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Shooting;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Guitars;

/// <summary>Builds a fighter's guitar, held by the neck like a club, and its three sound attacks.</summary>
/// <remarks>
/// The drawing is the menu's, turned so that the neck runs along the guitar's own up from the grip at the hinge (just
/// below the head) to the body, the hurting part. The effects are loose from the guitar, children of the fighter's
/// root, on the side's weapon layer: the laser beam and the up-blast's shock ring are kinematic, so that the guitar can
/// carry them without their being knocked about, and the notes are pooled projectiles.
/// </remarks>
internal static class GuitarBuilder
{
    // Tuned in computer duels against the sword; see the guitar's behaviour for what each value does.
    public const float GuitarMass = 0.45f;
    public const float Handling = 900f;
    public const float AngularDrag = 2f;
    public const float TipRaise = 15f;
    public const float LaserLength = 7f, LaserWidth = 0.22f;
    public const int LaserLife = Guitarre.LaserBlock;
    public const int UpBlastLife = 30;
    /// <summary>Upward push on each of the opponent's bodies inside the up-blast's column.</summary>
    public const float UpBlastForce = 140f;
    public static readonly Vector2 UpBlastColumn = new(2.2f, 4.5f);
    public const int NoteCount = 5;
    /// <summary>Size of a note against its plain drawing (a quaver about 0.3 units tall).</summary>
    public const float NoteSize = 1.7f;
    public const float NoteMass = 0.05f;
    /// <summary>A note leaves at about 9 units per second.</summary>
    public const float NoteImpulse = NoteMass * 9f;

    public static readonly HitStrengths Body = new(Damage: 0.05f, Weapon: 1.2f, Head: 1.2f, Limb: 1.1f, WeakPoint: 1.1f);
    public static readonly HitStrengths Beam = new(Damage: 0.05f, Weapon: 1f, Head: 1f, Limb: 1f, WeakPoint: 1f);
    public static readonly HitStrengths Shock = new(Damage: 0.12f, Weapon: 1.5f, Head: 1.5f, Limb: 1.5f, WeakPoint: 1.5f);
    public static readonly HitStrengths Note = new(Damage: 0.07f, Weapon: 4f, Head: 15f, Limb: 10f, WeakPoint: 10f);

    private const float Scale = 0.0142f;
    /// <summary>Where the hand holds the neck, in menu units (just below the head).</summary>
    private const float GripX = 52f;
    private const int NeckOrder = 26, BodyOrder = 31, HoleOrder = 32, StringOrder = 33, SymbolOrder = 34, EffectOrder = 42;
    private static readonly Color Orange = new(0.92f, 0.47f, 0.16f, 1f);
    private static readonly Color Hole = new(0.2f, 0.1f, 0.05f, 1f);
    private static readonly Color StringColour = new(0.93f, 0.93f, 0.93f, 0.8f);

    public static WeaponParts Build(WeaponMount mount)
    {
        float side = mount.Red ? -1f : 1f;
        Vector2 L(float x, float y) => new Vector2(y * side, GripX - x) * Scale;

        var guitar = mount.Main(mount.AlongForearm(TipRaise));
        guitar.Tag = "arme";
        var body = mount.Body(guitar, GuitarMass, 0f, AngularDrag);
        mount.HingeToHand(guitar);
        Draw(guitar, L);
        foreach (var (x, r) in new[] { (-32f, 46f), (-6f, 33f) })
        {
            var c = guitar.AddComponent<CircleCollider2D>();
            c.Radius = r * Scale;
            c.Offset = L(x, 0f);
        }
        mount.Hurts(guitar);

        var symbol = SceneParts.Decor(guitar.Transform, "symboleUlt", ShapeKind.Ring, L(-13f, 0f), new Vector2(34f, 34f) * Scale,
            WeaponColors.Variant(0), Sorting.Fighters, SymbolOrder);

        var laser = BuildLaser(mount);
        var blast = BuildUpBlast(mount);
        var notes = ShooterKit.Pool<Projectile>(mount, "Note", NoteCount, new ShooterKit.Shape(new Vector2(0.22f, 0.3f) * NoteSize, NoteMass, 0.3f),
            Note, DrawNote);
        var burst = SceneParts.Child(mount.Fighter.Root.Transform, "RandomAttackNote", mount.Fighter.Hand.Transform.Position.XY());
        burst.Layer = mount.Layer;
        var launcher = burst.AddComponent<NoteBurst>();
        launcher.Notes = notes;
        launcher.Impulse = NoteImpulse;
        burst.SetActive(false);

        var behaviour = mount.Steer(guitar.AddComponent<Guitarre>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.Laser = laser;
        behaviour.UpSouffle = blast;
        behaviour.RandomAttackNote = burst;
        behaviour.LaserTurn = mount.Red ? 90f : -90f;
        behaviour.symboleUlt = symbol;
        behaviour.PowerAbilityATTACK = SoundLibrary.Get("guitar_laser");
        behaviour.PowerAbilityMONTE = SoundLibrary.Get("guitar_blast");
        behaviour.PowerAbilitySTAGNE = SoundLibrary.Get("guitar_notes");
        return new WeaponParts { Main = guitar, Leftovers = [laser, blast, burst, .. notes] };
    }

    private static void Draw(GameObject guitar, Func<float, float, Vector2> L)
    {
        SpriteRenderer Piece(string name, ShapeKind shape, float x, float y, float length, float width, Color c, int order) =>
            SceneParts.Decor(guitar.Transform, name, shape, L(x, y), new Vector2(width, length) * Scale, c, Sorting.Fighters, order);
        WeaponMount.Edged(Piece("Manche", ShapeKind.RoundedRectangle, 32f, 0f, 60f, 10f, WoodDark, NeckOrder));
        // A black head vanished on the dark arenas: it is the neck's wood, edged.
        WeaponMount.Edged(Piece("Tete", ShapeKind.RoundedRectangle, 64f, 0f, 16f, 13f, WoodDark, NeckOrder));
        // The body's two lobes overlap: an outline on each would cross the body, so one ink disc a little larger
        // than each lobe lies behind them and edges the figure of eight as one shape.
        WeaponMount.Edged(Piece("Contour", ShapeKind.Circle, -32f, 0f, 96f, 96f, WeaponMount.Ink, BodyOrder - 1));
        WeaponMount.Edged(Piece("Contour haut", ShapeKind.Circle, -6f, 0f, 70f, 70f, WeaponMount.Ink, BodyOrder - 1));
        Piece("Caisse", ShapeKind.Circle, -32f, 0f, 92f, 92f, Orange, BodyOrder);
        Piece("Caisse haute", ShapeKind.Circle, -6f, 0f, 66f, 66f, Orange, BodyOrder);
        Piece("Rosace", ShapeKind.Circle, -13f, 0f, 24f, 24f, Hole, HoleOrder);
        Piece("Chevalet", ShapeKind.Rectangle, -38f, 0f, 4f, 18f, WoodDark, HoleOrder);
        Piece("Cordes", ShapeKind.Rectangle, 12f, 0f, 100f, 1.5f, StringColour, StringOrder);
    }

    /// <summary>The laser "Laser": a red beam along its own up, from the guitar outward, hurting what it crosses.</summary>
    private static GameObject BuildLaser(WeaponMount mount)
    {
        var laser = Effect(mount, "Laser", LaserLife);
        var beam = laser.AddComponent<BoxCollider2D>();
        beam.Size = new Vector2(LaserWidth, LaserLength);
        beam.Offset = new Vector2(0f, LaserLength / 2f + 0.3f);
        mount.Hurts(laser, Beam);
        var glow = SceneParts.Decor(laser.Transform, "Rayon", ShapeKind.Rectangle, beam.Offset, new Vector2(LaserWidth * 1.8f, LaserLength),
            new Color(1f, 0.1f, 0.1f, 0.55f), Sorting.Fighters, EffectOrder);
        SceneParts.Decor(laser.Transform, "Coeur", ShapeKind.Rectangle, beam.Offset, new Vector2(LaserWidth * 0.5f, LaserLength),
            new Color(1f, 0.9f, 0.9f, 0.95f), Sorting.Fighters, EffectOrder + 1);
        _ = glow;
        return laser;
    }

    /// <summary>The up-blast "UpSouffle": a shock ring at the guitar that hurts, and above it a green column that throws the opponent up.</summary>
    private static GameObject BuildUpBlast(WeaponMount mount)
    {
        var blast = Effect(mount, "UpSouffle", UpBlastLife);
        blast.AddComponent<CircleCollider2D>().Radius = 0.7f;
        mount.Hurts(blast, Shock);
        SceneParts.Decor(blast.Transform, "Onde", ShapeKind.Ring, Vector2.Zero, new Vector2(1.6f, 1.6f), new Color(0.2f, 1f, 0.3f, 0.9f),
            Sorting.Fighters, EffectOrder + 1);

        var column = mount.Part("UpSouffle colonne", blast);
        column.Transform.LocalPosition = new Vector3(0f, UpBlastColumn.Y / 2f, 0f);
        var area = column.AddComponent<BoxCollider2D>();
        area.Size = UpBlastColumn;
        area.IsTrigger = true;
        var lift = column.AddComponent<AreaEffector2D>();
        lift.ForceAngle = 90f;
        lift.UseGlobalAngle = true;
        lift.ForceMagnitude = UpBlastForce;
        lift.ColliderMask = 1 << (mount.Red ? ProjectLayers.BlueFighter : ProjectLayers.RedFighter);
        SceneParts.Sprite(column, ShapeKind.RoundedRectangle, UpBlastColumn, new Color(0.3f, 1f, 0.4f, 0.3f), Sorting.Fighters, EffectOrder, 0.5f);
        for (int i = 0; i < 3; i++)
            SceneParts.Decor(column.Transform, "Vague " + (i + 1), ShapeKind.Capsule, new Vector2(0f, -1.2f + i * 1.2f),
                new Vector2(UpBlastColumn.X * 0.7f, 0.16f), new Color(0.6f, 1f, 0.6f, 0.7f), Sorting.Fighters, EffectOrder + 1);
        return blast;
    }

    /// <summary>An inactive effect loose from the guitar: a kinematic body on the side's weapon layer that hides after <paramref name="life"/> steps.</summary>
    private static GameObject Effect(WeaponMount mount, string name, int life)
    {
        var effect = SceneParts.Child(mount.Fighter.Root.Transform, name, mount.Fighter.Hand.Transform.Position.XY());
        effect.Layer = mount.Layer;
        effect.Tag = "arme";
        effect.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        effect.AddComponent<DestroyInTime>().timeToDesactive = life;
        effect.SetActive(false);
        return effect;
    }

    /// <summary>A magenta quaver, drawn large enough to read in flight: a round head, a stem and a flag.</summary>
    private static void DrawNote(GameObject note)
    {
        var magenta = new Color(1f, 0.2f, 1f, 1f);
        const float k = NoteSize;
        SceneParts.Decor(note.Transform, "Tete de note", ShapeKind.Circle, new Vector2(-0.03f, -0.08f) * k, new Vector2(0.16f, 0.13f) * k, magenta, Sorting.Fighters, EffectOrder);
        SceneParts.Decor(note.Transform, "Hampe", ShapeKind.Rectangle, new Vector2(0.04f, 0.03f) * k, new Vector2(0.03f, 0.24f) * k, magenta, Sorting.Fighters, EffectOrder);
        SceneParts.Decor(note.Transform, "Crochet", ShapeKind.Rectangle, new Vector2(0.09f, 0.12f) * k, new Vector2(0.1f, 0.04f) * k, magenta, Sorting.Fighters, EffectOrder).GameObject.Transform.LocalRotation = -30f;
    }
}
