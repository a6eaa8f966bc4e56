using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>A foot (shell: the fighters' foot behaviour replaces it).</summary>
public sealed class Pied : Behaviour { }
