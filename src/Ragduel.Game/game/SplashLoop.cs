namespace Ragduel.Game;

/// <summary>How a splash animation repeats.</summary>
public enum SplashLoop
{
    /// <summary>Plays once.</summary>
    None,
    /// <summary>Starts over at the end, for ever.</summary>
    Restart,
    /// <summary>Goes back and forth, for ever.</summary>
    PingPong,
}
