/*
 * Builds nine headgear drawings, each as a fresh array of flat pieces that `Draw` returns for its
 * accessory number. Every method puts its main piece at index 0, so reordering an array changes
 * which sprite the menu acts on. Depth comes from each piece's layer relative to the head, not
 * from coordinates. `Poly` fixes the winding, so points may run either way round, but they must
 * follow the outline in sequence.
 */
using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Scenes.AccessoryPiece;
using static Ragduel.Game.Scenes.AccessoryShapes;

namespace Ragduel.Game.Scenes;

internal static partial class AccessoryDrawings
{
    /// <summary>
    /// The crown starts at height 0.82, below the head's top at 1, and hides that cap by sitting on
    /// `Front`. The band's sides follow the crown's flare about 0.01 outside it.
    /// </summary>
    private static AccessoryPiece[] TopHat() => new[]
    {
        Poly(Felt, Front, new(-0.62f, 0.82f), new(0.62f, 0.82f), new(0.7f, 2.08f), new(-0.7f, 2.08f)),
        Poly(Crimson, Detail, new(-0.63f, 0.86f), new(0.63f, 0.86f), new(0.65f, 1.14f), new(-0.65f, 1.14f)),
        Pill(new(0f, 0.82f), new(2.2f, 0.22f), Felt, Detail),
        Poly(new Color(1f, 1f, 1f, 0.14f), Top, Bar(new(-0.44f, 1.22f), new(-0.48f, 1.98f), 0.12f)),
    };

    /// <summary>
    /// The dome's radius of 1.08 clears the head, and the cuff from 0.2 to 0.56 covers its flat
    /// lower edge at 0.35. The pompom starts at 0.96, so being on `Back` tucks its base behind the
    /// dome.
    /// </summary>
    private static AccessoryPiece[] Beanie()
    {
        var orange = new Color(1f, 0.55f, 0.15f, 1f);
        return new[]
        {
            Poly(orange, Front, Dome(1.08f, 0.35f)),
            Poly(new Color(0.86f, 0.4f, 0.08f, 1f), Detail, Slice(1.1f, 0.2f, 0.56f)),
            Poly(Shade, Top, Bar(new(-0.6f, 0.24f), new(-0.6f, 0.52f), 0.07f)),
            Poly(Shade, Top, Bar(new(-0.2f, 0.24f), new(-0.2f, 0.52f), 0.07f)),
            Poly(Shade, Top, Bar(new(0.2f, 0.24f), new(0.2f, 0.52f), 0.07f)),
            Poly(Shade, Top, Bar(new(0.6f, 0.24f), new(0.6f, 0.52f), 0.07f)),
            Circle(new(0f, 1.22f), 0.52f, new Color(1f, 0.93f, 0.8f, 1f), Back),
        };
    }

    /// <summary>
    /// `Circle` takes a diameter, and the dots are placed to stay within the slanted sides: at
    /// height 1.22 the right side is near x 0.39 and the dot ends at 0.305. The pompom must move
    /// with the apex.
    /// </summary>
    private static AccessoryPiece[] PartyHat()
    {
        var magenta = new Color(0.9f, 0.25f, 0.62f, 1f);
        var yellow = new Color(1f, 0.88f, 0.25f, 1f);
        return new[]
        {
            Poly(magenta, Front, new(-0.56f, 0.72f), new(0.56f, 0.72f), new(0.12f, 2.05f)),
            Circle(new(-0.14f, 1.0f), 0.2f, yellow, Detail),
            Circle(new(0.22f, 1.22f), 0.17f, yellow, Detail),
            Circle(new(0.04f, 1.55f), 0.14f, yellow, Detail),
            Circle(new(0.33f, 0.88f), 0.14f, yellow, Detail),
            Pill(new(0f, 0.74f), new(1.3f, 0.17f), yellow, Detail),
            Circle(new(0.12f, 2.06f), 0.32f, yellow, Detail),
        };
    }

    /// <summary>
    /// `Smooth` passes through the midpoints between controls, not the controls themselves. The
    /// crown's 1.64 peaks therefore come out near 1.6, and the brim's 1.75 tips reach only about
    /// 1.62.
    /// </summary>
    private static AccessoryPiece[] CowboyHat()
    {
        var hat = new Color(0.62f, 0.4f, 0.19f, 1f);
        return new[]
        {
            Poly(hat, Front, Smooth(4, new(-0.62f, 0.72f), new(0.62f, 0.72f), new(0.72f, 1.48f), new(0.36f, 1.64f),
                new(0f, 1.46f), new(-0.36f, 1.64f), new(-0.72f, 1.48f))),
            Poly(BrownDark, Detail, new(-0.64f, 0.78f), new(0.64f, 0.78f), new(0.66f, 0.98f), new(-0.66f, 0.98f)),
            Poly(new Color(0.52f, 0.32f, 0.15f, 1f), Detail, Smooth(3, new(-1.75f, 1.02f), new(-1.3f, 0.66f), new(0f, 0.56f),
                new(1.3f, 0.66f), new(1.75f, 1.02f), new(1.25f, 0.86f), new(0f, 0.84f), new(-1.25f, 0.86f))),
        };
    }

    /// <summary>
    /// Each puff's rim is 0.09 wider than its white circle, leaving a 0.045 border. Keeping all
    /// three rims on `Behind` lets the white puffs cover them where they overlap, so only the
    /// cloud's outer edge is outlined.
    /// </summary>
    private static AccessoryPiece[] ChefHat() => new[]
    {
        Rounded(new(0f, 0.95f), new(1.3f, 0.5f), White),
        Rounded(new(0f, 0.95f), new(1.38f, 0.58f), Rim, Back),
        Circle(new(-0.45f, 1.45f), 0.95f, Rim, Behind),
        Circle(new(0.05f, 1.62f), 1.05f, Rim, Behind),
        Circle(new(0.5f, 1.43f), 0.95f, Rim, Behind),
        Circle(new(-0.45f, 1.45f), 0.86f, White, Back),
        Circle(new(0.05f, 1.62f), 0.96f, White, Back),
        Circle(new(0.5f, 1.43f), 0.86f, White, Back),
        Poly(Rim, Detail, Bar(new(-0.3f, 0.74f), new(-0.3f, 1.16f), 0.05f)),
        Poly(Rim, Detail, Bar(new(0.05f, 0.74f), new(0.05f, 1.16f), 0.05f)),
        Poly(Rim, Detail, Bar(new(0.4f, 0.74f), new(0.4f, 1.16f), 0.05f)),
    };

    /// <summary>
    /// The bones cross at (0, 1.18), under the skull. Skull, jaw and eyes share `Top`, so the layer
    /// does not order them; keep the eyes after the skull.
    /// </summary>
    private static AccessoryPiece[] PirateHat() => new[]
    {
        Poly(Felt, Front, Smooth(3, new(-1.4f, 0.52f), new(0f, 0.72f), new(1.4f, 0.52f), new(1.05f, 1.18f),
            new(0.45f, 1.64f), new(0f, 1.7f), new(-0.45f, 1.64f), new(-1.05f, 1.18f))),
        Poly(Gold, Detail, new(-1.3f, 0.58f), new(0f, 0.76f), new(1.3f, 0.58f), new(1.24f, 0.7f), new(0f, 0.9f), new(-1.24f, 0.7f)),
        Poly(White, Detail, Bar(new(-0.3f, 0.98f), new(0.3f, 1.38f), 0.07f)),
        Poly(White, Detail, Bar(new(-0.3f, 1.38f), new(0.3f, 0.98f), 0.07f)),
        Circle(new(0f, 1.24f), 0.36f, White, Top),
        Rounded(new(0f, 1.06f), new(0.2f, 0.12f), White, Top),
        Circle(new(-0.07f, 1.25f), 0.09f, Felt, Top),
        Circle(new(0.07f, 1.25f), 0.09f, Felt, Top),
    };

    /// <summary>
    /// The tip bends towards -x, behind the fighter. `Ellipse` takes radii, so the brim is 2.84
    /// wide and spans heights 0.54 to 0.9, covering the cone's base.
    /// </summary>
    private static AccessoryPiece[] WizardHat()
    {
        var blue = new Color(0.22f, 0.3f, 0.78f, 1f);
        var star = new Color(1f, 0.9f, 0.3f, 1f);
        return new[]
        {
            Poly(blue, Front, new(-0.76f, 0.72f), new(0.76f, 0.72f), new(0.46f, 1.35f), new(0.22f, 1.95f), new(-0.1f, 2.22f),
                new(-0.66f, 2.3f), new(-0.22f, 1.92f), new(-0.4f, 1.35f)),
            Poly(Gold, Detail, new(-0.72f, 0.8f), new(0.72f, 0.8f), new(0.64f, 0.98f), new(-0.64f, 0.98f)),
            Ellipse(new(0f, 0.72f), 1.42f, 0.18f, new Color(0.15f, 0.2f, 0.58f, 1f), Detail),
            Poly(star, Detail, Star(new(0.06f, 1.24f), 0.17f, 0.07f)),
            Poly(star, Detail, Star(new(-0.14f, 1.66f), 0.12f, 0.05f)),
            Poly(star, Detail, Star(new(0.34f, 1.04f), 0.09f, 0.04f)),
        };
    }

    /// <summary>
    /// The outline runs along the base, then back over the five tips. Each ball sits 0.03 above its
    /// tip with radius 0.065, so moving a tip means moving its ball.
    /// </summary>
    private static AccessoryPiece[] Crown() => new[]
    {
        Poly(Gold, Front, new(-0.7f, 0.75f), new(0.7f, 0.75f), new(0.8f, 1.55f), new(0.55f, 1.22f), new(0.4f, 1.62f),
            new(0.2f, 1.22f), new(0f, 1.7f), new(-0.2f, 1.22f), new(-0.4f, 1.62f), new(-0.55f, 1.22f), new(-0.8f, 1.55f)),
        Poly(GoldDark, Detail, new(-0.72f, 0.75f), new(0.72f, 0.75f), new(0.74f, 0.99f), new(-0.74f, 0.99f)),
        Circle(new(0.8f, 1.58f), 0.13f, GoldDark, Detail),
        Circle(new(0.4f, 1.65f), 0.13f, GoldDark, Detail),
        Circle(new(0f, 1.73f), 0.13f, GoldDark, Detail),
        Circle(new(-0.4f, 1.65f), 0.13f, GoldDark, Detail),
        Circle(new(-0.8f, 1.58f), 0.13f, GoldDark, Detail),
        Circle(new(0f, 0.87f), 0.2f, Crimson, Top),
        Circle(new(-0.44f, 0.87f), 0.14f, new Color(0.2f, 0.45f, 1f, 1f), Top),
        Circle(new(0.44f, 0.87f), 0.14f, new Color(0.2f, 0.8f, 0.4f, 1f), Top),
    };

    /// <summary>
    /// Angles 0 to 180 give the upper, far half behind the head, and 180 to 360 the near half in
    /// front. Thickness comes off both radii, so it must stay below 0.26 or the inner edge crosses
    /// the centre.
    /// </summary>
    private static AccessoryPiece[] Halo()
    {
        // Sharing one centre makes the two halves meet at height 1.48, between x 0.74 and 0.86 on
        // either side.
        var centre = new Vector2(0f, 1.48f);
        return new[]
        {
            Poly(GoldDark, Back, ArcBand(centre, 0.86f, 0.26f, 0.12f, 0f, 180f)),
            Ellipse(centre, 1.0f, 0.38f, new Color(1f, 0.98f, 0.7f, 0.16f), Behind),
            Poly(Gold, Front, ArcBand(centre, 0.86f, 0.26f, 0.12f, 180f, 360f)),
        };
    }
}
