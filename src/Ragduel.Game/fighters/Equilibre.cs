using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>A body half's balance (shell: the fighters' balance behaviour replaces it).</summary>
public sealed class Equilibre : Behaviour
{
    /// <summary>Balance stun: while at least 1 the body is left to the physics.</summary>
    public float stun;
}
