using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Shooting;
using Ragduel.Game.Weapons.Teleport;
using static Ragduel.Game.Weapons.MenuArt;
using Ragduel.Game.Weapons.Throwing;

namespace Ragduel.Game.Weapons.Scepters;

/// <summary>Builds a fighter's scepter, hinged to its hand, with its trail and its three pools of spells.</summary>
/// <remarks>
/// The spells leave along the wand's own (−1, −1) diagonal, so the wand is drawn along that diagonal, from the grip at
/// the hinge to the violet orb at its tip, the menu's drawing; the tip "Baguette11" / "Baguette22" carries the trail in
/// the colour of the spell that is ready. The spells are loose children of the fighter's root (the weapon's
/// leftovers): red magic shots, wooden crates that stand as barriers for a few seconds, and magenta teleport orbs that
/// carry the fighter.
/// </remarks>
internal static class ScepterBuilder
{
    // Tuned in computer duels against the sword; see the scepter's behaviour for what each value does.
    public const float WandMass = 0.3f;
    /// <summary>Pull toward the aim, on the wand's centre.</summary>
    public const float Handling = 1200f;
    public const float WandLength = 1.6f;
    /// <summary>Launch strength: the attack shot gets (−speed, −speed) in the wand's axes.</summary>
    public const float Speed = 2.6f;
    public const int ShotPool = 3, CratePool = 2, OrbPool = 2;
    public const float ShotMass = 0.1f, CrateMass = 1.2f, OrbMass = 0.15f;
    public const float CrateSize = 1.1f;
    /// <summary>The crate is drawn behind the fighters' parts (orders 20 to 27).</summary>
    private const int CrateOrder = 4;
    /// <summary>A crate stands this many steps before it goes back to its pool.</summary>
    public const int CrateLifetime = 250;

    public static readonly HitStrengths Wand = new(Damage: 0.04f, Weapon: 1.5f, Head: 2f, Limb: 1.8f, WeakPoint: 1.8f);
    public static readonly HitStrengths Shot = new(Damage: 0.08f, Weapon: 12f, Head: 60f, Limb: 50f, WeakPoint: 50f);
    public static readonly HitStrengths Crate = new(Damage: 0.02f, Weapon: 2f, Head: 3f, Limb: 3f, WeakPoint: 3f);

    private const int ShaftOrder = 30, RingOrder = 31, OrbOrder = 32, ShineOrder = 33;
    private static readonly Color Violet = new(0.62f, 0.3f, 0.96f, 1f);
    private static readonly Color Plank = new(0.72f, 0.5f, 0.27f, 1f);
    private static readonly Color TeleportMagenta = new(1f, 0.2f, 1f, 1f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        // Local up would continue the forearm; the wand's diagonal (−1, −1) is local up turned by 135°.
        var wand = mount.Main(mount.AlongForearm(20f) - 135f);
        var body = mount.Body(wand, WandMass, 0f, 3f);
        mount.HingeToHand(wand);

        var shaft = mount.Part("Tige", wand, "arme");
        shaft.Transform.LocalRotation = 135f;
        DrawWand(shaft);
        var collider = shaft.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.14f, WandLength);
        collider.Offset = new Vector2(0f, WandLength / 2f - 0.2f);
        mount.Hurts(shaft);

        var tip = mount.Second(0f);
        tip.Transform.SetParent(shaft.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, WandLength - 0.25f, 0f);
        var trail = tip.AddComponent<ParticleSystem>();
        trail.EmissionRate = 40f;
        trail.MaxParticles = 60;
        trail.StartLifetime = 0.45f;
        trail.StartSpeed = 0.4f;
        trail.Spread = 360f;
        trail.StartSize = 0.16f;
        trail.EndSizeScale = 0.2f;
        trail.SortingLayer = Sorting.Fighters;
        trail.SortingOrder = ShaftOrder - 1;

        var shots = ShooterKit.Pool<Projectile>(mount, "Sort", ShotPool, new(new Vector2(0.3f, 0.3f), ShotMass, 0f), Shot, DrawShot);
        var crates = new GameObject[CratePool];
        for (int i = 0; i < CratePool; i++) crates[i] = BuildCrate(mount, $"Caisse {i + 1}");
        var orbs = new GameObject[OrbPool];
        for (int i = 0; i < OrbPool; i++) orbs[i] = BuildOrb(mount, $"Teleportation {i + 1}");

        var behaviour = mount.Steer(wand.AddComponent<Baguette>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.speed = Speed;
        behaviour.Baguet = tip;
        behaviour.TrailBaguette = trail;
        behaviour.arrow = shots;
        behaviour.caisse = crates;
        behaviour.Teleportation = orbs;
        behaviour.PowerAbilityAttack = SoundLibrary.Get("scepter_attack");
        behaviour.PowerAbilityShield = SoundLibrary.Get("scepter_shield");
        behaviour.PowerAbilityTeleport = SoundLibrary.Get("scepter_teleport");
        return new WeaponParts { Main = wand, Second = tip, Leftovers = [.. shots, .. crates, .. orbs] };
    }

    /// <summary>The wand in its shaft's frame: grip at the origin, the orb at the far end of local up.</summary>
    private static void DrawWand(GameObject shaft)
    {
        // Drawn as wide as a forearm, wider than its collider, so the wand reads at game zoom.
        var rod = SceneParts.Sprite(shaft, ShapeKind.RoundedRectangle, new Vector2(WeaponMount.ForearmWidth, WandLength - 0.3f), Gold, Sorting.Fighters, ShaftOrder);
        rod.Offset = new Vector2(0f, (WandLength - 0.3f) / 2f - 0.2f);
        rod.CornerRadius = 0.04f;
        rod.OutlineWidth = 0.02f;
        rod.OutlineColor = WeaponMount.Ink;
        Decor(shaft, "Pommeau", new Vector2(0f, -0.22f), new Vector2(0.18f, 0.18f), GoldDark, ShapeKind.Circle, RingOrder);
        Decor(shaft, "Bague", new Vector2(0f, 0.25f), new Vector2(0.2f, 0.07f), GoldDark, ShapeKind.RoundedRectangle, RingOrder);
        Decor(shaft, "Griffe", new Vector2(0f, WandLength - 0.5f), new Vector2(0.3f, 0.12f), GoldDark, ShapeKind.RoundedRectangle, RingOrder);
        Decor(shaft, "Orbe", new Vector2(0f, WandLength - 0.25f), new Vector2(0.5f, 0.5f), Violet, ShapeKind.Circle, OrbOrder);
        Decor(shaft, "Reflet", new Vector2(0.06f, WandLength - 0.18f), new Vector2(0.16f, 0.16f), Shine, ShapeKind.Circle, ShineOrder);
    }

    private static void Decor(GameObject parent, string name, Vector2 at, Vector2 size, Color colour, ShapeKind shape, int order)
    {
        var go = SceneParts.Child(parent.Transform, name, at);
        go.Layer = parent.Layer;
        var s = SceneParts.Sprite(go, shape, size, colour, Sorting.Fighters, order);
        s.OutlineWidth = 0.02f;
        s.OutlineColor = WeaponMount.Ink;
    }

    /// <summary>A red spark of magic with a bright core.</summary>
    private static void DrawShot(GameObject shot)
    {
        SceneParts.Sprite(shot, ShapeKind.Circle, new Vector2(0.42f, 0.42f), new Color(1f, 0.15f, 0.1f, 0.55f), Sorting.Fighters, 41);
        var core = SceneParts.Child(shot.Transform, "Coeur", Vector2.Zero);
        core.Layer = shot.Layer;
        SceneParts.Sprite(core, ShapeKind.Circle, new Vector2(0.2f, 0.2f), new Color(1f, 0.85f, 0.7f, 1f), Sorting.Fighters, 42);
    }

    /// <summary>A wooden crate on the side's weapon layer: it stops the other side's weapons and body, not its own. It is
    /// drawn behind the fighters and, thrown across a fighter, waits as a ghost until the fighter has left it.</summary>
    private static GameObject BuildCrate(WeaponMount mount, string name)
    {
        var crate = Loose(mount, name, "arme");
        var body = crate.AddComponent<Rigidbody2D>();
        body.Mass = CrateMass;
        body.AngularDrag = 1f;
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(CrateSize, CrateSize);
        var box = SceneParts.Sprite(crate, ShapeKind.Rectangle, new Vector2(CrateSize, CrateSize), Plank, Sorting.Fighters, CrateOrder);
        box.OutlineWidth = 0.06f;
        box.OutlineColor = WeaponColors.Variant(Baguette.Shield);
        foreach (var (bar, turn) in new[] { ("Planche 1", 45f), ("Planche 2", -45f) })
        {
            var plank = SceneParts.Child(crate.Transform, bar, Vector2.Zero);
            plank.Layer = crate.Layer;
            plank.Transform.LocalRotation = turn;
            SceneParts.Sprite(plank, ShapeKind.Rectangle, new Vector2(0.12f, CrateSize * 1.3f), WoodDark, Sorting.Fighters, CrateOrder + 1);
        }
        mount.Hurts(crate, Crate);
        crate.AddComponent<DestroyInTime>().timeToDesactive = CrateLifetime;
        PlacementClearance.AddTo(crate, new Vector2(CrateSize, CrateSize), onlyWhatItMeets: true);
        crate.AddComponent<ReturnWhenLost>();
        crate.SetActive(false);
        return crate;
    }

    /// <summary>A teleport orb: it touches only the ground (the ghost layer), flies a little way and carries the fighter.</summary>
    private static GameObject BuildOrb(WeaponMount mount, string name)
    {
        var orb = Loose(mount, name, "Untagged");
        orb.Layer = ProjectLayers.Ghost;
        var body = orb.AddComponent<Rigidbody2D>();
        body.Mass = OrbMass;
        body.GravityScale = 0.4f;
        body.Drag = 0.5f;
        orb.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var glow = SceneParts.Sprite(orb, ShapeKind.Circle, new Vector2(0.7f, 0.7f), TeleportMagenta.WithAlpha(0.45f), Sorting.Fighters, 41);
        glow.OutlineWidth = 0.04f;
        glow.OutlineColor = WeaponColors.Side(mount.Red);
        var core = SceneParts.Child(orb.Transform, "Coeur", Vector2.Zero);
        core.Layer = orb.Layer;
        SceneParts.Sprite(core, ShapeKind.Circle, new Vector2(0.3f, 0.3f), new Color(1f, 0.85f, 1f, 1f), Sorting.Fighters, 42);
        var carrier = orb.AddComponent<teleport>();
        carrier.Corps = mount.Fighter.Torso;
        carrier.PointToChange = mount.Fighter.Root;
        orb.SetActive(false);
        return orb;
    }

    private static GameObject Loose(WeaponMount mount, string name, string tag)
    {
        var go = SceneParts.Child(mount.Fighter.Root.Transform, name, mount.Fighter.Hand.Transform.Position.XY());
        go.Layer = mount.Layer;
        go.Tag = tag;
        return go;
    }
}
