using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons.PaintBrushes;

/// <summary>
/// The paintbrush's ink blob: it draws an ink line from the brush tip while it flies and becomes what it meets: linked
/// to a fighter or a weapon (the brush's distance joint holds it, and the owner's steering drags it), a black steel bar
/// set from the tip to any scenery but the plain ground, or, when nothing is met within 30 steps, a falling crate in the
/// side's colour. Bars and crates come from the pool <see cref="Solid"/>.
/// </summary>
/// <remarks>
/// The blob's own collider is a trigger: it senses what it meets without knocking it about. A solid drop of the same
/// size on the ghost layer (<see cref="Drop"/>) rolls it on the ground like the ink it is, so it never sinks into scenery.
/// A block set through a fighter or a weapon waits to be solid until nothing overlaps it (<see cref="PlacementClearance"/>),
/// so ink never shuts a body inside scenery.
/// </remarks>
public sealed class Encre : Behaviour
{
    public const int State_Flying = 0, State_Linked = 1, State_Bar = 2, State_Crate = 3;
    /// <summary>A blob that has met nothing by this step sets into a crate.</summary>
    public const int CrateAt = 30;
    /// <summary>Contacts before this many steps count for nothing: the blob first leaves the brush.</summary>
    public const int IgnoreContactsBefore = 4;
    /// <summary>The block pool's lifetime counter starts this far below zero for a crate and for a bar.</summary>
    public const int CrateExtraLife = 30, BarExtraLife = 80;
    /// <summary>The linked body is dragged by the owner's steering × (distance at the link ÷ this × 100).</summary>
    public const float DragDivisor = 7f;

    public LineRenderer? TraitEncre;
    /// <summary>The brush tip.</summary>
    public Transform? encreOrigin;
    /// <summary>The line's far end: the blob while it flies, the linked body once linked.</summary>
    public Transform? traitFin;
    public int state;
    /// <summary>Steps since the blob was thrown.</summary>
    public int count;
    /// <summary>The paintbrush, which carries the distance joint used for the link.</summary>
    public GameObject? Pinceau;
    /// <summary>The pool of blocks a bar or a crate is taken from.</summary>
    public GameObject?[] Solid = Array.Empty<GameObject?>();
    public bool Isblue;
    /// <summary>Angle in degrees between a block sprite's long axis and its x axis.</summary>
    public float angleRot;
    public Rigidbody2D? CorpsGrab;
    /// <summary>Tip-to-body distance at the moment of linking.</summary>
    public float Dist;
    /// <summary>The owner's body driver, whose steering drags a linked body.</summary>
    public PlayerDirection? Dir;
    /// <summary>The blob's fate is settled: no further contacts count.</summary>
    public bool Col;
    public AudioSource? source;
    public AudioClip? PowerAbilityLink, PowerAbilitySolid, PowerAbilityCaisse;
    /// <summary>The link snaps when it pulls the brush this far out of its owner's hand.</summary>
    public const float SnapGap = 0.3f;

    /// <summary>Side length of a block at scale 1: a block's scale is counted in these.</summary>
    public float BlockUnit = 1f;

    /// <summary>The solid drop that carries the blob on the ground (ghost layer: it meets no fighter or weapon).</summary>
    public Collider2D? Drop;

    private Collider2D? _collider;
    private SpriteRenderer? _sprite;
    private DistanceJoint2D? _joint;
    private DestroyInTime? _life;
    private HingeJoint2D? _hold;

    private void LookUp()
    {
        _collider ??= GetComponent<Collider2D>();
        _sprite ??= GetComponent<SpriteRenderer>();
        TraitEncre ??= GetComponent<LineRenderer>();
        _life ??= GetComponent<DestroyInTime>();
    }

    protected override void Start() => source ??= World.FindComponent<AudioSource>("SoundEffect");

    private DistanceJoint2D? Joint => _joint ??= Pinceau?.GetComponent<DistanceJoint2D>();

    protected override void OnEnable()
    {
        LookUp();
        Show(true);
        Unlink();
        traitFin = Transform;
        state = State_Flying;
        count = 0;
        Col = false;
    }

    protected override void OnDisable()
    {
        if (state == State_Linked) Unlink();
        Col = false;
        count = 0;
    }

    protected override void LateUpdate()
    {
        if (TraitEncre is null || encreOrigin is null || traitFin is null) return;
        TraitEncre.SetPosition(0, new Vector3(encreOrigin.Position.XY(), 0f));
        TraitEncre.SetPosition(1, new Vector3(traitFin.Position.XY(), 0f));
    }

    protected override void FixedUpdate()
    {
        count++;
        if (count == CrateAt && state == State_Flying) SetIntoCrate();
        if (state != State_Linked) return;
        if (traitFin is { } end && end.GameObject.ActiveInHierarchy && !Overstretched())
        {
            if (CorpsGrab is not null && Dir is not null) CorpsGrab.AddForce(Dir.direction * (Dist / DragDivisor * 100f));
        }
        else
        {
            // The linked body was put away, or the link snapped.
            GameObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Col || count < IgnoreContactsBefore || state == State_Crate) return;
        var go = other.GameObject;
        if (!IsFighterOrWeapon(go.Layer))
        {
            if (IsPlainGround(go)) return;
            SetIntoBar();
            return;
        }
        if (other.GetComponentInParent<Encre>() is not null || other.AttachedRigidbody is not { } body) return;
        LinkTo(body);
    }

    /// <summary>
    /// True for the plain ground, which the ink passes over: the ground layer, untagged or tagged "sol" as the arenas'
    /// floors and platforms are. Walls, bouncy pads, steel bars and other marked scenery set the ink into a bar.
    /// </summary>
    public static bool IsPlainGround(GameObject go) =>
        go.Layer == ProjectLayers.Ground && (go.Tag == "Untagged" || go.Tag == "sol");

    /// <summary>True for the layers of fighters, weapons and the extra layer, which the ink links to.</summary>
    public static bool IsFighterOrWeapon(int layer) => layer is 8 or 9 or 11 or 12 or 16 or 18 or 19;

    private void LinkTo(Rigidbody2D body)
    {
        source?.PlayOneShot(PowerAbilityLink);
        state = State_Linked;
        Show(false);
        // The blob stays to end the line and to time the link: it waits where it is instead of falling away.
        if (GetComponent<Rigidbody2D>() is { } own) own.Constraints = RigidbodyConstraints2D.FreezeAll;
        CorpsGrab = body;
        traitFin = body.Transform;
        float distance = TipDistance();
        if (Joint is { } joint)
        {
            joint.ConnectedBody = body;
            joint.Distance = distance;
            joint.Enabled = true;
        }
        if (_life is not null) _life.time -= 2 * (int)distance;
        Dist = distance;
        Col = true;
    }

    /// <summary>Sets the ink into a fixed black steel bar from the brush tip to the blob, which bodies bounce on.</summary>
    public void SetIntoBar()
    {
        Col = true;
        state = State_Bar;
        Settle(PowerAbilitySolid);
        if (PlaceBlock() is not { } block) return;
        var body = block.GetComponent<Rigidbody2D>();
        if (body is not null) body.Constraints = RigidbodyConstraints2D.FreezeAll;
        var shape = block.GetComponent<solidEncre>()!;
        shape.Enabled = false;
        shape.barAcier?.SetActive(true);
        shape.Box?.SetActive(false);
        if (block.GetComponent<CollisionWeapon>() is { } hit)
        {
            hit.Enabled = false;
            hit.TimeCollision = 20;
            hit.TimeReCollision = 20;
        }
        block.Tag = "rebond";
        block.SetActive(true);
        block.GetComponent<PlacementClearance>()?.Begin(ProjectLayers.Ground);
        if (block.GetComponent<DestroyInTime>() is { } life) life.time = -BarExtraLife;
    }

    /// <summary>Sets the ink into a falling crate in the side's colour that hurts on contact and shapes itself square.</summary>
    public void SetIntoCrate()
    {
        Col = true;
        state = State_Crate;
        Settle(PowerAbilityCaisse);
        if (PlaceBlock() is not { } block) return;
        if (block.GetComponent<Rigidbody2D>() is { } body) body.Constraints = RigidbodyConstraints2D.None;
        var shape = block.GetComponent<solidEncre>()!;
        shape.Enabled = true;
        shape.Box?.SetActive(true);
        shape.barAcier?.SetActive(false);
        if (block.GetComponent<CollisionWeapon>() is { } hit)
        {
            hit.Enabled = true;
            hit.TimeCollision = 0;
            hit.TimeReCollision = 0;
        }
        if (shape.Box?.GetComponent<SpriteRenderer>() is { } look) look.Color = Isblue ? WeaponColors.SideBlue : WeaponColors.SideRed;
        block.Tag = "arme";
        block.SetActive(true);
        block.GetComponent<PlacementClearance>()?.Begin(Isblue ? ProjectLayers.BlueWeapon : ProjectLayers.RedWeapon);
        if (block.GetComponent<DestroyInTime>() is { } life) life.time = -CrateExtraLife;
    }

    // The blob's collider and look go, it puts itself away, and the sound of what it became plays.
    private void Settle(AudioClip? sound)
    {
        Show(false);
        GameObject.SetActive(false);
        source?.PlayOneShot(sound);
    }

    /// <summary>
    /// Takes the first free block and lays it from the brush tip to the line's far end: centred between them, turned
    /// along the line, as long as the line (its scale counted in block units). Null when every block is in use.
    /// </summary>
    public GameObject? PlaceBlock()
    {
        var block = ProjectilePool.FirstFree(Solid);
        if (block is null || encreOrigin is null || traitFin is null) return null;
        var from = encreOrigin.Position.XY();
        var to = traitFin.Position.XY();
        var d = to - from;
        var mid = (from + to) / 2f;
        float rotation = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg - angleRot;
        block.Transform.Position = new Vector3(mid, block.Transform.Position.Z);
        block.Transform.Rotation = rotation;
        block.Transform.LocalScale = new Vector3(MathF.Max(d.Length(), 0.01f) / BlockUnit, 1f, 1f);
        if (block.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Position = mid;
            body.Rotation = rotation;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        return block;
    }

    /// <summary>
    /// True when the linked body pulls the brush out of its owner's hand: a fighter falling away on the ink would
    /// otherwise tear the brush from the hand and drag it through the scenery; the ink snaps instead.
    /// </summary>
    private bool Overstretched() => (_hold ??= Pinceau?.GetComponent<HingeJoint2D>())?.AnchorGap > SnapGap;

    private float TipDistance() =>
        encreOrigin is null || traitFin is null ? 0f : Vector2.Distance(encreOrigin.Position.XY(), traitFin.Position.XY());

    private void Show(bool shown)
    {
        if (_collider is not null) _collider.Enabled = shown;
        if (Drop is not null) Drop.Enabled = shown;
        if (_sprite is not null) _sprite.Enabled = shown;
    }

    private void Unlink()
    {
        if (Joint is { } joint)
        {
            joint.Enabled = false;
            joint.ConnectedBody = null;
        }
        CorpsGrab = null;
    }
}
