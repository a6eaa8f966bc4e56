using System.Numerics;

namespace Ragduel.Engine;

/// <summary>
/// Layout of an interface element inside its parent's rectangle (or the canvas): anchors, pivot, position and size.
/// </summary>
/// <remarks>
/// Sizes and positions are canvas units; <see cref="Position"/> and the corners are screen pixels (origin bottom-left).
/// The pivot point lies at the anchor reference point plus <see cref="AnchoredPosition"/>.
/// </remarks>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size added to the anchor box (the plain size when both anchors are equal).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The canvas this element is under; null if none.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    private float Scale => Canvas?.ScaleFactor ?? 1f;

    /// <summary>The parent's rectangle in canvas units (min corner and size).</summary>
    private (Vector2 Min, Vector2 Size) ParentRect()
    {
        var parentRt = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parentRt is not null) { var (min, size) = parentRt.CanvasRect(); return (min, size); }
        return (Vector2.Zero, Canvas?.Size ?? new Vector2(World.Screen.Width, World.Screen.Height));
    }

    /// <summary>This rectangle's min corner and size in canvas units.</summary>
    internal (Vector2 Min, Vector2 Size) CanvasRect()
    {
        // The canvas object's own rectangle is the whole canvas, whatever its layout fields say.
        if (GameObject.GetComponent<Canvas>() is { } own) return (Vector2.Zero, own.Size);
        var (pMin, pSize) = ParentRect();
        var aMin = pMin + pSize * AnchorMin;
        var aMax = pMin + pSize * AnchorMax;
        var size = aMax - aMin + SizeDelta;
        var pivotPos = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        return (pivotPos - size * Pivot, size);
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => CanvasRect().Size;

    /// <summary>The pivot's position in screen pixels (z kept from the transform); writing it moves the element.</summary>
    public Vector3 Position
    {
        get
        {
            var (min, size) = CanvasRect();
            var p = (min + size * Pivot) * Scale;
            return new Vector3(p.X, p.Y, Transform.LocalPosition.Z);
        }
        set
        {
            var current = Position;
            AnchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y) / Scale;
        }
    }

    /// <summary>The rectangle in local canvas units relative to the pivot: x, y of the min corner, then width and height.</summary>
    public (float X, float Y, float Width, float Height) Rect
    {
        get { var s = Size; return (-s.X * Pivot.X, -s.Y * Pivot.Y, s.X, s.Y); }
    }

    /// <summary>Writes the four corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var (min, size) = CanvasRect();
        float s = Scale, z = Transform.LocalPosition.Z;
        var a = min * s; var b = (min + size) * s;
        corners[0] = new Vector3(a.X, a.Y, z);
        corners[1] = new Vector3(a.X, b.Y, z);
        corners[2] = new Vector3(b.X, b.Y, z);
        corners[3] = new Vector3(b.X, a.Y, z);
    }

    /// <summary>Screen pixels to this rectangle's local canvas units relative to the pivot. Returns false without a canvas.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (Canvas is null) return false;
        var pivot = Position;
        local = (screen - new Vector2(pivot.X, pivot.Y)) / Scale;
        return true;
    }

    /// <summary>True if the screen point lies inside the rectangle.</summary>
    public bool Contains(Vector2 screen)
    {
        var (min, size) = CanvasRect();
        var p = screen / Scale;
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    }
}
