using Ragduel.Engine;

namespace Ragduel.Desktop.Hosting;

/// <summary>Frame input read from a recording instead of the devices.</summary>
public sealed class ReplayFrameInput : IFrameInput
{
    public ReplayFrameInput(InputReplay replay) => Replay = replay;

    public InputReplay Replay { get; }

    /// <summary>The screen the replay plays on, when its pixels are to be mapped from the recorded screen's size; null leaves them as recorded.</summary>
    public ScreenInfo? Screen { get; set; }

    public void Fill(InputSnapshot snapshot, long frame)
    {
        if (Screen is { } screen) Replay.Fill(snapshot, frame, screen.Width, screen.Height);
        else Replay.Fill(snapshot, frame);
    }

    public long LastChangeFrame => Replay.LastChangeFrame;
}
