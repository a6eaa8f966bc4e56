using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Kit.SceneParts;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Scenes;

/// <summary>Builds the fight screen's health bars: "BarreGauche" (blue, top left) and "BarreDroite" (red, top right).</summary>
/// <remarks>
/// Layout, in the bar's own units: a dark rounded frame; inside it a track 1 unit wide (scaled to <see cref="Width"/>)
/// holding the dark empty part, the red sprite that shows the health just lost, and the fill carrying the
/// <see cref="barre"/> behaviour, which shrinks toward the track's left end. The fill's green sprite and the red sprite
/// are shown for a moment after each change of health. The bar is laid out in world units for a camera half height of 9:
/// put it under an object that follows the camera and scales with its zoom, near the top corner of its side.
/// </remarks>
public static class HealthBarBuilder
{
    /// <summary>Width of the bar's fill in world units.</summary>
    public const float Width = 7f;
    /// <summary>Height of the bar's fill.</summary>
    public const float Height = 0.45f;
    /// <summary>Sorting layer of the screen furniture drawn in the world (banners, bars), above everything else.</summary>
    public const int HudSortingLayer = 100;

    public static readonly Color BlueFill = new(0.22f, 0.62f, 1f, 1f);
    public static readonly Color RedFill = new(1f, 0.36f, 0.3f, 1f);

    /// <summary>Builds the blue fighter's bar (<paramref name="red"/> false) or the red fighter's, detached and inactive.</summary>
    public static GameObject Build(bool red)
    {
        var side = red ? RedFill : BlueFill;
        var root = new GameObject(red ? "BarreDroite" : "BarreGauche");

        var plate = Sprite(Child(root.Transform, "Cadre", Vector2.Zero), ShapeKind.RoundedRectangle, new Vector2(Width + 0.3f, Height + 0.3f),
            new Color(0.07f, 0.08f, 0.11f, 0.88f), HudSortingLayer, 0);
        plate.CornerRadius = 0.16f;
        plate.OutlineWidth = 0.06f;
        plate.OutlineColor = side;

        var track = Child(root.Transform, "Piste", Vector2.Zero);
        track.Transform.LocalScale = new Vector3(Width, 1, 1);
        Sprite(Child(track.Transform, "Vide", Vector2.Zero), ShapeKind.Rectangle, new Vector2(1, Height), new Color(0.2f, 0.2f, 0.25f, 1f), HudSortingLayer, 1);
        // The health just lost flashes in a colour apart from the side's own: red on the blue bar, amber on the red one.
        var lostColour = red ? new Color(1f, 0.8f, 0.25f, 0f) : new Color(0.9f, 0.12f, 0.16f, 0f);
        var lost = Sprite(Child(track.Transform, "Rouge", Vector2.Zero), ShapeKind.Rectangle, new Vector2(1, Height), lostColour, HudSortingLayer, 2);

        var fill = Child(track.Transform, "Barre", Vector2.Zero);
        Sprite(fill, ShapeKind.Rectangle, new Vector2(1, Height), side, HudSortingLayer, 3);
        // The flash after a change of health is a light tint of the side's own colour: both bars keep one scheme.
        var flash = Color.Lerp(side, Color.White, 0.6f).WithAlpha(0f);
        var green = Sprite(Child(fill.Transform, "Vert", Vector2.Zero), ShapeKind.Rectangle, new Vector2(1, Height), flash, HudSortingLayer, 4);
        Sprite(Child(fill.Transform, "Reflet", new Vector2(0, Height * 0.27f)), ShapeKind.Rectangle, new Vector2(1, Height * 0.22f), new Color(1, 1, 1, 0.28f), HudSortingLayer, 5);

        var bar = fill.AddComponent<barre>();
        bar.Hp = 1f;
        bar.SurvivalModeOff = true;
        // The red fighter's bar emptying is a blue win.
        bar.playerOne = red;
        bar.TexteVert = green;
        bar.TexteRouge = lost;

        root.SetActive(false);
        return root;
    }

    /// <summary>The <see cref="barre"/> of a bar built by <see cref="Build"/>.</summary>
    public static barre BarOf(GameObject healthBar) =>
        healthBar.GetComponentInChildren<barre>(includeInactive: true) ?? throw new ArgumentException($"{healthBar.Name} holds no health bar.");
}
