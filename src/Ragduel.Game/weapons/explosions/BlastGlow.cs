using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons.Explosions;

/// <summary>The look of a blast over its short life: the fireball swells fast, then fades as its lifetime runs out.</summary>
public sealed class BlastGlow : Behaviour
{
    /// <summary>The drawn fireball, scaled and faded.</summary>
    public Transform? Fireball;
    /// <summary>The blast's lifetime, which the look follows.</summary>
    public DestroyInTime? Life;
    public SpriteRenderer? Flame;
    public Color FlameColour;

    protected override void OnEnable() => Show(0f);

    protected override void FixedUpdate()
    {
        if (Life is null || Life.timeToDesactive <= 0) return;
        Show(Math.Clamp((float)Life.time / Life.timeToDesactive, 0f, 1f));
    }

    // Swells to full size in the first quarter of its life, fades over the rest.
    private void Show(float age)
    {
        float size = 0.45f + 0.55f * MathF.Min(1f, age * 4f);
        if (Fireball is not null) Fireball.LocalScale = new Vector3(size, size, 1f);
        if (Flame is not null) Flame.Color = FlameColour.WithAlpha(FlameColour.A * (1f - 0.8f * age));
    }
}
