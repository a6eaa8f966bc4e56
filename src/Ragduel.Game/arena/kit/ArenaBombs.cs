using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Hazards;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Kit;

/// <summary>The time bombs the arenas lay out: a heavy black bomb with its countdown above it and a blast that throws fighters.</summary>
internal static class ArenaBombs
{
    public const float Radius = 0.45f;
    public const float Mass = 4f;

    private static readonly Color Shell = new(0.1f, 0.1f, 0.12f, 1f), Cap = new(0.5f, 0.53f, 0.6f, 1f);
    private static readonly Color Fuse = new(0.86f, 0.78f, 0.6f, 1f), Glow = new(1f, 0.55f, 0.15f, 0.9f);
    private static readonly Color Digits = new(1f, 0.35f, 0.2f, 1f);

    /// <summary>
    /// A time bomb lying on <paramref name="foot"/>: fighters and weapons push it about (it slides, upright, so its
    /// count stays readable); when its count runs out, the blast at its place throws fighters away.
    /// </summary>
    public static TimeBomb TimeBomb(Transform map, Vector2 foot)
    {
        var bomb = Child(map, "TimeBomb", foot + new Vector2(0, Radius));
        // Neither side's: both fighters touch it and both weapons hit it.
        bomb.Layer = ProjectLayers.Extra;
        var body = bomb.AddComponent<Rigidbody2D>();
        body.Mass = Mass;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        bomb.AddComponent<CircleCollider2D>().Radius = Radius;
        var look = Sprite(bomb, ShapeKind.Circle, new Vector2(Radius * 2f, Radius * 2f), Shell, Sorting.Arena, 6);
        look.OutlineWidth = 0.04f;
        look.OutlineColor = new Color(0.3f, 0.3f, 0.34f, 1f);
        Decor(bomb.Transform, "Capuchon", ShapeKind.RoundedRectangle, new Vector2(0, Radius * 0.95f), new Vector2(0.3f, 0.18f), Cap, Sorting.Arena, 7);
        Decor(bomb.Transform, "Meche", ShapeKind.Rectangle, new Vector2(0.06f, Radius + 0.22f), new Vector2(0.05f, 0.28f), Fuse, Sorting.Arena, 7)
            .GameObject.Transform.LocalRotation = -20f;
        Decor(bomb.Transform, "Etincelle", ShapeKind.Circle, new Vector2(0.12f, Radius + 0.38f), new Vector2(0.18f, 0.18f), Glow, Sorting.Arena, 8);
        Decor(bomb.Transform, "Reflet", ShapeKind.Circle, new Vector2(-0.14f, 0.14f), new Vector2(0.2f, 0.2f), new Color(1f, 1f, 1f, 0.3f), Sorting.Arena, 7);
        var label = WorldText(bomb.Transform, "Compte", new Vector2(0, -0.02f), "", 0.42f, Digits, Sorting.Arena);
        label.SortingOrder = 9;

        var timer = bomb.AddComponent<TimeBomb>();
        timer.TimeBombe = label.GameObject;
        timer.Explosion = ArenaTraps.Blast(map, foot + new Vector2(0, Radius));
        timer.PowerAbility = SoundLibrary.Get("bomb_blast");
        return timer;
    }
}
