using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Scepters;

/// <summary>
/// The scepter: a release casts the spell drawn in advance and shown by the trail's colour: an attack shot (red), a
/// crate thrown as a barrier (green) or a teleport orb that carries the fighter to where it has flown (magenta). All
/// three leave along the wand's own diagonal, with strengths 1 : 2 : 2/3. Each cast costs 100 steps, even from an
/// empty pool, and draws the next spell; the trail takes the new colour only when the cooldown is over.
/// </summary>
public sealed class Baguette : Weapon
{
    public const int CastCooldown = 100;
    public const int Attack = 0, Shield = 1, Teleport = 2;
    /// <summary>The crate is turned this many degrees after its throw, and moved this far along its own x.</summary>
    public const float CrateTurn = 45f, CrateShift = -1f;

    /// <summary>The three pools: attack shots, crates, teleport orbs.</summary>
    public GameObject?[] arrow = Array.Empty<GameObject?>(), caisse = Array.Empty<GameObject?>(), Teleportation = Array.Empty<GameObject?>();
    /// <summary>The spell of the next cast: 0 attack, 1 shield, 2 teleport.</summary>
    public int StatePower;
    /// <summary>Launch strength of the spells.</summary>
    public float speed;
    /// <summary>The wand's tip, which carries the trail.</summary>
    public GameObject? Baguet;
    public ParticleSystem? TrailBaguette;
    public Vector2 Power;
    public int Cooldown;
    public AudioClip? PowerAbilityTeleport, PowerAbilityAttack, PowerAbilityShield;

    protected override void SetUp()
    {
        Require(rb, "the wand's body");
        TrailBaguette ??= Baguet?.GetComponent<ParticleSystem>();
        Expect(TrailBaguette, "the wand's trail");
        StatePower = World.Random.Range(0, 3);
        ShowSpell();
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        Cooldown--;
        AimAndPush(HandlingOrder.Lagged, rb);
        if (direction != Vector2.Zero) Power = direction;
        if (WatchTrigger(Cooldown <= 0)) ShowSpell();
        if (directionChosen) Cast();
    }

    private void ShowSpell()
    {
        if (TrailBaguette is not null) TrailBaguette.StartColor = WeaponColors.Variant(StatePower);
    }

    private void Cast()
    {
        directionChosen = false;
        Cooldown = CastCooldown;
        switch (StatePower)
        {
            case Attack:
                if (ProjectilePool.Launch(arrow, Transform, new Vector2(-speed, -speed)) is not null) PlayOnce(PowerAbilityAttack);
                break;
            case Shield:
                if (ProjectilePool.Launch(caisse, Transform, new Vector2(-2f * speed, -2f * speed)) is { } crate)
                {
                    TurnAndShift(crate);
                    PlayOnce(PowerAbilityShield);
                }
                break;
            default:
                if (ProjectilePool.FirstFree(Teleportation) is not null) PlayOnce(PowerAbilityTeleport);
                ProjectilePool.Launch(Teleportation, Transform, new Vector2(speed / -1.5f, speed / -1.5f));
                break;
        }
        StatePower = World.Random.Range(0, 3);
    }

    /// <summary>Stands the thrown crate up as a barrier: turned about its own centre, then moved along its own x.</summary>
    private static void TurnAndShift(GameObject crate)
    {
        var t = crate.Transform;
        float rotation = t.Rotation + CrateTurn;
        var at = t.Position.XY() + Mathf.Rotate(new Vector2(CrateShift, 0f), rotation);
        t.Rotation = rotation;
        t.Position = new Vector3(at, t.Position.Z);
        if (crate.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Rotation = rotation;
            body.Position = at;
        }
        // Stood across a fighter, the crate waits as a ghost until it is clear instead of shutting the fighter in.
        crate.GetComponent<PlacementClearance>()?.Begin(crate.Layer);
    }
}
