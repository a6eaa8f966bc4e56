using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons.Pickaxes;

/// <summary>
/// The pickaxe's stick of dynamite: its fuse burns for <see cref="FuseSteps"/> after the throw, or it goes off at once
/// when it touches the other fighter; the blast throws every fighter near it away and takes health from the other side
/// when its torso is within reach.
/// </summary>
public sealed class Dynamite : Behaviour
{
    public const int FuseSteps = 70;
    /// <summary>Health the blast takes from the other side within <see cref="BlastReach"/> of its torso.</summary>
    public const float BlastDamage = 0.3f;
    /// <summary>The blast's reach, a little beyond its drawn fireball.</summary>
    public const float BlastReach = 2.6f;

    /// <summary>The blast shown where the dynamite goes off (one object, reused).</summary>
    public GameObject? Blast;
    public AudioClip? BlastSound;
    /// <summary>Steps of fuse left.</summary>
    public int Fuse;

    private CollisionWeapon? _hit;
    private AudioSource? _source;

    protected override void OnEnable() => Fuse = FuseSteps;

    protected override void Start()
    {
        _hit = GetComponent<CollisionWeapon>();
        _source = World.FindComponent<AudioSource>("SoundEffect");
    }

    protected override void FixedUpdate()
    {
        if (--Fuse <= 0) GoOff();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (_hit is not null && CollisionWeapon.Reacts(_hit.BlueObject, _hit.RedObject, collision.GameObject.Layer)) GoOff();
    }

    /// <summary>Shows the blast here, takes health from the other side if it is within reach, and puts the stick away.</summary>
    public void GoOff()
    {
        var at = Transform.Position.XY();
        if (Blast is not null)
        {
            Blast.SetActive(false);
            Blast.Transform.Position = new Vector3(at, Blast.Transform.Position.Z);
            Blast.SetActive(true);
        }
        if (_hit is { AutreJoueur: { } bar, CorpsDeAutreStick: { } torso }
            && Vector2.Distance(torso.Position, at) <= BlastReach)
            bar.Hp -= BlastDamage;
        _source?.PlayOneShot(BlastSound);
        GameObject.SetActive(false);
    }
}
