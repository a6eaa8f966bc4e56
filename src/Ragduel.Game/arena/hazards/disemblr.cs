using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Arena.Hazards;

#pragma warning disable CS8981 // the game's own lower-case class name
/// <summary>
/// An electric shock carried by a weapon part: the opposing fighter it touches has its joints stiffened (rotation
/// frozen) for <see cref="ShockSeconds"/>. A second touch during a shock is ignored.
/// </summary>
public sealed class disemblr : Behaviour
#pragma warning restore CS8981
{
    /// <summary>How long a shock lasts.</summary>
    public const float ShockSeconds = 1.5f;

    /// <summary>The fighter shocked last.</summary>
    public GameObject? ParentStick;
    /// <summary>The shock's effect, shown while it lasts.</summary>
    public GameObject? EffetLier;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    /// <summary>A shock is running.</summary>
    public bool Eletric;

    private readonly List<Rigidbody2D> _bodies = new();

    protected override void Start() => TakeSoundPlayer();

    protected override void OnEnable() => TakeSoundPlayer();

    private void TakeSoundPlayer() => source ??= World.FindComponent<AudioSource>("SoundEffect");

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Eletric || !Opposing(GameObject.Layer, other.GameObject.Layer)) return;
        ParentStick = other.Transform.Parent?.GameObject;
        if (ParentStick is null) return;
        EffetLier?.SetActive(true);
        foreach (var body in Shockable())
            body.Constraints |= RigidbodyConstraints2D.FreezeRotation;
        Eletric = true;
        Invoke(nameof(ElectricChange), ShockSeconds);
        source?.PlayOneShot(PowerAbility, 1f);
    }

    /// <summary>Ends the shock: frees the rotation of every body but one that something else pinned in place meanwhile.</summary>
    public void ElectricChange()
    {
        if (ParentStick is not null)
            foreach (var body in Shockable())
                if (body.Constraints != (RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezePositionY))
                    body.Constraints &= ~RigidbodyConstraints2D.FreezeRotation;
        Eletric = false;
    }

    private static bool Opposing(int own, int other) =>
        (own == ProjectLayers.BlueWeapon && other == ProjectLayers.RedFighter)
        || (own == ProjectLayers.RedWeapon && other == ProjectLayers.BlueFighter);

    private List<Rigidbody2D> Shockable()
    {
        _bodies.Clear();
        ParentStick!.GetComponentsInChildren(_bodies);
        _bodies.RemoveAll(b => b.GameObject.GetComponent<teleportable>() is not null);
        return _bodies;
    }
}
