using System.Numerics;

namespace Ragduel.Game.Fighters.Input;

/// <summary>The right on-screen joystick, anchored to the bottom-right corner; a floating background stays on the right half.</summary>
public sealed class RightJoystick : OnScreenJoystick
{
    protected override bool IsLeft => false;

    protected override Vector2 ScreenAnchor => new(1, 0);

    protected override (float Min, float Max) FloatRange(float width) => (width + World.Screen.Width / 2f, World.Screen.Width);
}
