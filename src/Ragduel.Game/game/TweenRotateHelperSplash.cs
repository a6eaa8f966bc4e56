using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Turns its object to <see cref="EndingRotation"/> (or from it back to where it was) when it starts.</summary>
public sealed class TweenRotateHelperSplash : Behaviour
{
    public Ease EaseType = Ease.Linear;
    public SplashLoop loopType;
    /// <summary>0: turn to the angles; 1: turn from them back to the current rotation.</summary>
    public int toTransform;
    /// <summary>End angles in degrees; a flat game turns about z only.</summary>
    public Vector3 EndingRotation;
    /// <summary>Duration in seconds.</summary>
    public float time = 1f;
    /// <summary>Wait before starting, in seconds.</summary>
    public float delay;

    protected override void Start() =>
        SplashTweens.Configure(World.Tweens.Rotate(Transform, EndingRotation.Z, time).SetLocal(), EaseType, delay, toTransform, loopType);
}
