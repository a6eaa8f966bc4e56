using Ragduel.Engine;

namespace Ragduel.Desktop.Hosting;

/// <summary>Where a frame's input comes from: the devices, or a recording being replayed.</summary>
public interface IFrameInput
{
    /// <summary>Fills <paramref name="snapshot"/> with the device state for the frame about to run (<paramref name="frame"/> counts from 0).</summary>
    void Fill(InputSnapshot snapshot, long frame);

    /// <summary>The last frame at which the input changes: after it nothing new comes (−1 for none; by default unknown, so never).</summary>
    long LastChangeFrame => long.MaxValue;
}
