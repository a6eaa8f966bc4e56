using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Pickaxes;

/// <summary>
/// The pickaxe: swung by a lagged handling push, its release throws a stick of dynamite along the aim, drops a rock
/// beside it, or sets a piston behind it; the variant of the next use is drawn when the cooldown runs out and shown by
/// its logo, so the player knows what comes before letting go.
/// </summary>
/// <remarks>What the dynamite, the rock and the piston do once placed is left to their own behaviours.</remarks>
public sealed class Pioche : CooldownWeapon
{
    public const int UseCooldown = 150;
    public const int DynamiteVariant = 0, RockVariant = 1, PistonVariant = 2;
    /// <summary>The dynamite leaves with the impulse Power × this.</summary>
    public const float ThrowImpulse = 4f;
    /// <summary>How far beside the pickaxe, along its own −x, the rock and the piston are set.</summary>
    public const float SetAside = 2f;

    /// <summary>The three ability objects, each reused.</summary>
    public GameObject? Tnt, Rock, Piston;
    /// <summary>The variant of the next use: 0 dynamite, 1 rock, 2 piston.</summary>
    public int StatePower;
    /// <summary>The "ready" logo frame and the variants' logos.</summary>
    public GameObject? Logo, TntLogo, RockLogo, PistonLogo;
    public AudioClip? PowerAbility;

    protected override void SetUp() => DrawVariant();

    protected override void FixedUpdate()
    {
        CountPushAndAim();
        if (Cooldown <= 0)
        {
            if (Cooldown == 0) DrawVariant();
            WatchTrigger(free: true);
            if (symboleUlt is not null) symboleUlt.Enabled = false;
        }
        if (directionChosen) Use();
    }

    /// <summary>Draws the next variant and shows its logo (earlier logos are left as they are).</summary>
    private void DrawVariant()
    {
        StatePower = Random.Range(0, 3);
        Logo?.SetActive(true);
        LogoOf(StatePower)?.SetActive(true);
    }

    private GameObject? LogoOf(int variant) => variant switch { DynamiteVariant => TntLogo, RockVariant => RockLogo, _ => PistonLogo };

    private void Use()
    {
        PlayOnce(PowerAbility);
        directionChosen = false;
        Cooldown = UseCooldown;
        Logo?.SetActive(false);
        switch (StatePower)
        {
            case DynamiteVariant:
                if (Tnt is not null) Throw(Tnt);
                break;
            case RockVariant:
                // Set beside the pickaxe, then upright whatever the pickaxe's heading.
                if (Rock is not null)
                {
                    ProjectilePool.Restart(Rock, Transform, Vector2.Zero, 0f, new Vector2(-SetAside, 0f));
                    Rock.Transform.Rotation = 0f;
                    if (Rock.GetComponent<Rigidbody2D>() is { } rock) rock.Rotation = 0f;
                }
                break;
            default:
                // Turned half a turn, its own +x is the pickaxe's −x: the offset moves it away from the pickaxe.
                if (Piston is not null) ProjectilePool.Restart(Piston, Transform, Vector2.Zero, 180f, new Vector2(SetAside, 0f));
                break;
        }
        LogoOf(StatePower)?.SetActive(false);
        if (symboleUlt is not null) symboleUlt.Enabled = true;
    }

    private void Throw(GameObject tnt)
    {
        tnt.SetActive(false);
        var at = Transform.Position.XY();
        tnt.Transform.Position = new Vector3(at, tnt.Transform.Position.Z);
        tnt.SetActive(true);
        if (tnt.GetComponent<Rigidbody2D>() is not { } body) return;
        body.Position = at;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.AddForce(Power * ThrowImpulse, ForceMode2D.Impulse);
    }
}
