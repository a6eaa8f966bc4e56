using Ragduel.Engine;

using Ragduel.Game.Fighters.Computer;

namespace Ragduel.Game.Arena.Hazards;

/// <summary>
/// A trap that bursts: a fighter part or a weapon that touches it arms it (it takes its armed colour), and on the
/// third step after that the trap is gone and its explosion stands where it was.
/// </summary>
public sealed class Trap : Behaviour, IArenaDanger
{
    /// <summary>Steps an armed trap waits before it bursts (it bursts when the count exceeds this).</summary>
    public const int FuseSteps = 2;

    /// <summary>The trap's visible object, whose colour shows it is armed.</summary>
    public GameObject? piege;
    /// <summary>Armed.</summary>
    public bool Etat;
    /// <summary>Steps since it was armed.</summary>
    public int timeDisapear;
    /// <summary>Colour of the armed trap.</summary>
    public Color ColorGrenade = new(1f, 0.2f, 0.1f, 1f);
    /// <summary>The explosion placed at the trap when it bursts.</summary>
    public GameObject? Explose;
    public AudioSource? source;
    public AudioClip? PowerAbility;

    /// <summary>The computer keeps its feet off a mine while it lies there.</summary>
    public Collider2D? DangerShape => GetComponent<Collider2D>();

    protected override void Start()
    {
        source ??= World.FindComponent<AudioSource>("SoundEffect");
        Disarm();
    }

    protected override void OnEnable() => Disarm();

    protected override void OnDisable() => Disarm();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        bool fighter = other.Layer is ProjectLayers.BlueFighter or ProjectLayers.RedFighter;
        if (!fighter && other.Tag != "arme") return;
        source?.PlayOneShot(PowerAbility, 0.2f);
        Etat = true;
        Paint(ColorGrenade);
    }

    protected override void FixedUpdate()
    {
        if (!Etat) return;
        timeDisapear++;
        if (timeDisapear <= FuseSteps) return;
        timeDisapear = 0;
        GameObject.SetActive(false);
        if (Explose is null) return;
        var t = Explose.Transform;
        var at = Transform.Position;
        t.Position = new System.Numerics.Vector3(at.X, at.Y, t.Position.Z);
        Explose.SetActive(true);
    }

    private void Disarm()
    {
        Etat = false;
        timeDisapear = 0;
        Paint(Color.White);
    }

    private void Paint(Color colour)
    {
        if (piege?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = colour;
    }
}
