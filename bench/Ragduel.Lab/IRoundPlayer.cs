namespace Ragduel.Lab;

/// <summary>What one worker of the pool plays its rounds with: a function in this process, or a process of its own.</summary>
public interface IRoundPlayer<in TIn, out TOut> : IDisposable
{
    TOut Play(TIn item);
}

/// <summary>A player that calls a function on the worker's own thread.</summary>
public sealed class InProcessPlayer<TIn, TOut>(Func<TIn, TOut> play) : IRoundPlayer<TIn, TOut>
{
    public TOut Play(TIn item) => play(item);

    public void Dispose() { }
}
