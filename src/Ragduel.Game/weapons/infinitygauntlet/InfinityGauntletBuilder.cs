using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Survival;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Shooting;
using static Ragduel.Game.Weapons.MenuArt;
using Ragduel.Game.Weapons.Throwing;

namespace Ragduel.Game.Weapons.InfinityGauntlets;

/// <summary>Builds a fighter's infinity gauntlet, hinged to its hand by the cuff, and the effects of its six powers.</summary>
/// <remarks>
/// The glove is the menu's drawing, fingers along local up; its central crystal shows the power that is ready, and a
/// reflection over it glows while the ability is free. The effects are objects of the arena, not of the fighter: the
/// protection ring, the black hole, the slow-down zone and the meteor spawner (which drops rocks from under the
/// ceiling over the whole arena); the ray is a loose projectile of the fighter's root.
/// </remarks>
internal static class InfinityGauntletBuilder
{
    // Tuned in computer duels against the sword; see the gauntlet's behaviour and its effects for what each value does.
    public const float GloveMass = 0.4f;
    public const float Handling = 1000f;
    /// <summary>Menu units to the glove's own.</summary>
    public const float Scale = 0.02f;
    public const float ProtectionRadius = 1.4f;
    public const int ProtectionLifetime = 160;
    public const float BlackHoleMass = 1f, BlackHoleDrag = 3f;
    /// <summary>The ray is heavy: the impulse of 300 sends it at 50 units per second.</summary>
    public const float RayMass = 6f;
    /// <summary>The meteors fall over this half-width of the arena, from this height (under the ceiling), this often (s).</summary>
    public const float MeteorHalfWidth = 16f, MeteorHeight = 14f, MeteorEvery = 0.35f;
    public const int MeteorRocks = 4;

    public static readonly HitStrengths Glove = new(Damage: 0.04f, Weapon: 1.2f, Head: 1.5f, Limb: 1.3f, WeakPoint: 1.3f);
    public static readonly HitStrengths Guard = new(Damage: 0.01f, Weapon: 4f, Head: 4f, Limb: 4f, WeakPoint: 4f);
    public static readonly HitStrengths Beam = new(Damage: 0.2f, Weapon: 10f, Head: 30f, Limb: 25f, WeakPoint: 25f);
    public static readonly HitStrengths Meteor = new(Damage: 0.1f, Weapon: 2f, Head: 6f, Limb: 5f, WeakPoint: 5f);

    private const int GloveOrder = 30, CrystalOrder = 33, ReflectionOrder = 34, EffectOrder = 36;
    private static readonly Vector2 Cuff = new(0f, -26f);
    private static readonly Color[] Gems = { new(0.65f, 0.25f, 0.95f, 1f), new(0.25f, 0.55f, 1f, 1f), new(1f, 0.2f, 0.25f, 1f), new(1f, 0.55f, 0.1f, 1f) };

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var glove = mount.Main(mount.AlongForearm(0f));
        glove.Tag = "arme";
        var body = mount.Body(glove, GloveMass, 0f, 3f);
        mount.HingeToHand(glove);
        var (crystal, reflection) = DrawGlove(mount, glove);
        var frame = glove.AddComponent<BoxCollider2D>();
        frame.Size = new Vector2(42f, 50f) * Scale;
        frame.Offset = Menu(0f, 5f);
        mount.Hurts(glove);

        var driver = fighter.Driver.GetComponent<PlayerDirection>();
        var protection = BuildProtection(mount);
        var hole = BuildBlackHole(mount);
        var slow = BuildSlowDown(mount, driver);
        var ray = ShooterKit.One<Rayon>(mount, "Rayon", new(new Vector2(0.3f, 1.6f), RayMass, 0f), Beam, DrawRay);
        var meteors = BuildMeteors(mount);

        var behaviour = mount.Steer(glove.AddComponent<InfinityGauntlet>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.ImageCrystale = crystal;
        behaviour.ImageReflet = reflection;
        behaviour.DirCode = driver;
        behaviour.Protection = protection;
        behaviour.TrouNoir = hole;
        behaviour.Ralentissement = slow;
        behaviour.Rayon = ray;
        behaviour.MeteorLOL = meteors.GetComponent<MeteoreApparition>();
        behaviour.PowerAbility = SoundLibrary.Get("gauntlet_power");
        return new WeaponParts { Main = glove, Leftovers = new[] { protection, hole, slow, ray, meteors } };
    }

    /// <summary>A point of the menu's drawing in the glove's own units, the cuff on the hinge.</summary>
    private static Vector2 Menu(float x, float y) => (new Vector2(x, y) - Cuff) * Scale;

    private static (SpriteRenderer Crystal, SpriteRenderer Reflection) DrawGlove(WeaponMount mount, GameObject glove)
    {
        Shape(mount, glove, "Manchette", Menu(0, -26), new Vector2(42, 16), GoldDark, ShapeKind.RoundedRectangle, GloveOrder);
        Shape(mount, glove, "Pouce", Menu(-25, 5), new Vector2(11, 20), Gold, ShapeKind.RoundedRectangle, GloveOrder, turn: 40f);
        float[] xs = { -15f, -5f, 5f, 15f };
        float[] tops = { 29f, 34f, 33f, 27f };
        for (int i = 0; i < 4; i++)
            Shape(mount, glove, $"Doigt {i + 1}", Menu(xs[i], (12f + tops[i]) / 2f), new Vector2(9, tops[i] - 12f + 9f), Gold, ShapeKind.RoundedRectangle, GloveOrder);
        Shape(mount, glove, "Paume", Menu(0, 0), new Vector2(42, 36), Gold, ShapeKind.RoundedRectangle, GloveOrder + 1);
        for (int i = 0; i < 4; i++)
            Shape(mount, glove, $"Gemme {i + 1}", Menu(xs[i], 19), new Vector2(13, 13), Gems[i], ShapeKind.Circle, GloveOrder + 2);
        Shape(mount, glove, "Gemme 5", Menu(-28, 8), new Vector2(13, 13), new Color(0.25f, 0.9f, 0.35f, 1f), ShapeKind.Circle, GloveOrder + 2);
        var crystal = Shape(mount, glove, "Cristal", Menu(0, 2), new Vector2(22, 22), new Color(1f, 0.9f, 0.2f, 1f), ShapeKind.Circle, CrystalOrder);
        var reflection = Shape(mount, glove, "Reflet", Menu(0, 2), new Vector2(34, 34), WeaponColors.UsedClear, ShapeKind.Circle, ReflectionOrder);
        reflection.OutlineWidth = 0f;
        return (crystal, reflection);
    }

    private static SpriteRenderer Shape(WeaponMount mount, GameObject parent, string name, Vector2 at, Vector2 menuSize, Color colour,
        ShapeKind shape, int order, float turn = 0f)
    {
        var part = mount.Part(name, parent);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        part.Transform.LocalRotation = turn;
        var s = SceneParts.Sprite(part, shape, menuSize * Scale, colour, Sorting.Fighters, order);
        if (shape == ShapeKind.RoundedRectangle) s.CornerRadius = 0.06f;
        s.OutlineWidth = 0.02f;
        s.OutlineColor = WeaponMount.Ink;
        return s;
    }

    private static GameObject Effect(WeaponMount mount, string name)
    {
        var go = new GameObject(name) { Layer = mount.Layer };
        go.Transform.Position = new Vector3(mount.Fighter.Hand.Transform.Position.XY(), 0f);
        return go;
    }

    /// <summary>A red ring that stands where it was put, stopping the other side's weapons and body (not its own).</summary>
    private static GameObject BuildProtection(WeaponMount mount)
    {
        var ring = Effect(mount, mount.Red ? "Protection Rouge" : "Protection Bleu");
        ring.Tag = "arme";
        ring.AddComponent<Rigidbody2D>().IsKinematic = true;
        ring.AddComponent<CircleCollider2D>().Radius = ProtectionRadius;
        float d = ProtectionRadius * 2f;
        var s = SceneParts.Sprite(ring, ShapeKind.Circle, new Vector2(d, d), new Color(1f, 0.2f, 0.15f, 0.25f), Sorting.Fighters, EffectOrder);
        s.OutlineWidth = 0.12f;
        s.OutlineColor = new Color(1f, 0.15f, 0.1f, 0.9f);
        mount.Hurts(ring, Guard);
        ring.AddComponent<DestroyInTime>().timeToDesactive = ProtectionLifetime;
        ring.SetActive(false);
        return ring;
    }

    /// <summary>A dark disc with a cyan rim that drifts up from the glove and pulls the other side in.</summary>
    private static GameObject BuildBlackHole(WeaponMount mount)
    {
        var hole = Effect(mount, mount.Red ? "TrouNoir Rouge" : "TrouNoir Bleu");
        var body = hole.AddComponent<Rigidbody2D>();
        body.Mass = BlackHoleMass;
        body.GravityScale = 0f;
        body.Drag = BlackHoleDrag;
        var pull = hole.AddComponent<TrouNoir>();
        pull.Owner = mount.Fighter.Root;
        float reach = pull.Radius * 2f;
        SceneParts.Sprite(hole, ShapeKind.Circle, new Vector2(reach, reach), new Color(0f, 1f, 1f, 0.08f), Sorting.Fighters, EffectOrder - 2);
        var disc = SceneParts.Child(hole.Transform, "Coeur", Vector2.Zero);
        var core = SceneParts.Sprite(disc, ShapeKind.Circle, new Vector2(1.4f, 1.4f), new Color(0.04f, 0.02f, 0.08f, 1f), Sorting.Fighters, EffectOrder);
        core.OutlineWidth = 0.12f;
        core.OutlineColor = new Color(0f, 1f, 1f, 0.9f);
        hole.AddComponent<ReturnWhenLost>();
        hole.SetActive(false);
        return hole;
    }

    /// <summary>A green haze where the other fighters are slowed.</summary>
    private static GameObject BuildSlowDown(WeaponMount mount, PlayerDirection? owner)
    {
        var zone = Effect(mount, mount.Red ? "Ralentissement Rouge" : "Ralentissement Bleu");
        var slow = zone.AddComponent<Ralentissement>();
        slow.Owner = owner;
        float d = slow.Radius * 2f;
        var s = SceneParts.Sprite(zone, ShapeKind.Circle, new Vector2(d, d), new Color(0.2f, 1f, 0.3f, 0.22f), Sorting.Fighters, EffectOrder - 1);
        s.OutlineWidth = 0.08f;
        s.OutlineColor = new Color(0.2f, 1f, 0.3f, 0.7f);
        zone.SetActive(false);
        return zone;
    }

    /// <summary>The ray: an orange beam with a white core, along its own up.</summary>
    private static void DrawRay(GameObject ray)
    {
        var glow = SceneParts.Sprite(ray, ShapeKind.RoundedRectangle, new Vector2(0.4f, 1.8f), new Color(1f, 0.5f, 0f, 0.6f), Sorting.Fighters, 41);
        glow.CornerRadius = 0.2f;
        var core = SceneParts.Child(ray.Transform, "Coeur", Vector2.Zero);
        core.Layer = ray.Layer;
        var c = SceneParts.Sprite(core, ShapeKind.RoundedRectangle, new Vector2(0.16f, 1.6f), new Color(1f, 0.95f, 0.8f, 1f), Sorting.Fighters, 42);
        c.CornerRadius = 0.08f;
    }

    /// <summary>The meteor spawner, switched off, over the middle of the arena; its rocks hurt the other side only.</summary>
    private static GameObject BuildMeteors(WeaponMount mount)
    {
        var spawner = new GameObject(mount.Red ? "MeteoreApparition Rouge" : "MeteoreApparition Bleu");
        var rock = FallingRock.Build(spawner.Transform);
        // The owner's meteors fall on the weapon layer: they strike the other side and the scenery, never the owner.
        rock.Layer = mount.Layer;
        mount.Hurts(rock, Meteor);
        var drop = spawner.AddComponent<MeteoreApparition>();
        drop.bloc = rock;
        drop.MinPosition = -MeteorHalfWidth;
        drop.MaxPosition = MeteorHalfWidth;
        drop.dropHeight = MeteorHeight;
        drop.fireTime = MeteorEvery;
        drop.pooledAmount = MeteorRocks;
        drop.Enable = false;
        return spawner;
    }
}
