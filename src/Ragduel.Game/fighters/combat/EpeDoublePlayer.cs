using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Fighters.Combat;

/// <summary>
/// The two-player sword: a blade driven straight from a joystick, with a charge gauge drawn as a line and a dash fired
/// by releasing the stick with a full gauge. It resolves its own hits: a clash with another weapon stuns the blade
/// (it is not driven for a number of steps that grows with the impact), a touched body is pushed by the impact speed.
/// </summary>
public sealed class EpeDoublePlayer : Behaviour
{
    /// <summary>The most steps a clash can stun the blade.</summary>
    public const int MaxClashStun = 70;
    /// <summary>The full gauge: the charge goes from 0 down to this.</summary>
    public const float FullCharge = -3.4f;

    public Vector2 direction;
    /// <summary>Twice the last non-zero stick reading: the dash velocity.</summary>
    public Vector2 Powerhit;
    public bool PowerhitReady;
    public bool directionChosen;
    /// <summary>Drive speed, units per second.</summary>
    public float speed = 10f;
    /// <summary>Dash speed factor.</summary>
    public float speed2 = 10f;
    public Rigidbody2D? rb;
    public Rigidbody2D? rbautre;
    public float chocpower = 1f;
    /// <summary>Steps of clash stun left.</summary>
    public int choctime;
    /// <summary>The charge: 0 (empty) down to −3.4 (full).</summary>
    public float Propulsion;
    /// <summary>The behaviour works only when set.</summary>
    public bool active = true;
    /// <summary>Dash steps left.</summary>
    public int RecupHit;
    public int timeFirsAtt;
    public LineRenderer? SwordCharge;
    public GameObject? collision;
    /// <summary>The dash effect.</summary>
    public GameObject? Gaz;
    public Color Base;
    public bool zeroAtteintGaz;
    /// <summary>false = left joystick, true = right joystick.</summary>
    public bool PlayerOneOrTwo;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;

    protected override void Start()
    {
        if (!active) return;
        InvokeRepeating(nameof(recupstate), 0.7f, 0.4f);
        if (SwordCharge is not null) Base = SwordCharge.StartColor;
    }

    /// <summary>The gauge tick: fills the charge by 0.3 until it is full.</summary>
    public void recupstate()
    {
        if (!active) return;
        Propulsion = Propulsion > FullCharge ? Propulsion - 0.3f : FullCharge;
        DrawCharge();
    }

    protected override void FixedUpdate()
    {
        if (!active) return;
        direction = RecupHit > 29 ? Powerhit / 2f : Stick();
        if (direction != Vector2.Zero) Powerhit = 2f * direction;
        direction = Mathf.Normalized(direction);

        if (direction != Vector2.Zero && timeFirsAtt > 100) PowerhitReady = true;
        if (direction == Vector2.Zero && PowerhitReady) { PowerhitReady = false; directionChosen = true; }
        timeFirsAtt++;

        if (Propulsion <= FullCharge && zeroAtteintGaz)
        {
            zeroAtteintGaz = false;
            if (SwordCharge is not null) SwordCharge.StartColor = Base;
        }
        if (RecupHit > 0) Dash();
        if (choctime < 1)
        {
            if (RecupHit < 31 && rb is not null) rb.MovePosition(rb.Position + direction * speed * GameTime.FixedDeltaTime);
        }
        else choctime--;

        if (directionChosen)
        {
            DrawCharge();
            if (Propulsion <= -3.1f && timeFirsAtt > 100)
            {
                RecupHit = 100;
                Gaz?.SetActive(true);
                if (SwordCharge is not null) SwordCharge.StartColor = new Color(0, 0, 0, 0);
            }
            directionChosen = false;
        }
    }

    private void Dash()
    {
        RecupHit--;
        if (Propulsion <= 0f)
        {
            Propulsion += 0.07f;
            DrawCharge();
            if (rb is not null) rb.MovePosition(rb.Position + Powerhit * speed2 * GameTime.FixedDeltaTime);
        }
        else
        {
            Powerhit = Vector2.Zero;
            Propulsion = 0f;
            Gaz?.SetActive(false);
            zeroAtteintGaz = true;
        }
    }

    private Vector2 Stick()
    {
        var v = PlayerOneOrTwo ? rightJoystick?.inputVector : leftJoystick?.inputVector;
        return v is { } input ? new Vector2(input.X, input.Y) : Vector2.Zero;
    }

    private void DrawCharge() => SwordCharge?.SetPosition(1, new Vector3(0, Propulsion, 0));

    protected override void OnCollisionEnter2D(Collision2D contact)
    {
        float r = contact.RelativeVelocity.Length();
        var p = Transform.Position.XY();
        var points = contact.Contacts;
        switch (contact.GameObject.Tag)
        {
            case "arme":
                choctime = ClashStunSteps(r);
                for (int i = 0; i < points.Length; i++)
                {
                    if (r > 15f) Spark(points[i].Point);
                    rbautre = contact.Rigidbody;
                    rbautre?.AddForce(Mathf.Normalized(points[i].Point - p) * (r + chocpower));
                }
                break;
            case "pointfaible":
                for (int i = 0; i < points.Length; i++)
                {
                    float k = r / 7f;
                    if (k > 5f) Spark(points[i].Point);
                    contact.Rigidbody?.AddForce((points[i].Point - p) * k * chocpower);
                }
                break;
            case "membre":
                PushBody(contact, points, p, r / 15f + 5.5f);
                break;
            case "tete":
                PushBody(contact, points, p, r / 10f + 6.5f);
                choctime = Math.Min(choctime, MaxClashStun);
                break;
        }
    }

    /// <summary>A limb or head push: full strength with a spark, half strength while the spark is still showing.</summary>
    private void PushBody(Collision2D contact, ReadOnlySpan<ContactPoint2D> points, Vector2 p, float k0)
    {
        for (int i = 0; i < points.Length; i++)
        {
            float k = k0;
            if (collision is { ActiveSelf: false }) Spark(points[i].Point);
            else if (collision is not null) k /= 2f;
            contact.Rigidbody?.AddForce((points[i].Point - p) * k * chocpower);
        }
    }

    private void Spark(Vector2 point)
    {
        if (collision is null || collision.ActiveSelf) return;
        collision.SetActive(false);
        collision.SetActive(true);
        collision.Transform.Position = new Vector3(point.X, point.Y, collision.Transform.Position.Z);
    }

    /// <summary>Steps of clash stun for an impact at relative speed <paramref name="relativeSpeed"/>: r / 1.5 to the
    /// nearest integer, halves to even, at most 70.</summary>
    public static int ClashStunSteps(float relativeSpeed) =>
        (int)Math.Min(MathF.Round(relativeSpeed / 1.5f, MidpointRounding.ToEven), MaxClashStun);
}
