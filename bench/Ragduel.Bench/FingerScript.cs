using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Bench;

/// <summary>Feeds a world one finger circling over the bench's stick, lifted for one frame in every hundred.</summary>
internal sealed class FingerScript
{
    /// <summary>The stick's centre on a 1280×720 screen (see <see cref="RagdollBenchScene"/>).</summary>
    public static readonly Vector2 StickCentre = new(192, 144);

    private readonly InputSnapshot _snapshot = new();
    private long _frame;

    public void Feed(World world)
    {
        _snapshot.Pointers.Clear();
        if (_frame % 100 != 99)
        {
            float angle = _frame * 0.05f;
            _snapshot.Pointers.Add((0, StickCentre + 50f * new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        }
        _frame++;
        world.Input.Feed(_snapshot);
    }
}
