using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons.Shooting;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Snipers;

/// <summary>Builds a fighter's sniper rifle, hinged to its hand by the grip, with its bullets and its big shot.</summary>
/// <remarks>The drawing is the menu's, turned so that the barrel runs along the rifle's own +y.</remarks>
internal static class SniperBuilder
{
    // Tuned in computer duels against the sword; see the sniper's behaviour for what each value does.
    public const float RifleMass = 0.8f;
    public const float Handling = 1300f;
    /// <summary>Lunge along the aim on a big shot (half of it on an ordinary one).</summary>
    public const float LungeSpeed = 5f;
    public const int PoolSize = 4;
    public const float BulletMass = 0.05f;
    /// <summary>About 30 units per second: the fastest ordinary shot of the firearms.</summary>
    public const float BulletImpulse = BulletMass * 30f;
    public const float BigShotMass = 0.1f;
    /// <summary>The big shot leaves turned half a turn, so a negative strength sends it along the barrel; about 32 units per second.</summary>
    public const float BigShotImpulse = -BigShotMass * 32f;

    private const float Scale = 0.0095f;
    /// <summary>
    /// The rifle is drawn larger than its frame, with a longer barrel: at the frame's size it was a short stick thinner
    /// than a forearm and shorter than the sword. Bullets leave from the grip, so the longer barrel hides no shot.
    /// </summary>
    private const float DrawnScale = 0.0125f;
    private static readonly Vector2 Grip = new(-18f, -8f);

    public static readonly HitStrengths Bullet = new(Damage: 0.173f, Weapon: 10f, Head: 35f, Limb: 28f, WeakPoint: 28f);
    public static readonly HitStrengths BigShot = new(Damage: 0.8f, Weapon: 25f, Head: 80f, Limb: 60f, WeakPoint: 60f);

    // Lighter than a real rifle's, with the kit's dark edges: a dark rifle vanishes on the dark arenas.
    private static readonly Color Stock = new(0.72f, 0.5f, 0.3f, 1f);
    private static readonly Color Body = new(0.58f, 0.64f, 0.52f, 1f);
    private static readonly Color Barrel = new(0.62f, 0.65f, 0.72f, 1f);
    private static readonly Color Lens = new(0.4f, 0.8f, 1f, 1f);
    private static readonly Color Tracer = new(1f, 0.95f, 0.6f, 1f);
    private static readonly Color Streak = new(1f, 0.95f, 0.75f, 0.4f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var (rifle, body) = ShooterKit.Held(mount, mount.Red ? 90f : -90f, RifleMass);
        Draw(mount, rifle);
        ShooterKit.Frame(rifle, new Vector2(14f, 100f), 16f, 3f, Grip, Scale);

        var flash = ShooterKit.Flash(mount, "Impact sniper", 0.15f, new Color(1f, 0.8f, 0.3f, 0.85f), 6);
        var pool = ShooterKit.Pool<Projectile>(mount, "Balle sniper", PoolSize, new(new Vector2(0.12f, 0.4f), BulletMass, 0f), Bullet,
            b => DrawBullet(b, 1f, false), flash);
        var big = ShooterKit.One<Projectile>(mount, "Super balle sniper", new(new Vector2(0.3f, 0.8f), BigShotMass, 0f), BigShot,
            b => DrawBullet(b, 2f, true), ShooterKit.Flash(mount, "Impact super balle", 0.45f, new Color(0.6f, 0.9f, 1f, 0.85f), 12));

        var behaviour = mount.Steer(rifle.AddComponent<Sniper>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.speed = LungeSpeed;
        behaviour.Speed = BulletImpulse;
        behaviour.SpeedUltime = BigShotImpulse;
        behaviour.arrow = pool;
        behaviour.SuperBullet = big;
        behaviour.PowerAbility = SoundLibrary.Get("sniper_shot");
        behaviour.PowerAbilityBigShot = SoundLibrary.Get("sniper_shot");
        var bigFlash = big.GetComponent<Projectile>()!.shootExplosion!;
        return new WeaponParts { Main = rifle, Leftovers = [.. pool, big, flash, bigFlash] };
    }

    private static void Draw(WeaponMount mount, GameObject rifle)
    {
        void Piece(string name, float x, float y, float w, float h, Color c, int order, ShapeKind shape = ShapeKind.RoundedRectangle) =>
            ShooterKit.Box(mount, rifle, name, ShooterKit.FromMenu(x, y, Grip, DrawnScale), new Vector2(h, w) * DrawnScale, c, order, shape);
        Piece("Crosse", -47, 1, 34, 18, Stock, 30);
        Piece("Canon", 46, 4, 86, 12, Barrel, 31);
        Piece("Bouche", 88, 4, 6, 15, Iron, 31);
        Piece("Carcasse", -8, 2, 50, 14, Body, 32);
        Piece("Poignee", -18, -8, 10, 17, Black, 31);
        Piece("Lunette", -3, 17, 36, 10, Iron, 33);
        Piece("Verre", 15, 17, 8, 8, Lens, 34, ShapeKind.Circle);
    }

    /// <summary>A bullet flying along its own +y (the big shot flies turned half a turn, so its point is drawn along −y).</summary>
    private static void DrawBullet(GameObject bullet, float size, bool backward)
    {
        float s = backward ? -size : size;
        Vector2 P(float x, float y) => new(x * size, y * s);
        // As large as the collider, with a pale streak behind: a thinner round was lost in flight on the busy arenas.
        ShooterKit.Poly(bullet, "Trainee", Streak, 40, P(-0.04f, -0.12f), P(0.04f, -0.12f), P(0f, -0.6f)).OutlineWidth = 0f;
        ShooterKit.Poly(bullet, "Ogive", backward ? Lens : Tracer, 41, P(-0.075f, -0.2f), P(0.075f, -0.2f), P(0.075f, 0.1f), P(0f, 0.2f), P(-0.075f, 0.1f));
    }
}
