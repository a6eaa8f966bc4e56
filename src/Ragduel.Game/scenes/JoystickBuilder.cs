using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Scenes;

/// <summary>Builds the two on-screen joysticks and their touch controller under a canvas.</summary>
/// <remarks>
/// Each joystick is a translucent round background with a darker inner well as its first child and the knob as its
/// second. Both float: a finger that begins on a half of the screen brings that half's joystick under it, and the
/// background follows a finger dragged past full deflection. They are not always visible: they show while a finger is
/// on them, and not at all for keyboard and gamepad players. The knob's handle divisor is 2, which keeps the knob under
/// the finger up to full deflection.
/// </remarks>
public static class JoystickBuilder
{
    /// <summary>Diameter of a joystick's background, in canvas units.</summary>
    public const float BackgroundSize = 220f;
    private const float WellSize = 124f;
    private const float KnobSize = 88f;
    /// <summary>Gap between a joystick's background and the screen's bottom and side edges at rest, in canvas units.</summary>
    public const float Margin = 70f;

    private static readonly Color BlueKnob = new(0.32f, 0.72f, 1f, 0.92f);
    private static readonly Color RedKnob = new(1f, 0.42f, 0.38f, 0.92f);

    public static JoystickRig Build(Transform canvas)
    {
        var left = BuildJoystick("Left Joystick", canvas, new Vector2(0, 0), new Vector2(Margin + BackgroundSize / 2, Margin + BackgroundSize / 2), BlueKnob);
        var leftStick = left.AddComponent<LeftJoystick>();
        leftStick.joystickStaysInFixedPosition = false;
        leftStick.joystickHandleDistance = 2;

        var right = BuildJoystick("Right Joystick", canvas, new Vector2(1, 0), new Vector2(-(Margin + BackgroundSize / 2), Margin + BackgroundSize / 2), RedKnob);
        var rightStick = right.AddComponent<RightJoystick>();
        rightStick.joystickStaysInFixedPosition = false;
        rightStick.joystickHandleDistance = 2;

        var controls = new GameObject("Joystick Controller");
        controls.Transform.SetParent(canvas);
        var steering = controls.AddComponent<SteeringInputs>();
        leftStick.Steering = steering;
        rightStick.Steering = steering;
        var touch = controls.AddComponent<DualJoystickTouchContoller>();
        touch.leftJoystickBackgroundImage = left.GetComponent<UiImage>();
        touch.rightJoystickBackgroundImage = right.GetComponent<UiImage>();
        touch.leftJoystickAlwaysVisible = false;
        touch.rightJoystickAlwaysVisible = false;
        var desk = controls.AddComponent<DesktopJoystickInput>();
        desk.leftJoystick = leftStick;
        desk.rightJoystick = rightStick;
        desk.Steering = steering;

        return new JoystickRig { Left = left, Right = right, Steering = steering };
    }

    private static GameObject BuildJoystick(string name, Transform canvas, Vector2 anchor, Vector2 centre, Color knobColour)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(canvas);
        var rt = root.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = centre;
        rt.SizeDelta = new Vector2(BackgroundSize, BackgroundSize);
        var bg = root.AddComponent<UiImage>();
        bg.Shape = ShapeKind.Circle;
        bg.Color = new Color(1f, 1f, 1f, 0.14f);
        bg.OutlineWidth = 3f;
        bg.OutlineColor = new Color(1f, 1f, 1f, 0.42f);

        // First child: the well the knob travels in (shown and hidden with the background by the touch controller).
        AddCircle(root, "Well", WellSize, new Color(0f, 0f, 0f, 0.2f), outline: 2f, new Color(1f, 1f, 1f, 0.22f));
        // Second child: the knob.
        AddCircle(root, "Knob", KnobSize, knobColour, outline: 3f, new Color(1f, 1f, 1f, 0.85f));
        return root;
    }

    private static void AddCircle(GameObject parent, string name, float diameter, Color colour, float outline, Color outlineColour)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(diameter, diameter);
        var image = go.AddComponent<UiImage>();
        image.Shape = ShapeKind.Circle;
        image.Color = colour;
        image.OutlineWidth = outline;
        image.OutlineColor = outlineColour;
        // Presses land on the background, which owns the joystick.
        image.RaycastTarget = false;
    }
}
