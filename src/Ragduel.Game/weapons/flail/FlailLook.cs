/*
 * Builds the flail's look from simple sprites, each on its own part of an object the caller has
 * already made. The yoyo's and the whip's builders both pass the handle drawing to the tether kit
 * as a callback, while the spiked ball is drawn for the yoyo alone. Shapes scale with the length
 * or radius given, and nothing here sets up collision.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Flails;

/// <summary>The drawings of the flail's parts, after the menu's: a wooden handle with an iron pommel, and a spiked iron ball.</summary>
internal static class FlailLook
{
    /// <summary>
    /// Spikes sort below the ball so that it covers their bases; core and shine go on top.
    /// </summary>
    private const int HandleOrder = 30, PommelOrder = 31, SpikeOrder = 31, BallOrder = 32, CoreOrder = 33, ShineOrder = 34;

    /// <summary>The handle along local up from the hand, <paramref name="length"/> long.</summary>
    public static void Handle(WeaponMount mount, GameObject handle, float length)
    {
        var wood = SceneParts.Sprite(mount.Part("Bois", handle), ShapeKind.RoundedRectangle, new Vector2(0.11f, length), Wood, Sorting.Fighters, HandleOrder);
        // Shifting by half the length puts the lower end at the hand: a 0.5 handle spans 0 to 0.5.
        wood.Offset = new Vector2(0f, length / 2f);
        wood.CornerRadius = 0.04f;
        wood.OutlineWidth = 0.02f;
        wood.OutlineColor = WeaponMount.Ink;
        var pommel = SceneParts.Sprite(mount.Part("Pommeau", handle), ShapeKind.Circle, new Vector2(0.15f, 0.15f), Iron, Sorting.Fighters, PommelOrder);
        pommel.Offset = new Vector2(0f, -0.06f);
    }

    /// <summary>The spiked ball of <paramref name="radius"/>; returns the sprite of its core, which shows readiness.</summary>
    public static SpriteRenderer SpikedBall(WeaponMount mount, GameObject ball, float radius)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            var spike = SceneParts.Sprite(mount.Part("Pointe", ball), ShapeKind.Polygon, Vector2.One, SteelDark, Sorting.Fighters, SpikeOrder);
            // Base corners lie about 0.91 of the radius out, hidden under the ball; the tip
            // reaches 1.45, or 0.377 for a radius of 0.26.
            spike.Points = new[] { dir * radius * 0.85f - side * radius * 0.33f, dir * radius * 1.45f, dir * radius * 0.85f + side * radius * 0.33f };
            WeaponMount.Edged(spike);
        }
        var iron = SceneParts.Sprite(mount.Part("Boule", ball), ShapeKind.Circle, new Vector2(radius * 2f, radius * 2f), Iron, Sorting.Fighters, BallOrder);
        iron.OutlineWidth = 0.02f;
        iron.OutlineColor = WeaponMount.Ink;
        var core = SceneParts.Sprite(mount.Part("Coeur", ball), ShapeKind.Circle, new Vector2(radius * 0.9f, radius * 0.9f), WeaponColors.UsedGrey,
            Sorting.Fighters, CoreOrder);
        var shine = SceneParts.Sprite(mount.Part("Reflet", ball), ShapeKind.Circle, new Vector2(radius * 0.5f, radius * 0.5f), Shine, Sorting.Fighters, ShineOrder);
        // Up and to the left, still wholly inside the ball's edge.
        shine.Offset = new Vector2(-radius * 0.35f, radius * 0.4f);
        return core;
    }
}
