using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>The colours the weapons' menu drawings share, and the short point helper they are written with.</summary>
internal static class MenuArt
{
    public static readonly Color Steel = new(0.83f, 0.86f, 0.91f, 1f);
    public static readonly Color SteelDark = new(0.5f, 0.53f, 0.6f, 1f);
    public static readonly Color Iron = new(0.3f, 0.31f, 0.35f, 1f);
    public static readonly Color Wood = new(0.6f, 0.4f, 0.23f, 1f);
    public static readonly Color WoodDark = new(0.42f, 0.27f, 0.15f, 1f);
    public static readonly Color Leather = new(0.3f, 0.19f, 0.13f, 1f);
    public static readonly Color Gold = new(0.98f, 0.78f, 0.26f, 1f);
    public static readonly Color GoldDark = new(0.78f, 0.56f, 0.16f, 1f);
    public static readonly Color Black = new(0.13f, 0.13f, 0.15f, 1f);
    public static readonly Color White = new(0.95f, 0.95f, 0.97f, 1f);
    public static readonly Color Shine = new(1f, 1f, 1f, 0.35f);
    public static readonly Color Rope = new(0.86f, 0.78f, 0.6f, 1f);

    /// <summary>A point of a drawing, in menu units.</summary>
    public static Vector2 P(float x, float y) => new(x, y);
}
