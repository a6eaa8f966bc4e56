using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>The first advertising network: initialisation, the child-directed request setting and the shared rewarded video.</summary>
public sealed class FirstAdNetwork
{
    internal FirstAdNetwork(World world) => RewardedVideo = new RewardedVideoAd(world);

    /// <summary>True once <see cref="Initialize"/> ran.</summary>
    public bool Initialized { get; private set; }

    /// <summary>True when requests are tagged for child-directed treatment.</summary>
    public bool ChildDirected { get; private set; }

    /// <summary>The shared rewarded-video object.</summary>
    public RewardedVideoAd RewardedVideo { get; }

    /// <summary>Starts the network; <paramref name="onComplete"/> runs once it is ready (at once on the desktop).</summary>
    public void Initialize(Action onComplete)
    {
        Initialized = true;
        onComplete();
    }

    /// <summary>Tags every later request for child-directed treatment.</summary>
    public void SetChildDirectedTreatment(bool childDirected) => ChildDirected = childDirected;
}
