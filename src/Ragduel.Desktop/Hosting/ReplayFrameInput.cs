using Ragduel.Engine;

namespace Ragduel.Desktop.Hosting;

/// <summary>Frame input read from a recording instead of the devices.</summary>
public sealed class ReplayFrameInput : IFrameInput
{
    public ReplayFrameInput(InputReplay replay) => Replay = replay;

    public InputReplay Replay { get; }

    public void Fill(InputSnapshot snapshot, long frame) => Replay.Fill(snapshot, frame);

    public long LastChangeFrame => Replay.LastChangeFrame;
}
