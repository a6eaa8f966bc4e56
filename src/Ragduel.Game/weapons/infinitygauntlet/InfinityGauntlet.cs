using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Survival;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons.InfinityGauntlets;

/// <summary>
/// The infinity gauntlet: a release fires one of six powers, drawn in advance and shown by the crystal's colour: a
/// protection, a black hole, a meteor shower, a slow-down zone, confusion of the other fighters' steering, or a ray.
/// The cooldown is 200 steps; the crystal's reflection glows while the ability is ready.
/// </summary>
/// <remarks>
/// The meteor shower runs until the cooldown reaches 30 (170 steps), the confusion until it reaches 100 (100 steps).
/// Both also end, every drift given back, when the round is decided or the gauntlet is put away while they run.
/// </remarks>
public sealed class InfinityGauntlet : Weapon
{
    private readonly RoundEndBanner _roundEnd = new();

    public const int PowerCooldown = 200;
    public const int ProtectionPower = 0, BlackHole = 1, Meteors = 2, SlowDown = 3, Confusion = 4, Ray = 5;
    public const int MeteorsEndAt = 30, ConfusionEndsAt = 100;
    /// <summary>Largest drift, either way, the confusion imposes.</summary>
    public const float MaxDrift = 5f;
    /// <summary>Impulse of the black hole in its own axes, and of the ray per unit of aim.</summary>
    public static readonly Vector2 BlackHoleImpulse = new(0f, 10f);
    public const float RayImpulse = 300f;
    public const float SoundScale = 0.4f;

    private static readonly Color[] PowerColours =
        { new(1, 0, 0), new(0, 1, 1), new(1, 0, 1), new(0, 1, 0), new(1, 1, 0), new(1, 0.5f, 0) };

    /// <summary>The effect objects.</summary>
    public GameObject? Ralentissement, TrouNoir, Protection, Rayon;
    /// <summary>The power of the next use, 0..5.</summary>
    public int StatePower;
    public Vector2 Power;
    public int Cooldown;
    public AudioClip? PowerAbility;
    /// <summary>The meteor spawner the shower switches.</summary>
    public MeteoreApparition? MeteorLOL;
    public SpriteRenderer? ImageCrystale, ImageReflet;
    /// <summary>The owner's own driver, left out of the confusion.</summary>
    public PlayerDirection? DirCode;
    /// <summary>The confusion is running.</summary>
    public bool ChangePlayer;
    /// <summary>The drift the confusion imposes.</summary>
    public float DirxLol, DiryLol;

    private readonly SteeringConfusion _confusion = new();

    /// <summary>The crystal's colour for power <paramref name="power"/>.</summary>
    public static Color ColourOf(int power) => PowerColours[power];

    protected override void SetUp()
    {
        Require(rb, "the glove's body");
        Expect(MeteorLOL, "the meteor spawner");
        StatePower = Random.Range(0, PowerColours.Length);
        ShowPower();
    }

    protected override void FixedUpdate()
    {
        if (ImageReflet is not null)
            ImageReflet.Color = Cooldown < 0 && ImageCrystale is not null ? ImageCrystale.Color.WithAlpha(0.3f) : WeaponColors.UsedClear;
        timeFirsAtt++;
        Cooldown--;
        AimAndPush(HandlingOrder.Lagged, rb);
        if (direction != Vector2.Zero) Power = direction;
        if (WatchTrigger(Cooldown <= 0)) ShowPower();
        if (directionChosen) UsePower();
        if (Cooldown == MeteorsEndAt && MeteorLOL is not null) MeteorLOL.Enable = false;
        KeepConfusion();
    }

    protected override void OnDisable() => EndEffects();

    protected override void OnDestroy() => EndEffects();

    private void EndEffects()
    {
        EndConfusion();
        if (MeteorLOL is not null) MeteorLOL.Enable = false;
    }

    private void ShowPower()
    {
        if (ImageCrystale is not null) ImageCrystale.Color = ColourOf(StatePower);
    }

    private void UsePower()
    {
        source?.PlayOneShot(PowerAbility, SoundScale);
        directionChosen = false;
        Cooldown = PowerCooldown;
        switch (StatePower)
        {
            case ProtectionPower: Place(Protection); break;
            case BlackHole:
                if (Place(TrouNoir)?.GetComponent<Rigidbody2D>() is { } hole) hole.AddRelativeForce(BlackHoleImpulse, ForceMode2D.Impulse);
                break;
            case Meteors:
                if (MeteorLOL is not null) MeteorLOL.Enable = true;
                break;
            case SlowDown: Place(Ralentissement); break;
            case Confusion:
                DirxLol = Random.Range(-MaxDrift, MaxDrift);
                DiryLol = Random.Range(-MaxDrift, MaxDrift);
                _confusion.Apply(World, DirCode, DirxLol, DiryLol);
                ChangePlayer = true;
                break;
            default:
                if (Place(Rayon)?.GetComponent<Rigidbody2D>() is { } ray) ray.AddForce(Power * RayImpulse, ForceMode2D.Impulse);
                break;
        }
        StatePower = Random.Range(0, PowerColours.Length);
        if (ImageCrystale is not null) ImageCrystale.Color = WeaponColors.UsedWhite;
    }

    /// <summary>Puts an effect at the glove, turned as the glove, and starts it afresh.</summary>
    private GameObject? Place(GameObject? effect)
    {
        if (effect is null) return null;
        effect.SetActive(false);
        ProjectilePool.Fire(effect, Transform, Vector2.Zero);
        return effect;
    }

    private void KeepConfusion()
    {
        if (!ChangePlayer) return;
        // A round decided while the fighters are steered astray gives them their own steering back at once.
        if (_roundEnd.Showing(World) || Cooldown <= ConfusionEndsAt) { EndConfusion(); return; }
        // Fighters that appear while it runs are steered astray too.
        _confusion.Apply(World, DirCode, DirxLol, DiryLol);
    }

    private void EndConfusion()
    {
        _confusion.End();
        ChangePlayer = false;
    }
}
