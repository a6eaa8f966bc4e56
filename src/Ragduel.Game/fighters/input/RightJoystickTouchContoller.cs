using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Input;

/// <summary>
/// The touch controller of the layout with the right joystick only: fingers that begin on the right half of the
/// screen make the joystick appear under them; it hides again when that finger lifts, unless always visible.
/// </summary>
public sealed class RightJoystickTouchContoller : Behaviour
{
    public UiImage? rightJoystickBackgroundImage;
    public bool rightJoyStickAlwaysVisible;
    public UiImage? rightJoystickHandleImage;
    public RightJoystick? rightJoystick;
    /// <summary>The finger that last began on the right half (-1 before any).</summary>
    public int rightSideFingerID = -1;

    protected override void Start()
    {
        (rightJoystick, rightJoystickHandleImage) = TouchControls.SetUpSide<RightJoystick>(World, rightJoystickBackgroundImage, rightJoyStickAlwaysVisible,
            "There is no RightJoystick script attached to Right Joystick game object.", "There is no right joystick handle attached to this script.");
    }

    protected override void FixedUpdate()
    {
        var input = World.Input;
        float half = World.Screen.Width / 2f;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && touch.Position.X > half)
            {
                rightSideFingerID = touch.FingerId;
                if (rightJoystick is not null)
                    TouchControls.ShowUnder(rightJoystickBackgroundImage!, rightJoystickHandleImage, rightJoystick.joystickStaysInFixedPosition,
                        touch.Position, leftHalf: false, World.Screen);
            }
            else if (touch.Phase == TouchPhase.Ended && touch.FingerId == rightSideFingerID && rightJoystick is not null)
            {
                TouchControls.SetVisible(rightJoystickBackgroundImage, rightJoystickHandleImage, rightJoyStickAlwaysVisible);
            }
        }
    }
}
