using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// A flying survival enemy, steered by its own computer driver toward the player. A weapon that strikes it kills it
/// (one point to the bar of the side whose weapon struck); one that reaches a blue-side fighter piece first takes 0.15
/// from the health of the player it reached. Either way its eyes go dead, its driver stops, and about 1.6 s later it is deactivated;
/// whenever it is activated again it flies faster, up to 7.5.
/// </summary>
public sealed class Ai_HP : Behaviour
{
    /// <summary>Health a strike takes from the player.</summary>
    public const float StrikeDamage = 0.15f;
    /// <summary>The driver speed no respawn goes beyond.</summary>
    public const float TopSpeed = 7.5f;
    /// <summary>Speed added at each respawn.</summary>
    public const float SpeedStep = 0.5f;
    /// <summary>The death countdown it starts from.</summary>
    public const int DeathTicks = 3;

    public PlayerDirection? MouvementAi;
    /// <summary>It has already struck or been struck.</summary>
    public bool HasTouch;
    /// <summary>Facing offset, degrees.</summary>
    public float angleRot;
    /// <summary>Death countdown, in facing ticks.</summary>
    public int time;
    public GameObject? yeuxNormal, yeuxMort;
    /// <summary>Player 1's bar: the one a strike hurts and the one a player-1 weapon kill scores on.</summary>
    public barre? JoueurVIe;
    /// <summary>Two-player survival: player 2's bar, which a kill by player 2's weapon scores on.</summary>
    public barre? JoueurVIe2;

    protected override void Start() => InvokeRepeating(nameof(fixeJoueur), 0.7f, 0.4f);

    protected override void OnEnable()
    {
        if (MouvementAi is not null)
        {
            MouvementAi.Enabled = true;
            if (MouvementAi.speed < TopSpeed) MouvementAi.speed += SpeedStep;
        }
        HasTouch = false;
        yeuxMort?.SetActive(false);
        yeuxNormal?.SetActive(true);
    }

    protected override void OnDisable()
    {
        HasTouch = false;
        time = DeathTicks;
    }

    protected override void FixedUpdate()
    {
        // A flyer has no feet: its driver must always be free to steer upward.
        if (MouvementAi is not null) MouvementAi.ColTime = int.MaxValue / 2;
        if (time < 0) GameObject.SetActive(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Touched(collision.GameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Touched(other.GameObject);

    /// <summary>A contact with <paramref name="other"/> began.</summary>
    internal void Touched(GameObject other)
    {
        if (other.CompareTag("arme") && !HasTouch)
        {
            Die();
            var scorer = WeaponSide.ScoringBar(other, JoueurVIe, JoueurVIe2);
            if (scorer is { Hp: > 0f })
            {
                scorer.TimeRecord += 1f;
                scorer.KnockOuts++;
            }
        }
        if (other.Layer == ProjectLayers.BlueFighter && !HasTouch)
        {
            if (StruckBar(other) is { } bar) bar.Hp -= StrikeDamage;
            Die();
        }
    }

    /// <summary>The bar of the player whose piece <paramref name="piece"/> is: player 2's for a piece of "Perso 2" when that bar is known.</summary>
    private barre? StruckBar(GameObject piece) =>
        piece.Transform.Parent?.GameObject.Name == "Perso 2" && JoueurVIe2 is not null ? JoueurVIe2 : JoueurVIe;

    private void Die()
    {
        HasTouch = true;
        if (MouvementAi is not null)
        {
            MouvementAi.Enabled = false;
            // Its driver moved it by velocity; a dead flyer stops where it was struck.
            if (MouvementAi.rb is not null) MouvementAi.rb.Velocity = Vector2.Zero;
        }
        time = DeathTicks;
        yeuxMort?.SetActive(true);
        yeuxNormal?.SetActive(false);
    }

    /// <summary>Every 0.4 s: faces the way it steers while alive; counts down to its removal once it has touched.</summary>
    public void fixeJoueur()
    {
        if (!HasTouch)
        {
            var d = MouvementAi?.direction ?? Vector2.Zero;
            Transform.Rotation = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg - angleRot;
        }
        else time--;
    }
}
