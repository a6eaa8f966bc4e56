using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Shooting;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Shurikens;

/// <summary>Builds a fighter's shuriken: a four-pointed star held between the fingers, the star it throws, the dash's
/// fire and the two indicators.</summary>
/// <remarks>
/// The held star's centre sits a little ahead of the hand along its own up; its collider, on the weapon object itself,
/// is the hurting part that the dash switches off. The thrown star is a pooled projectile under the fighter's root,
/// which goes back when it has struck or left the arena.
/// </remarks>
internal static class ShurikenBuilder
{
    // Tuned in computer duels against the sword; see the shuriken's behaviour for what each value does.
    public const float Mass = 0.3f;
    public const float AngularDrag = 2f;
    public const float Handling = 800f;
    public const float StarRadius = 0.42f;
    public const float HeldOffset = 0.34f;
    /// <summary>The thrown star: a throw of 21 sends it off at about 26 units per second.</summary>
    public const float ThrownMass = 0.8f;
    public const float ThrownGravity = 0.3f;

    public static readonly HitStrengths Held = new(Damage: 0.04f, Weapon: 1.3f, Head: 1.6f, Limb: 1.5f, WeakPoint: 1.5f);
    /// <summary>A thrown star cuts deep but pushes little.</summary>
    public static readonly HitStrengths Thrown = new(Damage: 0.14f, Weapon: 4f, Head: 14f, Limb: 11f, WeakPoint: 11f);

    private static readonly Color Ink = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Ember = new(1f, 0.45f, 0.08f, 0.95f);
    private static readonly Color Blaze = new(1f, 0.85f, 0.3f, 1f);
    private const int StarOrder = 31, HubOrder = 33, HoleOrder = 34, IndicatorOrder = 35, FireOrder = 36;

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var star = mount.Main(mount.AlongForearm(0f));
        star.Tag = "arme";
        var body = mount.Body(star, Mass, 0f, AngularDrag);
        mount.HingeToHand(star);
        var held = star.AddComponent<CircleCollider2D>();
        held.Radius = StarRadius * 0.8f;
        held.Offset = new Vector2(0f, HeldOffset);
        var look = mount.Part("Etoile", star, "arme");
        look.Transform.LocalPosition = new Vector3(0f, HeldOffset, 0f);
        DrawStar(look, 1f);
        mount.Hurts(star);

        var throwLight = mount.Part("symboleUlt", look, "arme");
        var light = SceneParts.Sprite(throwLight, ShapeKind.Circle, new Vector2(0.07f, 0.07f), WeaponColors.Side(mount.Red),
            Sorting.Fighters, IndicatorOrder);
        light.Enabled = false;
        var dashLight = mount.Part("FireCooldownIndic", look, "arme");
        var ring = SceneParts.Sprite(dashLight, ShapeKind.Ring, new Vector2(0.5f, 0.5f), Ember, Sorting.Fighters, IndicatorOrder);
        ring.RingThickness = 0.05f;
        dashLight.SetActive(false);
        var fire = Fire(mount, look);

        var thrown = ShooterKit.One<Projectile>(mount, "Shuriken lance " + mount.Entry.MainName(mount.Red),
            new ShooterKit.Shape(new Vector2(StarRadius * 1.4f, StarRadius * 1.4f), ThrownMass, ThrownGravity), Thrown, s => DrawStar(s, 1f));

        var behaviour = mount.Steer(star.AddComponent<Shuriken>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.Montagne = thrown;
        behaviour.symboleUlt = light;
        behaviour.FireCooldownIndic = dashLight;
        behaviour.fire = fire;
        behaviour.PlayerParent = fighter.Root;
        // The first throw is free from the step the warm-up ends, and the indicator shows it.
        behaviour.Cooldown = WeaponTrigger.WarmUpSteps + 1;
        behaviour.PowerAbility = SoundLibrary.Get("shuriken_throw");
        behaviour.PowerAbilityUltime = SoundLibrary.Get("shuriken_dash");
        return new WeaponParts { Main = star, Leftovers = [thrown] };
    }

    /// <summary>A four-pointed star of dark and light steel round a hub with a hole, drawn on <paramref name="on"/>.</summary>
    private static void DrawStar(GameObject on, float size)
    {
        float r = StarRadius * size;
        for (int i = 0; i < 4; i++)
        {
            float a = i * 90f * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            ShooterKit.Poly(on, $"Pointe {i + 1}", SteelDark, StarOrder, -side * r * 0.25f, dir * r, side * r * 0.25f).GameObject.Tag = "arme";
            ShooterKit.Poly(on, $"Tranchant {i + 1}", Steel, StarOrder + 1, Vector2.Zero, dir * r * 0.94f, side * r * 0.2f).GameObject.Tag = "arme";
        }
        var hub = SceneParts.Child(on.Transform, "Moyeu", Vector2.Zero);
        hub.Layer = on.Layer;
        hub.Tag = "arme";
        WeaponMount.Edged(SceneParts.Sprite(hub, ShapeKind.Circle, new Vector2(r * 0.55f, r * 0.55f), Iron, Sorting.Fighters, HubOrder));
        var hole = SceneParts.Child(on.Transform, "Trou", Vector2.Zero);
        hole.Layer = on.Layer;
        hole.Tag = "arme";
        SceneParts.Sprite(hole, ShapeKind.Circle, new Vector2(r * 0.22f, r * 0.22f), Ink, Sorting.Fighters, HoleOrder);
    }

    // The dash's fire: a blaze round the star, the one thing seen of a fighter that has vanished, with a streak in
    // the side's colour behind it so the dash's path reads.
    private static GameObject Fire(WeaponMount mount, GameObject look)
    {
        var fire = mount.Part("fire", look);
        SceneParts.Sprite(fire, ShapeKind.Circle, new Vector2(0.9f, 0.9f), Ember, Sorting.Fighters, FireOrder);
        var core = mount.Part("fire coeur", fire);
        SceneParts.Sprite(core, ShapeKind.Circle, new Vector2(0.5f, 0.5f), Blaze, Sorting.Fighters, FireOrder + 1);
        var streak = mount.Part("Trainee", fire).AddComponent<LineRenderer>();
        streak.UseWorldSpace = true;
        var side = WeaponColors.Side(mount.Red);
        streak.StartColor = side.WithAlpha(0.85f);
        streak.EndColor = side.WithAlpha(0f);
        streak.StartWidth = 0.55f;
        streak.EndWidth = 0.05f;
        streak.SortingLayer = Sorting.Fighters;
        streak.SortingOrder = FireOrder - 1;
        streak.GameObject.AddComponent<MotionTrail>().Line = streak;
        fire.SetActive(false);
        return fire;
    }
}
