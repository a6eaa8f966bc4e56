using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Lightens a button's faces while the mouse is over it (<see cref="MenuHover"/> says when), and rings them in gold
/// while the keyboard or a pad has it in focus.
/// </summary>
public sealed class HoverGlow : Behaviour
{
    /// <summary>How far towards white a face goes under the mouse or in focus.</summary>
    public const float Lighten = 0.22f;

    /// <summary>The ring of a focused face: thick enough to read from across the room.</summary>
    public const float FocusOutlineWidth = 5f;

    /// <summary>The ring's colour.</summary>
    public static readonly Color FocusOutline = new(1f, 0.84f, 0.3f, 1f);

    /// <summary>The sprites that light up.</summary>
    public SpriteRenderer[] faces = Array.Empty<SpriteRenderer>();

    /// <summary>The focus ring's width in the faces' own units (the menu's are pixels of a 720-pixel-high window).</summary>
    public float focusWidth = FocusOutlineWidth;

    /// <summary>The button the keyboard's focus lands on first when its screen opens.</summary>
    public bool preferred;

    private (Color Color, float Outline, Color OutlineColor)[]? _resting;

    /// <summary>True while the mouse is over the button.</summary>
    public bool Hovered { get; private set; }

    /// <summary>True while the keyboard or a pad has the button in focus.</summary>
    public bool Focused { get; private set; }

    /// <summary>Lights the faces up or puts them back as they were.</summary>
    public void SetHovered(bool hovered)
    {
        if (hovered == Hovered) return;
        Hovered = hovered;
        Apply();
    }

    /// <summary>Rings the faces as the focus, or puts them back as they were.</summary>
    public void SetFocused(bool focused)
    {
        if (focused == Focused) return;
        Focused = focused;
        Apply();
    }

    // The resting look is taken when the first of the two states comes on and put back when the last goes off, so
    // that a face the menu recoloured meanwhile is not overwritten by an older colour.
    private void Apply()
    {
        bool lit = Hovered || Focused;
        if (lit && _resting is null)
        {
            _resting = new (Color, float, Color)[faces.Length];
            for (int i = 0; i < faces.Length; i++) _resting[i] = (faces[i].Color, faces[i].OutlineWidth, faces[i].OutlineColor);
        }
        if (_resting is null) return;
        for (int i = 0; i < faces.Length; i++)
        {
            var (c, outline, outlineColor) = _resting[i];
            faces[i].Color = lit ? new Color(c.R + (1f - c.R) * Lighten, c.G + (1f - c.G) * Lighten, c.B + (1f - c.B) * Lighten, c.A) : c;
            faces[i].OutlineWidth = Focused ? MathF.Max(outline, focusWidth) : outline;
            faces[i].OutlineColor = Focused ? FocusOutline : outlineColor;
        }
        if (!lit) _resting = null;
    }

    protected override void OnDisable()
    {
        SetHovered(false);
        SetFocused(false);
    }
}
