using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Bench;

/// <summary>An on-screen stick as the game's joysticks use one: it follows the finger that pressed it until it lifts.</summary>
internal sealed class BenchStick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Vector2 Offset { get; private set; }
    public int Presses { get; private set; }

    public void OnPointerDown(PointerEventData e)
    {
        Presses++;
        Offset = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e) => Offset += e.Delta;

    public void OnPointerUp(PointerEventData e) => Offset = Vector2.Zero;
}
