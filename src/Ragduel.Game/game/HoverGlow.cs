using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Lightens a button's faces while the mouse is over it (<see cref="MenuHover"/> says when).</summary>
public sealed class HoverGlow : Behaviour
{
    /// <summary>How far towards white a face goes under the mouse.</summary>
    public const float Lighten = 0.22f;

    /// <summary>The sprites that light up.</summary>
    public SpriteRenderer[] faces = Array.Empty<SpriteRenderer>();

    private Color[]? _resting;

    /// <summary>True while the mouse is over the button.</summary>
    public bool Hovered { get; private set; }

    /// <summary>Lights the faces up or puts them back as they were.</summary>
    public void SetHovered(bool hovered)
    {
        if (hovered == Hovered) return;
        Hovered = hovered;
        if (hovered)
        {
            _resting = new Color[faces.Length];
            for (int i = 0; i < faces.Length; i++)
            {
                _resting[i] = faces[i].Color;
                var c = faces[i].Color;
                faces[i].Color = new Color(c.R + (1f - c.R) * Lighten, c.G + (1f - c.G) * Lighten, c.B + (1f - c.B) * Lighten, c.A);
            }
        }
        else if (_resting is not null)
        {
            for (int i = 0; i < faces.Length; i++) faces[i].Color = _resting[i];
        }
    }

    protected override void OnDisable() => SetHovered(false);
}
