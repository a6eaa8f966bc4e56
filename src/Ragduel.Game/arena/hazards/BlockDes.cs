using Ragduel.Engine;

namespace Ragduel.Game.Arena.Hazards;

/// <summary>
/// A block that weapons break: each weapon hit takes <see cref="HitDamage"/> of its strength and darkens it; the
/// 17th hit removes it. Deactivated, it is whole and white again, ready for the next round's use.
/// </summary>
public sealed class BlockDes : Behaviour
{
    /// <summary>Strength each weapon hit takes.</summary>
    public const float HitDamage = 0.06f;

    /// <summary>Strength left, 1 when whole.</summary>
    public float Hp = 1f;
    /// <summary>The block's drawing, darkened as it weakens.</summary>
    public SpriteRenderer? AppBlock;
    public AudioSource? source;
    public AudioClip? CoupArme1, CoupArme2, CoupArme3;
    /// <summary>Plays a hit sound on each hit.</summary>
    public bool Block = true;

    protected override void Start() => source ??= World.FindComponent<AudioSource>("SoundEffect");

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag != "arme") return;
        Hp -= HitDamage;
        if (Hp <= 0f)
        {
            GameObject.SetActive(false);
            return;
        }
        if (AppBlock is not null) AppBlock.Color = new Color(Hp, Hp, Hp, 1f);
        if (!Block) return;
        var clip = Random.Range(0, 3) switch { 0 => CoupArme1, 1 => CoupArme2, _ => CoupArme3 };
        source?.PlayOneShot(clip, Hp);
    }

    protected override void OnDisable()
    {
        Hp = 1f;
        if (AppBlock is not null) AppBlock.Color = Color.White;
    }
}
