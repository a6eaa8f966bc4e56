using System.Numerics;

namespace Ragduel.Engine;

/// <summary>
/// Routes touches to interface elements: a touch that begins presses the topmost raycast-target image under it,
/// its movements drag that element and its end releases it. Runs once a frame, after the frame's physics steps.
/// </summary>
/// <remarks>
/// A touch that begins in a frame that ran no physics step and finds nothing under it is tried again in the first
/// frame after a step, while it is still down: a step may show an element under a new finger (the joysticks do).
/// </remarks>
public sealed class UiEventSystem
{
    private readonly World _world;
    private readonly Dictionary<int, GameObject> _pressed = new();
    private readonly PointerEventData _event = new();
    private readonly HashSet<int> _awaitingStep = new();
    private long _lastStepCount;
    // Made once: a lambda that reads _event captures this object and would be allocated anew at every delivery.
    private readonly Action<IPointerDownHandler> _down;
    private readonly Action<IDragHandler> _drag;
    private readonly Action<IPointerUpHandler> _up;

    internal UiEventSystem(World world)
    {
        _world = world;
        _down = h => h.OnPointerDown(_event);
        _drag = h => h.OnDrag(_event);
        _up = h => h.OnPointerUp(_event);
    }

    /// <summary>The topmost enabled raycast-target image containing the screen point, or null.</summary>
    public UiImage? ImageAt(Vector2 screen)
    {
        // The world keeps its images apart from the other components, in the same order, so this walks only them.
        var images = _world.UiImages;
        UiImage? best = null;
        int bestOrder = int.MinValue;
        long bestSerial = long.MinValue;
        for (int i = 0; i < images.Count; i++)
        {
            var img = images[i];
            if (img.Destroyed || img.GameObject.IsDestroyed || !img.IsActiveAndEnabled) continue;
            if (!img.RaycastTarget || img.Color.A <= 0f) continue;
            var rt = img.GetComponent<RectTransform>();
            if (rt is null || !rt.Contains(screen)) continue;
            int order = rt.Canvas?.SortingOrder ?? 0;
            long serial = img.GameObject.Serial;
            if (order > bestOrder || (order == bestOrder && serial > bestSerial)) { best = img; bestOrder = order; bestSerial = serial; }
        }
        return best;
    }

    internal void ProcessPointerEvents()
    {
        var input = _world.Input;
        bool stepRan = _world.Time.StepCount != _lastStepCount;
        _lastStepCount = _world.Time.StepCount;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            _event.PointerId = t.FingerId;
            _event.Position = t.Position;
            _event.Delta = t.DeltaPosition;
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    if (!Press(t) && !stepRan) _awaitingStep.Add(t.FingerId);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (stepRan && _awaitingStep.Remove(t.FingerId))
                    {
                        _event.Delta = Vector2.Zero;
                        Press(t);
                    }
                    else if (t.Phase == TouchPhase.Moved && _pressed.TryGetValue(t.FingerId, out var dragged))
                    {
                        _event.PointerPress = dragged;
                        Deliver(dragged, _drag);
                    }
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    _awaitingStep.Remove(t.FingerId);
                    if (_pressed.Remove(t.FingerId, out var released))
                    {
                        _event.PointerPress = released;
                        Deliver(released, _up);
                    }
                    break;
            }
        }
    }

    /// <summary>Presses the element under the touch; false if there is none with a handler.</summary>
    private bool Press(Touch t)
    {
        var hit = ImageAt(t.Position);
        if (hit is null) { _pressed.Remove(t.FingerId); return false; }
        var target = FindHandlerObject<IPointerDownHandler>(hit.GameObject) ?? FindHandlerObject<IDragHandler>(hit.GameObject);
        if (target is null) return false;
        _pressed[t.FingerId] = target;
        _event.PointerPress = target;
        Deliver(target, _down);
        return true;
    }

    private static GameObject? FindHandlerObject<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is not null) return t.GameObject;
        return null;
    }

    private void Deliver<T>(GameObject target, Action<T> call) where T : class
    {
        if (target.IsDestroyed || target.World is null) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T h || c is Behaviour { IsActiveAndEnabled: false }) continue;
            try { call(h); }
            catch (Exception ex) { _world.ReportException(c, ex); }
        }
    }
}
