using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons.Shooting;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Guns;

/// <summary>Builds a fighter's gun, hinged to its hand by the grip, with its bullets, its fan of big bullets and its smoke.</summary>
/// <remarks>The drawing is the menu's, turned so that the barrel runs along the gun's own +y, the way its bullets leave.</remarks>
internal static class GunBuilder
{
    // Tuned in computer duels against the sword; see the gun's behaviour for what each value does.
    public const float GunMass = 0.6f;
    /// <summary>Pull toward the aim: enough to swing the gun and the fighter's arm round within a few tenths of a second.</summary>
    public const float Handling = 1200f;
    /// <summary>Lunge along the aim on a big shot (half of it on an ordinary one).</summary>
    public const float LungeSpeed = 6f;
    public const int PoolSize = 6;
    public const float BulletMass = 0.05f;
    /// <summary>Launch impulse of a bullet: about 24 units per second.</summary>
    public const float BulletImpulse = BulletMass * 24f;
    public const float BigBulletMass = 0.08f;

    /// <summary>Menu units to the gun's own.</summary>
    private const float Scale = 0.011f;
    private static readonly Vector2 Grip = new(-10f, -13f);

    public static readonly HitStrengths Bullet = new(Damage: 0.2f, Weapon: 8f, Head: 30f, Limb: 22f, WeakPoint: 22f);
    public static readonly HitStrengths BigBullet = new(Damage: 0.25f, Weapon: 12f, Head: 45f, Limb: 35f, WeakPoint: 35f);

    private static readonly Color Brass = new(0.95f, 0.75f, 0.3f, 1f);
    private static readonly Color GunMetal = new(0.56f, 0.58f, 0.64f, 1f);
    private static readonly Color Streak = new(1f, 0.95f, 0.75f, 0.55f);
    private static readonly Color Smoke = new(0.6f, 0.6f, 0.62f, 0.6f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var (gun, body) = ShooterKit.Held(mount, mount.Red ? 90f : -90f, GunMass);
        Draw(mount, gun);
        // The collider covers the slide and barrel, ahead of the grip.
        ShooterKit.Frame(gun, new Vector2(19f, 70f), 10f, 6f, Grip, Scale);

        var flash = ShooterKit.Flash(mount, "Impact balle", 0.12f, new Color(1f, 0.7f, 0.2f, 0.85f), 6);
        var pool = ShooterKit.Pool<Projectile>(mount, "Balle", PoolSize, new(new Vector2(0.08f, 0.22f), BulletMass, 0f), Bullet,
            b => DrawBullet(b, 1f), flash);
        var big = new GameObject[3];
        for (int i = 0; i < 3; i++)
            big[i] = ShooterKit.One<Projectile>(mount, $"Super balle {i + 1}", new(new Vector2(0.13f, 0.3f), BigBulletMass, 0f),
                BigBullet, b => DrawBullet(b, 1.5f), flash);
        var smoke = ShooterKit.Flash(mount, "Fumer", 0.28f, Smoke, 40);

        var behaviour = mount.Steer(gun.AddComponent<Gun>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.speed = LungeSpeed;
        behaviour.Speed = BulletImpulse;
        behaviour.arrow = pool;
        (behaviour.SuperBullet, behaviour.SuperBullet1, behaviour.SuperBullet2) = (big[0], big[1], big[2]);
        behaviour.Fumer = smoke;
        behaviour.PowerAbility = SoundLibrary.Get("gunshot");
        behaviour.PowerAbilityBigShot = SoundLibrary.Get("gun_fan");
        return new WeaponParts { Main = gun, Leftovers = [.. pool, .. big, flash, smoke] };
    }

    private static void Draw(WeaponMount mount, GameObject gun)
    {
        void Piece(string name, float x, float y, float w, float h, Color c, int order) =>
            ShooterKit.Box(mount, gun, name, ShooterKit.FromMenu(x, y, Grip, Scale), new Vector2(h, w) * Scale, c, order);
        Piece("Crosse", -10, -13, 15, 30, Leather, 30);
        Piece("Pontet", 2, -7, 14, 10, Black, 30);
        // Light gun metal with dark edges: a dark pistol vanished on the dark arenas.
        Piece("Culasse", 0, 6, 58, 19, GunMetal, 31);
        Piece("Canon", 40, 9, 32, 9, Steel, 32);
        Piece("Guidon", 52, 15, 4, 4, Black, 33);
        Piece("Reflet", -4, 10, 40, 4, Shine, 34);
    }

    private static void DrawBullet(GameObject bullet, float size)
    {
        // A pale streak trails each pellet, so a spread reads as shots flying along the barrel and not as dots.
        ShooterKit.Poly(bullet, "Trainee", Streak, 40, new Vector2(-0.035f, -0.05f) * size, new Vector2(0.035f, -0.05f) * size,
            new Vector2(0f, -0.42f) * size).OutlineWidth = 0f;
        ShooterKit.Poly(bullet, "Ogive", Brass, 41, new Vector2(-0.065f, -0.12f) * size, new Vector2(0.065f, -0.12f) * size,
            new Vector2(0.065f, 0.05f) * size, new Vector2(0f, 0.15f) * size, new Vector2(-0.065f, 0.05f) * size);
    }
}
