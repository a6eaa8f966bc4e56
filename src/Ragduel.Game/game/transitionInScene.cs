using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// A flash overlay: while <see cref="Transition"/> is set its alpha climbs; unless <see cref="OneTime"/>, it turns back
/// just below 0.9 and fades out, while a one-time overlay stays at 1. Its sprite keeps its own colour.
/// </summary>
public sealed class transitionInScene : Behaviour
{
    /// <summary>Current alpha, 0..1.</summary>
    public float Transparent;
    /// <summary>Alpha change per physics step.</summary>
    public float SpeedTrans = 0.05f;
    /// <summary>Climbing (true) or fading out.</summary>
    public bool Transition;
    /// <summary>Climb to opaque and stay, rather than flash.</summary>
    public bool OneTime;

    private SpriteRenderer? _sprite;

    protected override void Start() => Transition = OneTime;

    protected override void OnEnable() => Transition = true;

    protected override void FixedUpdate()
    {
        if (!Transition)
        {
            Transparent -= SpeedTrans;
            if (Transparent < 0f) Transparent = 0f;
        }
        else
        {
            Transparent += SpeedTrans;
            if (Transparent >= 1f) Transparent = 1f;
            else if (Transparent + SpeedTrans > 0.9f && !OneTime) Transition = false;
        }
        _sprite ??= GetComponent<SpriteRenderer>();
        if (_sprite is not null) _sprite.Color = _sprite.Color.WithAlpha(Transparent);
    }
}
