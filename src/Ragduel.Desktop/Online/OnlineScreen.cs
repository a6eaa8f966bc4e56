using Ragduel.Engine;

namespace Ragduel.Desktop.Online;

/// <summary>
/// What a window shows of an online match over the fight: a status line (this side and the input delay) and, in the
/// middle, "waiting for the other player" during a long wait, or the line the match ended with, which stays
/// <see cref="EndShownSeconds"/> before the window leaves the match.
/// </summary>
public sealed class OnlineScreen
{
    /// <summary>How long the line a match ended with stays on screen before the game goes back to the menu.</summary>
    public const double EndShownSeconds = 4.0;

    public const string WaitingLine = "waiting for the other player";

    private readonly Func<double> _clock;
    private double? _endShownAt;

    /// <param name="host">This machine hosts (blue).</param>
    /// <param name="inputDelay">The match's input delay in steps.</param>
    /// <param name="clock">Seconds of real time (the window's own, outside the world).</param>
    public OnlineScreen(bool host, int inputDelay, Func<double> clock)
    {
        Status = $"online: {(host ? "blue, hosting" : "red, joined")} · input delay {inputDelay} steps · Esc leaves";
        _clock = clock;
    }

    public string Status { get; }

    /// <summary>The line the match ended with, once it has (the first one stays).</summary>
    public string? EndLine { get; private set; }

    /// <summary>The match is over: the rounds were played, or it could not go on.</summary>
    public void End(string line)
    {
        if (EndLine is not null) return;
        EndLine = line;
        _endShownAt = _clock();
    }

    /// <summary>The middle line for this frame: the end of the match wins over a wait.</summary>
    public string? Notice(bool waitingVisibly) => EndLine ?? (waitingVisibly ? WaitingLine : null);

    /// <summary>This machine's player pressed Escape: they leave the match at once (the other side hears it).</summary>
    public bool LeaveAsked { get; private set; }

    /// <summary>Takes in this machine's devices: Escape leaves the match. It never reaches the shared world, where it would pause one side alone.</summary>
    public void Devices(InputSnapshot devices)
    {
        if (devices.Keys.Contains(Key.Escape)) LeaveAsked = true;
    }

    /// <summary>The player asked to leave, or the end line has been seen long enough: time to leave the match.</summary>
    public bool TimeToLeave => LeaveAsked || _endShownAt is { } at && _clock() - at >= EndShownSeconds;
}
