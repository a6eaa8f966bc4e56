using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Keeps a music source at the game's sound volume divided by <see cref="VolumexD"/> (music plays under the effects).</summary>
public sealed class SoundMusic : Behaviour
{
    /// <summary>The source that follows the volume (its own object's when left empty).</summary>
    public AudioSource? source;
    public GameManager? gManag;
    /// <summary>The object "GameManager".</summary>
    public GameObject? Manager;
    /// <summary>Divisor of the music volume.</summary>
    public float VolumexD = 3f;

    protected override void Start()
    {
        source ??= GetComponent<AudioSource>();
        Manager = World.Find("GameManager");
        gManag = Manager?.GetComponent<GameManager>();
    }

    protected override void Update()
    {
        if (source is not null && gManag is not null) source.Volume = gManag.Volume / VolumexD;
    }
}
