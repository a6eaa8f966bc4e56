using Ragduel.Engine;

namespace Ragduel.Desktop.Hosting;

/// <summary>Where a frame's input comes from: the devices, or a recording being replayed.</summary>
public interface IFrameInput
{
    /// <summary>Fills <paramref name="snapshot"/> with the device state for the frame about to run (<paramref name="frame"/> counts from 0).</summary>
    void Fill(InputSnapshot snapshot, long frame);

    /// <summary>The last frame at which the input changes: after it nothing new comes (−1 for none; by default unknown, so never).</summary>
    long LastChangeFrame => long.MaxValue;

    /// <summary>The frames take this machine's devices (an online match's own stick): a window reads them and passes them in.</summary>
    bool TakesDevices => false;

    /// <summary>
    /// Like <see cref="Fill"/>, but may hold the frame back (false: not yet, ask again next drawn frame) so that a
    /// window keeps drawing meanwhile. With <see cref="TakesDevices"/>, <paramref name="snapshot"/> holds the devices'
    /// state for the frame on entry.
    /// </summary>
    bool TryFill(InputSnapshot snapshot, long frame)
    {
        snapshot.Clear();
        Fill(snapshot, frame);
        return true;
    }
}
