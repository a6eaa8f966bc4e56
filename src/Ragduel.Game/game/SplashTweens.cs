using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>The settings the splash animations share, applied to a tween.</summary>
internal static class SplashTweens
{
    /// <summary>Applies ease, delay, direction and repetition to <paramref name="tween"/>.</summary>
    public static Tween Configure(Tween tween, Ease ease, float delay, int toTransform, SplashLoop loop)
    {
        tween.SetEase(ease).SetDelay(delay);
        if (toTransform == 1) tween.From();
        switch (loop)
        {
            case SplashLoop.Restart: tween.SetLoops(-1, LoopType.Restart); break;
            case SplashLoop.PingPong: tween.SetLoops(-1, LoopType.Yoyo); break;
        }
        return tween;
    }
}
