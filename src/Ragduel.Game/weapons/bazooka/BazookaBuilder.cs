using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons.Shooting;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Bazookas;

/// <summary>Builds a fighter's bazooka, hinged to its hand by the front grip, with its rockets, its big rocket and its blast.</summary>
/// <remarks>The drawing is the menu's, turned so that the tube's mouth points along the bazooka's own −y.</remarks>
internal static class BazookaBuilder
{
    // Tuned in computer duels against the sword; see the bazooka's behaviour for what each value does.
    public const float BazookaMass = 1.2f;
    public const float Handling = 1500f;
    /// <summary>How far the recoil and the big shot move the tube per step.</summary>
    public const float RecoilSpeed = 4f;
    public const int PoolSize = 4;
    public const float RocketMass = 0.12f;
    /// <summary>Launch impulse of a rocket: about 22 units per second; the big rocket leaves at a fifth of it.</summary>
    public const float RocketImpulse = RocketMass * 22f;
    /// <summary>The big rocket is light enough that a fifth of a rocket's impulse still carries it across the arena.</summary>
    public const float BigRocketMass = 0.03f;
    public const float RecoilImpulse = 1f;

    private const float Scale = 0.0105f;
    private static readonly Vector2 Grip = new(-6f, -11f);

    public static readonly HitStrengths Rocket = new(Damage: 0.15f, Weapon: 15f, Head: 45f, Limb: 35f, WeakPoint: 35f);
    public static readonly HitStrengths BigRocket = new(Damage: 0.8f, Weapon: 25f, Head: 90f, Limb: 70f, WeakPoint: 70f);

    // A light olive with the kit's dark edges and a bright shine: a dark tube vanished on the dark arenas.
    private static readonly Color Olive = new(0.56f, 0.66f, 0.38f, 1f);
    private static readonly Color OliveDark = new(0.38f, 0.45f, 0.26f, 1f);
    private static readonly Color Band = new(0.95f, 0.8f, 0.2f, 1f);
    private static readonly Color Warhead = new(0.8f, 0.2f, 0.15f, 1f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var (bazooka, body) = ShooterKit.Held(mount, mount.Red ? -90f : 90f, BazookaMass);
        Draw(mount, bazooka);
        ShooterKit.Frame(bazooka, new Vector2(20f, 102f), 0f, 4f, Grip, Scale, barrelDown: true);

        var flash = ShooterKit.Flash(mount, "Explosion roquette", 0.35f, new Color(1f, 0.5f, 0.1f, 0.85f), 12);
        var shape = new ShooterKit.Shape(new Vector2(0.14f, 0.4f) * 1.3f, RocketMass, 0.15f);
        var pool = ShooterKit.Pool<Projectile>(mount, "Roquette", PoolSize, shape, Rocket, r => DrawRocket(r, 1.3f), flash);
        var big = ShooterKit.One<Projectile>(mount, "Super roquette", new(new Vector2(0.3f, 0.75f), BigRocketMass, 0f),
            BigRocket, r => DrawRocket(r, 2.2f), ShooterKit.Flash(mount, "Grande explosion", 0.8f, new Color(1f, 0.45f, 0.1f, 0.85f), 16));
        var blast = ShooterKit.Flash(mount, "SuperShootParticle", 0.45f, new Color(1f, 0.85f, 0.4f, 0.8f), 10);

        var behaviour = mount.Steer(bazooka.AddComponent<Bazouka>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.speed = RecoilSpeed;
        behaviour.SpeedBull = RocketImpulse;
        behaviour.RecoilImpulse = RecoilImpulse;
        behaviour.arrow = pool;
        behaviour.SuperBullet = big;
        behaviour.SuperShootParticle = blast;
        behaviour.PowerAbility = SoundLibrary.Get("rocket");
        behaviour.PowerAbilityBigShot = SoundLibrary.Get("explosion");
        var bigFlash = big.GetComponent<Projectile>()!.shootExplosion!;
        return new WeaponParts { Main = bazooka, Leftovers = [.. pool, big, flash, bigFlash, blast] };
    }

    private static void Draw(WeaponMount mount, GameObject bazooka)
    {
        void Piece(string name, float x, float y, float w, float h, Color c, int order) =>
            ShooterKit.Box(mount, bazooka, name, ShooterKit.FromMenu(x, y, Grip, Scale, barrelDown: true), new Vector2(h, w) * Scale, c, order);
        Piece("Poignee", -6, -11, 10, 17, Black, 30);
        Piece("Poignee avant", 18, -10, 8, 13, Black, 30);
        Piece("Tube", 0, 4, 102, 20, Olive, 31);
        Piece("Bouche", 52, 4, 10, 28, OliveDark, 32);
        Piece("Culot", -52, 4, 8, 24, OliveDark, 32);
        Piece("Viseur", 8, 19, 10, 8, Black, 32);
        Piece("Bande", 30, 4, 6, 20, Band, 33);
        Piece("Reflet", -4, 9, 80, 4, new Color(1f, 1f, 1f, 0.35f), 34);
    }

    /// <summary>A rocket flying along its own −y: red warhead in front, olive body, fins behind.</summary>
    private static void DrawRocket(GameObject rocket, float size)
    {
        Vector2 P(float x, float y) => new Vector2(x, y) * size;
        // As long as its collider: a shorter rocket seemed to hit before it arrived.
        ShooterKit.Poly(rocket, "Ailettes", OliveDark, 41, P(-0.09f, 0.2f), P(0.09f, 0.2f), P(0.05f, 0.08f), P(-0.05f, 0.08f));
        ShooterKit.Poly(rocket, "Corps", Olive, 42, P(-0.05f, 0.19f), P(0.05f, 0.19f), P(0.05f, -0.1f), P(-0.05f, -0.1f));
        ShooterKit.Poly(rocket, "Ogive", Warhead, 43, P(-0.05f, -0.1f), P(0.05f, -0.1f), P(0f, -0.2f));
    }
}
