using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons.Explosions;
using Ragduel.Game.Weapons.Throwing;
using Ragduel.Game.Arena;

namespace Ragduel.Game.Weapons.Bombs;

/// <summary>
/// One bomb of the launcher's pool: its fuse (the lifetime on the same bomb) burns from the launch; every bump into
/// anything but the ground brings the end nearer; when the fuse ends the bomb goes off: it sounds and sets its
/// explosion off where it is.
/// </summary>
/// <remarks>
/// Only the end of the fuse sets the bomb off. The bomb is also switched off when the scene is unloaded, when the
/// round is set up again or when it leaves the arena (it is then taken back to its pool): none of these explodes it.
/// </remarks>
public sealed class BombExplosion : Behaviour
{
    /// <summary>The explosion to place and set off.</summary>
    public GameObject? Explosion;
    public AudioSource? source;
    public AudioClip? PowerAbilityEXPLOSE;
    public GameManager? gManag;
    public GameObject? Manager;
    /// <summary>The fuse: the lifetime on this bomb, whose elapsed count a bump triples.</summary>
    public DestroyInTime? Fuse;

    protected override void Awake() => Fuse ??= GetComponent<DestroyInTime>();

    protected override void Start()
    {
        source ??= World.FindComponent<AudioSource>("SoundEffect");
        Manager = World.Find("GameManager");
        gManag = Manager?.GetComponent<GameManager>();
    }

    protected override void FixedUpdate()
    {
        // A bomb thrown out of the arena is taken back without a blast nobody would see.
        if (ArenaReach.IsLost(Transform.Position.XY())) GameObject.SetActive(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Bumped(collision.GameObject);

    /// <summary>A contact with <paramref name="other"/> began: anything but the ground shortens the fuse.</summary>
    internal void Bumped(GameObject other)
    {
        if (other.Layer == ProjectLayers.Ground && other.Tag == ArenaGround.GroundTag) return;
        if (Fuse is not null) Fuse.time *= 3;
    }

    protected override void OnDisable()
    {
        if (Fuse is not { Expiring: true }) return;
        source?.PlayOneShot(PowerAbilityEXPLOSE);
        if (Explosion is not null) BlastKit.SetOff(Explosion, Transform.Position.XY());
    }
}
