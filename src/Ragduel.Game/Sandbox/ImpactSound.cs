using Ragduel.Engine;

namespace Ragduel.Game.Sandbox;

/// <summary>Plays a clip on this object's audio source when it hits something hard enough, louder for harder hits.</summary>
public sealed class ImpactSound : Behaviour
{
    /// <summary>The sound of a hit.</summary>
    public AudioClip? clip;
    /// <summary>Relative speed (units per second) below which a contact is silent.</summary>
    public float minSpeed = 1.2f;
    /// <summary>Relative speed at which the sound plays at full volume.</summary>
    public float fullSpeed = 9f;
    /// <summary>Shortest time between two sounds of this object, in seconds (a resting pile would rattle otherwise).</summary>
    public float minInterval = 0.08f;

    private AudioSource? _source;
    private float _lastPlayed = float.NegativeInfinity;

    protected override void Awake() => _source = GetComponent<AudioSource>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (_source is null || clip is null) return;
        float speed = collision.RelativeVelocity.Length();
        if (speed < minSpeed || Time.FixedTime - _lastPlayed < minInterval) return;
        _lastPlayed = Time.FixedTime;
        float volume = Mathf.Clamp((speed - minSpeed) / (fullSpeed - minSpeed), 0.08f, 1f);
        _source.PlayOneShot(clip, volume);
    }
}
