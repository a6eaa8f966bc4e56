using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons;

/// <summary>
/// Keeps a block a weapon has just set (an ink block, a scepter's crate) out of the way of every body it was set
/// through: until no fighter part or weapon overlaps it, the block is on the ghost layer (it stands on the ground but
/// no fighter or weapon meets it) and is drawn faded; once it is clear it takes its own layer and its full colours. A
/// block set across a fighter so never shuts the fighter inside it, nor shoves it out.
/// </summary>
/// <remarks>A trigger child, <see cref="Sensor"/>, the block's own size, senses the overlaps while the block waits.
/// The block's looks are faded from their colours at <see cref="Begin"/>, so a look coloured before it keeps its colour.</remarks>
public sealed class PlacementClearance : Behaviour
{
    /// <summary>How much of its colour a waiting block shows.</summary>
    public const float WaitingAlpha = 0.35f;

    /// <summary>The sensing trigger, on the ground layer, which meets every fighter and weapon.</summary>
    public Collider2D? Sensor;
    /// <summary>The layer the block takes once clear.</summary>
    public int SetLayer;
    /// <summary>The block is waiting for the bodies it overlaps to leave.</summary>
    public bool Pending;
    /// <summary>Waits only for bodies its layer would meet once set (a crate thrown from its own fighter's hand);
    /// otherwise for every fighter part and weapon, its own side's too (the ink blocks).</summary>
    public bool OnlyWhatItMeets;

    private bool _overlapSeen;
    private int _waited;
    private readonly List<(SpriteRenderer Look, Color Colour)> _faded = new();

    /// <summary>
    /// Gives <paramref name="block"/> its clearance, with the sensing trigger "Sonde" of <paramref name="size"/> (the
    /// block's collider at scale 1), off until a <see cref="Begin"/>.
    /// </summary>
    public static PlacementClearance AddTo(GameObject block, Vector2 size, bool onlyWhatItMeets = false)
    {
        var probe = SceneParts.Child(block.Transform, "Sonde", Vector2.Zero);
        probe.Layer = ProjectLayers.Ground;
        var sensor = probe.AddComponent<BoxCollider2D>();
        sensor.Size = size;
        sensor.IsTrigger = true;
        sensor.Enabled = false;
        var clearance = block.AddComponent<PlacementClearance>();
        clearance.Sensor = sensor;
        clearance.OnlyWhatItMeets = onlyWhatItMeets;
        return clearance;
    }

    /// <summary>Starts waiting: the block is a ghost until nothing overlaps it, then takes <paramref name="layer"/>.</summary>
    public void Begin(int layer)
    {
        if (Pending) Settle(); // a block set again while it waits starts from its own colours and layer
        SetLayer = layer;
        Pending = true;
        _overlapSeen = false;
        _waited = 0;
        GameObject.Layer = ProjectLayers.Ghost;
        if (Sensor is not null) Sensor.Enabled = true;
        Fade();
    }

    protected override void OnDisable()
    {
        // A block put away while it waits is back on its own layer and in its own colours for its next use.
        if (Pending) Settle();
    }

    protected override void FixedUpdate()
    {
        if (!Pending) return;
        // The sensor has had a physics step to report what it overlaps.
        if (_waited++ >= 1 && !_overlapSeen) Settle();
        _overlapSeen = false;
    }

    private void Settle()
    {
        Pending = false;
        GameObject.Layer = SetLayer;
        if (Sensor is not null) Sensor.Enabled = false;
        foreach (var (look, colour) in _faded) look.Color = colour;
        _faded.Clear();
    }

    private void Fade()
    {
        foreach (var look in GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            var c = look.Color;
            _faded.Add((look, c));
            look.Color = c.WithAlpha(c.A * WaitingAlpha);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Note(other);

    protected override void OnTriggerStay2D(Collider2D other) => Note(other);

    private void Note(Collider2D other)
    {
        if (Pending && Blocks(other)) _overlapSeen = true;
    }

    /// <summary>True for a solid collider of a moving body other than a set block (a fighter part or a weapon), and,
    /// with <see cref="OnlyWhatItMeets"/>, one the block would meet once set: such a crate on its side's weapon layer
    /// waits for the other side only.</summary>
    private bool Blocks(Collider2D other) =>
        !other.IsTrigger
        && (!OnlyWhatItMeets || World.Physics.Layers.Collides(SetLayer, other.GameObject.Layer))
        && other.AttachedRigidbody is { BodyType: RigidbodyType2D.Dynamic, Constraints: not RigidbodyConstraints2D.FreezeAll }
        && other.GetComponentInParent<PlacementClearance>() is null;
}
