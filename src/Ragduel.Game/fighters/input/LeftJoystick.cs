using System.Numerics;

namespace Ragduel.Game.Fighters.Input;

/// <summary>The left on-screen joystick, anchored to the bottom-left corner; a floating background stays on the left half.</summary>
public sealed class LeftJoystick : OnScreenJoystick
{
    protected override bool IsLeft => true;

    protected override Vector2 ScreenAnchor => Vector2.Zero;

    protected override (float Min, float Max) FloatRange(float width) => (width, World.Screen.Width / 2f);
}
