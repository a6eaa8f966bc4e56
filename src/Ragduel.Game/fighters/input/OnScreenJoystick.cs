using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Input;

/// <summary>An on-screen joystick: turns one finger's drag into an input vector at most 0.25 long.</summary>
/// <remarks>
/// The object's own image is the background and its second child's image the knob. At start the background is
/// anchored to a bottom corner of the screen by its bottom-right corner, staying where it was placed. The left and the
/// right joystick differ only in that corner and in the half of the screen a floating background may move in.
/// What a finger does on the joystick is written to the steering of the side the joystick serves
/// (<see cref="StickLayout"/>); the joystick's own fields show the finger's reading and place the knob.
/// </remarks>
public abstract class OnScreenJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public bool joystickStaysInFixedPosition;
    public int joystickHandleDistance = 4;
    public UiImage? bgImage;
    public UiImage? joystickKnobImage;
    public Vector3 inputVector;
    public Vector3 unNormalizedInput;
    public Vector3[] fourCornersArray = new Vector3[4];
    public Vector2 bgImageStartPosition;
    public bool IsTouching;
    /// <summary>The fight's steering states; found at start when not set.</summary>
    public SteeringInputs? Steering;

    private readonly HashSet<int> _pointers = new();
    private GameManager? _settings;

    /// <summary>The screen corner the background is anchored to: (0, 0) bottom-left, (1, 0) bottom-right.</summary>
    protected abstract Vector2 ScreenAnchor { get; }

    /// <summary>Where the background's right edge may go when it floats (pixels), for a background <paramref name="width"/> wide.</summary>
    protected abstract (float Min, float Max) FloatRange(float width);

    /// <summary>True for the left joystick.</summary>
    protected abstract bool IsLeft { get; }

    /// <summary>The input vector's x and y, with z = 0.</summary>
    public Vector3 GetInputDirection() => new(inputVector.X, inputVector.Y, 0);

    /// <summary>True while a real finger or mouse button pressed on the joystick is down.</summary>
    public bool PointerHeld => _pointers.Count > 0;

    /// <summary>The steering this joystick writes, or null when the scene has none.</summary>
    private SteeringState? Served => Steering?.Side(StickLayout.StickSteersRed(IsLeft, _settings));

    protected override void Start()
    {
        Steering ??= World.FindObjectOfType<SteeringInputs>();
        _settings = World.FindComponent<GameManager>("GameManager");
        var bg = GetComponent<UiImage>();
        var knob = JoystickSurface.ChildImage(GameObject, 1);
        if (bg is null) World.Log.Error("There is no joystick image attached to this script.");
        if (knob is null) World.Log.Error("There is no joystick handle image attached to this script.");
        if (bg is null || knob is null) return;
        var rt = bg.GetComponent<RectTransform>();
        if (rt is null) return;
        bgImage = bg;
        joystickKnobImage = knob;
        bgImageStartPosition = JoystickSurface.AnchorInPlace(rt, fourCornersArray, ScreenAnchor);
    }

    protected override void LateUpdate()
    {
        // The touch controller shows and hides the background; the knob goes with it.
        if (bgImage is not null && joystickKnobImage is not null) joystickKnobImage.Enabled = bgImage.Enabled;
    }

    protected override void OnDisable()
    {
        // A hidden joystick receives no release: let go of its fingers now rather than keep steering with a stale input.
        _pointers.Clear();
        LetGo();
    }

    /// <summary>A press is handled exactly as a drag.</summary>
    public void OnPointerDown(PointerEventData e)
    {
        _pointers.Add(e.PointerId);
        if (Served is { } side) side.PointerHeld = true;
        Drag(e.Position, e.Delta);
    }

    public void OnDrag(PointerEventData e) => Drag(e.Position, e.Delta);

    public void OnPointerUp(PointerEventData e)
    {
        _pointers.Remove(e.PointerId);
        LetGo();
    }

    /// <summary>Reads the finger at <paramref name="screen"/> (pixels) that moved by <paramref name="delta"/> since its last event.</summary>
    private void Drag(Vector2 screen, Vector2 delta)
    {
        IsTouching = true;
        var rt = bgImage?.GetComponent<RectTransform>();
        if (rt is null || joystickKnobImage is null || !JoystickSurface.TryReadFinger(rt, screen, out var raw)) return;
        unNormalizedInput = raw;
        inputVector = JoystickSurface.Clamp(raw);
        JoystickSurface.PlaceKnob(joystickKnobImage, rt, inputVector, joystickHandleDistance);
        Served?.Hold(inputVector.XY());
        if (!joystickStaysInFixedPosition && unNormalizedInput.Length() > inputVector.Length())
        {
            var (min, max) = FloatRange(JoystickSurface.PixelSize(rt).X);
            JoystickSurface.Follow(rt, delta, min, max, World.Screen);
        }
    }

    /// <summary>Lets go of the finger: the input returns to zero, here and in the steering the joystick serves.</summary>
    private void LetGo()
    {
        inputVector = Vector3.Zero;
        JoystickSurface.CentreKnob(joystickKnobImage);
        IsTouching = false;
        if (Served is not { } side) return;
        side.PointerHeld = PointerHeld;
        side.Lift();
    }
}
