/*
 * Draws headgear, from bands and helmets to horns and ears, as piece arrays around a head of
 * radius 1, with negative x towards the back of the head. Shells are made a little larger than the
 * head to cover it, and parts that stick out start inside the head or shell so that their roots
 * don't show. Element 0 becomes the sprite that the other pieces follow, so keep a lasting part of
 * the drawing there when reordering.
 */
using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Scenes.AccessoryPiece;
using static Ragduel.Game.Scenes.AccessoryShapes;

namespace Ragduel.Game.Scenes;

internal static partial class AccessoryDrawings
{
    private static AccessoryPiece[] NinjaBand()
    {
        var navy = new Color(0.16f, 0.17f, 0.25f, 1f);
        // Slice cuts the band between y 0.32 and 0.6, and the metal plate sits at their middle,
        // 0.46. The two tails start within that height and stream out behind, so a change to the
        // band's height must carry over to all of them.
        return new[]
        {
            Poly(navy, Front, Slice(1.04f, 0.32f, 0.6f)),
            Poly(navy, Back, new(-0.9f, 0.58f), new(-1.5f, 0.8f), new(-1.97f, 0.72f), new(-1.55f, 0.6f), new(-0.95f, 0.4f)),
            Poly(navy, Back, new(-0.95f, 0.5f), new(-1.45f, 0.26f), new(-1.82f, 0f), new(-1.33f, 0.1f), new(-0.9f, 0.34f)),
            Rounded(new(0.8f, 0.46f), new(0.34f, 0.26f), SteelLight, Detail),
            Poly(SteelDark, Top, Bar(new(0.7f, 0.4f), new(0.9f, 0.52f), 0.05f)),
        };
    }

    private static AccessoryPiece[] Headphones()
    {
        var cup = new Color(0.9f, 0.22f, 0.28f, 1f);
        // The band stops at 12 and 168 degrees so that its ends are tucked into the cups: at 12
        // degrees its outer edge is at about (1.19, 0.25), and the right cup spans x 0.87 to 1.21
        // and y -0.29 to 0.41.
        return new[]
        {
            Poly(new Color(0.16f, 0.16f, 0.19f, 1f), Front, ArcBand(Vector2.Zero, 1.22f, 1.22f, 0.17f, 12f, 168f)),
            Rounded(new(1.04f, 0.06f), new(0.34f, 0.7f), cup, Detail),
            Rounded(new(-1.04f, 0.06f), new(0.34f, 0.7f), cup, Detail),
            Rounded(new(1.04f, 0.06f), new(0.14f, 0.44f), Shade, Top),
            Rounded(new(-1.04f, 0.06f), new(0.14f, 0.44f), Shade, Top),
        };
    }

    private static AccessoryPiece[] KnightHelmet()
    {
        var slit = new Color(0.1f, 0.1f, 0.12f, 1f);
        // The shell's radius is 1.11 and its centre is 0.02 above the head's, so it covers the
        // whole head. The plume's first and last points lie inside that radius, which hides its
        // root. Angles run counter-clockwise from the right, so 190 to 350 shades the underside.
        return new[]
        {
            Circle(new(0f, 0.02f), 2.22f, Steel),
            Poly(SteelLight, Detail, ForePart(1.11f, 0.18f)),
            Rounded(new(0.66f, 0.2f), new(0.82f, 0.14f), slit, Top),
            Circle(new(0.6f, -0.34f), 0.08f, slit, Top),
            Circle(new(0.78f, -0.46f), 0.08f, slit, Top),
            Circle(new(0.56f, -0.56f), 0.08f, slit, Top),
            Poly(SteelDark, Detail, ArcBand(new(0f, 0.02f), 1.11f, 1.11f, 0.09f, 190f, 350f)),
            Poly(Crimson, Back, Smooth(3, new(-0.1f, 1.0f), new(-0.3f, 1.58f), new(-0.95f, 1.78f), new(-1.42f, 1.48f),
                new(-0.78f, 1.36f), new(-0.35f, 0.92f))),
        };
    }

    private static AccessoryPiece[] VikingHelmet()
    {
        var horn = new Color(0.96f, 0.9f, 0.76f, 1f);
        var band = new Color(0.74f, 0.54f, 0.2f, 1f);
        Vector2[] hornPoints = { new(0.92f, 0.42f), new(1.42f, 0.58f), new(1.74f, 1.0f), new(1.7f, 1.72f), new(1.52f, 1.12f), new(1.3f, 0.9f), new(0.86f, 0.84f) };
        // The trim band, y 0.16 to 0.42, hides the dome's lower edge at 0.25, and the rivets sit
        // at its middle, 0.29. One outline serves both horns through Mirror, so they stay
        // symmetric.
        return new[]
        {
            Poly(new Color(0.62f, 0.65f, 0.7f, 1f), Front, Dome(1.1f, 0.25f)),
            Poly(band, Detail, Slice(1.13f, 0.16f, 0.42f)),
            Poly(band, Detail, Bar(new(0f, 0.4f), new(0f, 1.1f), 0.16f)),
            Circle(new(-0.7f, 0.29f), 0.1f, GoldDark, Top),
            Circle(new(-0.25f, 0.29f), 0.1f, GoldDark, Top),
            Circle(new(0.25f, 0.29f), 0.1f, GoldDark, Top),
            Circle(new(0.7f, 0.29f), 0.1f, GoldDark, Top),
            Poly(horn, Back, hornPoints),
            Poly(horn, Back, Mirror(hornPoints)),
        };
    }

    private static AccessoryPiece[] CrestedHelmet()
    {
        var bronze = new Color(0.86f, 0.62f, 0.26f, 1f);
        var slot = new Color(0.16f, 0.1f, 0.05f, 1f);
        // The crest is a band 0.55 thick measured inwards from radius 1.62, so its inner edge at
        // 1.07 lies just inside the 1.11 shell and leaves no gap. The eye and nose opening is a
        // single T-shaped polygon, whose points must stay in order around the edge.
        return new[]
        {
            Circle(new(0f, 0.02f), 2.22f, bronze),
            Poly(new Color(0.8f, 0.12f, 0.15f, 1f), Back, ArcBand(Vector2.Zero, 1.62f, 1.62f, 0.55f, 28f, 162f)),
            Poly(Shade, Back, Bar(new(0f, 1.1f), new(0f, 1.6f), 0.05f)),
            Poly(Shade, Back, Bar(new(0.55f, 1.0f), new(0.78f, 1.44f), 0.05f)),
            Poly(Shade, Back, Bar(new(-0.55f, 1.0f), new(-0.78f, 1.44f), 0.05f)),
            Poly(slot, Detail, new(0.3f, 0.28f), new(0.3f, 0.1f), new(0.56f, 0.08f), new(0.6f, -0.72f), new(0.8f, -0.7f),
                new(0.82f, 0.08f), new(1.08f, 0.1f), new(1.08f, 0.28f)),
            Poly(Shade, Detail, ArcBand(new(0f, 0.02f), 1.11f, 1.11f, 0.12f, 200f, 340f)),
            Poly(Shine, Detail, ArcBand(Vector2.Zero, 0.95f, 0.95f, 0.1f, 100f, 150f)),
        };
    }

    private static AccessoryPiece[] DevilHorns()
    {
        Vector2[] horn = { new(0.25f, 0.92f), new(0.72f, 0.66f), new(0.9f, 1.0f), new(0.93f, 1.36f), new(0.8f, 1.66f), new(0.7f, 1.26f), new(0.5f, 1.06f) };
        // The far horn is the same outline mirrored, in a darker red, and only the near one gets a
        // highlight.
        return new[]
        {
            Poly(new Color(0.86f, 0.1f, 0.12f, 1f), Back, horn),
            Poly(new Color(0.64f, 0.06f, 0.1f, 1f), Back, Mirror(horn)),
            Poly(Shine, Detail, Bar(new(0.78f, 1.1f), new(0.8f, 1.4f), 0.05f)),
        };
    }

    private static AccessoryPiece[] CatEars()
    {
        var fur = new Color(0.22f, 0.22f, 0.26f, 1f);
        Vector2[] ear = { new(0.12f, 0.9f), new(0.82f, 0.55f), new(0.74f, 1.5f) };
        Vector2[] inner = { new(0.3f, 0.92f), new(0.7f, 0.72f), new(0.67f, 1.28f) };
        // Fur and pink share one layer, so the sorting order does not separate them; each pink
        // piece is listed, and so created, after its fur.
        return new[]
        {
            Poly(fur, Back, ear),
            Poly(Pink, Back, inner),
            Poly(fur, Back, Mirror(ear)),
            Poly(Pink, Back, Mirror(inner)),
        };
    }

    private static AccessoryPiece[] Antennae()
    {
        var green = new Color(0.3f, 0.72f, 0.32f, 1f);
        var glow = new Color(0.65f, 1f, 0.35f, 1f);
        // Each stalk starts about 0.9 from the origin, below the headband's inner edge at 0.94,
        // and ends inside its glowing ball, so both joints are covered.
        return new[]
        {
            Poly(green, Front, ArcBand(Vector2.Zero, 1.08f, 1.08f, 0.14f, 28f, 152f)),
            Poly(green, Back, Bar(new(0.3f, 0.85f), new(0.64f, 1.76f), 0.09f)),
            Poly(green, Back, Bar(new(-0.25f, 0.88f), new(-0.57f, 1.7f), 0.09f)),
            Circle(new(0.66f, 1.82f), 0.36f, glow),
            Circle(new(-0.58f, 1.76f), 0.3f, glow),
            Circle(new(0.72f, 1.88f), 0.1f, Shine, Detail),
            Circle(new(-0.53f, 1.81f), 0.08f, Shine, Detail),
        };
    }

    /// <summary>
    /// Each Rim ellipse has the ear's centre and angle but radii 0.05 larger (0.24 by 0.72 becomes
    /// 0.29 by 0.77), and must draw under the ear to show as an outline. Change both together.
    /// </summary>
    private static AccessoryPiece[] BunnyEars() => new[]
    {
        Ellipse(new(0.32f, 1.55f), 0.24f, 0.72f, White, Back, -12f),
        Ellipse(new(0.32f, 1.55f), 0.29f, 0.77f, Rim, Behind, -12f),
        Ellipse(new(0.33f, 1.58f), 0.12f, 0.52f, Pink, Back, -12f),
        Ellipse(new(-0.3f, 1.48f), 0.27f, 0.75f, Rim, Behind, 18f),
        Ellipse(new(-0.3f, 1.48f), 0.22f, 0.7f, new Color(0.9f, 0.9f, 0.92f, 1f), Back, 18f),
        Ellipse(new(-0.31f, 1.5f), 0.1f, 0.5f, new Color(0.92f, 0.55f, 0.65f, 1f), Back, 18f),
    };

    /// <summary>
    /// The glass has alpha 0.28, so the face shows through. The ring shares its diameter, reaching
    /// inwards from radius 1.375 to 1.235, and the glare arc at 1.16 stays inside that. The collar
    /// covers the globe's lowest edge, and the aerial starts within the ring's width.
    /// </summary>
    private static AccessoryPiece[] AstronautHelmet() => new[]
    {
        Circle(new(0f, 0.05f), 2.75f, new Color(0.7f, 0.88f, 1f, 0.28f), Front),
        Ring(new(0f, 0.05f), 2.75f, 0.14f, White, Detail),
        Poly(new Color(1f, 1f, 1f, 0.6f), Top, ArcBand(new(0f, 0.05f), 1.16f, 1.16f, 0.12f, 110f, 160f)),
        Rounded(new(0f, -1.36f), new(1.6f, 0.38f), White, Detail),
        Box(new(0f, -1.36f), new(1.6f, 0.08f), new Color(0.55f, 0.7f, 0.95f, 1f), Top),
        Poly(SteelDark, Back, Bar(new(0.62f, 1.2f), new(0.88f, 1.75f), 0.06f)),
        Circle(new(0.9f, 1.79f), 0.16f, Crimson, Back),
    };
}
