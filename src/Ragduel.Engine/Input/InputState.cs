using System.Numerics;

namespace Ragduel.Engine;

/// <summary>
/// What the game reads of the input devices: touches with phases tracked by finger identifier, keys and gamepads.
/// </summary>
/// <remarks>
/// The host feeds one <see cref="InputSnapshot"/> per frame with <see cref="Feed"/>; phases come from comparing it with
/// the previous one. Frame readers (Update) see this frame's phases. Physics-step readers (FixedUpdate) see the phases
/// since the previous step instead, so that a touch that began or ended in a frame that ran no step is still seen once.
/// </remarks>
public sealed class InputState
{
    private readonly List<Touch> _frameTouches = new();
    private readonly List<Touch> _stepTouches = new();
    private readonly Dictionary<int, Vector2> _previous = new();
    private readonly HashSet<int> _beganSinceStep = new();
    private readonly List<Touch> _endedSinceStep = new();
    private readonly List<Touch> _tappedSinceStep = new();
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<Key> _previousKeys = new();
    private readonly HashSet<Key> _pressedSinceStep = new();
    private readonly PadSnapshot[] _pads = new PadSnapshot[InputSnapshot.MaxPads];
    private readonly PadSnapshot[] _previousPads = new PadSnapshot[InputSnapshot.MaxPads];
    private readonly HashSet<int> _seen = new();
    private readonly List<Vector2> _queuedPresses = new();
    private bool _inStep;
    /// <summary>How many of this frame's touches come from held fingers; the taps follow them.</summary>
    private int _heldTouchCount;

    private List<Touch> Touches => _inStep ? _stepTouches : _frameTouches;

    /// <summary>
    /// Touches: in a frame, held fingers in the order they went down, then the ended ones, then the taps; in a physics
    /// step, the ended ones and taps since the previous step first, so that a finger's phases come in the order they happened.
    /// </summary>
    public int TouchCount => Touches.Count;

    public Touch GetTouch(int index) => Touches[index];

    /// <summary>Mouse position in screen pixels when a mouse is over the window.</summary>
    public Vector2? MousePosition { get; private set; }

    /// <summary>True once any mouse press or touch was seen (the on-screen joysticks are shown only then).</summary>
    public bool PointerUsed { get; private set; }

    public bool GetKey(Key key) => _keys.Contains(key);

    /// <summary>The key went down this frame (in a physics step: since the previous step).</summary>
    public bool GetKeyDown(Key key) => _inStep ? _pressedSinceStep.Contains(key) : _keys.Contains(key) && !_previousKeys.Contains(key);

    public PadSnapshot GetPad(int slot) => (uint)slot < (uint)_pads.Length ? _pads[slot] : default;

    /// <summary>The pad button went down this frame.</summary>
    public bool GetPadButtonDown(int slot, PadButton b) =>
        (uint)slot < (uint)_pads.Length && _pads[slot].IsDown(b) && !_previousPads[slot].IsDown(b);

    /// <summary>
    /// The finger identifier of the presses <see cref="PressAt"/> queues: far from any a device reports, so that it never
    /// ends or moves a real finger.
    /// </summary>
    public const int QueuedPressFingerId = int.MinValue + 1;

    /// <summary>
    /// Queues a quick press at a screen point (pixels, origin bottom-left) for the next frame: it is seen as a tap there,
    /// exactly as a click would be, but does not count as the pointer being used. The keyboard and pads press a focused
    /// button this way, so that whatever answers a click answers them too, and a replay of the keys repeats them.
    /// </summary>
    public void PressAt(Vector2 screen) => _queuedPresses.Add(screen);

    /// <summary>Takes in this frame's raw device state.</summary>
    public void Feed(InputSnapshot raw)
    {
        _previousKeys.Clear();
        foreach (var k in _keys) _previousKeys.Add(k);
        _keys.Clear();
        foreach (var k in raw.Keys) { _keys.Add(k); if (!_previousKeys.Contains(k)) _pressedSinceStep.Add(k); }
        Array.Copy(_pads, _previousPads, _pads.Length);
        Array.Copy(raw.Pads, _pads, _pads.Length);
        MousePosition = raw.Mouse;
        if (raw.Pointers.Count > 0) PointerUsed = true;

        _frameTouches.Clear();
        _seen.Clear();
        foreach (var (id, pos) in raw.Pointers)
        {
            if (!_seen.Add(id)) continue; // a duplicate identifier in one frame counts once
            Touch t;
            if (!_previous.TryGetValue(id, out var before))
            {
                t = new Touch(id, pos, Vector2.Zero, TouchPhase.Began);
                _beganSinceStep.Add(id);
            }
            else
            {
                var delta = pos - before;
                t = new Touch(id, pos, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            }
            _frameTouches.Add(t);
        }
        foreach (var (id, pos) in _previous)
            if (!_seen.Contains(id))
            {
                var ended = new Touch(id, pos, Vector2.Zero, TouchPhase.Ended);
                _frameTouches.Add(ended);
                // Down and up again between two steps: the step sees the press too, not just its end.
                if (_beganSinceStep.Remove(id)) _endedSinceStep.Add(ended with { Phase = TouchPhase.Began });
                _endedSinceStep.Add(ended);
            }
        _previous.Clear();
        foreach (var t in _frameTouches) if (t.Phase != TouchPhase.Ended) _previous[t.FingerId] = t.Position;
        AddTaps(raw);
    }

    /// <summary>
    /// Each tap is a finger that began and ended between two snapshots: it is seen as a touch that begins and one that
    /// ends in this frame (and in the next step), in the frame after the ended touches, so that a finger lifted and tapped again
    /// ends before its tap begins. A tap by a finger that is down again in this snapshot is left out: its press is
    /// the one this frame begins, and a tap reported after it would end the finger still held.
    /// </summary>
    private void AddTaps(InputSnapshot raw)
    {
        _heldTouchCount = _frameTouches.Count;
        if (raw.Taps.Count > 0) PointerUsed = true;
        foreach (var (id, pos) in raw.Taps)
        {
            if (_previous.ContainsKey(id)) continue;
            var began = new Touch(id, pos, Vector2.Zero, TouchPhase.Began);
            var ended = new Touch(id, pos, Vector2.Zero, TouchPhase.Ended);
            _frameTouches.Add(began);
            _frameTouches.Add(ended);
            _tappedSinceStep.Add(began);
            _tappedSinceStep.Add(ended);
        }
        foreach (var pos in _queuedPresses)
        {
            var began = new Touch(QueuedPressFingerId, pos, Vector2.Zero, TouchPhase.Began);
            var ended = began with { Phase = TouchPhase.Ended };
            _frameTouches.Add(began);
            _frameTouches.Add(ended);
            _tappedSinceStep.Add(began);
            _tappedSinceStep.Add(ended);
        }
        _queuedPresses.Clear();
    }

    internal void BeginStep()
    {
        _stepTouches.Clear();
        // In the order they happened for any one finger: a finger lifted, then tapped, then pressed again.
        _stepTouches.AddRange(_endedSinceStep);
        _stepTouches.AddRange(_tappedSinceStep);
        for (int i = 0; i < _heldTouchCount; i++)
        {
            var t = _frameTouches[i];
            if (t.Phase == TouchPhase.Ended) continue;
            _stepTouches.Add(_beganSinceStep.Contains(t.FingerId) ? t with { Phase = TouchPhase.Began } :
                t.Phase == TouchPhase.Began ? t with { Phase = TouchPhase.Stationary } : t);
        }
        _inStep = true;
    }

    internal void EndStep()
    {
        _inStep = false;
        _beganSinceStep.Clear();
        _endedSinceStep.Clear();
        _tappedSinceStep.Clear();
        _pressedSinceStep.Clear();
    }
}
