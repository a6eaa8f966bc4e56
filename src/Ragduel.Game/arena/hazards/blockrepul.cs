using Ragduel.Engine;

namespace Ragduel.Game.Arena.Hazards;

#pragma warning disable CS8981 // the game's own lower-case class name
/// <summary>A block that flashes green at each touch and fades back to a dark green over 18 steps.</summary>
public sealed class blockrepul : Behaviour
#pragma warning restore CS8981
{
    /// <summary>Brightness the flash fades to.</summary>
    public const float Rest = 0.1f;
    /// <summary>Brightness lost per step.</summary>
    public const float Fade = 0.05f;

    /// <summary>Its drawing, taken when it starts.</summary>
    public SpriteRenderer? Bloc;
    /// <summary>Brightness of the flash.</summary>
    public float colorIntensity;

    protected override void Start() => Bloc ??= GetComponent<SpriteRenderer>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        colorIntensity = 1f;
        if (Bloc is not null) Bloc.Color = new Color(0f, 1f, 0f, 1f);
    }

    protected override void FixedUpdate()
    {
        if (colorIntensity <= Rest) return;
        colorIntensity -= Fade;
        if (Bloc is not null) Bloc.Color = new Color(0f, colorIntensity, 0f, 1f);
    }
}
