using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Grapnels;

/// <summary>
/// The grapnel: a hook on a rope, resting on the held weapon, shot out along the aim on release. It grips what it
/// hits and then reels the fighter's arm in along the rope until they are close, a timer runs out or the hook meets
/// something it cannot grip; then it is called back to rest.
/// </summary>
/// <remarks>
/// It sits on the flying hook's body. With a negative <see cref="speed"/> the grab shortens the rope (and the hook's
/// own small push acts against the aim). Hits are left to the hook's and the resting weapon's hit resolution.
/// </remarks>
public sealed class grappin : Weapon
{
    /// <summary>Steps the hook flies before it is called back, and steps a grip holds it out.</summary>
    public const int FlightSteps = 60, GripSteps = 200;
    /// <summary>The hook is called back once it is closer than this to the arm.</summary>
    public const float CallBackDistance = 2f;
    /// <summary>Beyond this distance, the grab also draws the hook toward the arm.</summary>
    public const float HookFollowsBeyond = 5f;
    /// <summary>Drag that holds a gripping hook where it hit, and the flight's own.</summary>
    public const float GripDrag = 100f, GripAngularDrag = 50f, FlightAngularDrag = 1f;
    /// <summary>Spacing (m) of the points along the arm where a hook resting inside scenery looks for a free start.</summary>
    public const float FreeStartSpacing = 0.05f;

    /// <summary>The tags and layers the hook grips.</summary>
    private static readonly string[] GripTags = { "mur", "rebond", "sol", "arme", "blue", "red" };

    /// <summary>The arm at the rope's far end.</summary>
    public Rigidbody2D? bras;
    /// <summary>The last non-zero aim: the launch direction.</summary>
    public Vector2 power;
    /// <summary>The rope line, from the hook (point 0) to the arm (point 1).</summary>
    public LineRenderer? filDuGrappin;
    /// <summary>Signed factor of the hook's own push and of the pull along the rope.</summary>
    public float speed;
    /// <summary>Launch strength.</summary>
    public float shoot;
    /// <summary>Steps of lock; releases count only while it is below 1.</summary>
    public int Cooldown;
    /// <summary>Distance from the hook to the arm, measured every step.</summary>
    public float Distance;
    /// <summary>The hook as it rests on the held weapon (its body takes the handling push), and as it flies.</summary>
    public GameObject? GrabStatic, GrabShoot;
    /// <summary>Steps of pull left in a grab; negative when no grab runs.</summary>
    public int GrabCount;
    /// <summary>True while the hook is at rest and can be shot.</summary>
    public bool isGrab;
    /// <summary>Steps until the hook is called back; 0 = no timer.</summary>
    public int timeGrab;
    public AudioClip? PowerAbility;

    private Rigidbody2D? _staticBody;
    /// <summary>The hook's ring, head corners and head middle relative to its origin, for the free start (room for two heads).</summary>
    private readonly Vector2[] _marks = new Vector2[17];
    // The two looks' colliders and sprites, found once: a shot and a call back allocate nothing.
    private List<Collider2D> _staticColliders = new(), _shootColliders = new();
    private List<SpriteRenderer> _staticSprites = new(), _shootSprites = new();

    protected override void SetUp()
    {
        rb = GrabShoot?.GetComponent<Rigidbody2D>() ?? rb;
        _staticBody = GrabStatic?.GetComponent<Rigidbody2D>();
        Require(rb, "the flying hook's body");
        Require(GrabStatic, "the resting hook \"GrabStatic\"");
        Require(bras, "the arm's body");
        GrabStatic?.GetComponentsInChildren(_staticColliders, includeInactive: true);
        GrabStatic?.GetComponentsInChildren(_staticSprites, includeInactive: true);
        GrabShoot?.GetComponents(_shootColliders);
        GrabShoot?.GetComponentsInChildren(_shootSprites, includeInactive: true);
        ShowFlying(false);
        if (filDuGrappin is not null) filDuGrappin.GameObject.SetActive(false);
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        isGrab = true;
    }

    protected override void FixedUpdate()
    {
        Cooldown--;
        timeFirsAtt++;
        var hook = rb!.Position;
        var arm = bras!.Position;
        DrawRope(hook, arm);
        Distance = Vector2.Distance(arm, hook);

        ReadAim();
        if (direction != Vector2.Zero) power = direction;
        rb.AddForce(direction * speed * GameTime.FixedDeltaTime, ForceMode2D.Force);
        WatchTrigger(Cooldown < 1);
        if (directionChosen) Launch();
        Pull();
        CountDown();
        if (isGrab) RestOnWeapon();
    }

    private void Launch()
    {
        if (isGrab)
        {
            directionChosen = false;
            ShowFlying(true);
            if (!MoveToFreeStart())
            {
                // Nowhere on the way back to the arm is free of scenery: the hook stays at rest rather than start stuck.
                ShowFlying(false);
                return;
            }
            timeGrab = FlightSteps;
            PlayOnce(PowerAbility);
            rb!.Drag = 0f;
            rb.AngularDrag = FlightAngularDrag;
            DrawRope(rb.Position, rb.Position);
            rb.AddForce(power * shoot * 1.2f, ForceMode2D.Impulse);
            filDuGrappin?.GameObject.SetActive(true);
        }
        // A release while the hook is out stays registered (see the call back).
        isGrab = false;
    }

    /// <summary>
    /// A hook that would start inside scenery (the held weapon pressed into the floor) starts instead from the nearest
    /// point back along the arm (toward it, and on past it as far as the hook is long) where its ring, the middle and
    /// every corner of its head are free: started inside, the solver could not push it out and it would fly and grip
    /// from inside the stone. False when there is no such point.
    /// </summary>
    private bool MoveToFreeStart()
    {
        var rest = rb!.Position;
        int marks = HookMarks(rest, out float reach);
        var back = bras!.Position - rest;
        float room = MathF.Max(back.Length(), reach);
        back = back == Vector2.Zero ? -power : back;
        if (back != Vector2.Zero) back = Vector2.Normalize(back);
        int points = (int)MathF.Ceiling(room / FreeStartSpacing);
        for (int i = 0; i <= points; i++)
        {
            var at = rest + back * (room * i / Math.Max(points, 1));
            if (!Free(at, marks)) continue;
            if (i > 0)
            {
                rb.Position = at;
                Transform.Position = new Vector3(at, Transform.Position.Z);
            }
            return true;
        }
        return false;
    }

    /// <summary>
    /// Fills <see cref="_marks"/> with the hook's ring, the middle and corners of its head, relative to its origin at
    /// <paramref name="rest"/>; <paramref name="reach"/> is how far the farthest lies from the ring.
    /// </summary>
    /// <remarks>From the colliders' points, not the body's centre of mass: the body gets its shape only at the next step.</remarks>
    private int HookMarks(Vector2 rest, out float reach)
    {
        int n = 0;
        reach = 0f;
        _marks[n++] = Vector2.Zero;
        foreach (var c in _shootColliders)
        {
            if (c is not PolygonCollider2D polygon || polygon.Points.Length == 0) continue;
            var middle = Vector2.Zero;
            int first = n;
            foreach (var corner in polygon.Points)
            {
                if (n == _marks.Length - 1) break;
                var mark = c.Transform.TransformPoint(new Vector3(corner + polygon.Offset, 0f)).XY() - rest;
                _marks[n++] = mark;
                middle += mark;
                reach = MathF.Max(reach, mark.Length());
            }
            if (n > first) _marks[n++] = middle / (n - first);
        }
        return n;
    }

    private bool Free(Vector2 at, int marks)
    {
        var physics = World.Physics;
        int layer = rb!.GameObject.Layer;
        for (int k = 0; k < marks; k++)
            if (physics.SceneryAt(at + _marks[k], layer) is not null) return false;
        return true;
    }

    private void Pull()
    {
        GrabCount--;
        if (GrabCount < 1)
        {
            _staticBody?.AddForce(direction * maniment * GameTime.FixedDeltaTime, ForceMode2D.Force);
            return;
        }
        if (!isGrab)
        {
            var hook = rb!.Position;
            var arm = bras!.Position;
            // Moves toward a position, as the sword's dash does: the arm gets the velocity of the pull and its joints
            // hold the fighter to it, so the fighter is reeled in rather than torn apart.
            bras.SteerToPosition(arm + RopePull.ArmVelocity(hook, arm, speed) * GameTime.FixedDeltaTime);
            if (Distance > HookFollowsBeyond && Distance > 0f)
                rb.SteerToPosition(hook + (arm - hook) / Distance * (-0.25f * speed) * GameTime.FixedDeltaTime);
        }
        if (Distance < CallBackDistance) CallBack();
    }

    private void CountDown()
    {
        if (timeGrab < 1) return;
        timeGrab--;
        if (timeGrab != 1) return;
        StopIfReleased();
        CallBack();
    }

    private void StopIfReleased()
    {
        if (!directionChosen) return;
        directionChosen = false;
        rb!.Velocity = Vector2.Zero;
    }

    /// <summary>The hook returns to rest on the weapon.</summary>
    public void CallBack()
    {
        ShowFlying(false);
        filDuGrappin?.GameObject.SetActive(false);
        GrabCount = 0;
        isGrab = true;
        if (rb is not null) DrawRope(rb.Position, rb.Position);
    }

    /// <summary>The resting hook and the flying one swap looks and colliders; the flying one is frozen while it rests.</summary>
    private void ShowFlying(bool flying)
    {
        Show(_staticColliders, _staticSprites, !flying);
        Show(_shootColliders, _shootSprites, flying);
        if (rb is null) return;
        rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        if (!flying) return;
        RestOnWeapon();
        rb.Constraints = RigidbodyConstraints2D.None;
    }

    /// <summary>A resting hook lies where the held weapon carries it, so it is there when it is shot.</summary>
    private void RestOnWeapon()
    {
        if (GrabStatic is null || rb is null) return;
        var at = GrabStatic.Transform.Position;
        rb.Position = at.XY();
        rb.Rotation = GrabStatic.Transform.Rotation;
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
        Transform.Rotation = GrabStatic.Transform.Rotation;
    }

    private static void Show(List<Collider2D> colliders, List<SpriteRenderer> sprites, bool shown)
    {
        foreach (var c in colliders) c.Enabled = shown;
        foreach (var s in sprites) s.Enabled = shown;
    }

    private void DrawRope(Vector2 hook, Vector2 arm)
    {
        if (filDuGrappin is null) return;
        filDuGrappin.SetPosition(0, new Vector3(hook, -2f));
        filDuGrappin.SetPosition(1, new Vector3(arm, -2f));
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (Grips(other))
        {
            timeGrab = GripSteps;
            if (GrabCount < 0)
            {
                GrabCount = (int)MathF.Round(Distance, MidpointRounding.ToEven) * 100;
                rb!.Drag = GripDrag;
                rb.AngularDrag = GripAngularDrag;
            }
            DrawRope(rb!.Position, rb.Position);
        }
        else if (other.CompareTag("Untagged"))
        {
            StopIfReleased();
            CallBack();
        }
    }

    private static bool Grips(GameObject other)
    {
        if (other.Layer is ProjectLayers.RedFighter or ProjectLayers.BlueFighter or ProjectLayers.Extra) return true;
        foreach (var tag in GripTags)
            if (other.CompareTag(tag)) return true;
        return false;
    }
}
