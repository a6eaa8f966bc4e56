using Ragduel.Engine;

namespace Ragduel.Game.Arena.Hazards;

#pragma warning disable CS8981 // the game's own lower-case class name
/// <summary>A bouncing laser's voice: it rings each time it meets the scenery (the bounce itself is its material's).</summary>
public sealed class rebondLaser : Behaviour
#pragma warning restore CS8981
{
    public AudioSource? source;
    public AudioClip? ColisionSound;
    public GameManager? gManag;

    protected override void Start()
    {
        source ??= World.FindComponent<AudioSource>("SoundEffect");
        gManag = World.FindComponent<GameManager>("GameManager");
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Layer is ProjectLayers.Ground or ProjectLayers.Extra) source?.PlayOneShot(ColisionSound, 1f);
    }
}
