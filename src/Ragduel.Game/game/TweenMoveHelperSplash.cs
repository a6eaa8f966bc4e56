using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Moves its object to <see cref="EndPoint"/> (or from it back to where it was) when it starts.</summary>
public sealed class TweenMoveHelperSplash : Behaviour
{
    public Ease EaseType = Ease.Linear;
    public SplashLoop loopType;
    /// <summary>0: move to the end point; 1: move from it back to the current position.</summary>
    public int toTransform;
    /// <summary>End position in x and y; the depth is kept.</summary>
    public Vector2 EndPoint;
    /// <summary>Duration in seconds.</summary>
    public float time = 1f;
    /// <summary>Wait before starting, in seconds.</summary>
    public float delay;
    /// <summary>The end point is a local position (true) or a world position.</summary>
    public bool refislocal = true;

    protected override void Start()
    {
        float depth = refislocal ? Transform.LocalPosition.Z : Transform.Position.Z;
        var tween = World.Tweens.Move(Transform, new Vector3(EndPoint, depth), time).SetLocal(refislocal);
        SplashTweens.Configure(tween, EaseType, delay, toTransform, loopType);
    }
}
