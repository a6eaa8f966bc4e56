using System.Numerics;

namespace Ragduel.Engine;

/// <summary>A pointer (finger or mouse) event delivered to an interface element.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last event of this pointer, in pixels.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The element that received the press.</summary>
    public GameObject? PointerPress { get; internal set; }
}

/// <summary>Receives a press on its object (or a child without a handler of its own).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
/// <summary>Receives the movements of a pointer that pressed on its object.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }
/// <summary>Receives the release of a pointer that pressed on its object.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
