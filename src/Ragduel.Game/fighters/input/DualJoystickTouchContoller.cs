using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Input;

/// <summary>
/// The two-joystick layout's touch controller: each physics step it gives every new finger to the left or right half of
/// the screen, makes that half's joystick appear under it (a floating one jumps there) and hides it again when that
/// finger lifts, unless the joystick is always visible.
/// </summary>
public sealed class DualJoystickTouchContoller : Behaviour
{
    public UiImage? leftJoystickBackgroundImage;
    public UiImage? rightJoystickBackgroundImage;
    public bool leftJoystickAlwaysVisible;
    public bool rightJoystickAlwaysVisible;
    public UiImage? leftJoystickHandleImage;
    public UiImage? rightJoystickHandleImage;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    /// <summary>The finger that last began on the left half (-1 before any).</summary>
    public int leftSideFingerID = -1;
    /// <summary>The finger that last began on the right half (-1 before any).</summary>
    public int rightSideFingerID = -1;

    protected override void Start()
    {
        (leftJoystick, leftJoystickHandleImage) = TouchControls.SetUpSide<LeftJoystick>(World, leftJoystickBackgroundImage, leftJoystickAlwaysVisible,
            "There is no LeftJoystick script attached to the Left Joystick game object.", "There is no left joystick handle image attached to this script.");
        (rightJoystick, rightJoystickHandleImage) = TouchControls.SetUpSide<RightJoystick>(World, rightJoystickBackgroundImage, rightJoystickAlwaysVisible,
            "There is no RightJoystick script attached to Right Joystick game object.", "There is no right joystick handle attached to this script.");
    }

    protected override void FixedUpdate()
    {
        var input = World.Input;
        float half = World.Screen.Width / 2f;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began)
            {
                // A touch exactly on the middle line belongs to neither side.
                if (touch.Position.X < half)
                {
                    leftSideFingerID = touch.FingerId;
                    if (leftJoystick is not null)
                        TouchControls.ShowUnder(leftJoystickBackgroundImage!, leftJoystickHandleImage, leftJoystick.joystickStaysInFixedPosition,
                            touch.Position, leftHalf: true, World.Screen);
                }
                if (touch.Position.X > half)
                {
                    rightSideFingerID = touch.FingerId;
                    if (rightJoystick is not null)
                        TouchControls.ShowUnder(rightJoystickBackgroundImage!, rightJoystickHandleImage, rightJoystick.joystickStaysInFixedPosition,
                            touch.Position, leftHalf: false, World.Screen);
                }
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                if (touch.FingerId == leftSideFingerID && leftJoystick is not null)
                    TouchControls.SetVisible(leftJoystickBackgroundImage, leftJoystickHandleImage, leftJoystickAlwaysVisible);
                if (touch.FingerId == rightSideFingerID && rightJoystick is not null)
                    TouchControls.SetVisible(rightJoystickBackgroundImage, rightJoystickHandleImage, rightJoystickAlwaysVisible);
            }
        }
    }
}
