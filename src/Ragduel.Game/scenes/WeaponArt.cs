using System.Numerics;
using Ragduel.Engine;
using V2 = System.Numerics.Vector2;
using Ragduel.Game.Weapons;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Small drawings of every weapon for the menu's weapon previews, made of shapes in menu units (about 130 long). Each
/// weapon is drawn lying along +x, grip on the left, and the drawing is turned to the angle it reads best at.
/// </summary>
internal static class WeaponArt
{
    private static readonly Color Steel = new(0.83f, 0.86f, 0.91f, 1f);
    private static readonly Color SteelDark = new(0.5f, 0.53f, 0.6f, 1f);
    private static readonly Color Iron = new(0.3f, 0.31f, 0.35f, 1f);
    private static readonly Color Wood = new(0.6f, 0.4f, 0.23f, 1f);
    private static readonly Color WoodDark = new(0.42f, 0.27f, 0.15f, 1f);
    private static readonly Color Leather = new(0.3f, 0.19f, 0.13f, 1f);
    private static readonly Color Gold = new(0.98f, 0.78f, 0.26f, 1f);
    private static readonly Color GoldDark = new(0.78f, 0.56f, 0.16f, 1f);
    private static readonly Color Black = new(0.13f, 0.13f, 0.15f, 1f);
    private static readonly Color White = new(0.95f, 0.95f, 0.97f, 1f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.35f);
    private static readonly Color Rope = new(0.86f, 0.78f, 0.6f, 1f);

    private static V2 P(float x, float y) => new(x, y);

    /// <summary>Draws weapon <paramref name="weapon"/> (0 = random) under <paramref name="parent"/>, following <paramref name="leader"/>.</summary>
    public static void Draw(Transform parent, int weapon, bool red, SpriteRenderer leader, int order, int layer)
    {
        var art = SceneParts.Child(parent, "art " + weapon, Vector2.Zero);
        art.Transform.LocalRotation = AngleOf(weapon);
        var k = new Sketch(art.Transform, order, layer, leader);
        switch (weapon)
        {
            case 0: RandomMark(k); break;
            case 1: Sword(k); break;
            case 2: Hammer(k); break;
            case 3: Grapnel(k); break;
            case 4: Gun(k); break;
            case 5: Scepter(k); break;
            case 6: Flail(k); break;
            case 7: Bow(k); break;
            case 8: Boomerang(k); break;
            case 9: BoxingGlove(k); break;
            case 10: IceCream(k); break;
            case 11: Boot(k); break;
            case 12: Dagger(k); break;
            case 13: Guitar(k); break;
            case 14: Katana(k); break;
            case 15: Bomb(k); break;
            case 16: PortalGun(k); break;
            case 17: Sickle(k); break;
            case 18: CircularSaw(k); break;
            case 19: Axe(k); break;
            case 20: Lance(k); break;
            case 21: Sniper(k); break;
            case 22: Shield(k); break;
            case 23: InfinityGauntlet(k); break;
            case 24: Spear(k); break;
            case 25: Lightsaber(k, red); break;
            case 26: Bazooka(k); break;
            case 27: Pickaxe(k); break;
            case 28: Shuriken(k); break;
            case 29: IronHand(k); break;
            case 30: PaintBrush(k); break;
            case 31: BattleAxe(k); break;
        }
    }

    // Long weapons lie along the diagonal of the preview box; guns, round and hand-held things stay level.
    private static float AngleOf(int weapon) => weapon switch
    {
        1 or 2 or 12 or 19 or 24 or 27 or 30 or 31 => 35f,
        3 or 6 or 13 or 14 => 28f,
        5 => 55f,
        20 => 18f,
        25 => 40f,
        28 => 15f,
        _ => 0f,
    };

    private static void RandomMark(Sketch k)
    {
        k.Ring(P(0, 0), 66f, 4f, Gold);
        k.Text(P(0, 2), "?", 52f, Gold);
    }

    private static void Sword(Sketch k)
    {
        k.Round(P(-48, 0), P(26, 8), Leather);
        k.Circle(P(-63, 0), 12f, Gold);
        k.Poly(Steel, P(-30, -5), P(48, -5), P(64, 0), P(48, 5), P(-30, 5));
        k.Rect(P(8, 0), P(66, 2), SteelDark);
        k.Round(P(-33, 0), P(7, 30), Gold);
    }

    private static void Hammer(Sketch k)
    {
        k.Round(P(-14, 0), P(104, 8), Wood);
        k.Round(P(-52, 0), P(18, 10), Leather);
        k.Round(P(40, 0), P(30, 48), Iron);
        k.Round(P(40, 0), P(22, 40), SteelDark);
        k.Round(P(40, 11), P(18, 12), Shine);
    }

    private static void Grapnel(Sketch k)
    {
        k.Bar(P(-66, -10), P(-18, 0), 3f, Rope);
        k.Ring(P(-14, 0), 13f, 3f, Steel);
        k.Round(P(4, 0), P(30, 7), SteelDark);
        k.Bar(P(18, 0), P(44, 0), 6f, Steel);
        k.Bar(P(20, 0), P(38, 16), 5f, Steel);
        k.Bar(P(20, 0), P(38, -16), 5f, Steel);
        k.Bar(P(38, 16), P(31, 24), 4f, Steel);
        k.Bar(P(38, -16), P(31, -24), 4f, Steel);
        k.Poly(Steel, P(44, -5), P(55, 0), P(44, 5));
    }

    private static void Gun(Sketch k)
    {
        k.Round(P(-10, -13), P(15, 30), Leather, -14f);
        k.Ring(P(2, -7), 15f, 3f, Black);
        k.Round(P(0, 6), P(58, 19), Iron);
        k.Round(P(40, 9), P(32, 9), SteelDark);
        k.Rect(P(-20, 17), P(6, 5), Black);
        k.Rect(P(52, 15), P(4, 4), Black);
        k.Round(P(-4, 10), P(40, 4), Shine);
    }

    private static void Scepter(Sketch k)
    {
        k.Round(P(-12, 0), P(98, 7), Gold);
        k.Circle(P(-60, 0), 11f, GoldDark);
        k.Rect(P(-30, 0), P(5, 11), GoldDark);
        k.Poly(GoldDark, P(26, -13), P(34, -6), P(34, 6), P(26, 13), P(30, 0));
        k.Circle(P(44, 0), 26f, new Color(0.62f, 0.3f, 0.96f, 1f));
        k.Circle(P(48, 5), 8f, Shine);
    }

    private static void Flail(Sketch k)
    {
        k.Round(P(-46, 0), P(40, 10), Wood);
        k.Circle(P(-66, 0), 9f, Iron);
        for (int i = 0; i < 4; i++) k.Ring(P(-20 + i * 9, MathF.Sin(i * 1.1f) * 3f), 9f, 2.5f, SteelDark);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f * Mathf.Deg2Rad;
            var dir = new V2(MathF.Cos(a), MathF.Sin(a));
            var side = new V2(-dir.Y, dir.X);
            var c = P(36, 0);
            k.Poly(SteelDark, c + dir * 13f - side * 5f, c + dir * 22f, c + dir * 13f + side * 5f);
        }
        k.Circle(P(36, 0), 30f, Iron);
        k.Circle(P(31, 6), 8f, Shine);
    }

    private static void Bow(Sketch k)
    {
        var centre = P(-36, 0);
        V2 Arc(float deg) => centre + new V2(MathF.Cos(deg * Mathf.Deg2Rad), MathF.Sin(deg * Mathf.Deg2Rad)) * 42f;
        k.Bar(Arc(-68), Arc(68), 1.6f, new Color(0.95f, 0.92f, 0.85f, 0.9f));
        for (int i = 0; i < 6; i++) k.Bar(Arc(-68 + i * 22.7f), Arc(-68 + (i + 1) * 22.7f), 7f - MathF.Abs(i - 2.5f), Wood);
        k.Round(Arc(0), P(8, 14), Leather);
        k.Bar(P(-20, 0), P(46, 0), 3f, WoodDark);
        k.Poly(Steel, P(44, -6), P(58, 0), P(44, 6));
        k.Poly(new Color(0.9f, 0.3f, 0.3f, 1f), P(-20, 0), P(-30, 7), P(-24, 0), P(-30, -7));
    }

    private static void Boomerang(Sketch k)
    {
        var orange = new Color(0.88f, 0.52f, 0.2f, 1f);
        k.Bar(P(-34, -18), P(0, 12), 14f, orange);
        k.Bar(P(0, 12), P(34, -18), 14f, orange);
        k.Bar(P(-24, -10), P(-10, 3), 3f, new Color(0.6f, 0.3f, 0.1f, 1f));
        k.Bar(P(10, 3), P(24, -10), 3f, new Color(0.6f, 0.3f, 0.1f, 1f));
    }

    private static void BoxingGlove(Sketch k)
    {
        var red = new Color(0.86f, 0.16f, 0.16f, 1f);
        k.Round(P(-28, -6), P(20, 34), White);
        k.Rect(P(-28, -6), P(20, 4), new Color(0.8f, 0.8f, 0.85f, 1f));
        k.Round(P(-6, 0), P(32, 42), red);
        k.Circle(P(8, 4), 46f, red);
        k.Bar(P(-4, -15), P(14, -19), 14f, new Color(0.74f, 0.12f, 0.12f, 1f));
        k.Circle(P(14, 14), 11f, Shine);
    }

    private static void IceCream(Sketch k)
    {
        var cone = new Color(0.87f, 0.64f, 0.36f, 1f);
        k.Poly(cone, P(-17, 4), P(17, 4), P(0, -38));
        k.Bar(P(-10, -4), P(6, -22), 1.5f, new Color(0.7f, 0.48f, 0.24f, 1f));
        k.Bar(P(10, -4), P(-6, -22), 1.5f, new Color(0.7f, 0.48f, 0.24f, 1f));
        k.Circle(P(-8, 12), 25f, new Color(1f, 0.62f, 0.76f, 1f));
        k.Circle(P(9, 14), 23f, new Color(0.62f, 0.95f, 0.76f, 1f));
        k.Circle(P(0, 29), 23f, new Color(0.5f, 0.3f, 0.18f, 1f));
        k.Bar(P(4, 40), P(9, 50), 2f, new Color(0.3f, 0.6f, 0.2f, 1f));
        k.Circle(P(3, 42), 10f, new Color(0.9f, 0.1f, 0.15f, 1f));
    }

    private static void Boot(Sketch k)
    {
        var brown = new Color(0.48f, 0.3f, 0.17f, 1f);
        k.Round(P(-12, 12), P(26, 46), brown);
        k.Round(P(6, -9), P(50, 20), brown);
        k.Circle(P(28, -8), 22f, brown);
        k.Round(P(8, -21), P(60, 7), Black);
        k.Rect(P(-12, 33), P(32, 7), new Color(0.36f, 0.22f, 0.12f, 1f));
        k.Bar(P(-16, 18), P(-6, 18), 2f, Rope);
        k.Bar(P(-16, 8), P(-6, 8), 2f, Rope);
    }

    private static void Dagger(Sketch k)
    {
        k.Round(P(-36, 0), P(22, 8), Leather);
        k.Circle(P(-49, 0), 10f, SteelDark);
        k.Poly(Steel, P(-21, -6), P(18, -4), P(36, 0), P(18, 4), P(-21, 6));
        k.Rect(P(2, 0), P(30, 1.5f), SteelDark);
        k.Round(P(-24, 0), P(6, 24), SteelDark);
    }

    private static void Guitar(Sketch k)
    {
        var body = new Color(0.92f, 0.47f, 0.16f, 1f);
        k.Round(P(32, 0), P(60, 8), WoodDark);
        k.Round(P(64, 0), P(16, 13), Black);
        for (int i = 0; i < 3; i++) { k.Circle(P(60 + i * 4, 8), 3.5f, Steel); k.Circle(P(60 + i * 4, -8), 3.5f, Steel); }
        k.Circle(P(-32, 0), 46f, body);
        k.Circle(P(-6, 0), 33f, body);
        k.Circle(P(-13, 0), 12f, new Color(0.2f, 0.1f, 0.05f, 1f));
        k.Rect(P(-38, 0), P(4, 18), WoodDark);
        k.Bar(P(-38, 0), P(62, 0), 1f, new Color(0.93f, 0.93f, 0.93f, 0.8f));
    }

    private static void Katana(Sketch k)
    {
        k.Poly(new Color(0.9f, 0.92f, 0.96f, 1f), P(-26, -3), P(20, -2), P(50, 1), P(68, 7), P(48, 5), P(18, 3), P(-26, 3));
        k.Bar(P(-20, 0.5f), P(44, 2.5f), 1.2f, new Color(1f, 1f, 1f, 0.7f));
        k.Round(P(-48, 0), P(34, 9), Black);
        for (int i = 0; i < 3; i++) k.Rect(P(-58 + i * 10, 0), P(4, 4), new Color(0.85f, 0.85f, 0.9f, 1f), 45f);
        k.Rect(P(-66, 0), P(4, 10), GoldDark);
        k.Circle(P(-29, 0), 17f, GoldDark);
    }

    private static void Bomb(Sketch k)
    {
        k.Round(P(11, 15), P(15, 11), SteelDark, -40f);
        k.Bar(P(14, 18), P(24, 30), 3f, Rope);
        k.Circle(P(-4, -4), 50f, Black);
        k.Circle(P(-15, 7), 13f, new Color(1f, 1f, 1f, 0.22f));
        k.Circle(P(26, 33), 13f, new Color(1f, 0.6f, 0.15f, 0.85f));
        k.Circle(P(26, 33), 6f, new Color(1f, 0.95f, 0.6f, 1f));
    }

    private static void PortalGun(Sketch k)
    {
        k.Round(P(-10, -16), P(13, 22), Iron);
        k.Round(P(-6, 0), P(62, 26), White);
        k.Rect(P(0, 0), P(6, 26), new Color(0.45f, 0.47f, 0.52f, 1f));
        k.Circle(P(-36, 0), 15f, new Color(1f, 0.56f, 0.16f, 1f));
        k.Circle(P(28, 0), 24f, new Color(0.2f, 0.6f, 1f, 0.45f));
        k.Circle(P(28, 0), 17f, new Color(0.25f, 0.65f, 1f, 1f));
        k.Circle(P(28, 0), 8f, White);
    }

    private static void Sickle(Sketch k)
    {
        k.Bar(P(-42, -32), P(-6, 2), 8f, Wood);
        var c = P(12, 8);
        float[] angles = { 200f, 160f, 120f, 80f, 40f, 8f };
        float[] widths = { 8f, 8f, 7f, 6f, 4f, 2.5f };
        V2 At(float deg) => c + new V2(MathF.Cos(deg * Mathf.Deg2Rad), MathF.Sin(deg * Mathf.Deg2Rad)) * 21f;
        for (int i = 0; i + 1 < angles.Length; i++) k.Bar(At(angles[i]), At(angles[i + 1]), widths[i], Steel);
        k.Round(P(-7, 2), P(10, 10), SteelDark);
    }

    private static void CircularSaw(Sketch k)
    {
        for (int i = 0; i < 16; i++)
        {
            float a = i * 22.5f * Mathf.Deg2Rad;
            var dir = new V2(MathF.Cos(a), MathF.Sin(a));
            var side = new V2(-dir.Y, dir.X);
            k.Poly(SteelDark, dir * 26f - side * 5f, dir * 34f + side * 3f, dir * 26f + side * 4f);
        }
        k.Circle(P(0, 0), 56f, Steel);
        k.Ring(P(0, 0), 40f, 2f, SteelDark);
        k.Circle(P(0, 0), 16f, Iron);
        k.Circle(P(0, 0), 6f, Steel);
        k.Circle(P(-9, 10), 10f, Shine);
    }

    private static void Axe(Sketch k)
    {
        k.Round(P(-8, 0), P(112, 8), Wood);
        k.Poly(Steel, P(32, -5), P(48, -5), P(48, 5), P(58, 18), P(56, 30), P(28, 30), P(34, 5));
        k.Bar(P(29, 28.5f), P(55, 28.5f), 2f, White);
        k.Round(P(40, 0), P(18, 12), SteelDark);
    }

    private static void Lance(Sketch k)
    {
        k.Round(P(-46, 0), P(30, 9), Leather);
        k.Circle(P(-62, 0), 10f, GoldDark);
        k.Poly(new Color(0.9f, 0.9f, 0.94f, 1f), P(-24, -12), P(70, 0), P(-24, 12));
        k.Poly(new Color(0.85f, 0.2f, 0.2f, 1f), P(0, -8.9f), P(12, -7.4f), P(12, 7.4f), P(0, 8.9f));
        k.Poly(new Color(0.85f, 0.2f, 0.2f, 1f), P(28, -5.4f), P(38, -4.1f), P(38, 4.1f), P(28, 5.4f));
        k.Round(P(-26, 0), P(8, 36), Gold);
    }

    private static void Sniper(Sketch k)
    {
        k.Poly(new Color(0.42f, 0.29f, 0.18f, 1f), P(-30, 8), P(-30, -5), P(-62, -12), P(-64, 8));
        k.Round(P(34, 4), P(62, 5), Black);
        k.Rect(P(64, 4), P(6, 8), Black);
        k.Round(P(-8, 2), P(50, 14), new Color(0.3f, 0.33f, 0.28f, 1f));
        k.Round(P(-18, -8), P(10, 17), Black, -15f);
        k.Rect(P(-10, 11), P(4, 6), Black);
        k.Rect(P(4, 11), P(4, 6), Black);
        k.Round(P(-3, 17), P(36, 10), Black);
        k.Circle(P(15, 17), 8f, new Color(0.4f, 0.8f, 1f, 1f));
    }

    private static void Shield(Sketch k)
    {
        k.Circle(P(0, 0), 72f, new Color(0.62f, 0.38f, 0.2f, 1f));
        for (int i = -1; i <= 1; i++) k.Rect(P(i * 17, 0), P(2, 64 - MathF.Abs(i) * 8f), new Color(0.45f, 0.27f, 0.13f, 1f));
        k.Ring(P(0, 0), 72f, 6f, Steel);
        k.Circle(P(0, 0), 22f, Steel);
        k.Circle(P(-4, 4), 8f, Shine);
    }

    private static void InfinityGauntlet(Sketch k)
    {
        k.Round(P(0, -26), P(42, 16), GoldDark);
        k.Bar(P(-20, -2), P(-31, 11), 11f, Gold);
        float[] xs = { -15f, -5f, 5f, 15f };
        float[] tops = { 29f, 34f, 33f, 27f };
        for (int i = 0; i < 4; i++) k.Bar(P(xs[i], 12), P(xs[i], tops[i]), 9f, Gold);
        k.Round(P(0, 0), P(42, 36), Gold);
        k.Circle(P(0, 2), 11f, new Color(1f, 0.9f, 0.2f, 1f));
        Color[] gems = { new(0.65f, 0.25f, 0.95f, 1f), new(0.25f, 0.55f, 1f, 1f), new(1f, 0.2f, 0.25f, 1f), new(1f, 0.55f, 0.1f, 1f) };
        for (int i = 0; i < 4; i++) k.Circle(P(xs[i], 19), 6.5f, gems[i]);
        k.Circle(P(-28, 8), 6.5f, new Color(0.25f, 0.9f, 0.35f, 1f));
    }

    private static void Spear(Sketch k)
    {
        k.Round(P(-8, 0), P(112, 6), Wood);
        k.Rect(P(-64, 0), P(6, 8), SteelDark);
        k.Poly(Steel, P(46, 0), P(56, -8), P(74, 0), P(56, 8));
        k.Rect(P(60, 0), P(16, 1.5f), SteelDark);
        k.Rect(P(45, 0), P(6, 9), Leather);
    }

    private static void Lightsaber(Sketch k, bool red)
    {
        var glow = red ? new Color(1f, 0.25f, 0.25f, 1f) : new Color(0.3f, 0.72f, 1f, 1f);
        k.Round(P(20, 0), P(88, 18), glow.WithAlpha(0.3f));
        k.Round(P(20, 0), P(82, 10), glow);
        k.Round(P(20, 0), P(76, 4), White);
        k.Round(P(-38, 0), P(36, 12), new Color(0.72f, 0.74f, 0.78f, 1f));
        for (int i = 0; i < 3; i++) k.Rect(P(-48 + i * 8, 0), P(3, 12), Black);
        k.Rect(P(-19, 0), P(6, 14), Iron);
        k.Rect(P(-34, 7), P(6, 3), new Color(0.9f, 0.2f, 0.2f, 1f));
    }

    private static void Bazooka(Sketch k)
    {
        var olive = new Color(0.36f, 0.43f, 0.25f, 1f);
        var oliveDark = new Color(0.25f, 0.3f, 0.17f, 1f);
        k.Round(P(-6, -11), P(10, 17), Black);
        k.Round(P(18, -10), P(8, 13), Black);
        k.Round(P(0, 4), P(102, 20), olive);
        k.Round(P(52, 4), P(10, 28), oliveDark);
        k.Round(P(-52, 4), P(8, 24), oliveDark);
        k.Rect(P(30, 4), P(6, 20), new Color(0.95f, 0.8f, 0.2f, 1f));
        k.Rect(P(8, 19), P(10, 8), Black);
        k.Round(P(-4, 9), P(80, 4), new Color(1f, 1f, 1f, 0.15f));
    }

    private static void Pickaxe(Sketch k)
    {
        k.Round(P(-12, 0), P(104, 7), Wood);
        k.Bar(P(40, 0), P(38, 18), 10f, SteelDark);
        k.Bar(P(38, 18), P(31, 34), 6f, SteelDark);
        k.Bar(P(40, 0), P(38, -18), 10f, SteelDark);
        k.Bar(P(38, -18), P(31, -34), 6f, SteelDark);
        k.Circle(P(41, 0), 13f, Steel);
    }

    private static void Shuriken(Sketch k)
    {
        for (int i = 0; i < 4; i++)
        {
            float a = i * 90f * Mathf.Deg2Rad;
            var dir = new V2(MathF.Cos(a), MathF.Sin(a));
            var side = new V2(-dir.Y, dir.X);
            k.Poly(SteelDark, -side * 9f, dir * 36f, side * 9f);
            k.Poly(Steel, V2.Zero, dir * 34f, side * 7f);
        }
        k.Circle(P(0, 0), 20f, Iron);
        k.Circle(P(0, 0), 8f, new Color(0.08f, 0.08f, 0.1f, 1f));
    }

    private static void IronHand(Sketch k)
    {
        var metal = new Color(0.66f, 0.69f, 0.74f, 1f);
        k.Round(P(-32, -4), P(24, 28), Iron);
        k.Round(P(-4, 0), P(38, 40), metal);
        float[] ys = { 14f, 5f, -4f, -13f };
        for (int i = 0; i < 4; i++) k.Round(P(18 - MathF.Abs(i - 1.5f) * 1.5f, ys[i]), P(18, 9), Steel);
        k.Round(P(0, -19), P(24, 10), Steel);
        for (int i = 0; i < 3; i++) k.Circle(P(-12 + i * 8, 12), 4f, Iron);
        k.Round(P(-8, 8), P(22, 8), Shine);
    }

    private static void PaintBrush(Sketch k)
    {
        var red = new Color(0.82f, 0.2f, 0.2f, 1f);
        k.Round(P(-28, 0), P(78, 8), red);
        k.Circle(P(-66, 0), 10f, red);
        k.Round(P(16, 0), P(18, 12), Steel);
        k.Poly(new Color(0.3f, 0.22f, 0.15f, 1f), P(25, -6), P(46, -5), P(60, 0), P(46, 5), P(25, 6));
        k.Poly(new Color(0.2f, 0.5f, 1f, 1f), P(44, -5), P(60, 0), P(44, 5), P(40, 0));
    }

    private static void BattleAxe(Sketch k)
    {
        var blade = new Color(0.62f, 0.76f, 0.96f, 1f);
        k.Round(P(-8, 0), P(114, 8), new Color(0.26f, 0.22f, 0.3f, 1f));
        k.Poly(blade, P(32, 4), P(48, 4), P(60, 16), P(62, 32), P(44, 27), P(34, 14));
        k.Poly(blade, P(32, -4), P(34, -14), P(44, -27), P(62, -32), P(60, -16), P(48, -4));
        k.Poly(Steel, P(52, -4), P(68, 0), P(52, 4));
        k.Round(P(40, 0), P(18, 12), Iron);
        k.Poly(new Color(1f, 0.9f, 0.3f, 1f), P(44, 26), P(50, 16), P(46, 16), P(54, 6), P(42, 18), P(47, 18));
    }
}
