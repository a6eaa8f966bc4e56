using System.Globalization;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Arena.Hazards;

/// <summary>
/// A time bomb lying in the arena: it counts 25 to 29 seconds down on its label, one a second, and then explodes;
/// exploded, it is frozen, invisible and silent of text, and its explosion goes off again every second after.
/// </summary>
/// <remarks>
/// While the round-end banner shows, the bomb still freezes and vanishes when its time comes, but neither explodes
/// nor sounds. The tick runs only while the bomb is active; a bomb knocked out of the arena is put away.
/// </remarks>
public sealed class TimeBomb : Behaviour
{
    /// <summary>Shortest and one past the longest countdown, in seconds.</summary>
    public const int ShortestCount = 25, LongestCountExclusive = 30;

    /// <summary>The explosion to activate.</summary>
    public GameObject? Explosion;
    /// <summary>The object with the countdown label.</summary>
    public GameObject? TimeBombe;
    /// <summary>Seconds left.</summary>
    public int timeToActivate;
    public Rigidbody2D? rb;
    public AudioSource? source;
    /// <summary>The explosion's sound.</summary>
    public AudioClip? PowerAbility;

    private readonly RoundEndBanner _roundEnd = new();
    private readonly List<SpriteRenderer> _looks = new();

    protected override void Start()
    {
        timeToActivate = Random.Range(ShortestCount, LongestCountExclusive);
        InvokeRepeating(nameof(Bommbedelay), 0.1f, 1f);
        rb = GetComponent<Rigidbody2D>();
        source = World.FindComponent<AudioSource>("SoundEffect");
        GameObject.GetComponentsInChildren(_looks);
        Show(timeToActivate.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The bomb's own tick, every second from 0.1 s after start.</summary>
    public void Bommbedelay()
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (timeToActivate != 0)
        {
            timeToActivate--;
            Show(timeToActivate.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (!_roundEnd.Showing(World))
        {
            if (Explosion is not null)
            {
                // The bomb may have been pushed about since it was laid: the blast stands where it is now.
                Explosion.Transform.Position = Transform.Position with { Z = Explosion.Transform.Position.Z };
                Explosion.SetActive(true);
            }
            source?.PlayOneShot(PowerAbility);
        }
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        Show("");
        // The bomb's own sprite and the parts drawn on it (cap, fuse) go; the label is a text, emptied above.
        foreach (var look in _looks) look.Enabled = false;
    }

    /// <summary>A bomb knocked out of the arena is gone: it never falls for ever, nor goes off where nobody is.</summary>
    protected override void FixedUpdate()
    {
        if (ArenaReach.IsLost(Transform.Position.XY())) GameObject.SetActive(false);
    }

    private void Show(string text)
    {
        if (TimeBombe?.GetComponent<TextLabel>() is { } label) label.Text = text;
    }
}
