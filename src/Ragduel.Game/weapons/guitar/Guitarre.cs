using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Guitars;

/// <summary>
/// The guitar: swung like a club, and a release plays one of three sound attacks drawn in advance and shown by the
/// colour of its symbol: a laser beam held at a right angle to the guitar, whose turning is locked meanwhile (red); an
/// up-blast that follows the guitar (green); or a burst of notes released where the guitar is (magenta).
/// </summary>
/// <remarks>
/// The laser and the up-blast follow the guitar while the cooldown is above 60 (the attack's first 90 steps), whether
/// they are still showing or not. The same attack may be drawn twice in a row.
/// </remarks>
public sealed class Guitarre : Weapon
{
    public const int AbilityCooldown = 150;
    /// <summary>The effects follow the guitar while the cooldown is above this.</summary>
    public const int FollowUntil = 60;
    /// <summary>The laser's rotation lock, counted down to 1: the guitar does not turn for 79 steps.</summary>
    public const int LaserBlock = 80;
    public const int Laser0 = 0, UpBlast = 1, RandomNotes = 2;

    public GameObject? Laser, UpSouffle, RandomAttackNote;
    /// <summary>The attack of the next use: 0 laser, 1 up-blast, 2 random notes.</summary>
    public int StatePower;
    public Vector2 Power;
    public int Cooldown;
    public SpriteRenderer? symboleUlt;
    public AudioClip? PowerAbilityMONTE, PowerAbilitySTAGNE, PowerAbilityATTACK;
    /// <summary>Steps left of the laser's rotation lock.</summary>
    public int CountLaserBlock;
    /// <summary>The laser's turn from the guitar's axis, in degrees: −90 on the blue side, +90 on the mirrored red side,
    /// so that each fighter's beam comes out on the same side of its guitar.</summary>
    public float LaserTurn = -90f;

    protected override void SetUp()
    {
        Require(rb, "the guitar's body");
        DrawAttack();
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        Cooldown--;
        AimAndPush(HandlingOrder.Lagged, rb);
        if (direction != Vector2.Zero) Power = direction;
        if (WatchTrigger(Cooldown <= 0)) ShowAttack();
        if (Cooldown > FollowUntil)
        {
            MoveTo(UpSouffle);
            Follow(Laser, LaserTurn);
        }
        if (directionChosen) Attack();
        if (CountLaserBlock > 0 && --CountLaserBlock == 1 && rb is not null)
            rb.Constraints &= ~RigidbodyConstraints2D.FreezeRotation;
    }

    private void Attack()
    {
        directionChosen = false;
        Cooldown = AbilityCooldown;
        switch (StatePower)
        {
            case UpBlast:
                PlayOnce(PowerAbilityMONTE);
                MoveTo(UpSouffle);
                UpSouffle?.SetActive(true);
                break;
            case RandomNotes:
                PlayOnce(PowerAbilitySTAGNE);
                MoveTo(RandomAttackNote);
                RandomAttackNote?.SetActive(true);
                break;
            default:
                PlayOnce(PowerAbilityATTACK);
                Follow(Laser, LaserTurn);
                Laser?.SetActive(true);
                if (rb is not null) rb.Constraints |= RigidbodyConstraints2D.FreezeRotation;
                CountLaserBlock = LaserBlock;
                break;
        }
        DrawAttack();
        if (symboleUlt is not null) symboleUlt.Color = WeaponColors.UsedWhite;
    }

    private void DrawAttack()
    {
        StatePower = Random.Range(0, 3);
        ShowAttack();
    }

    private void ShowAttack()
    {
        if (symboleUlt is not null) symboleUlt.Color = WeaponColors.Variant(StatePower);
    }

    /// <summary>Moves <paramref name="effect"/> (and its body) to the guitar, turned <paramref name="turn"/> degrees from it.</summary>
    private void Follow(GameObject? effect, float turn)
    {
        if (effect is null) return;
        MoveTo(effect);
        float rotation = Transform.Rotation + turn;
        effect.Transform.Rotation = rotation;
        if (effect.GetComponent<Rigidbody2D>() is { } body) body.Rotation = rotation;
    }

    /// <summary>Moves <paramref name="effect"/> (and its body) to the guitar's position, keeping its own rotation.</summary>
    private void MoveTo(GameObject? effect)
    {
        if (effect is null) return;
        var at = Transform.Position.XY();
        effect.Transform.Position = new Vector3(at, effect.Transform.Position.Z);
        if (effect.GetComponent<Rigidbody2D>() is { } body) body.Position = at;
    }
}
