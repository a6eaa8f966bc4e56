using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// The recharge gauge of the sword-type weapons: a float that a timer lowers toward full (more negative is more
/// charge), drawn as a line whose second point is (0, gauge).
/// </summary>
public static class RechargeGauge
{
    /// <summary>The gauge is full at or below this value; a tick below it sets it back to exactly this.</summary>
    public const float Full = -3.4f;
    /// <summary>Charge added by one tick.</summary>
    public const float TickStep = 0.35f;
    /// <summary>Delay of the first tick after start, in seconds.</summary>
    public const float FirstTickSeconds = 0.7f;
    /// <summary>Time between ticks, in seconds.</summary>
    public const float TickIntervalSeconds = 0.4f;

    /// <summary>One tick: a gauge above full gains <paramref name="step"/> (it may overshoot once); else it is set to full.</summary>
    public static float Tick(float gauge, float step = TickStep) => gauge > Full ? gauge - step : Full;

    /// <summary>True when the gauge holds a full charge.</summary>
    public static bool IsFull(float gauge) => gauge <= Full;

    /// <summary>Draws the gauge: the line's second point at (0, <paramref name="gauge"/>) in the line's own space.</summary>
    public static void Draw(LineRenderer? line, float gauge) => line?.SetPosition(1, new Vector3(0, gauge, 0));
}
