using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Keeps an audio source at the game's sound volume, so the sound toggle mutes it with everything else.</summary>
public sealed class Sound : Behaviour
{
    /// <summary>The source that follows the volume (its own object's when left empty).</summary>
    public AudioSource? source;
    public GameManager? gManag;
    /// <summary>The object "GameManager".</summary>
    public GameObject? Manager;

    protected override void Start()
    {
        source ??= GetComponent<AudioSource>();
        Manager = World.Find("GameManager");
        gManag = Manager?.GetComponent<GameManager>();
    }

    protected override void Update()
    {
        if (source is not null && gManag is not null) source.Volume = gManag.Volume;
    }
}
