using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Scenes.AccessoryPiece;
using static Ragduel.Game.Scenes.AccessoryShapes;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The 30 accessory drawings, in head units (the head is the circle of radius 1 around the origin, the fighter faces
/// +x). The first piece of each drawing is its main piece: the sprite the menu shows, hides and, for accessory 1,
/// tints; the other pieces follow it.
/// </summary>
internal static partial class AccessoryDrawings
{
    private static readonly Color Ink = new(0.08f, 0.08f, 0.1f, 1f);
    private static readonly Color White = new(0.97f, 0.97f, 0.97f, 1f);
    private static readonly Color Rim = new(0.74f, 0.77f, 0.83f, 1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f, 1f);
    private static readonly Color GoldDark = new(0.86f, 0.6f, 0.12f, 1f);
    private static readonly Color Steel = new(0.7f, 0.73f, 0.78f, 1f);
    private static readonly Color SteelLight = new(0.84f, 0.86f, 0.9f, 1f);
    private static readonly Color SteelDark = new(0.45f, 0.48f, 0.54f, 1f);
    private static readonly Color Felt = new(0.13f, 0.13f, 0.15f, 1f);
    private static readonly Color Crimson = new(0.84f, 0.14f, 0.2f, 1f);
    private static readonly Color Pink = new(1f, 0.62f, 0.72f, 1f);
    private static readonly Color Brown = new(0.55f, 0.34f, 0.16f, 1f);
    private static readonly Color BrownDark = new(0.36f, 0.21f, 0.09f, 1f);

    /// <summary>The pieces of accessory <paramref name="num"/>; <paramref name="tint"/> colours accessory 1.</summary>
    public static AccessoryPiece[] Draw(int num, Color tint) => num switch
    {
        0 => Eyes(), 1 => SpikyHair(tint), 2 => Cap(),
        3 => TopHat(), 4 => Scarf(), 5 => Sunglasses(), 6 => Moustache(), 7 => Beanie(), 8 => PartyHat(),
        9 => BowTie(), 10 => EyePatch(), 11 => NinjaBand(), 12 => CowboyHat(), 13 => ChefHat(), 14 => Headphones(),
        15 => KnightHelmet(), 16 => VikingHelmet(), 17 => CrestedHelmet(), 18 => DevilHorns(), 19 => CatEars(),
        20 => Beard(), 21 => HockeyMask(), 22 => PirateHat(), 23 => WizardHat(), 24 => Antennae(),
        25 => BunnyEars(), 26 => ClownNose(), 27 => Crown(), 28 => Halo(), 29 => AstronautHelmet(),
        _ => throw new ArgumentOutOfRangeException(nameof(num), num, $"Accessories are numbered 0..{AccessoryUnlocks.Count - 1}."),
    };

    /// <summary>The same points mirrored about the head's vertical axis (the far one of a pair of horns or ears).</summary>
    private static Vector2[] Mirror(params Vector2[] pts) => Array.ConvertAll(pts, p => new Vector2(-p.X, p.Y));

    private static AccessoryPiece[] Eyes() => new[]
    {
        Ellipse(new(0.58f, 0.18f), 0.2f, 0.26f, White),
        Ellipse(new(0.12f, 0.2f), 0.17f, 0.24f, White),
        Circle(new(0.66f, 0.15f), 0.17f, Ink, Detail),
        Circle(new(0.19f, 0.17f), 0.15f, Ink, Detail),
        Circle(new(0.7f, 0.2f), 0.06f, White, Top),
        Circle(new(0.23f, 0.22f), 0.05f, White, Top),
    };

    /// <summary>
    /// Spiky hair: one polygon in the fighter's colour, so that tinting the main piece tints all of it, darkened by a
    /// shade of the same outline so it reads against the head it shares its colour with.
    /// </summary>
    private static AccessoryPiece[] SpikyHair(Color tint)
    {
        Vector2[] hair =
        {
            new(0.9f, 0.4f), new(1.16f, 0.66f), new(0.84f, 0.74f), new(1.0f, 1.12f), new(0.55f, 1.0f), new(0.5f, 1.5f),
            new(0.12f, 1.12f), new(-0.12f, 1.56f), new(-0.36f, 1.08f), new(-0.78f, 1.38f), new(-0.78f, 0.84f),
            new(-1.28f, 0.86f), new(-0.98f, 0.5f), new(-1.32f, 0.3f), new(-0.99f, 0.16f), new(-0.2f, 0.5f), new(0.45f, 0.58f),
        };
        return new[]
        {
            Poly(tint, Front, hair),
            Poly(new Color(0f, 0f, 0f, 0.28f), Detail, hair),
            Poly(Shine.WithAlpha(0.3f), Top, Bar(new(0.2f, 0.95f), new(0.36f, 1.3f), 0.07f)),
            Poly(Shine.WithAlpha(0.3f), Top, Bar(new(-0.3f, 0.95f), new(-0.16f, 1.34f), 0.07f)),
        };
    }

    private static AccessoryPiece[] Cap()
    {
        var teal = new Color(0.1f, 0.62f, 0.6f, 1f);
        var tealDark = new Color(0.05f, 0.44f, 0.44f, 1f);
        return new[]
        {
            Poly(teal, Front, Dome(1.07f, 0.3f)),
            Poly(tealDark, Detail, new(0.6f, 0.3f), new(1.66f, 0.22f), new(1.7f, 0.31f), new(1.25f, 0.43f), new(0.66f, 0.47f)),
            Poly(Shade, Detail, Slice(1.07f, 0.3f, 0.42f)),
            Poly(Shade, Detail, ArcBand(new(0.1f, 0.3f), 0.62f, 0.76f, 0.07f, 20f, 90f)),
            Circle(new(0f, 1.07f), 0.2f, tealDark, Detail),
        };
    }
}
