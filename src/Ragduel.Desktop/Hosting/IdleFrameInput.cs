using Ragduel.Engine;

namespace Ragduel.Desktop.Hosting;

/// <summary>No device touched: every frame's input is empty (headless runs without a recording).</summary>
public sealed class IdleFrameInput : IFrameInput
{
    public static readonly IdleFrameInput Instance = new();

    public void Fill(InputSnapshot snapshot, long frame) => snapshot.Clear();

    public long LastChangeFrame => -1;
}
