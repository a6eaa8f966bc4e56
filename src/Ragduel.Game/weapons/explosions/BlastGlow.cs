using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons.Explosions;

/// <summary>
/// The look of a blast over its short life: the fireball swells fast, then fades as its lifetime runs out, while a
/// shock ring spreads beyond it and debris flies out from it, both fading too. It only draws.
/// </summary>
public sealed class BlastGlow : Behaviour
{
    /// <summary>How far, in fireball radii, the ring and the debris have spread when the blast ends.</summary>
    public const float RingSpread = 1.9f, DebrisSpread = 2.2f;

    /// <summary>The drawn fireball, scaled and faded.</summary>
    public Transform? Fireball;
    /// <summary>The blast's lifetime, which the look follows.</summary>
    public DestroyInTime? Life;
    public SpriteRenderer? Flame;
    public Color FlameColour;
    /// <summary>The shock ring, drawn at scale 1 as wide as the fireball.</summary>
    public SpriteRenderer? Ring;
    public Color RingColour;
    /// <summary>The debris pieces, each flying out along its own direction from the centre.</summary>
    public SpriteRenderer[] Debris = Array.Empty<SpriteRenderer>();
    public Vector2[] DebrisHeadings = Array.Empty<Vector2>();
    public Color DebrisColour;
    /// <summary>The fireball's radius, in world units.</summary>
    public float Reach = 1f;

    protected override void OnEnable() => Show(0f);

    protected override void FixedUpdate()
    {
        if (Life is null || Life.timeToDesactive <= 0) return;
        Show(Math.Clamp((float)Life.time / Life.timeToDesactive, 0f, 1f));
    }

    // Swells to full size in the first quarter of its life, fades over the rest; the ring and the debris spread all along.
    private void Show(float age)
    {
        float size = 0.45f + 0.55f * MathF.Min(1f, age * 4f);
        if (Fireball is not null) Fireball.LocalScale = new Vector3(size, size, 1f);
        if (Flame is not null) Flame.Color = FlameColour.WithAlpha(FlameColour.A * (1f - 0.8f * age));
        float spread = 1f - (1f - age) * (1f - age); // fast at first, like a real blast front
        if (Ring is not null)
        {
            float ring = 0.7f + (RingSpread - 0.7f) * spread;
            Ring.Transform.LocalScale = new Vector3(ring, ring, 1f);
            Ring.Color = RingColour.WithAlpha(RingColour.A * (1f - age));
        }
        for (int i = 0; i < Debris.Length && i < DebrisHeadings.Length; i++)
        {
            var piece = Debris[i];
            float reach = Reach * (0.25f + (DebrisSpread - 0.25f) * spread) * (0.75f + 0.25f * (i % 3) / 2f);
            piece.Transform.LocalPosition = new Vector3(DebrisHeadings[i] * reach, 0f);
            piece.Transform.LocalRotation = 140f * age * (i % 2 == 0 ? 1f : -1f) + i * 40f;
            piece.Color = DebrisColour.WithAlpha(DebrisColour.A * (1f - age * age));
        }
    }
}
