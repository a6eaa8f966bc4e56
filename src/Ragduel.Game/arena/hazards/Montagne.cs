using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Hazards;

/// <summary>
/// A mountain that grows out of the ground: each step its size moves toward <see cref="rationGrossi"/> ×
/// <see cref="Maxtaille"/> (for <see cref="rationGrossi"/> over 0.5), drawn <see cref="rationTaille"/> times narrower
/// than tall. Deactivated, it shrinks back to nothing, to grow again when it is next activated.
/// </summary>
/// <remarks>
/// A ratio of 0 is read as 1: dividing by it would give the mountain infinite or not-a-number scales, which the
/// physics cannot take. Each step it grows, whatever it grew into (a sword lying on its spot, a fighter's shin) is
/// moved out onto its surface: the solver alone pushes out of a shape that grows in place too slowly, and the
/// mountain would close over thin pieces.
/// </remarks>
public sealed class Montagne : Behaviour
{
    /// <summary>Current size.</summary>
    public float taille;
    /// <summary>Size it grows toward (with <see cref="rationGrossi"/>).</summary>
    public float Maxtaille = 1f;
    /// <summary>How many times narrower than tall it is drawn.</summary>
    public float rationTaille = 1f;
    /// <summary>Damping of the growth; the size settles at <see cref="rationGrossi"/> × <see cref="Maxtaille"/>.</summary>
    public float rationGrossi = 1f;
    public bool HasSound;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    public GameManager? GameManag;

    private CircleCollider2D? _dome;

    protected override void Awake() => _dome = GetComponent<CircleCollider2D>();

    protected override void Start()
    {
        if (!HasSound) return;
        source ??= World.FindComponent<AudioSource>("SoundEffect");
        GameManag = World.FindComponent<GameManager>("GameManager");
    }

    protected override void OnEnable()
    {
        if (HasSound) World.FindComponent<AudioSource>("SoundEffect")?.PlayOneShot(PowerAbility, 1f);
    }

    protected override void FixedUpdate()
    {
        // A new scale rebuilds the mountain's collision shape; once it has settled, the same scale is not set again.
        var scale = new Vector3(taille / NonZero(rationTaille), taille, taille);
        if (Transform.LocalScale != scale)
        {
            Transform.LocalScale = scale;
            if (_dome is not null) World.Physics.MoveBodiesOutOf(_dome);
        }
        taille += Maxtaille - taille / NonZero(rationGrossi);
    }

    protected override void OnDisable()
    {
        taille = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    private static float NonZero(float ratio) => ratio == 0f ? 1f : ratio;
}
