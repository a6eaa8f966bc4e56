using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>
/// A foot: while it touches the ground it lifts a body of the fighter for up to 100 steps, bounces on "rebond"
/// surfaces, and tells the body driver that the fighter touched the ground.
/// </summary>
public sealed class Pied : Behaviour
{
    /// <summary>The body lifted while the foot is on the ground (the fighter template uses the hips).</summary>
    public Rigidbody2D? rg;
    /// <summary>Lift velocity in units per second: x from the template, y set on each ground contact.</summary>
    public Vector2 jump;
    /// <summary>The lift is active.</summary>
    public bool haut;
    /// <summary>Lift strength on ordinary ground (added to a base of 5.5 units per second).</summary>
    public float puissanceJump;
    public PlayerDirection? DirectionJoueur;
    /// <summary>Steps since the lift began.</summary>
    public int TimeControll;

    /// <summary>Lift speed on a bouncy surface, whatever the foot's own strength.</summary>
    public const float ReboundLift = 25f;
    /// <summary>Ground-contact count written into the driver on every contact change.</summary>
    public const int GroundContactSteps = 100;

    protected override void FixedUpdate()
    {
        if (!haut) return;
        if (rg is not null) rg.SteerToPosition(rg.Position + jump * GameTime.FixedDeltaTime);
        TimeControll++;
        if (TimeControll > 100) haut = false;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag("sol"))
        {
            TimeControll = 0;
            haut = true;
            jump.Y = puissanceJump + 5.5f;
            TouchedGround();
        }
        else if (other.CompareTag("rebond"))
        {
            jump.Y = ReboundLift;
            TimeControll = 0;
            haut = true;
            TouchedGround();
        }
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        haut = false;
        var other = collision.GameObject;
        if (other.CompareTag("sol") || other.CompareTag("rebond")) TouchedGround();
    }

    private void TouchedGround()
    {
        if (DirectionJoueur is not null) DirectionJoueur.ColTime = GroundContactSteps;
    }
}
