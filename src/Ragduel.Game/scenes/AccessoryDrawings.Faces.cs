/*
 * Draws what is worn on the face and neck as arrays of flat pieces, in units where the head is a
 * circle of radius 1 at the origin, facing right. AccessoryBuilder puts element 0 on the accessory
 * object as its main sprite and the rest on children that follow it, then flips each sprite for
 * the red side. Stacking comes from each piece's layer, added to the base sorting order, not from
 * its place in the array.
 */
using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Scenes.AccessoryPiece;
using static Ragduel.Game.Scenes.AccessoryShapes;

namespace Ragduel.Game.Scenes;

internal static partial class AccessoryDrawings
{
    private static AccessoryPiece[] Scarf()
    {
        var cream = new Color(1f, 0.92f, 0.82f, 1f);
        // The tail's top edge lies inside the neck wrap (y -1.21 to -0.83), so it seems to hang
        // from it. The stripes stop at the tail's slanted sides, so reshaping the tail means
        // moving both.
        return new[]
        {
            Rounded(new(0.05f, -1.02f), new(1.5f, 0.38f), Crimson),
            Poly(Crimson, Front, new(-0.48f, -0.95f), new(-0.14f, -1.1f), new(-0.32f, -1.95f), new(-0.72f, -1.88f)),
            Poly(cream, Detail, Bar(new(-0.24f, -1.5f), new(-0.6f, -1.45f), 0.1f)),
            Poly(cream, Detail, Bar(new(-0.28f, -1.74f), new(-0.66f, -1.69f), 0.1f)),
            Poly(Shade, Detail, Bar(new(-0.55f, -1.03f), new(0.65f, -1.03f), 0.08f)),
        };
    }

    private static AccessoryPiece[] Sunglasses()
    {
        var lens = new Color(0.07f, 0.08f, 0.11f, 1f);
        var gleam = new Color(1f, 1f, 1f, 0.55f);
        // The bridge overlaps both lenses so that no gap shows: the lenses leave x 0.24 to 0.39
        // open and the bridge runs from 0.2 to 0.44.
        return new[]
        {
            Rounded(new(0.62f, 0.17f), new(0.46f, 0.32f), lens, Detail),
            Rounded(new(0.05f, 0.18f), new(0.38f, 0.3f), lens, Detail),
            Poly(lens, Front, Bar(new(0.2f, 0.25f), new(0.44f, 0.25f), 0.07f)),
            Poly(lens, Front, Bar(new(-0.12f, 0.26f), new(-0.93f, 0.34f), 0.07f)),
            Poly(gleam, Top, Bar(new(0.48f, 0.09f), new(0.66f, 0.27f), 0.07f)),
            Poly(gleam, Top, Bar(new(-0.05f, 0.1f), new(0.09f, 0.25f), 0.06f)),
        };
    }

    /// <summary>
    /// The outline is symmetric about x 0.74: 0.98 pairs with 0.5, each 0.24 away, so a point moved
    /// on one half needs its partner moved too.
    /// </summary>
    private static AccessoryPiece[] Moustache() => new[]
    {
        Poly(BrownDark, Detail, Smooth(3, new(0.74f, -0.1f), new(0.98f, -0.12f), new(1.2f, -0.12f), new(1.32f, 0.02f),
            new(1.36f, 0.14f), new(1.38f, -0.14f), new(1.16f, -0.34f), new(0.92f, -0.34f), new(0.74f, -0.26f),
            new(0.56f, -0.34f), new(0.32f, -0.34f), new(0.1f, -0.14f), new(0.12f, 0.14f), new(0.16f, 0.02f),
            new(0.28f, -0.12f), new(0.5f, -0.12f))),
        Poly(Shine.WithAlpha(0.18f), Top, Bar(new(0.84f, -0.18f), new(1.14f, -0.2f), 0.05f)),
    };

    private static AccessoryPiece[] BowTie()
    {
        var tie = new Color(0.78f, 0.12f, 0.22f, 1f);
        // Inner tip of both wings and both folds, hidden under the knot piece. The outer corners
        // are fixed numbers, so moving this alone makes the bow lopsided.
        var knot = new Vector2(0.15f, -1.16f);
        return new[]
        {
            Poly(tie, Front, knot, new(-0.44f, -0.86f), new(-0.46f, -1.46f)),
            Poly(tie, Front, knot, new(0.76f, -1.46f), new(0.78f, -0.86f)),
            Poly(Shade, Detail, knot, new(-0.28f, -1.07f), new(-0.28f, -1.25f)),
            Poly(Shade, Detail, knot, new(0.58f, -1.25f), new(0.58f, -1.07f)),
            Rounded(knot, new(0.28f, 0.32f), new Color(0.6f, 0.08f, 0.16f, 1f), Detail),
        };
    }

    /// <summary>
    /// Both straps start under the patch and end just past the head's edge, about 1.07 and 1.03
    /// from the origin.
    /// </summary>
    private static AccessoryPiece[] EyePatch() => new[]
    {
        Ellipse(new(0.6f, 0.18f), 0.25f, 0.23f, Ink, Detail),
        Poly(Ink, Front, Bar(new(0.6f, 0.2f), new(-0.88f, 0.6f), 0.08f)),
        Poly(Ink, Front, Bar(new(0.6f, 0.2f), new(0.94f, 0.42f), 0.07f)),
        Ellipse(new(0.1f, 0.2f), 0.15f, 0.21f, White),
        Circle(new(0.16f, 0.18f), 0.13f, Ink, Detail),
    };

    private static AccessoryPiece[] Beard()
    {
        var beard = new Color(0.5f, 0.3f, 0.14f, 1f);
        // The beard is one concave outline, so its points must stay in walking order around the
        // edge.
        return new[]
        {
            Poly(beard, Front, new(-0.96f, 0.3f), new(-1.04f, -0.2f), new(-0.86f, -0.78f), new(-0.46f, -1.22f), new(0.18f, -1.6f),
                new(0.72f, -1.22f), new(1.0f, -0.62f), new(1.05f, -0.22f), new(0.78f, -0.18f), new(0.6f, -0.34f), new(0.3f, -0.34f),
                new(0.12f, -0.18f), new(-0.45f, -0.05f), new(-0.72f, 0.32f)),
            Poly(BrownDark, Detail, Smooth(3, new(0.16f, -0.14f), new(0.5f, -0.1f), new(1.1f, -0.06f), new(1.06f, -0.32f), new(0.5f, -0.3f), new(0.12f, -0.34f))),
            Ellipse(new(0.5f, -0.42f), 0.14f, 0.07f, new Color(0.25f, 0.12f, 0.05f, 1f), Detail),
            Poly(Shade, Detail, Bar(new(0.18f, -0.8f), new(0.2f, -1.3f), 0.06f)),
            Poly(Shade, Detail, Bar(new(-0.3f, -0.5f), new(-0.2f, -0.95f), 0.06f)),
            Poly(Shade, Detail, Bar(new(0.62f, -0.7f), new(0.52f, -1.05f), 0.06f)),
        };
    }

    private static AccessoryPiece[] HockeyMask()
    {
        var hole = new Color(0.12f, 0.12f, 0.14f, 1f);
        // The rim's radius is 0.05 larger than the mask's, which leaves a thin edge showing. The
        // second red chevron is the first moved by (0.34, -0.06).
        return new[]
        {
            Poly(White, Detail, ForePart(1.06f, 0.16f)),
            Poly(Rim, Front, ForePart(1.11f, 0.1f)),
            Ellipse(new(0.44f, 0.24f), 0.12f, 0.1f, hole, Top),
            Ellipse(new(0.82f, 0.24f), 0.11f, 0.1f, hole, Top),
            Circle(new(0.55f, -0.3f), 0.08f, hole, Top),
            Circle(new(0.75f, -0.3f), 0.08f, hole, Top),
            Circle(new(0.45f, -0.5f), 0.08f, hole, Top),
            Circle(new(0.65f, -0.52f), 0.08f, hole, Top),
            Circle(new(0.85f, -0.48f), 0.08f, hole, Top),
            Poly(Crimson, Top, new(0.34f, 0.68f), new(0.44f, 0.54f), new(0.54f, 0.68f), new(0.54f, 0.78f), new(0.44f, 0.64f), new(0.34f, 0.78f)),
            Poly(Crimson, Top, new(0.68f, 0.62f), new(0.78f, 0.48f), new(0.88f, 0.62f), new(0.88f, 0.72f), new(0.78f, 0.58f), new(0.68f, 0.72f)),
        };
    }

    /// <summary>
    /// Centred almost on the head's edge, so about half the nose sticks out in profile.
    /// </summary>
    private static AccessoryPiece[] ClownNose() => new[]
    {
        Circle(new(1.02f, -0.02f), 0.6f, new Color(0.95f, 0.12f, 0.15f, 1f), Detail),
        Circle(new(1.1f, 0.1f), 0.16f, new Color(1f, 1f, 1f, 0.7f), Top),
    };
}
