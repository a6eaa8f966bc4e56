using Ragduel.Engine;

namespace Ragduel.Game.Weapons.PaintBrushes;

/// <summary>
/// Keeps a freshly set ink block out of the way of every body it was set through: until no fighter part or weapon
/// overlaps it, the block is on the ghost layer (it stands on the ground but no fighter or weapon meets it); once it
/// is clear it takes its own layer. A bar set across a fighter so never shuts the fighter inside scenery.
/// </summary>
/// <remarks>A trigger child, <see cref="Sensor"/>, the block's own size, senses the overlaps while the block waits.</remarks>
public sealed class InkClearance : Behaviour
{
    /// <summary>The sensing trigger, on the ground layer, which meets every fighter and weapon.</summary>
    public Collider2D? Sensor;
    /// <summary>The layer the block takes once clear.</summary>
    public int SetLayer;
    /// <summary>The block is waiting for the bodies it overlaps to leave.</summary>
    public bool Pending;

    private bool _overlapSeen;
    private int _waited;

    /// <summary>Starts waiting: the block is a ghost until nothing overlaps it, then takes <paramref name="layer"/>.</summary>
    public void Begin(int layer)
    {
        SetLayer = layer;
        Pending = true;
        _overlapSeen = false;
        _waited = 0;
        GameObject.Layer = ProjectLayers.Ghost;
        if (Sensor is not null) Sensor.Enabled = true;
    }

    protected override void OnDisable()
    {
        Pending = false;
        if (Sensor is not null) Sensor.Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (!Pending) return;
        // The sensor has had a physics step to report what it overlaps.
        if (_waited++ >= 1 && !_overlapSeen)
        {
            Pending = false;
            GameObject.Layer = SetLayer;
            if (Sensor is not null) Sensor.Enabled = false;
        }
        _overlapSeen = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Note(other);

    protected override void OnTriggerStay2D(Collider2D other) => Note(other);

    private void Note(Collider2D other)
    {
        if (Pending && Blocks(other)) _overlapSeen = true;
    }

    /// <summary>True for a solid collider of a moving body other than an ink block: a fighter part or a weapon.</summary>
    private static bool Blocks(Collider2D other) =>
        !other.IsTrigger
        && other.AttachedRigidbody is { BodyType: RigidbodyType2D.Dynamic, Constraints: not RigidbodyConstraints2D.FreezeAll }
        && other.GetComponentInParent<InkClearance>() is null;
}
