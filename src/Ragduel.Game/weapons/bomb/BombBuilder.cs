using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Explosions;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Bombs;

/// <summary>Builds a fighter's bomb launcher: a bomb held in the hand, with its pool of bombs and one explosion per bomb.</summary>
/// <remarks>
/// The launcher and the bombs are drawn as the menu draws the bomb: a black ball, its cap and a burning fuse. The
/// launcher's ball turns white while it cools down; each bomb carries a ring in its side's colour. The bombs are the
/// leftovers "BombBleu 1", "BombBleu 2", ... (blue) or "BombRouge …" (red), each on the side's weapon layer with its
/// fuse, and each with its own explosion (<see cref="BlastKit"/>), so that bombs going off together never share one.
/// </remarks>
internal static class BombBuilder
{
    // Tuned in computer duels against the sword; see the launcher's and the bomb's behaviours for what each value does.
    public const float LauncherMass = 0.4f;
    /// <summary>Pull toward the aim: the bomb swings round with the arm like a club.</summary>
    public const float Handling = 900f;
    /// <summary>Lunge along the throw (half of it is used).</summary>
    public const float LungeSpeed = 8f;
    public const int PoolSize = 3;
    public const float ShellMass = 0.3f;
    /// <summary>Launch impulse: a bomb leaves at about 15 units per second and falls in an arc.</summary>
    public const float LaunchImpulse = ShellMass * 15f;
    /// <summary>Fuse in steps: 2.4 s in the air or rolling, much less once it has bumped into something.</summary>
    public const int FuseSteps = 120;
    public const float LauncherRadius = 0.27f, ShellRadius = 0.19f;

    /// <summary>A bomb that hits a fighter in flight knocks it a little; the blast is what hurts.</summary>
    public static readonly HitStrengths ShellHit = new(Damage: 0.03f, Weapon: 4f, Head: 6f, Limb: 5f, WeakPoint: 5f);
    /// <summary>The launcher swung like a club.</summary>
    public static readonly HitStrengths LauncherHit = new(Damage: 0.03f, Weapon: 1f, Head: 1f, Limb: 1f, WeakPoint: 1f);

    /// <summary>The bomb's blast: a fireball of 1.4 units, a knock-back reaching 1.9 units for 5 steps that takes about a third of a bar.</summary>
    public static readonly BlastKind Blast = new(Reach: 1.4f, KnockRadius: 1.9f, KnockForce: 160f, KnockSteps: 5, LifeSteps: 18,
        Hits: new HitStrengths(Damage: 0.35f, Weapon: 0f, Head: 0f, Limb: 0f, WeakPoint: 0f),
        Fire: new Color(1f, 0.5f, 0.1f, 0.8f), Core: new Color(1f, 0.92f, 0.55f, 0.95f));

    private const int BallOrder = 31, CapOrder = 32, FuseOrder = 30, SparkOrder = 33, ShineOrder = 34;
    private static readonly Color Ball = new(0.1f, 0.1f, 0.12f, 1f);
    private static readonly Color Rim = new(0.68f, 0.7f, 0.76f, 1f);
    private static readonly Color SparkGlow = new(1f, 0.6f, 0.15f, 0.9f);
    private static readonly Color SparkEdge = new(1f, 0.95f, 0.65f, 1f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var launcher = mount.Main(mount.AlongForearm(0f));
        launcher.Tag = "arme";
        var body = mount.Body(launcher, LauncherMass, 0f, 2f);
        mount.HingeToHand(launcher);
        var centre = new Vector2(0f, LauncherRadius * 0.9f);
        var spark = DrawBomb(mount, launcher, centre, LauncherRadius, ring: null);
        var collider = launcher.AddComponent<CircleCollider2D>();
        collider.Radius = LauncherRadius;
        collider.Offset = centre;
        mount.Hurts(launcher, LauncherHit);

        string name = mount.Red ? mount.Entry.RedLeftovers! : mount.Entry.BlueLeftovers!;
        var shells = new GameObject[PoolSize];
        var leftovers = new List<GameObject>();
        for (int i = 0; i < PoolSize; i++)
        {
            var blast = BlastKit.Build(mount, $"{name} explosion {i + 1}", Blast);
            shells[i] = Shell(mount, $"{name} {i + 1}", blast.Explosion);
            leftovers.Add(shells[i]);
            leftovers.Add(blast.Explosion);
        }

        var behaviour = mount.Steer(launcher.AddComponent<bomb>());
        behaviour.rb = body;
        behaviour.gunsprite = spark;
        behaviour.maniment = Handling;
        behaviour.speed = LungeSpeed;
        behaviour.Speed = LaunchImpulse;
        behaviour.SuperBullet = shells;
        behaviour.PowerAbility = SoundLibrary.Get("bomb_throw");
        return new WeaponParts { Main = launcher, Leftovers = leftovers };
    }

    private static GameObject Shell(WeaponMount mount, string name, GameObject explosion)
    {
        var shell = SceneParts.Child(mount.Fighter.Root.Transform, name, mount.Fighter.Hand.Transform.Position.XY());
        shell.Layer = mount.Layer;
        shell.Tag = "arme";
        var body = shell.AddComponent<Rigidbody2D>();
        body.Mass = ShellMass;
        body.AngularDrag = 0.5f;
        var round = shell.AddComponent<CircleCollider2D>();
        round.Radius = ShellRadius;
        round.Bounciness = 0.35f;
        DrawBomb(mount, shell, Vector2.Zero, ShellRadius, WeaponColors.Side(mount.Red));
        mount.Hurts(shell, ShellHit);
        shell.AddComponent<DestroyInTime>().timeToDesactive = FuseSteps;
        var fuse = shell.AddComponent<BombExplosion>();
        fuse.Explosion = explosion;
        fuse.PowerAbilityEXPLOSE = SoundLibrary.Get("bomb_blast");
        shell.SetActive(false);
        return shell;
    }

    /// <summary>The menu's bomb at <paramref name="centre"/>: ball, shine, cap, fuse and spark; returns the spark's sprite.</summary>
    private static SpriteRenderer DrawBomb(WeaponMount mount, GameObject holder, Vector2 centre, float radius, Color? ring)
    {
        float d = radius * 2f;
        var ballPart = mount.Part("Boule", holder);
        ballPart.Transform.LocalPosition = new Vector3(centre, 0f);
        var ball = SceneParts.Sprite(ballPart, ShapeKind.Circle, new Vector2(d, d), Ball, Sorting.Fighters, BallOrder);
        // A black bomb with a light steel rim, so it reads on the dark arenas.
        ball.OutlineWidth = 0.035f;
        ball.OutlineColor = Rim;
        if (ring is { } side)
        {
            var band = SceneParts.Sprite(mount.Part("Bande", ballPart), ShapeKind.Ring, new Vector2(d * 0.78f, d * 0.78f), side, Sorting.Fighters, CapOrder);
            band.RingThickness = radius * 0.16f;
        }
        Dot(mount, ballPart, "Reflet", new Vector2(-0.3f, 0.3f) * radius, radius * 0.5f, Shine, ShineOrder);
        // The cap and fuse stand up and to the right of the ball, as in the menu's drawing.
        var capAt = new Vector2(0.55f, 0.62f) * radius;
        var cap = SceneParts.Sprite(mount.Part("Capuchon", ballPart), ShapeKind.RoundedRectangle, new Vector2(radius * 0.55f, radius * 0.4f),
            SteelDark, Sorting.Fighters, CapOrder);
        cap.Offset = capAt;
        var fuseEnd = capAt + new Vector2(0.3f, 0.45f) * radius;
        var fuse = SceneParts.Sprite(mount.Part("Meche", ballPart), ShapeKind.Polygon, Vector2.One, Rope, Sorting.Fighters, FuseOrder);
        var across = new Vector2(-0.45f, 0.3f) * (radius * 0.12f);
        fuse.Points = new[] { capAt - across, fuseEnd - across, fuseEnd + across, capAt + across };
        // The spark is a light: its edge is a pale glow rather than ink.
        var spark = Dot(mount, ballPart, "Etincelle", fuseEnd, radius * 0.55f, SparkGlow, SparkOrder);
        spark.OutlineWidth = 0.02f;
        spark.OutlineColor = SparkEdge;
        return spark;
    }

    private static SpriteRenderer Dot(WeaponMount mount, GameObject parent, string name, Vector2 at, float size, Color colour, int order)
    {
        var dot = SceneParts.Sprite(mount.Part(name, parent), ShapeKind.Circle, new Vector2(size, size), colour, Sorting.Fighters, order);
        dot.Offset = at;
        return dot;
    }
}
