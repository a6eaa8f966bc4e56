using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Turns its object to <see cref="EndingRotation"/> (or from it back to where it was) when it starts.</summary>
public sealed class TweenRotateHelperSplash : SplashTween
{
    /// <summary>End angles in degrees; a flat game turns about z only.</summary>
    public Vector3 EndingRotation;

    protected override Tween MakeTween() => World.Tweens.Rotate(Transform, EndingRotation.Z, time).SetLocal();
}
