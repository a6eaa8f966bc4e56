using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Scales its object to <see cref="EndPoint"/> (or from it back to its size) when it starts.</summary>
public sealed class TweenScaleHelperSplash : SplashTween
{
    /// <summary>End scale in x and y.</summary>
    public Vector2 EndPoint = Vector2.One;
    /// <summary>The end point is a local scale (true) or a world scale.</summary>
    public bool refislocal = true;

    protected override Tween MakeTween()
    {
        var current = refislocal ? Transform.LocalScale : Transform.LossyScale;
        return World.Tweens.Scale(Transform, new Vector3(EndPoint, current.Z), time).SetLocal(refislocal);
    }
}
