using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// A black overlay: fades towards opaque while <see cref="Transition"/> is set, towards clear otherwise. Enabling it
/// again sets <see cref="Transition"/>; on its first activation the start step runs after the enable step and clears it.
/// </summary>
public sealed class TransisionScene : Behaviour
{
    /// <summary>Current alpha, 0..1.</summary>
    public float Transparent;
    /// <summary>Alpha change per physics step.</summary>
    public float SpeedTrans = 0.05f;
    /// <summary>Fading in towards opaque.</summary>
    public bool Transition;

    private SpriteRenderer? _sprite;

    protected override void Start() => Transition = false;

    protected override void OnEnable() => Transition = true;

    protected override void FixedUpdate()
    {
        Transparent = Mathf.Clamp01(Mathf.MoveTowards(Transparent, Transition ? 1f : 0f, SpeedTrans));
        _sprite ??= GetComponent<SpriteRenderer>();
        if (_sprite is not null) _sprite.Color = new Color(0, 0, 0, Transparent);
    }
}
