using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>A leg's walking cycle (shell: the fighters' walking behaviour replaces it).</summary>
public sealed class Jambe : Behaviour
{
    /// <summary>Extra horizontal drive written by weapons that make the legs walk during a weapon move.</summary>
    public Vector2 WeaponMoove;
}
