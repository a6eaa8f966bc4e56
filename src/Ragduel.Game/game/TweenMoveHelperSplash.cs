using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Moves its object to <see cref="EndPoint"/> (or from it back to where it was) when it starts.</summary>
public sealed class TweenMoveHelperSplash : SplashTween
{
    /// <summary>End position in x and y; the depth is kept.</summary>
    public Vector2 EndPoint;
    /// <summary>The end point is a local position (true) or a world position.</summary>
    public bool refislocal = true;

    protected override Tween MakeTween()
    {
        float depth = refislocal ? Transform.LocalPosition.Z : Transform.Position.Z;
        return World.Tweens.Move(Transform, new Vector3(EndPoint, depth), time).SetLocal(refislocal);
    }
}
