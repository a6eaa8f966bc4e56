using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>A splash animation that plays when its object starts: the ease, timing, direction and repetition its kinds share.</summary>
public abstract class SplashTween : Behaviour
{
    public Ease EaseType = Ease.Linear;
    public SplashLoop loopType;
    /// <summary>0: go to the end value; 1: come from it back to the current one.</summary>
    public int toTransform;
    /// <summary>Duration in seconds.</summary>
    public float time = 1f;
    /// <summary>Wait before starting, in seconds.</summary>
    public float delay;

    /// <summary>The tween toward this kind's end value, before the shared settings are applied.</summary>
    protected abstract Tween MakeTween();

    protected sealed override void Start()
    {
        var tween = MakeTween().SetEase(EaseType).SetDelay(delay);
        if (toTransform == 1) tween.From();
        switch (loopType)
        {
            case SplashLoop.Restart: tween.SetLoops(-1, LoopType.Restart); break;
            case SplashLoop.PingPong: tween.SetLoops(-1, LoopType.Yoyo); break;
        }
    }
}
