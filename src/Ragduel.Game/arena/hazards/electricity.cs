using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

using Ragduel.Game.Fighters.Computer;

namespace Ragduel.Game.Arena.Hazards;

#pragma warning disable CS8981 // the game's own lower-case class name
/// <summary>
/// An electric trap that strips a fighter: the fighter it touches stops meeting the scenery (it falls through
/// everything), its feet stop lifting and its joints stiffen.
/// </summary>
/// <remarks>
/// The stripped fighter's colliders are made to pass through (triggers), not switched off: a switched-off collider
/// meets nothing, not even the lethal zone under the arena, so the fighter would fall for ever and the round would
/// never end. Passing through, it still enters the lethal zone, which ends the round. Only fighter parts are
/// stripped: the parent of a weapon part is a hand, not a fighter.
/// </remarks>
public sealed class electricity : Behaviour, IArenaDanger
#pragma warning restore CS8981
{
    /// <summary>A scene object the trap is placed with (unused by its behaviour).</summary>
    public GameObject? PortalFermer;
    /// <summary>The fighter touched last.</summary>
    public GameObject? ParentStick;
    public AudioSource? source;
    public AudioClip? PowerAbility1;

    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();

    /// <summary>The computer keeps out of the field: what it strips falls through into what lies below.</summary>
    public Collider2D? DangerShape => GetComponent<Collider2D>();

    protected override void Start() => source ??= World.FindComponent<AudioSource>("SoundEffect");

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var touching = other.GameObject;
        if (touching.Layer is not (ProjectLayers.BlueFighter or ProjectLayers.RedFighter)) return;
        var root = touching.Transform.Parent?.GameObject;
        if (root is null) return;
        ParentStick = root;

        _colliders.Clear();
        root.GetComponentsInChildren(_colliders);
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger || collider.GameObject.GetComponent<teleportable>() is not null) continue;
            collider.IsTrigger = true;
            World.Log.Info("transparent");
        }

        _bodies.Clear();
        root.GetComponentsInChildren(_bodies);
        foreach (var body in _bodies)
        {
            if (body.GameObject.GetComponent<teleportable>() is not null) continue;
            if (body.GameObject.GetComponent<Pied>() is { } foot) foot.haut = false;
            body.Constraints = RigidbodyConstraints2D.FreezeRotation;
            source?.PlayOneShot(PowerAbility1);
        }
    }
}
