using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Scales its object to <see cref="EndPoint"/> (or from it back to its size) when it starts.</summary>
public sealed class TweenScaleHelperSplash : Behaviour
{
    public Ease EaseType = Ease.Linear;
    public SplashLoop loopType;
    /// <summary>0: scale to the end point; 1: scale from it back to the current size.</summary>
    public int toTransform;
    /// <summary>End scale in x and y.</summary>
    public Vector2 EndPoint = Vector2.One;
    /// <summary>Duration in seconds.</summary>
    public float time = 1f;
    /// <summary>Wait before starting, in seconds.</summary>
    public float delay;
    /// <summary>The end point is a local scale (true) or a world scale.</summary>
    public bool refislocal = true;

    protected override void Start()
    {
        var current = refislocal ? Transform.LocalScale : Transform.LossyScale;
        var tween = World.Tweens.Scale(Transform, new Vector3(EndPoint, current.Z), time).SetLocal(refislocal);
        SplashTweens.Configure(tween, EaseType, delay, toTransform, loopType);
    }
}
